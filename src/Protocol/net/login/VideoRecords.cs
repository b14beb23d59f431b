namespace Protocol.Net;

/// <summary>Claims the reward of a watched video.</summary>
public struct RequestEndVideoData
{
    /// <summary>The video's purpose, a VideoEndType value.</summary>
    public int type;

    /// <summary>The plot, crop, dish or pot it was watched for; 0 when none.</summary>
    public int id;

    /// <summary>The plot of a rare find; otherwise 0.</summary>
    public int farmlandId;

    /// <summary>The kind of a rare find; otherwise 0.</summary>
    public int FarmType;
}

/// <summary>Claims a depot sale doubled by a video.</summary>
public struct RequestEndVideoDepotSellData
{
    public int type;
    public int id;
    public int count;
}

/// <summary>The reward of a video. Negative statistics leave the client's values alone.</summary>
public sealed class EndVideoNetReceiveData : BaseNetReceiveData
{
    public Dictionary<string, int> DailyVideoCountMap = [];
    public int VideoCount = -1;

    /// <summary>Cash awarded, in fen.</summary>
    public int currentUMoney;

    public double videoRevenue = -1;
    public double UserPreviousEcpm;
    public double roi = -1;
    public double userTotalEcpm;
    public double userNearestEcpm20 = -1;
    public bool isRedRewardLimitDanger;

    /// <summary>Gold-ingot balance afterwards.</summary>
    public int uWing;

    /// <summary>Gold ingots awarded.</summary>
    public int currentWing;

    /// <summary>Coins awarded.</summary>
    public int currentCoin;

    /// <summary>Cash of a doubled depot sale, in fen.</summary>
    public int sellUMoney;
}

/// <summary>The consolation for a video that never started.</summary>
public sealed class TimeOutVideoNetReceiveData : BaseNetReceiveData
{
    public string fbd = "";
    public string msg = "";

    /// <summary>Cash awarded, in fen.</summary>
    public int currentUMoney;
}
