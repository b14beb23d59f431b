namespace Protocol.Net;

/// <summary>A plot was sped up.</summary>
public sealed class AcceleratedMaturityReceiveData : BaseNetReceiveData
{
    /// <summary>Coin balance afterwards.</summary>
    public int coin;
}

/// <summary>A plot was planted.</summary>
public sealed class CultivationVegetableReceiveData : BaseNetReceiveData
{
    /// <summary>Coin balance afterwards.</summary>
    public int coin;
}

/// <summary>Several plots were planted.</summary>
public sealed class BatchCultivationVegetableReceiveData : BaseNetReceiveData
{
    /// <summary>Coin balance afterwards.</summary>
    public int coin;
}

/// <summary>The pasture was stocked.</summary>
public sealed class PlantAnimalReceiveData : BaseNetReceiveData
{
    /// <summary>Coin balance afterwards.</summary>
    public int coin;
}

/// <summary>The pond was stocked.</summary>
public sealed class FishPlantReceiveData : BaseNetReceiveData
{
    /// <summary>Coin balance afterwards.</summary>
    public int coin;
}

/// <summary>The pond or the pasture was sped up.</summary>
public sealed class AccelerateCropReceiveData : BaseNetReceiveData
{
    /// <summary>Coin balance afterwards.</summary>
    public int coin;
}

/// <summary>A crop, animal or fish was unlocked.</summary>
public sealed class UnlockVegetableReceiveData : BaseNetReceiveData
{
    /// <summary>Coin balance afterwards.</summary>
    public int coin;

    /// <summary>Cash awarded, in fen.</summary>
    public int currentUMoney;
}

/// <summary>A building was upgraded.</summary>
public sealed class FarmUpgradeReceiveData : BaseNetReceiveData
{
    /// <summary>Cash awarded, in fen.</summary>
    public int currentUMoney;

    /// <summary>Coin balance afterwards.</summary>
    public int coin;
}

/// <summary>The pasture was harvested.</summary>
public sealed class HarvestAnimalReceiveData : BaseNetReceiveData
{
    /// <summary>Coins awarded.</summary>
    public int currentCoin;

    /// <summary>Cash awarded, in fen.</summary>
    public int currentUMoney;
}

/// <summary>The pond was harvested.</summary>
public sealed class FishHarvestFishReceiveData : BaseNetReceiveData
{
    /// <summary>Coins awarded.</summary>
    public int currentCoin;

    /// <summary>Cash awarded, in fen.</summary>
    public int currentUMoney;
}

/// <summary>Plots were harvested.</summary>
public sealed class GetVegetableReceiveData : BaseNetReceiveData
{
    /// <summary>Coins awarded.</summary>
    public int currentCoin;

    /// <summary>Cash awarded, in fen.</summary>
    public int currentUMoney;

    public HarvestDataVo data = new();
}

/// <summary>What a harvest brought in.</summary>
public sealed class HarvestDataVo
{
    public int gold;
    public int money;

    /// <summary>The item ids harvested.</summary>
    public int[] ids = [];
}

/// <summary>The coin gift on offer.</summary>
public sealed class GetCoinReceiveData : BaseNetReceiveData
{
    /// <summary>Coins offered.</summary>
    public int currentCoin;

    /// <summary>Gifts left today.</summary>
    public int count;
}
