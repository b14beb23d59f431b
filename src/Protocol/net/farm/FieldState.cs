namespace Protocol.Net;

/// <summary>The <c>state</c> of a plot, the pasture or the pond. Constants, because the records carry plain numbers.</summary>
public static class FieldState
{
    /// <summary>Not unlocked yet.</summary>
    public const short Locked = 0;

    /// <summary>Ready for planting.</summary>
    public const short Empty = 1;

    /// <summary>Planted and not ripe yet.</summary>
    public const short Growing = 2;

    /// <summary>Ready for harvest.</summary>
    public const short Ripe = 3;

    /// <summary>Infested with pests; farmland only.</summary>
    public const short Bugs = 4;
}
