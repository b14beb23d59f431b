namespace Game.Farm;

// Every callback gets whether the call succeeded and the reply, which is null when none could be read.
public sealed partial class MainMediator
{
    /// <summary>Asks for the lock flags.</summary>
    public void RequestUnlockInfo(Action<bool, GetUnlockInfoReceiveData?>? callback = null) =>
        FarmRequests.Send(MessageType.GetUnlockInfo, new RequestGetUnlockInfo(), callback);

    /// <summary>Asks for the plots.</summary>
    public void RequestFarmMainInfo(Action<bool, FarmingFieldMainInfoReceiveData?>? callback = null) =>
        farmingModule.RequestMainInfo(callback);

    /// <summary>Asks for the pasture.</summary>
    public void RequestAnimalMainInfo(Action<bool, AnimalMainInfoReceiveData?>? callback = null) => animalModule.RequestMainInfo(callback);

    /// <summary>Asks for the pond.</summary>
    public void RequestFishMainInfo(Action<bool, FishMainInfoReceiveData?>? callback = null) => fishModule.RequestMainInfo(callback);

    /// <summary>Plants the crop <paramref name="type"/> on one plot.</summary>
    public void RequestCultivationVegetable(int farmId, int type, Action<bool, CultivationVegetableReceiveData?>? callback) =>
        vegetableModule.RequestCultivationVegetable(farmId, type, callback);

    /// <summary>Plants several plots; plots and crops pair up by position.</summary>
    public void RequestBatchCultivationVegetable(
        IEnumerable<int> farmIdArray, IEnumerable<int> typeArray, Action<bool, BatchCultivationVegetableReceiveData?>? callback) =>
        vegetableModule.RequestBatchCultivationVegetable(farmIdArray, typeArray, callback);

    /// <summary>Speeds up one plot for coins.</summary>
    public void RequestVegetableAccelerate(int farmlandId, Action<bool, AcceleratedMaturityReceiveData?>? callback) =>
        farmingModule.RequestAccelerate(farmlandId, callback);

    /// <summary>Harvests one plot.</summary>
    public void RequestGetVegetable(int farmlandId, Action<bool, GetVegetableReceiveData?>? callback) =>
        farmingModule.RequestGetVegetable(farmlandId, callback);

    /// <summary>Harvests several plots; does nothing without a list.</summary>
    public void RequestBatchGetVegetable(List<int>? idList, Action<bool, GetVegetableReceiveData?>? callback)
    {
        if (idList is not null)
        {
            farmingModule.RequestBatchGetVegetable(idList, callback);
        }
    }

    /// <summary>Raises an animal, then refreshes the pasture.</summary>
    public void RequestPlantAnimal(int id, Action<bool, PlantAnimalReceiveData?>? callback) => animalModule.RequestPlantAnimal(id, callback);

    /// <summary>Harvests the pasture, then refreshes it and the depot.</summary>
    public void RequestHarvestAnimal(Action<bool, HarvestAnimalReceiveData?>? callback) => animalModule.RequestHarvestAnimal(callback);

    /// <summary>Stocks the pond, then refreshes it.</summary>
    public void RequestFishPlant(int id, Action<bool, FishPlantReceiveData?>? callback) => fishModule.RequestPlantFish(id, callback);

    /// <summary>Harvests the pond, then refreshes it and the depot.</summary>
    public void HarvestFish(Action<bool, FishHarvestFishReceiveData?>? callback) => fishModule.RequestHarvestFish(callback);

    /// <summary>Speeds up the pasture or the pond, named by its building id, for coins, and refreshes it.</summary>
    public void RequestAccelerateCrop(int id, Action<bool, AccelerateCropReceiveData?>? callback) =>
        FarmRequests.Send<AccelerateCropReceiveData>(MessageType.AccelerateCrop, new RequestAccelerateCrop { id = id }, (success, reply) =>
        {
            if (success && id == GameDef.AnimalFieldId)
            {
                RequestAnimalMainInfo();
            }
            else if (success && id == GameDef.FishFieldId)
            {
                RequestFishMainInfo();
            }

            callback?.Invoke(success, reply);
        });

    /// <summary>Unlocks the crop, animal or fish <paramref name="type"/> for coins.</summary>
    public void RequestCropUnlock(int type, Action<bool, UnlockVegetableReceiveData?>? callback) =>
        FarmRequests.Send(MessageType.UnlockCrop, new RequestCropUnlock { id = type }, callback);

    /// <summary>Upgrades a plot, the pond or the pasture.</summary>
    public void RequestUpgradeBuild(int id, Action<bool, FarmUpgradeReceiveData?>? callback) =>
        FarmRequests.Send(MessageType.UpgradeFarm, new RequestUpgradeFarm { farmlandId = id }, callback);

    /// <summary>Asks what the coin gift would bring and how many are left today.</summary>
    public void RequestGetCoinBefore(Action<bool, GetCoinReceiveData?>? callback) => FarmRequests.Send(MessageType.GetGoldCoin, null, callback);
}
