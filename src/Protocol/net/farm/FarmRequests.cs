namespace Protocol.Net;

/// <summary>Asks for the lock flags.</summary>
public struct RequestGetUnlockInfo
{
    /// <summary>Always 0.</summary>
    public int type;
}

/// <summary>Speeds up one plot for coins.</summary>
public struct RequestVegetableAccelerate
{
    public int farmlandId;
}

/// <summary>Plants one plot.</summary>
public struct RequestCultivationCrop
{
    public int farmlandId;

    /// <summary>The crop.</summary>
    public int id;

    /// <summary>1 for the tutorial's planting, otherwise 0.</summary>
    public int type;
}

/// <summary>Plants several plots; the two sequences pair up by position.</summary>
public struct RequestBatchCultivationVegetable
{
    public IEnumerable<int>? farmlandIds;
    public IEnumerable<int>? ids;
}

/// <summary>Harvests plots.</summary>
public struct RequestGetCrop
{
    public List<int>? farmlandIds;
}

/// <summary>Unlocks a crop, animal or fish for coins.</summary>
public struct RequestCropUnlock
{
    public int id;

    /// <summary>Always 0.</summary>
    public int CropType;
}

/// <summary>Upgrades a plot, the pond or the pasture.</summary>
public struct RequestUpgradeFarm
{
    public int farmlandId;
}

/// <summary>Stocks the pasture.</summary>
public struct RequestPlantAnimal
{
    public int id;
}

/// <summary>Stocks the pond.</summary>
public struct RequestPlantFishData
{
    public int id;
}

/// <summary>Speeds up the pond or the pasture for coins.</summary>
public struct RequestAccelerateCrop
{
    /// <summary>9 for the pond, 10 for the pasture.</summary>
    public int id;
}

/// <summary>Names a plot to unlock; no message carries it.</summary>
public struct RequestFarmFieldUnlock
{
    public int Id;
}
