namespace Server;

/// <summary>Which plots a video may unlock, and from when.</summary>
internal static class FarmUnlocks
{
    /// <summary>Unlocks a plot that the table offers at the player's town level.</summary>
    public static void UnlockPlot(Turn turn, Field plot)
    {
        Turn.Require(!plot.Unlocked, ErrorCode.WrongState);
        Turn.Require(turn.Rules.PlotUnlocks.TryGetValue(plot.Id, out PlotUnlockRule? rule), ErrorCode.NotOffered);
        Turn.Require(turn.Player.TownLevel >= rule!.TownLevel, ErrorCode.Locked);
        plot.Unlocked = true;
        turn.Player.Guidance.Record(Deed.UnlockPlot);
    }
}
