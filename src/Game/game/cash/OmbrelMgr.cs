using Game.UI;

namespace Game.Cash;

/// <summary>
/// The farm prize, the farm upgrade and the crop handbook: fetches their pages for the windows, sends their claims and
/// keeps the three red points of the main screen. Their amounts are whole yuan, apart from the cash balance.
/// </summary>
public sealed class OmbrelMgr : Singleton<OmbrelMgr>
{
    /// <summary>The tip of a claim the server would not pay.</summary>
    public const string ClaimRefused = "任务超时,无法领取";

    private const int StageSize = 10000;

    private readonly RedPoint farmPrize = new(EventDefine.FarmPrizeRedPoint);
    private readonly RedPoint farmUpgrade = new(EventDefine.FarmUpgradeRedPoint);
    private readonly RedPoint handBook = new(EventDefine.HandBookRedPoint);

    /// <summary>Above 0 while a farm prize can be claimed; -1 before anything is known.</summary>
    public int FarmPrizeRedPoint
    {
        get => farmPrize.Value;
        set => farmPrize.Value = value;
    }

    /// <summary>Above 0 while a town level's reward can be claimed.</summary>
    public int FarmUpgradeRedPoint
    {
        get => farmUpgrade.Value;
        set => farmUpgrade.Value = value;
    }

    /// <summary>Above 0 while a handbook reward can be claimed.</summary>
    public int HandBookRedPoint
    {
        get => handBook.Value;
        set => handBook.Value = value;
    }

    /// <summary>The target of a farm-prize row's current stage; a finished row shows its last stage's.</summary>
    public static int getPrizeItemMax(int record, OmbrelFarmPrizeConfig config) =>
        config.first + (config.add * (record >= 0 ? record / StageSize : config.rewardTwice));

    /// <summary>The yuan a farm-prize row's current stage pays; a finished row shows its last reward.</summary>
    public static int getPrizeItemReward(int record, OmbrelFarmPrizeConfig config) =>
        record < 0 ? config.rewardLast : config.reward + (config.rewardAdd * (record / StageSize));

    /// <summary>The rows that exist: as many as both the table and the records hold.</summary>
    public static int RowCount<T>(IReadOnlyCollection<T> config, int[] records) => Math.Min(config.Count, records.Length);

    /// <summary>Fetches the handbook, against which each heartbeat's species count is judged, and follows the heartbeat.</summary>
    public void Init()
    {
        RequestHandBookData(null);
        Modules.Events.Subscribe(EventDefine.ServerHeartBeat, onServerHeartBeat);
    }

    /// <summary>Takes the farm-prize and farm-upgrade red points as the server counts them, and judges the handbook's.</summary>
    public void onServerHeartBeat(object? data)
    {
        if (data is HeartBeatReceiveData beat)
        {
            FarmPrizeRedPoint = beat.ombrelFarmPrizeRedPoint;
            FarmUpgradeRedPoint = beat.ombrelFarmUpgradePoint;
            UpdateHandBookRedPoint(beat.cropUnLockCount);
        }
    }

    /// <summary>Fetches the farm prize; the action runs once it is accepted.</summary>
    public void RequestFarmPrizeData(Action? action) =>
        Modules.Net.Send<OmbrelFarmPrizeReceiveData>(MessageType.GetFarmPrizeData, new { version = 1 }, result =>
        {
            if (result.Data is { error: 0 } page)
            {
                GameMgr.Instance.ServerConfig.OmbrelFarmPrizeConfigs = page.config;
                action?.Invoke();
            }
        });

    /// <summary>Fetches the farm upgrade; the action runs once it is accepted.</summary>
    public void RequestFarmUpgradeData(Action? action) =>
        Modules.Net.Send<OmbrelFarmUpgradeReceiveData>(MessageType.GetFarmUpgradeData, null, result =>
        {
            if (result.Data is { error: 0 } page)
            {
                GameMgr.Instance.ServerConfig.OmbrelFarmUpgradeConfigs = page.config;
                action?.Invoke();
            }
        });

    /// <summary>Fetches the crop handbook; the action runs once it is accepted, before the red point is judged.</summary>
    public void RequestHandBookData(Action? action) =>
        Modules.Net.Send<OmbrelHandBookReceiveData>(MessageType.GetHandBookData, null, result =>
        {
            if (result.Data is { error: 0 } book)
            {
                GameMgr.Instance.ServerConfig.OmbrelHandBookConfigs = book.config;
                action?.Invoke();
                UpdateHandBookRedPoint();
            }
        });

