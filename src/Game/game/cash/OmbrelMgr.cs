namespace Game.Cash;

/// <summary>Keeps the red points of the farm prize, the farm upgrade and the crop handbook.</summary>
public sealed class OmbrelMgr : Singleton<OmbrelMgr>
{
    private readonly RedPoint farmPrize = new(EventDefine.FarmPrizeRedPoint);
    private readonly RedPoint farmUpgrade = new(EventDefine.FarmUpgradeRedPoint);
    private readonly RedPoint handBook = new(EventDefine.HandBookRedPoint);

    /// <summary>Above 0 while a farm prize can be claimed.</summary>
    public int FarmPrizeRedPoint => farmPrize.Value;

    /// <summary>Above 0 while a town level's reward can be claimed.</summary>
    public int FarmUpgradeRedPoint => farmUpgrade.Value;

    /// <summary>Above 0 while a handbook reward can be claimed.</summary>
    public int HandBookRedPoint => handBook.Value;

    /// <summary>Fetches the handbook, against which each heartbeat's species count is judged, and follows the heartbeat.</summary>
    public void Init()
    {
        RequestHandBookData();
        Modules.Events.Subscribe(EventDefine.ServerHeartBeat, OnServerHeartBeat);
    }

    /// <summary>Fetches the crop handbook; the action runs on success only.</summary>
    public void RequestHandBookData(Action? action = null) =>
        Modules.Net.Send<OmbrelHandBookReceiveData>(MessageType.GetHandBookData, null, result =>
        {
            if (result.IsSuccess)
            {
                GameMgr.Instance.ServerConfig.OmbrelHandBookConfigs = result.Data.config;
                action?.Invoke();
                UpdateHandBookRedPoint(result.Data.unLockCropList.Count);
            }
        });

    /// <summary>Lights the handbook's red point when that many species earn a reward that is still unclaimed.</summary>
    public void UpdateHandBookRedPoint(int unLockNum)
    {
        if (Modules.Data.GetObserverData<OmbrelHandBookReceiveData>(MessageType.GetHandBookData) is { error: 0 } book)
        {
            handBook.Value = book.config.Zip(book.getRecord, (row, record) => record >= 0 && unLockNum >= row.farming).Contains(true) ? 1 : 0;
        }
    }

    /// <summary>The entry into the farm-prize window.</summary>
    public void OpenFarmPrizeWindow() => NotBuilt.Log("WinFarmPrize");

    /// <summary>The entry into the farm-upgrade window.</summary>
    public void OpenFarmUpgradeWindow() => NotBuilt.Log("WinFarmUpgrade");

    /// <summary>The entry into the crop handbook.</summary>
    public void OpenHandBookWindow() => NotBuilt.Log("WinHandBook");

    private void OnServerHeartBeat(object? data)
    {
        if (data is HeartBeatReceiveData beat)
        {
            farmPrize.Value = beat.ombrelFarmPrizeRedPoint;
            farmUpgrade.Value = beat.ombrelFarmUpgradePoint;
            UpdateHandBookRedPoint(beat.cropUnLockCount);
        }
    }
}
