namespace Protocol.Net;

/// <summary>The order board.</summary>
public sealed class OrderMainInfoReceiveData : BaseNetReceiveData
{
    public int maxCashTips;

    /// <summary>Once sorted, the first is the current order.</summary>
    public OrderItemInfo[] config = [];

    public string txtTips = "";
    public float tipsProgress;
    public int sumCount;

    /// <summary>The WeChat cash, in fen, at which it is paid out in one go.</summary>
    public int totalWXMoneySum;

    /// <summary>WeChat cash gathered from orders, in fen.</summary>
    public int WXMoney;
}

/// <summary>Hands in an order.</summary>
public struct RequestOrderGetRewardData
{
    public int orderId;

    /// <summary>1 when the first order's envelope was drawn by video.</summary>
    public int videoType;
}

/// <summary>The reward of an order.</summary>
public sealed class OrderGetRewardReceiveData : BaseNetReceiveData
{
    /// <summary>Cash awarded, in fen.</summary>
    public int currentUMoney;

    /// <summary>The town level afterwards.</summary>
    public int farmUpgradeLevel;

    /// <summary>WeChat cash balance afterwards, in fen.</summary>
    public int WXMoney;

    /// <summary>WeChat cash awarded, in fen.</summary>
    public int currentWXMoney;

    /// <summary>1 when the pasture opened, 2 when the pond did.</summary>
    public int unlock;
}

/// <summary>The red envelope of the very first order; amounts in fen.</summary>
public sealed class FirstOrderInfoReceiveData : BaseNetReceiveData
{
    /// <summary>1 when it is offered with a video.</summary>
    public int needVideo;

    public int needVideoReward;
    public int notVideoReward;
    public int maxShowReward;
}
