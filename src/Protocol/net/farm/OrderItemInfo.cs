namespace Protocol.Net;

/// <summary>One order.</summary>
public sealed class OrderItemInfo : IComparable<OrderItemInfo>
{
    public int id;

    /// <summary>The items needed, as pairs of item id and count.</summary>
    public int[][] order = [];

    /// <summary>The reward, in whole yuan.</summary>
    public int money;

    /// <summary>WeChat cash, in fen.</summary>
    public int wxMoney;

    /// <summary>-1 claimed, 0 not open yet, 1 in progress; 2 is listed ahead of all.</summary>
    public int state;

    private int Rank => state switch
    {
        2 => 0,
        1 => 1,
        >= 0 => 2,
        _ => 3,
    };

    /// <summary>Lists state 2 first, then state 1, then the rest, claimed orders last; each group by id.</summary>
    public int CompareTo(OrderItemInfo? other) => other is null ? 1 : (Rank, id).CompareTo((other.Rank, other.id));

    /// <summary>The id of each item needed, in order; 0 for an entry without one.</summary>
    public int[] GetNeedIdList() => Array.ConvertAll(order, need => need is [var itemId, ..] ? itemId : 0);
}
