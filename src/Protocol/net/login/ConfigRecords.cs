namespace Protocol.Net;

/// <summary>One crop, animal or fish.</summary>
public sealed class CropConfig
{
    public int id;
    public string name = "";
    public string text = "";
    public int unlock;

    /// <summary>Coins to plant one, and the coin value of one sold from the depot.</summary>
    public int price;

    public int unlockPrice;

    /// <summary>Seconds from planting to ripeness.</summary>
    public int growTime;

    public List<int> redEcpm = [];
    public List<int> goldEcpm = [];

    /// <summary>Coins of one speed-up.</summary>
    public int quickenConsume;

    public int sellProfit;

    /// <summary>0 vegetable, 1 livestock, 2 seafood.</summary>
    public int type;

    /// <summary>Figures shown on the pasture.</summary>
    public int number;
}

/// <summary>One rare crop, animal or fish.</summary>
public sealed class RareConfig
{
    public string name = "";
    public string text = "";

    /// <summary>1 crop, 2 animal, 3 fish.</summary>
    public short type;

    /// <summary>Value of one sold from the depot.</summary>
    public int sellProfit;

    public float probability;
}

/// <summary>The levels of one building.</summary>
public sealed class BuildConfig
{
    public int id;
    public string name = "";

    /// <summary>Coins to upgrade from level n + 1, at index n.</summary>
    public int[] gold = [];

    /// <summary>Growth bonus of level n + 1, at index n; 0.05 is 5 %.</summary>
    public float[] speed = [];

    /// <summary>1 farmland, 2 pond, 3 pasture.</summary>
    public int type;

    /// <summary>Cash each upgrade pays, in fen.</summary>
    public int upgradeCash;
}

/// <summary>One tavern dish.</summary>
public sealed class FoodConfig
{
    public int id;
    public string name = "";
    public int unlock;

    /// <summary>Sale price in fen, by the depot's eCPM index.</summary>
    public int[] redCash = [];

    public int unlockPrice;

    /// <summary>Cooking seconds.</summary>
    public int growTime;

    /// <summary>Pairs of item id and count.</summary>
    public int[][] foodMaterials = [];
}

/// <summary>One gold-ingot withdrawal tier and what it requires.</summary>
public sealed class GoldBeanConfig
{
    /// <summary>Amount in 1/10000 yuan, and the ingots it costs.</summary>
    public int cash;

    public int day;
    public int friend;
    public int id;
    public int level;
    public int video;
}

/// <summary>A crop's prices and lock; no message carries it.</summary>
public sealed class CropData
{
    public int Id;
    public bool Unlock;
    public int Type;
    public int MatureReward;
    public int PlantingPrice;
    public int AcceleratedMaturityPrice;
    public int UnlockPrice;
    public int SellPrice;
}
