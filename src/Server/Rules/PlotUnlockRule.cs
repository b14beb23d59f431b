namespace Server;

/// <summary>A plot that a video unlocks, and the town level from which it may.</summary>
internal sealed record PlotUnlockRule(int Id, int TownLevel);
