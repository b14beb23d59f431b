using Console = Engine.Log;

namespace Game.Framework;

/// <summary>The game's only route to the log.</summary>
public static class LogUtil
{
    // The cipher lives below the game and has no log of its own.
    static LogUtil() => Protocol.Crypto.ProtocolLog.SetErrorSink(message => LogError(message));

    public static void Log(string message, SceneObject? context = null) => Console.Info(Linked(message, context));

    /// <summary>A line made of parts, whose text is put together where the log writes it, which may be another thread.</summary>
    public static void Log(in LogLine line) => Console.Info(line);

    public static void LogWaring(string message, SceneObject? context = null) => Console.Warning(Linked(message, context));

    public static void LogError(string message, SceneObject? context = null) => Console.Error(Linked(message, context));

    /// <summary>States an expectation for the reader; it is never checked.</summary>
    public static void Assert(bool condition, string message, SceneObject? context = null)
    {
    }

    private static string Linked(string message, SceneObject? context) => context == null ? message : $"{message} ({context.Name})";
}
