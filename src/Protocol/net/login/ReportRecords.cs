namespace Protocol.Net;

/// <summary>The red points the server reports with each heartbeat.</summary>
public sealed class HeartBeatReceiveData : BaseNetReceiveData
{
    public int uMoney;
    public int thousandRedPoint;
    public int ombrelFarmPrizeRedPoint;
    public int ombrelFarmUpgradePoint;

    /// <summary>Unlocked crops, from which the handbook's red point is computed.</summary>
    public int cropUnLockCount;

    /// <summary>Above 0 when a daily task can be claimed.</summary>
    public int taskRedPoint;
}

/// <summary>Reports the marketing platform.</summary>
public struct RequestUserMarketingPlatformData
{
    public int userChannel;
}

/// <summary>Reports the distribution channel.</summary>
public struct RequestUserChannelCodeData
{
    public int userChannelCode;
}

/// <summary>Reports the highest eCPM among the first loaded videos.</summary>
public struct RequestFirstLevelEcpmData
{
    public double ecpm;
}

/// <summary>Reports the eCPM of the video just played.</summary>
public struct RequestGameAdInfoData
{
    public double ecpm;
}

/// <summary>The player's advert statistics after a play report.</summary>
public sealed class GameAdInfoNetReceiveData : BaseNetReceiveData
{
    public double ecpmAve;

    /// <summary>Today's videos.</summary>
    public int videoCount;

    public double roi;
}

/// <summary>Asks for the player's group in each experiment.</summary>
public struct RequestABTestData
{
    public List<string>? ids;
}

/// <summary>The player's experiment groups.</summary>
public sealed class ABTestReceiveData : BaseNetReceiveData
{
    /// <summary>Experiment id to group.</summary>
    public Dictionary<string, int> experimentIdMap = [];
}

/// <summary>The tag that picks the player's experiment configuration.</summary>
public sealed class GetUserTargetReceiveData : BaseNetReceiveData
{
    public int userTag;
}

/// <summary>A reply that only says whether the call succeeded.</summary>
public sealed class NoDataReceiveData : BaseNetReceiveData;
