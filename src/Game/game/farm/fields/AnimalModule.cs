namespace Game.Farm;

/// <summary>The pasture's requests.</summary>
public sealed class AnimalModule() : EnclosureModule<AnimalMainInfoReceiveData>(MessageType.AnimalMainInfo, EventDefine.AnimalStateChanged)
{
    /// <summary>Raises an animal.</summary>
    public void RequestPlantAnimal(int id, Action<bool, PlantAnimalReceiveData?>? callback) =>
        Plant(MessageType.PlantAnimal, new RequestPlantAnimal { id = id }, callback);

    /// <summary>Harvests the pasture.</summary>
    public void RequestHarvestAnimal(Action<bool, HarvestAnimalReceiveData?>? callback) => Harvest(MessageType.HarvestAnimal, callback);

    /// <inheritdoc/>
    protected override EnclosureFieldData? FieldOf(AnimalMainInfoReceiveData reply) => reply.data.FirstOrDefault();
}
