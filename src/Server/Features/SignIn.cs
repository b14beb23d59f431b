/*
 * Pays the next amount of a fixed ladder, with SignedDays serving both as the number of days
 * signed and as the index of the next amount. Home shows the ladder and Draw pays a step; both
 * rely on CanSign.
 */
namespace Server;

/// <summary>The seven-day sign-in ladder, one day signed per calendar day, paid to the payment wallet.</summary>
internal static class SignIn
{
    private const int Signed = 1;
    private const int Open = 0;
    private const int ToCome = -1;

    public static SignHomePageReceiveData Home(Turn turn)
    {
        int[] amounts = turn.Rules.DailyRewards.SignIn.Amounts;
        DailyRewardsState state = turn.Player.Rewards;
        // With two days signed, the history reads 1, 1, 0, -1 and so on while today is open, and
        // 1, 1, -1, -1 once today is used.
        bool canSign = CanSign(turn);
        return new SignHomePageReceiveData
        {
            showList = [.. amounts],
            drawHistroy = [.. amounts.Select((_, day) => day < state.SignedDays ? Signed : day == state.SignedDays && canSign ? Open : ToCome)],
        };
    }

    public static SignDrawByDayReceiveData Draw(Turn turn)
    {
        CashOut.RequireBound(turn);
        Turn.Require(CanSign(turn), ErrorCode.LimitReached);
        DailyRewardsState state = turn.Player.Rewards;
        int money = turn.Rules.DailyRewards.SignIn.Amounts[state.SignedDays];
        state.SignedDays++;
        state.LastSignDay = turn.Day;
        state.WalletPaid += money;
        CashOut.Paid(turn, "sign-in", CashOut.AlipayWallet, money);
        return new SignDrawByDayReceiveData { money = money };
    }

    /// <summary>
    /// The length check keeps Draw's index within Amounts. A missed day only delays the ladder;
    /// nothing here sets SignedDays back.
    /// </summary>
    private static bool CanSign(Turn turn)
    {
        DailyRewardsState state = turn.Player.Rewards;
        return state.SignedDays < turn.Rules.DailyRewards.SignIn.Amounts.Length && turn.IsNewDay(state.LastSignDay);
    }
}
