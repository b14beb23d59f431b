using Engine;

namespace Desktop.Logging;

/// <summary>Prints the log: information to standard output, the rest to standard error.</summary>
internal static class ConsoleLog
{
    public static void Write(LogLevel level, string message)
    {
        try
        {
            (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(message);
        }
        catch (IOException)
        {
            // A closed terminal or a full disk costs the line, not the step of the game that logged it.
        }
    }
}
