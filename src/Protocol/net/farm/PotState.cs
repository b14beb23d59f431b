namespace Protocol.Net;

/// <summary>The <see cref="PotSeverData.state"/> of a tavern pot.</summary>
public static class PotState
{
    /// <summary>Not unlocked yet.</summary>
    public const int Locked = 0;

    /// <summary>Ready for a dish.</summary>
    public const int Idle = 1;

    /// <summary>A dish is cooking.</summary>
    public const int Cooking = 2;

    /// <summary>The dish can be collected.</summary>
    public const int Done = 3;
}
