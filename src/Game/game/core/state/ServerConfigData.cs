namespace Game.Core;

/// <summary>The game server's configuration tables; empty until the replies that carry them arrive.</summary>
public sealed class ServerConfigData
{
    /// <summary>Crop, animal and pond species by id.</summary>
    public Dictionary<int, CropConfig> CropConfig = [];

    /// <summary>Rare species by id.</summary>
    public Dictionary<int, RareConfig> RareConfig = [];

    /// <summary>Plots, pond and pasture by building id.</summary>
    public Dictionary<int, BuildConfig> FarmlandConfig = [];

    /// <summary>The farm-prize tasks.</summary>
    public List<OmbrelFarmPrizeConfig> OmbrelFarmPrizeConfigs = [];

    /// <summary>The rewards of the town levels.</summary>
    public List<OmbrelFarmUpgradeConfig> OmbrelFarmUpgradeConfigs = [];

    /// <summary>The rewards of the crop handbook.</summary>
    public List<OmbrelHandBookConfig> OmbrelHandBookConfigs = [];

    /// <summary>Tavern dishes by id.</summary>
    public Dictionary<int, FoodConfig> FoodConfig = [];
}
