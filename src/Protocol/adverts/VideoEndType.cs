namespace Protocol.Adverts;

/// <summary>What a rewarded video was watched for; the server grants the reward by it.</summary>
public enum VideoEndType
{
    Default = 0,
    Spintable = 1,
    SpineTableTenfold = 2,
    VideoOffLineReward = 24,
    VideoGetCrane = 34,
    VideoCatchThief = 35,
    VideoHitThief = 36,
    VideoGetPanda = 37,
    Deworming = 1000,
    FarmUnlock = 1001,
    CropUnlock = 1002,
    CropAccelerate = 1003,
    TavernFoodUnlock = 1004,
    TavernSpeedUp = 1005,
    TavernSupplementFoodMaterial = 1006,
    TavernPotUnlock = 1007,
    DepotDoubleSell = 1008,
    VideoGetCoin = 1009,
    VideoGet20Crop = 1010,
    VideoGetRareCrop = 1011,
}
