namespace Server;

/// <summary>
/// The main cash-out: the whole withdrawable part of the balance goes to one wallet. No money moves; the ledger records
/// what a real server would have sent.
/// </summary>
internal static class CashOut
{
    public const string WXWallet = "wx";
    public const string AlipayWallet = "alipay";

    /// <summary>The refusals the client gives a meaning to.</summary>
    public const ErrorCode BelowMinimum = (ErrorCode)1000;
    public const ErrorCode DailyLimit = (ErrorCode)1001;
    public const ErrorCode Explained = (ErrorCode)1007;

    /// <summary>The cash-out page: the balance and the part of it the town level lets the player withdraw.</summary>
    public static MainCashInfoReceiveData Page(Turn turn)
    {
        PlayerState player = turn.Player;
        return new MainCashInfoReceiveData
        {
            uMoney = player.Cash,
            drawMoney = Withdrawable(turn),
            mCount = player.Withdrawals.Count,
            drawSum = player.Withdrawals.Total,
            pLevel = player.TownLevel,
            dayCount = player.LoginDays,
        };
    }

    /// <summary>The share of the balance that the town level's tier allows.</summary>
    public static int Withdrawable(Turn turn)
    {
        decimal percent = turn.Economy.WithdrawablePercentByTownLevel.Where(tier => tier.Key <= turn.Player.TownLevel)
            .OrderBy(tier => tier.Key).LastOrDefault().Value;
        return (int)(turn.Player.Cash * percent / 100);
    }

    public static MainCashOutReceiveData DrawToWX(Turn turn)
    {
        CashOutRules rules = turn.Rules.CashOut;
        WithdrawalState drawn = Today(turn);
        int amount = Withdrawable(turn);
        RequireBound(turn);
        Turn.Require(amount >= rules.WXMinimum, BelowMinimum);
        Turn.Require(drawn.WXDrawsToday < rules.DailyWXDraws, DailyLimit);
        drawn.WXDrawsToday++;
        return Pay(turn, amount, WXWallet);
    }

    public static MainCashOutReceiveData DrawToAlipay(Turn turn)
    {
        CashOutRules rules = turn.Rules.CashOut;
        WithdrawalState drawn = Today(turn);
        int amount = Withdrawable(turn);
        if (turn.Player.Profile is null)
        {
            return Explain("请先绑定微信，再提现到支付宝");
        }

        Turn.Require(amount >= rules.AlipayMinimum, BelowMinimum);
        if (amount > rules.AlipayMaximum)
        {
            // The one refusal that carries its own text, because the way out is the other wallet.
            return Explain(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"提现大于[color=#FF4800]{rules.AlipayMaximum / 100.0:0.##}元[/color]请使用微信提现"));
        }

        Turn.Require(drawn.AlipayDrawsToday < rules.DailyAlipayDraws && drawn.AlipayPayouts < rules.AlipaySuccessMax, DailyLimit);
        drawn.AlipayDrawsToday++;
        drawn.AlipayPayouts++;
        return Pay(turn, amount, AlipayWallet);
    }

    /// <summary>The player's withdrawals with today's counts, started again on a new day.</summary>
    public static WithdrawalState Today(Turn turn)
    {
        turn.Player.Withdrawals.Roll(turn.Day);
        return turn.Player.Withdrawals;
    }

    /// <summary>Refuses a payout to a player whose wallet binding the server has not recorded.</summary>
    public static void RequireBound(Turn turn) => Turn.Require(turn.Player.Profile is not null, ErrorCode.NotBound);

    /// <summary>Writes a payout to the ledger of this message.</summary>
    public static void Record(Turn turn, string source, string wallet, int fen)
    {
        turn.Payouts.Add(new Payout(turn.Now, source, wallet, fen, turn.Player.WalletId));
        turn.Player.Withdrawals.Total += fen;
    }

    /// <summary>Writes a payout of a withdrawal feature to the ledger, and counts it for the farm prize.</summary>
    public static void Paid(Turn turn, string source, string wallet, int fen)
    {
        Record(turn, source, wallet, fen);
        FarmWork.RecordCashOut(turn);
    }

    // A refusal whose text the client shows as it stands; nothing has changed, so storing the player writes nothing.
    private static MainCashOutReceiveData Explain(string text) => new() { error = (int)Explained, errorInfo = text };

    private static MainCashOutReceiveData Pay(Turn turn, int amount, string wallet)
    {
        PlayerState player = turn.Player;
        player.Cash -= amount;
        player.Withdrawals.Count++;
        Paid(turn, "main", wallet, amount);
        return new MainCashOutReceiveData { money = amount, drawSum = player.Withdrawals.Total, uMoney = player.Cash };
    }
}
