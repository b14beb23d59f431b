namespace Server;

/// <summary>The limits of withdrawals. Amounts are in fen.</summary>
internal sealed class CashOutRules
{
    /// <summary>The least a messaging-wallet draw pays.</summary>
    public required int WXMinimum { get; init; }

    /// <summary>The payment wallet takes draws from this amount up to <see cref="AlipayMaximum"/>.</summary>
    public required int AlipayMinimum { get; init; }

    public required int AlipayMaximum { get; init; }

    public required int DailyWXDraws { get; init; }

    public required int DailyAlipayDraws { get; init; }

    /// <summary>Payment-wallet payouts of every kind a player may receive, after which its main draw is closed.</summary>
    public required int AlipaySuccessMax { get; init; }

    public required int DailyRedEnvelopes { get; init; }

    public required int RedEnvelopeMinimum { get; init; }

    public required int RedEnvelopeMaximum { get; init; }

    /// <summary>What the one-time payment-wallet envelope pays.</summary>
    public required int OneTimeDraw { get; init; }

    /// <summary>The players one install secret may belong to; only players with a secret can bind a wallet.</summary>
    public required int PlayersPerInstall { get; init; }

    /// <summary>The players a minute, over the whole server, that may take an install secret.</summary>
    public required int NewPlayersPerMinute { get; init; }
}
