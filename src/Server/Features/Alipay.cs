/*
 * Pays bonuses to the Alipay wallet on top of the balance: neither draw checks or lowers the
 * player's cash. Each gets the withdrawal state from CashOut.Today, requires a bound profile and
 * checks its own limit. Only then does it update the counts and record the payout through
 * CashOut.Paid.
 */
namespace Server;

/// <summary>The payment wallet's own envelopes: one a few times a day, and one offered once per player.</summary>
internal static class Alipay
{
    /// <summary>The offer stands.</summary>
    private const int Offered = 0;

    /// <summary>The offer was taken; the client stops asking for good.</summary>
    private const int Taken = 2;

    public static AlipayRTAStateNetReceiveData OneTimeState(Turn turn) => turn.Player.Withdrawals.OneTimeDrawn
        ? new() { RTAState = Taken }
        : new() { RTAState = Offered, RTAMoney = turn.Rules.CashOut.OneTimeDraw };

    public static DrawAlipayRTANetReceiveData DrawOneTime(Turn turn)
    {
        WithdrawalState drawn = CashOut.Today(turn);
        CashOut.RequireBound(turn);
        Turn.Require(!drawn.OneTimeDrawn, ErrorCode.NotEarned);
        int amount = turn.Rules.CashOut.OneTimeDraw;
        drawn.OneTimeDrawn = true;
        // CashOut.DrawToAlipay refuses once this counter reaches AlipaySuccessMax, so a bonus uses
        // up one of those payouts.
        drawn.AlipayPayouts++;
        CashOut.Paid(turn, "one-time", CashOut.AlipayWallet, amount);
        return new DrawAlipayRTANetReceiveData { money = amount };
    }

    public static DrawRedAlipayNetReceiveData DrawRedEnvelope(Turn turn)
    {
        CashOutRules rules = turn.Rules.CashOut;
        // Must come before the limit check, or yesterday's count could refuse today's first
        // envelope.
        WithdrawalState drawn = CashOut.Today(turn);
        CashOut.RequireBound(turn);
        Turn.Require(drawn.RedEnvelopesToday < rules.DailyRedEnvelopes, CashOut.DailyLimit);
        // Next excludes its upper bound: limits of 10 and 12 give Next(10, 13), so 10, 11 or 12.
        int amount = turn.Random.Next(rules.RedEnvelopeMinimum, rules.RedEnvelopeMaximum + 1);
        drawn.RedEnvelopesToday++;
        drawn.AlipayPayouts++;
        CashOut.Paid(turn, "red-envelope", CashOut.AlipayWallet, amount);
        return new DrawRedAlipayNetReceiveData { addMoney = amount };
    }
}
