/*
 * Keeps two counters per period: turns used, capped by TurnsPerPeriod, and turns in hand, which
 * start at the free allowance and grow by videos. Every entry point calls Open first, since it
 * rolls the day and the period over before anything is read. Lottery spends a turn, draws by
 * weight and settles the prize at once, except a ten-fold win, which only opens an offer.
 * PayTenFold pays that offer if it is called before the next turn.
 */
namespace Server;

/// <summary>The prize wheel: the server draws every outcome and pays it with the draw.</summary>
internal static class TurnTable
{
    private const int TenFold = 4;
    private const int WalletCash = 5;
    private const long HourMilliseconds = 3_600_000;

    public static TurnTableHomeNetReceiveData Home(Turn turn)
    {
        DailyRewardsState state = Open(turn);
        WheelRules rules = turn.Rules.DailyRewards.Wheel;
        return new TurnTableHomeNetReceiveData
        {
            canplayCount = state.WheelFreeTurns,
            leftCount = rules.TurnsPerPeriod - state.WheelTurns,
            cashNum = CashPrizesLeft(turn),
            winTenfold = state.TenFoldOpen,
        };
    }

    public static TurnTableLotteryNetReceiveData Lottery(Turn turn)
    {
        DailyRewardsState state = Open(turn);
        WheelRules rules = turn.Rules.DailyRewards.Wheel;
        Turn.Require(state.WheelTurns < rules.TurnsPerPeriod, ErrorCode.LimitReached);
        Turn.Require(state.WheelFreeTurns > 0, ErrorCode.NotEarned);
        // A turn uses up one in hand and one of the period's allowance, so both conditions are
        // checked before either counter changes.
        state.WheelFreeTurns--;
        state.WheelTurns++;

        // An unclaimed ten-fold offer lapses with the next turn.
        state.TenFoldOpen = false;
        // Once the day's cash prizes are gone, wallet cash is left out of the draw, and the other
        // prizes share its odds in proportion to their weights.
        WheelPrize prize = Draw(turn, CashPrizesLeft(turn) > 0);
        var reply = new TurnTableLotteryNetReceiveData { type = prize.Type };
        switch (prize.Type)
        {
            case TenFold:
                state.TenFoldOpen = true;
                break;
            case WalletCash:
                state.Today.WheelCashPrizes++;
                state.WalletPaid += prize.Cash;
                CashOut.Paid(turn, "wheel", CashOut.WXWallet, prize.Cash);
                reply.money = prize.Cash;
                break;
            default:
                reply.currentUMoney = turn.PayCash(prize.Cash);
                break;
        }

        reply.canplayCount = state.WheelFreeTurns;
        reply.leftCount = rules.TurnsPerPeriod - state.WheelTurns;
        reply.cashNum = CashPrizesLeft(turn);
        reply.winTenfold = state.TenFoldOpen;
        return reply;
    }

    /// <summary>A video buys one more turn, but only once the free ones are spent and the period has turns left.</summary>
    public static void AddTurnByVideo(Turn turn)
    {
        DailyRewardsState state = Open(turn);
        Turn.Require(state.WheelFreeTurns == 0, ErrorCode.WrongState);
        Turn.Require(state.WheelTurns < turn.Rules.DailyRewards.Wheel.TurnsPerPeriod, ErrorCode.LimitReached);
        // Adds a turn in hand without touching WheelTurns, which rises only when the turn is
        // played.
        state.WheelFreeTurns++;
    }

    /// <summary>Pays the ten-fold offer the last turn won, once.</summary>
    public static int PayTenFold(Turn turn)
    {
        DailyRewardsState state = Open(turn);
        Turn.Require(state.TenFoldOpen, ErrorCode.NotEarned);
        // Closing the offer here is what makes a second call fail the check above.
        state.TenFoldOpen = false;
        return turn.PayCash(turn.Rules.DailyRewards.Wheel.TenFoldCash);
    }

    /// <summary>
    /// Reads today's counter as it stands, so Open must have brought the day up to date first.
    /// </summary>
    private static int CashPrizesLeft(Turn turn) =>
        Math.Max(turn.Rules.DailyRewards.Wheel.DailyCashPrizes - turn.Player.Rewards.Today.WheelCashPrizes, 0);

    /// <summary>
    /// Picks a prize in proportion to its weight. With weights 70, 20 and 10, a roll of 75 drops to
    /// 5 after the first prize and to -15 after the second, which wins.
    /// </summary>
    private static WheelPrize Draw(Turn turn, bool cashAllowed)
    {
        WheelPrize[] prizes = [.. turn.Rules.DailyRewards.Wheel.Prizes.Where(prize => cashAllowed || prize.Type != WalletCash)];
        double roll = turn.Random.NextDouble() * prizes.Sum(prize => prize.Weight);
        foreach (WheelPrize prize in prizes)
        {
            roll -= prize.Weight;
            if (roll < 0)
            {
                return prize;
            }
        }

        // Reached if floating-point rounding, or weights that sum to zero, leave the roll at or
        // above zero after the last prize.
        return prizes[^1];
    }

    /// <summary>The player's daily-reward state with the day and the wheel's period brought up to date.</summary>
    private static DailyRewardsState Open(Turn turn)
    {
        DailyRewardsState state = turn.Player.Rewards;
        state.On(turn.Day);
        WheelRules rules = turn.Rules.DailyRewards.Wheel;
        // Periods are fixed blocks of the clock, not counted from the player's first turn: with 4
        // hours, each block is 14,400,000 ms long.
        long period = turn.Now / (rules.PeriodHours * HourMilliseconds);
        // Only a later period refreshes the wheel, so a clock set back grants nothing. Unused
        // turns are replaced by the free allowance, not added to it.
        if (period > state.WheelPeriod)
        {
            state.WheelPeriod = period;
            state.WheelTurns = 0;
            state.WheelFreeTurns = rules.FreeTurnsPerPeriod;
        }

        return state;
    }
}
