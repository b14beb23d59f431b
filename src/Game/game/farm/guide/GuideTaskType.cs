namespace Game.Farm;

/// <summary>The kinds of goal in the new-player task chain.</summary>
public enum GuideTaskType
{
    PlantVegetable = 1,
    UnlockFarm = 2,
    AccelerateFarm = 3,
    OpenOrder = 4,
    CultivateAquatic = 5,
    CultivateAnimal = 6,
    CookFood = 7,
    UnlockPot = 8,
}
