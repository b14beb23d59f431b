namespace Server;

/// <summary>Ends a message with an error record. The player's copy is dropped, so a half-done batch leaves no trace.</summary>
internal sealed class RefusedException(ErrorCode code) : Exception(code.ToString())
{
    public ErrorCode Code { get; } = code;
}
