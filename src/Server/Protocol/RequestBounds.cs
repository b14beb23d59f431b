namespace Server;

/// <summary>
/// The longest record each message type can hold, in characters once unscrambled. A scrambled record is unpacked only
/// up to its type's bound, so a few kilobytes that expand a thousandfold cost no more than an honest message.
/// </summary>
internal static class RequestBounds
{
    /// <summary>Ids, counts and short texts: a message of this kind never comes near it.</summary>
    public const int Ordinary = 4 * 1024;

    /// <summary>The client's own copy of the task chain's counts, which grows with the chain.</summary>
    public const int Upload = 64 * 1024;

    public static int For(string messageType) => messageType switch
    {
        MessageType.NewPlayerGuideData => Upload,
        _ => Ordinary,
    };
}
