namespace Server;

/// <summary>
/// The daily video dividend: the videos of a day earn shares by tier, and the day after, the player may withdraw that
/// day's shares once, at the value a share had that day.
/// </summary>
internal static class Dividend
{
    private const int FenPerYuan = 100;

    public static ShareMoneyReceiveData Page(Turn turn)
    {
        DividendRules rules = turn.Rules.Progress.Dividend;
        double today = ShareYuan(rules, turn.Day);
        double yesterday = ShareYuan(rules, turn.Day - 1);
        (int videosYesterday, int sharesYesterday) = Yesterday(turn);
        return new ShareMoneyReceiveData
        {
            divMoney100 = Yuan(today * rules.Shares[0]),
            divMoney200 = Yuan(today * rules.Shares[1]),
            divMoney300 = Yuan(today * rules.Shares[2]),
            divMoneyYes100 = Yuan(yesterday * rules.Shares[0]),
            divMoneyYes200 = Yuan(yesterday * rules.Shares[1]),
            divMoneyYes300 = Yuan(yesterday * rules.Shares[2]),
            rewardMoney = Yuan(today),
            rewardMoneyYes = turn.Player.Progress.Dividend.YesterdayDrawn ? 0 : Yuan(yesterday * sharesYesterday),
            passCount = turn.Player.Today.Videos,
            passCountYes = videosYesterday,
            isNewUser = IsNewPlayer(turn.Player),
        };
    }

    /// <summary>Pays yesterday's shares to the bound messaging wallet; the reply's money is in fen.</summary>
    public static ShareMoneyDrawReceiveData Draw(Turn turn)
    {
        DividendState dividend = turn.Player.Progress.Dividend;
        (_, int shares) = Yesterday(turn);
        Turn.Require(turn.Player.Profile is not null, ErrorCode.WrongState);
        Turn.Require(shares > 0 && !dividend.YesterdayDrawn, ErrorCode.NotEarned);

        int fen = (int)Math.Round(Yuan(ShareYuan(turn.Rules.Progress.Dividend, turn.Day - 1) * shares) * FenPerYuan);
        dividend.YesterdayDrawn = true;
        dividend.Withdrawals.Add(fen);
        CashOut.Record(turn, "dividend", CashOut.WXWallet, fen);
        FarmWork.RecordCashOut(turn);
        return new ShareMoneyDrawReceiveData { money = fen };
    }

    /// <summary>Keeps what the day that ends has earned. Runs before the day's counters start again.</summary>
    public static void CloseDay(PlayerState player, DividendRules rules)
    {
        DailyCounters ending = player.Today;
        player.Progress.Dividend = new DividendState
        {
            YesterdayDay = ending.Day,
            YesterdayVideos = ending.Videos,
            YesterdayShares = SharesFor(rules, IsNewPlayer(player), ending.Videos),
            Withdrawals = player.Progress.Dividend.Withdrawals,
        };
    }

    /// <summary>The shares a day's videos earn: the multiple of the highest tier reached, or none.</summary>
    public static int SharesFor(DividendRules rules, bool newPlayer, int videos)
    {
        int[] tiers = newPlayer ? rules.NewPlayerTiers : rules.Tiers;
        int reached = tiers.Count(tier => videos >= tier);
        return reached == 0 ? 0 : rules.Shares[reached - 1];
    }

    /// <summary>What one share is worth on a day: the same for everybody, drawn from the day itself.</summary>
    public static double ShareYuan(DividendRules rules, int day)
    {
        var dice = new Random(unchecked(day * 7919));
        return Yuan(rules.MinShareYuan + ((rules.MaxShareYuan - rules.MinShareYuan) * dice.NextDouble()));
    }

    public static bool IsNewPlayer(PlayerState player) => player.LoginDays <= 1;

    public static double Yuan(double amount) => Math.Round(amount, 2, MidpointRounding.AwayFromZero);

    // Only the calendar day just before today counts as yesterday: after a gap there is nothing to draw.
    private static (int Videos, int Shares) Yesterday(Turn turn)
    {
        DividendState dividend = turn.Player.Progress.Dividend;
        return dividend.YesterdayDay == turn.Day - 1 ? (dividend.YesterdayVideos, dividend.YesterdayShares) : (0, 0);
    }
}
