namespace Game.Farm;

/// <summary>
/// The farm's data hub: it sends the farm's requests and notices when a field is due to change. The farm's state itself
/// is the latest reply of each home page on the data bus. First used after the login, whose tables it reads.
/// </summary>
public sealed partial class MainMediator : Singleton<MainMediator>
{
    private const int StartingPlots = 3;
    private const int PondBuildType = 2;
    private const int PastureBuildType = 3;

    private readonly FarmingModule farmingModule = new();
    private readonly VegetableModule vegetableModule = new();
    private readonly AnimalModule animalModule = new();
    private readonly FishModule fishModule = new();
    private Dictionary<int, int> unlockData = [];

    /// <summary>The id range of each kind of produce.</summary>
    public CropTypeIndexData CropTypeIndexData { get; } = new();

    /// <summary>The lock flags split by kind.</summary>
    public CropUnlockData CropUnlockData => field ??= new CropUnlockData(CropTypeIndexData);

    /// <summary>Plots unlocked beyond those a player starts with; 0 while the farmland is unknown.</summary>
    public int UnlockFarmCount => Plots is { } plots ? plots.Count(plot => plot.state > FieldState.Locked) - StartingPlots : 0;

    private static FarmFieldData[]? Plots =>
        Modules.Data.GetObserverData<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo) is { error: 0 } farm
            ? farm.data
            : null;

    /// <summary>Asks for everything the main screen draws.</summary>
    public void EnterMainScene()
    {
        RequestUnlockInfo();
        RequestFarmMainInfo();
        RequestAnimalMainInfo();
        RequestFishMainInfo();
    }

    /// <summary>The id of the first empty plot, or -1.</summary>
    public int GetFreeFarm() => Plots?.FirstOrDefault(plot => plot is { state: FieldState.Empty, vegeId: < 0 })?.id ?? -1;

    /// <summary>Whether a crop, animal or fish is unlocked; false until the server has said so.</summary>
    public bool IsUnlock(int id) => unlockData.TryGetValue(id, out var lockFlag) && lockFlag == 0;

    /// <summary>The icon address of a crop, animal or fish.</summary>
    public string GetCropIcon(int id) => $"ui://GameIcon/Crop_Icon_{id}";

    /// <summary>The icon address of a building; the farmland's for one without a configuration row.</summary>
    public string GetBuildIcon(int id)
    {
        if (!GameMgr.Instance.ServerConfig.FarmlandConfig.TryGetValue(id, out var building))
        {
            LogUtil.LogWaring($"MainMediator::GetBuildIcon->no configuration for building {id}");
        }

        return building?.type switch
        {
            PastureBuildType => "ui://MainScene/UI_1_muchang",
            PondBuildType => "ui://MainScene/UI_2_yutang",
            _ => "ui://MainScene/UI_0_nongtian",
        };
    }

    /// <summary>Whether all four replies are present and were accepted.</summary>
    public bool CheckData(
        OrderMainInfoReceiveData? order, FarmingFieldMainInfoReceiveData? farm, AnimalMainInfoReceiveData? animal, FishMainInfoReceiveData? fish) =>
        order is { error: 0 } && farm is { error: 0 } && animal is { error: 0 } && fish is { error: 0 };

    /// <inheritdoc/>
    protected override void OnInit()
    {
        farmingModule.OnInit();
        animalModule.OnInit();
        fishModule.OnInit();
        CropTypeIndexData.OnInit();
        CropUnlockData.OnInit();

        var bus = Modules.Data;
        bus.SetPreProcessing<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo, PreProcessFarmMainInfo);
        bus.Subscribe<GetUnlockInfoReceiveData>(MessageType.GetUnlockInfo, OnUnlockInfoChanged);
        TimeManager.Start(-1, 1f, OnUpdate);
    }

    private static void PreProcessFarmMainInfo(FarmingFieldMainInfoReceiveData reply)
    {
        if (reply.error == 0)
        {
            Array.Sort(reply.data);
        }
    }

    private void OnUnlockInfoChanged(GetUnlockInfoReceiveData reply)
    {
        if (reply.error == 0)
        {
            unlockData = reply.data;
        }
    }

    private void OnUpdate()
    {
        farmingModule.OnOneSecondsUpdate();
        animalModule.OnOneSecondsUpdate();
        fishModule.OnOneSecondsUpdate();
    }
}
