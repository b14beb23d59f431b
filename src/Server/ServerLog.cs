namespace Server;

/// <summary>How serious a server log line is.</summary>
public enum ServerLogLevel
{
    Info,
    Error,
}

/// <summary>The server's log. Any thread may write; whoever hosts the server decides where lines go.</summary>
public static class ServerLog
{
    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<ServerLogLevel, string>? Written;

    /// <summary>Writes an information line.</summary>
    public static void Log(string message) => Written?.Invoke(ServerLogLevel.Info, message);

    /// <summary>Writes an error line.</summary>
    public static void LogError(string message) => Written?.Invoke(ServerLogLevel.Error, message);
}
