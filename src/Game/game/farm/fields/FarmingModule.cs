using Protocol.Adverts;

namespace Game.Farm;

/// <summary>The farmland's requests, and the check that notices ripe or infested plots.</summary>
public sealed class FarmingModule
{
    // The server lets pests leave after a while, and its reply does not say when.
    private const int PestRecheckSeconds = 30;

    private readonly GrowthClock clock = new();
    private FarmFieldData[] farmDataArray = [];
    private int secondsWithPests;

    /// <summary>Starts following the farmland's home page.</summary>
    public void OnInit() =>
        Modules.Data.Subscribe<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo, OnFarmMainInfoReceive);

    /// <summary>Asks for the plots.</summary>
    public void RequestMainInfo(Action<bool, FarmingFieldMainInfoReceiveData?>? callback = null) =>
        FarmRequests.Send(MessageType.FarmMainInfo, null, callback);

    /// <summary>Speeds up one plot for coins.</summary>
    public void RequestAccelerate(int farmlandId, Action<bool, AcceleratedMaturityReceiveData?>? callback) =>
        FarmRequests.Send(
            MessageType.AcceleratedMaturity,
            new RequestVegetableAccelerate { farmlandId = farmlandId },
            callback,
            FarmRequests.Count(ReportDefine.Solvane_farming_Define.click_coin));

    /// <summary>Speeds up every plot for a video.</summary>
    public void RequestAccelerate(Action<bool, EndVideoNetReceiveData?>? callback) =>
        FarmVideo.ShowReported(
            VideoEndType.CropAccelerate, ReportDefine.Solvane_speed_Define.EventName, ReportDefine.Solvane_speed_Define.ad_isok, callback);

    /// <summary>Harvests one plot.</summary>
    public void RequestGetVegetable(int farmlandId, Action<bool, GetVegetableReceiveData?>? callback) =>
        RequestBatchGetVegetable([farmlandId], callback);

    /// <summary>Harvests several plots.</summary>
    public void RequestBatchGetVegetable(List<int> idList, Action<bool, GetVegetableReceiveData?>? callback) =>
        FarmRequests.Send(
            MessageType.GetCrop,
            new RequestGetCrop { farmlandIds = idList },
            callback,
            FarmRequests.Count(ReportDefine.Solvane_farming_Define.click_harvest));

    /// <summary>Rids a plot of pests for a video.</summary>
    public void RequestDeworming(int farmId, Action<bool, EndVideoNetReceiveData?>? callback) =>
        ADManager.ShowVideo(FarmVideo.For(
            new RequestEndVideoData { type = (int)VideoEndType.Deworming, id = farmId },
            callback,
            FarmRequests.Count(ReportDefine.Solvane_farming_Define.ad_isok_insect)));

    /// <summary>Unlocks a plot for a video.</summary>
    public void RequestUnlockFarming(int id, Action<bool, EndVideoNetReceiveData?>? callback) =>
        ADManager.ShowVideo(FarmVideo.For(new RequestEndVideoData { type = (int)VideoEndType.FarmUnlock, id = id }, callback) with
        {
            ReportEventName = ReportDefine.Solvane_unlock_land_Define.EventName,
            ReportEventProperty = ReportDefine.Solvane_unlock_land_Define.ad_isok,
        });

    /// <summary>Asks for fresh plots when one is due to change; otherwise lets the views advance their countdowns.</summary>
    public void OnOneSecondsUpdate()
    {
        secondsWithPests = Array.Exists(farmDataArray, static plot => plot.state == FieldState.Bugs) ? secondsWithPests + 1 : 0;
        if (secondsWithPests >= PestRecheckSeconds || Array.Exists(farmDataArray, isDue ??= IsDue))
        {
            secondsWithPests = 0;
            RequestMainInfo();
        }
        else if (farmDataArray.Length > 0)
        {
            Modules.Events.Dispatch(EventDefine.FarmStateChanged);
        }
    }

    // Made once: a method group makes a new delegate at every use, and this check runs every second.
    private Predicate<FarmFieldData>? isDue;

    private bool IsDue(FarmFieldData plot)
    {
        var pestsDue = plot.state != FieldState.Bugs && plot.bugTime > 0 && GameMgr.NowTime >= plot.bugTime;
        return pestsDue || clock.IsDue(plot.state, plot.vegeId, plot.plantTime);
    }

    private void OnFarmMainInfoReceive(FarmingFieldMainInfoReceiveData reply) => farmDataArray = reply.data;
}
