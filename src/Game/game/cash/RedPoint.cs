namespace Game.Cash;

/// <summary>The count behind a button's badge: -1 while unknown, shown above 0, announced whenever it changes.</summary>
internal sealed class RedPoint(EventDefine changed)
{
    // The counts a badge takes, boxed once: a heartbeat that lights or dims one announces it without boxing the count anew.
    private const int Fewest = -1;
    private static readonly object[] Boxed = [.. Enumerable.Range(Fewest, 18).Select(static count => (object)count)];

    public int Value
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Modules.Events.Dispatch(changed, Box(value));
            }
        }
    } = -1;

    private static object Box(int count) => count - Fewest is var at && at >= 0 && at < Boxed.Length ? Boxed[at] : count;
}
