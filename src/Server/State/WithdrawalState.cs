namespace Server;

/// <summary>What the player has withdrawn. Amounts are in fen.</summary>
public sealed class WithdrawalState
{
    /// <summary>The local calendar day the daily counts belong to, as a <see cref="DateOnly.DayNumber"/>.</summary>
    public int Day { get; set; }

    /// <summary>Messaging-wallet cash-outs today.</summary>
    public int WXDrawsToday { get; set; }

    /// <summary>Payment-wallet cash-outs today.</summary>
    public int AlipayDrawsToday { get; set; }

    /// <summary>Payment-wallet red envelopes paid today.</summary>
    public int RedEnvelopesToday { get; set; }

    /// <summary>Main cash-outs over all time.</summary>
    public int Count { get; set; }

    /// <summary>Everything withdrawn over all time, by every route.</summary>
    public int Total { get; set; }

    /// <summary>Payment-wallet payouts over all time.</summary>
    public int AlipayPayouts { get; set; }

    /// <summary>Whether the one-time payment-wallet envelope has been paid.</summary>
    public bool OneTimeDrawn { get; set; }

    /// <summary>The ingot tiers withdrawn.</summary>
    public HashSet<int> IngotTiers { get; set; } = [];

    /// <summary>Starts the daily counts again on a later day.</summary>
    public void Roll(int day)
    {
        if (Calendar.IsNewDay(day, Day))
        {
            Day = day;
            WXDrawsToday = 0;
            AlipayDrawsToday = 0;
            RedEnvelopesToday = 0;
        }
    }
}

/// <summary>
/// One payout: what left the game for a wallet, and why. <paramref name="WalletId"/> is the open id of the player's bound
/// messaging wallet, through which the payment wallet is reached too; none for a binding recorded before wallets were named.
/// </summary>
public sealed record Payout(long Time, string Source, string Wallet, int Fen, string? WalletId = null);
