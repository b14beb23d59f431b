namespace Server;

/// <summary>Which plots may be unlocked, and when.</summary>
internal static class FarmUnlocks
{
    /// <summary>Unlocks a plot that the table offers at the player's town level, lowest plot first.</summary>
    public static void UnlockPlot(Turn turn, Field plot)
    {
        Turn.Require(!plot.Unlocked, ErrorCode.WrongState);
        Turn.Require(turn.Rules.PlotUnlocks.TryGetValue(plot.Id, out PlotUnlockRule? rule), ErrorCode.NotOffered);
        Turn.Require(turn.Player.TownLevel >= rule!.TownLevel, ErrorCode.Locked);

        // In order, so the plots the client counts as unlocked are always the first ones.
        Turn.Require(turn.Rules.PlotUnlocks.Keys.Where(id => id < plot.Id).All(id => turn.Player.Fields[id].Unlocked), ErrorCode.Locked);
        plot.Unlocked = true;
        turn.Player.Guidance.Record(Deed.UnlockPlot);
    }
}
