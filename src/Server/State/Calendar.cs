namespace Server;

/// <summary>
/// The one rule by which daily allowances start again. A player's day never goes back: a clock set back keeps the latest
/// day the player was seen on, so an allowance used up on it stays used up until the clock passes it.
/// </summary>
internal static class Calendar
{
    /// <summary>The day a message of this player acts on, as a <see cref="DateOnly.DayNumber"/>; notes it as the latest seen.</summary>
    public static int Today(PlayerState player, DateTimeOffset localNow)
    {
        int clock = DateOnly.FromDateTime(localNow.DateTime).DayNumber;

        // A player stored before the latest day was kept has it in the day its counters belong to.
        player.LatestDay = Math.Max(Math.Max(player.LatestDay, player.Today.Day), clock);
        return player.LatestDay;
    }

    /// <summary>Whether counts kept for the day <paramref name="counted"/> are over on <paramref name="today"/> and start again.</summary>
    public static bool IsNewDay(int today, int counted) => today > counted;
}
