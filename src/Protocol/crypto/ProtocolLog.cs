namespace Protocol.Crypto;

/// <summary>
/// Where the protocol's own complaints go. Each side points it at its log when it starts; until then they reach
/// standard error, so a misuse is never silent.
/// </summary>
public static class ProtocolLog
{
    private static Action<string> _error = DefaultError;

    /// <summary>Sends the protocol's errors to a log; null restores standard error.</summary>
    public static void SetErrorSink(Action<string>? sink) => _error = sink ?? DefaultError;

    internal static void LogError(string message) => _error(message);

    private static void DefaultError(string message) => Console.Error.WriteLine(message);
}