    /// <summary>The entry into the farm-prize window.</summary>
    public void OpenFarmPrizeWindow() => RequestFarmPrizeData(() => Modules.UI.Show<WinFarmPrize>());

    /// <summary>The entry into the farm-upgrade window.</summary>
    public void OpenFarmUpgradeWindow() => RequestFarmUpgradeData(() => Modules.UI.Show<WinFarmUpgrade>());

    /// <summary>The entry into the crop handbook.</summary>
    public void OpenHandBookWindow() => RequestHandBookData(() => Modules.UI.Show<WinHandBook>());

    /// <summary>Claims a farm-prize row; the action runs for an accepted claim only.</summary>
    public void GetFarmPrizeMoney(int id, Action<OmbrelMoneyNetReceiveData>? action) =>
        Claim(MessageType.GetFarmPrizeMoney, new RequestOmbrelData { id = id }, action);

    /// <summary>Claims a town level's reward, which also brings the town level as the server counts it.</summary>
    public void GetFarmUpgradeMoney(int getId, Action<OmbrelMoneyUpgradeNetReceiveData>? action) =>
        Claim<OmbrelMoneyUpgradeNetReceiveData>(MessageType.GetFarmUpgradeMoney, new RequestOmbrelFarmUpgradeData { id = getId }, reply =>
        {
            GameMgr.Instance.RemoteData.farmUpgradeLevel = reply.level;
            action?.Invoke(reply);
        });

    /// <summary>Claims a handbook row.</summary>
    public void GetHandBookMoney(int id, Action<OmbrelMoneyNetReceiveData>? action) =>
        Claim(MessageType.GetHandBookMoney, new RequestOmbrelData { id = id }, action);

    /// <summary>Judges the handbook's red point by the species count of the handbook last fetched.</summary>
    public void UpdateHandBookRedPoint()
    {
        if (Modules.Data.GetObserverData<OmbrelHandBookReceiveData>(MessageType.GetHandBookData) is { } book)
        {
            UpdateHandBookRedPoint(book.unLockCropList.Count);
        }
    }

    /// <summary>Lights the handbook's red point when that many species earn a reward that is still unclaimed.</summary>
    public void UpdateHandBookRedPoint(int unLockNum)
    {
        if (Modules.Data.GetObserverData<OmbrelHandBookReceiveData>(MessageType.GetHandBookData) is { } book)
        {
            // A loop, not a predicate over the count: this runs at every heartbeat.
            int lit = 0;
            for (int i = 0; i < RowCount(book.config, book.getRecord) && lit == 0; i++)
            {
                lit = book.getRecord[i] >= 0 && unLockNum >= book.config[i].farming ? 1 : 0;
            }

            HandBookRedPoint = lit;
        }
    }

    /// <summary>Lights the farm prize's red point when a stage of the page last fetched is finished and unclaimed.</summary>
    public void UpdateFarmPrizeRedPoint()
    {
        if (Modules.Data.GetObserverData<OmbrelFarmPrizeReceiveData>(MessageType.GetFarmPrizeData) is { } page)
        {
            FarmPrizeRedPoint = FirstRow(page.config, page.getRecord,
                (row, record) => record >= 0 && record % StageSize >= getPrizeItemMax(record, row));
        }
    }

    /// <summary>Lights the farm upgrade's red point when a level of the page last fetched has its orders.</summary>
    public void UpdateFarmUpgradeRedPoint()
    {
        if (Modules.Data.GetObserverData<OmbrelFarmUpgradeReceiveData>(MessageType.GetFarmUpgradeData) is { } page)
        {
            FarmUpgradeRedPoint = FirstRow(page.config, page.getRecord, (row, record) => record >= 0 && record >= row.order);
        }
    }

    private static int FirstRow<T>(List<T> config, int[] records, Func<T, int, bool> qualifies)
    {
        for (int i = 0; i < RowCount(config, records); i++)
        {
            if (qualifies(config[i], records[i]))
            {
                return 1;
            }
        }

        return 0;
    }

    private static void Claim<TReply>(string messageType, object request, Action<TReply>? action)
        where TReply : BaseNetReceiveData, new() =>
        Modules.Net.Send<TReply>(messageType, request, result =>
        {
            switch (result.Data)
            {
                case null:
                    return;
                case { error: 0 } reply:
                    action?.Invoke(reply);
                    return;
                default:
                    Modules.UI.Show<WinTip>(new WinTipData { tips = ClaimRefused });
                    return;
            }
        });
}
