namespace Protocol.Net;

/// <summary>What the crane offers.</summary>
public sealed class PredictCraneRewardReceiveData : BaseNetReceiveData
{
    public int currentCoin;
    public int predictredCoin;
    public int predictredCoinVideo;
    public int predictcurrentWing;
    public int predictcurrentCoin;
}

/// <summary>What the crane gave.</summary>
public sealed class GetCraneRewardReceiveData : BaseNetReceiveData
{
    public int redCoin;
    public int currentWing;
    public int PlayerGold;
    public int craneVideoCount;
}

/// <summary>A thief struck.</summary>
public sealed class ThiefGetMoneyReceiveData : BaseNetReceiveData
{
    public int playerCoin;

    /// <summary>What the thief stole.</summary>
    public int thiefMoney;

    public int thiefState;
    public int dailyThiefVideoCount;
}

/// <summary>What hitting the thief won back.</summary>
public sealed class HitThiefReceiveData : BaseNetReceiveData
{
    /// <summary>Coins awarded.</summary>
    public int currentCoin;
}

/// <summary>Claims the panda's gift.</summary>
public struct RequestPandaRewardData
{
    public int talkId;
}

/// <summary>What the panda gave.</summary>
public sealed class GetPandaRewardReceiveData : BaseNetReceiveData
{
    public int redCoin;
    public int currentWing;
    public int PlayerGold;
    public int pandaVideoCount;
}
