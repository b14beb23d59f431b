using Game.UI;

namespace Game.BeeGuard;

/// <summary>What the mini-game keeps and the names its physics shares.</summary>
public static class BeeGuardDefine
{
    /// <summary>The local-data key of the next level to play; 0 or absent means the first.</summary>
    public const string LevelKey = "BeeGuardLevelKey";

    /// <summary>The physics layer of bees and hives, which pass through one another.</summary>
    public const int BeeLayer = 1;
}

/// <summary>Where a level is in its course.</summary>
public enum BeeGuardGameState
{
    Init = 0,

    /// <summary>The level is built and the player may draw.</summary>
    Start = 1,

    /// <summary>Bees attack.</summary>
    BeeTime = 2,

    /// <summary>A dog has died; the loss is pending.</summary>
    DeadTime = 3,

    /// <summary>The level has ended.</summary>
    OverTime = 4,
}
