namespace Server;

/// <summary>The orders made for one player past the authored chain, and what the order-cash pool has paid out.</summary>
public sealed class OrderChainState
{
    /// <summary>Orders past the authored rows, by id; kept so that an order does not change once the player has seen it.</summary>
    public SortedDictionary<int, MadeOrder> Made { get; set; } = [];

    /// <summary>The order cash paid out to the messaging wallet so far, in fen.</summary>
    public long PaidOut { get; set; }

    /// <summary>How many times the pool has been paid out.</summary>
    public int Payouts { get; set; }
}

/// <summary>One order made from the rules: the goods as [item, count] pairs and its rewards.</summary>
public sealed record MadeOrder(int[][] Order, int Money, int WxMoney);
