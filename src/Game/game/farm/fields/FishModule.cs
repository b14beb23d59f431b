namespace Game.Farm;

/// <summary>The pond's requests.</summary>
public sealed class FishModule() : EnclosureModule<FishMainInfoReceiveData>(MessageType.FishMainInfo, EventDefine.FishStateChanged)
{
    /// <summary>Stocks the pond.</summary>
    public void RequestPlantFish(int id, Action<bool, FishPlantReceiveData?>? callback) =>
        Plant(MessageType.PlantFish, new RequestPlantFishData { id = id }, callback);

    /// <summary>Harvests the pond.</summary>
    public void RequestHarvestFish(Action<bool, FishHarvestFishReceiveData?>? callback) => Harvest(MessageType.HarvestFish, callback);

    /// <inheritdoc/>
    protected override EnclosureFieldData? FieldOf(FishMainInfoReceiveData reply) => reply.data.FirstOrDefault();
}
