namespace Protocol.Net;

/// <summary>The farm prize; amounts in whole yuan.</summary>
public sealed class OmbrelFarmPrizeReceiveData : BaseNetReceiveData
{
    public List<OmbrelFarmPrizeConfig> config = [];
    public int currentMoney;
    public int maxMoney;

    /// <summary>Per row, cycle * 10000 + progress; negative when finished.</summary>
    public int[] getRecord = [];
}

/// <summary>One farm-prize task, claimable at a progress of first + add * cycle.</summary>
public sealed class OmbrelFarmPrizeConfig
{
    public int id;

    /// <summary>The kind of task, which picks the icon.</summary>
    public int type;

    public int first;
    public int add;
    public int reward;
    public int rewardAdd;
    public int rewardLast;
    public int rewardTwice;
}

/// <summary>The farm-upgrade progress; amounts in whole yuan.</summary>
public sealed class OmbrelFarmUpgradeReceiveData : BaseNetReceiveData
{
    public List<OmbrelFarmUpgradeConfig> config = [];
    public int currentMoney;
    public int maxMoney;
    public int allMaxMoney;
    public int level;

    /// <summary>Orders counted per row; negative when claimed.</summary>
    public int[] getRecord = [];
}

/// <summary>One farm-upgrade reward.</summary>
public sealed class OmbrelFarmUpgradeConfig
{
    public int id;

    /// <summary>Orders needed.</summary>
    public int order;

    public int reward;
}

/// <summary>The crop handbook; amounts in whole yuan.</summary>
public sealed class OmbrelHandBookReceiveData : BaseNetReceiveData
{
    public List<OmbrelHandBookConfig> config = [];
    public List<int> unLockCropList = [];
    public List<int> defaultLockCropList = [];
    public int currentMoney;
    public int maxMoney;

    /// <summary>Per row; negative when claimed.</summary>
    public int[] getRecord = [];
}

/// <summary>One handbook reward.</summary>
public sealed class OmbrelHandBookConfig
{
    public int id;

    /// <summary>Unlocked crops needed.</summary>
    public int farming;

    public int reward;
}

/// <summary>Claims a farm-prize or handbook row.</summary>
public struct RequestOmbrelData
{
    public int id;
}

/// <summary>Claims a farm-upgrade row.</summary>
public struct RequestOmbrelFarmUpgradeData
{
    public int id;
}

/// <summary>A farm-prize or handbook reward, in whole yuan.</summary>
public sealed class OmbrelMoneyNetReceiveData : BaseNetReceiveData
{
    public int addMoney;
    public int currentMoney;
}

/// <summary>A farm-upgrade reward, in whole yuan.</summary>
public sealed class OmbrelMoneyUpgradeNetReceiveData : BaseNetReceiveData
{
    public int addMoney;
    public int currentMoney;
    public int level;
}
