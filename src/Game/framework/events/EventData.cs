namespace Game.Framework;

/// <summary>One queued event.</summary>
public sealed class EventData : IPoolObject
{
    public int Key;
    public object? Sender;
    public object? Args;

    public void Reset()
    {
        Key = -1;
        Sender = null;
        Args = null;
    }
}

/// <summary>A key with its plain handler, for a subscriber that keeps a pooled list of what it has subscribed.</summary>
public sealed class SubscribeData : IPoolObject
{
    public int Key;
    public EventDelegate? Action;

    public void Reset()
    {
        Key = -1;
        Action = null;
    }
}
