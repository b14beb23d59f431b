/*
 * Keeps a list of other apps whose trial pays, and takes each through download, install check,
 * jump and reward. InitConfig must run first, as the list stays null until then and the methods
 * that need it do nothing or log an error. Platform events and server replies set the flags on the
 * entries, and SortGameList orders the list by those flags. An index is a position in that list,
 * good only until the next sort; ChooseIndex alone is carried along, and it serves both the
 * running download and the app being tried.
 */
using System.Globalization;
using Game.Bridge;
using Game.UI;
using static Game.Core.ReportDefine;

namespace Game.Rewards;

/// <summary>An entry of the new-version list in the SDK configuration.</summary>
public sealed class NewGameItemData
{
    public string? id;

    /// <summary>The game id of that version.</summary>
    public string? aid;

    /// <summary>Its package name.</summary>
    public string? appid;

    public string? downloadUrl;

    public string? name;
}

/// <summary>What one new version has got to: installed, tried, rewarded.</summary>
public sealed class NewGameData
{
    public bool isInstall;

    /// <summary>When the player went to the app; -1 after a trial that was too short.</summary>
    public long jumpTime;

    /// <summary>Whether the player went to the app and has not come back too early.</summary>
    public bool isJump;

    public bool isGet;

    public NewGameItemData config = new();
}

/// <summary>
/// The other versions of this game that pay for a 15-second trial. The list comes from the SDK configuration; the server
/// only keeps which versions have been rewarded.
/// </summary>
public sealed class DownloadNewGameMediator : Singleton<DownloadNewGameMediator>
{
    /// <summary>
    /// The strict comparison in OnResume makes 15000 ms the shortest trial that passes.
    /// </summary>
    private const long TrialMilliseconds = 14999;

    private List<NewGameData>? configList;
    private string[]? appIdArray;
    /// <summary>
    /// Id of the first entry in configuration order, taken before any sort; Comparison keeps that
    /// entry on top.
    /// </summary>
    private string? firstID;
    private string? downloadUrl_new_open;
    private Action<DownLoadAppProgressInfo>? onDownload;

    /// <summary>
    /// The live list, not a copy: SortGameList reorders it in place, so a reader sees entries move.
    /// </summary>
    public IReadOnlyList<NewGameData>? ConfigList => configList;

    public bool IsLoading { get; private set; }

    public int ChooseIndex { get; private set; } = -1;

    public void InitConfig()
    {
        if (VL.VLConfig.ConfigJObject is null)
        {
            return;
        }

        if (VL.VLConfig.ConfigJObject.ContainsKey("downloadUrl_new_open"))
        {
            downloadUrl_new_open = RemoteConfig.Text("downloadUrl_new_open");
        }

        if (!VL.VLConfig.ConfigJObject.ContainsKey("downloadUrl_new"))
        {
            return;
        }

        // aid is text, so the own id is compared as culture-independent text; an entry without an
        // aid stays in the list.
        string ownId = HttpNetSetting.GameID.ToString(CultureInfo.InvariantCulture);
        NewGameItemData[] entries = RemoteConfig.Record<NewGameItemData[]>("downloadUrl_new") ?? [];
        configList = [.. entries.Where(entry => entry is not null && entry.aid != ownId).Select(entry => new NewGameData { config = entry })];
        if (configList.Count > 0)
        {
            appIdArray = [.. configList.Select(entry => entry.config.appid ?? "")];
            firstID = configList[0].config.id;
        }
    }

    public bool IsOpenNewGameList() => configList is { Count: > 0 } && downloadUrl_new_open == "1";

    public bool IsShowRedPoint() => configList?.Any(entry => entry.isInstall && !entry.isGet) == true;

    public void OnDownloadProgress(Action<DownLoadAppProgressInfo>? callback) => onDownload = callback;

    public void RequestNewGameListState()
    {
        if (configList is not { Count: > 0 } list)
        {
            return;
        }

        var request = new RequestNewGameListState { packageNames = string.Join(",", list.Select(entry => entry.config.appid)) };
        Modules.Net.Send<NewGameListReceiveData>(MessageType.NewGameListState, request, result =>
        {
            if (!result.IsSuccess)
            {
                return;
            }

            foreach (NewGameData entry in list)
            {
                // Only a 1 counts as rewarded. A package missing from the reply becomes false,
                // even if it was true before.
                entry.isGet = entry.config.appid is { } appid && result.Data.packages?.GetValueOrDefault(appid) == 1;
            }

            SortGameList();
            Modules.Events.Dispatch(EventDefine.NewGameListUpdate);
        });
    }

    public void CheckIsInstall()
    {
        // A null answer from the platform leaves the old flags; otherwise a package it does not
        // name counts as not installed.
        if (appIdArray is null || configList is null || VL.PlatformBridge.CheckAppInstall(appIdArray) is not { } installed)
        {
            return;
        }

        foreach (NewGameData entry in configList)
        {
            entry.isInstall = entry.config.appid is { } appid && installed.GetValueOrDefault(appid);
        }

        SortGameList();
        Modules.Events.Dispatch(EventDefine.NewGameListUpdate);
    }

    public void SortGameList()
    {
        if (configList is null)
        {
            return;
        }

        // The position is about to change, so the chosen entry is remembered by id and looked up
        // again after the sort.
        string? chosen = ChooseIndex >= 0 && ChooseIndex < configList.Count ? configList[ChooseIndex].config.id : null;
        // Order is a stable sort, so entries that compare as equal keep their places. The result
        // is copied out before Clear, and the same list is refilled because ConfigList's readers
        // and a pending state request may hold on to it.
        NewGameData[] sorted = [.. configList.Order(Comparer<NewGameData>.Create(Comparison))];
        configList.Clear();
        configList.AddRange(sorted);
        if (chosen is not null)
        {
            ChooseIndex = configList.FindIndex(entry => entry.config.id == chosen);
        }
    }

    public int Comparison(NewGameData left, NewGameData right)
    {
        bool leftFirst = left.config.id == firstID;
        if (leftFirst || right.config.id == firstID)
        {
            return leftFirst == (right.config.id == firstID) ? 0 : leftFirst ? -1 : 1;
        }

        // Rewarded comes first, then tried, then installed, then the lower id. A rewarded entry
        // with id 12 precedes a tried one with id 3.
        return First(left.isGet, right.isGet) ?? First(left.isJump, right.isJump) ?? First(left.isInstall, right.isInstall) ?? IdOrder(left, right);

        // Null passes the question to the next flag, which happens only when both are false. When
        // both are true the id decides at once: two rewarded entries with ids 7 and 12 stand as 7,
        // 12, whichever was tried.
        int? First(bool l, bool r) => l == r ? (l ? IdOrder(left, right) : null) : l ? -1 : 1;
    }

    public void DownloadGame(int index, bool isFromTip)
    {
        // ChooseIndex and IsLoading describe a single download, so a second is refused until
        // OnProgress or OnDownloadFail frees the slot.
        if (IsLoading)
        {
            NoticeMgr.Instance.Show("正在下载其他游戏");
            LogUtil.Log(string.Format("Download Game Loading Id == {0}", ChooseIndex));
            return;
        }

        if (Entry(index) is not { } entry)
        {
            LogUtil.LogError("Download NewGame Error");
            return;
        }

        if (entry.isInstall)
        {
            NoticeMgr.Instance.Show("此包已安装好");
            Modules.Events.Dispatch(EventDefine.NewGameListUpdate);
            return;
        }

        VL.PlatformBridge.DownloadApp(new DownLoadAppInfo
        {
            appid = entry.config.appid,
            download_url = entry.config.downloadUrl,
            title = entry.config.name,
            serial = 2,
        });
        ChooseIndex = index;
        IsLoading = true;
        ReportUtil.Report(download_money_Define.EventName, download_money_Define.click_download, 1);
        LogUtil.Log(string.Format("Download NewGame Start ID == {0}", index));
    }

    public void JumpToApp(int index, bool isFromTip)
    {
        if (Entry(index) is not { } entry)
        {
            return;
        }

        // A call on an entry that still has its jump mark only clears the mark and does not open
        // the app.
        if (entry.isJump)
        {
            entry.isJump = false;
            entry.jumpTime = -1;
            ChooseIndex = -1;
            return;
        }

        ReportGoTo(entry);
        entry.isJump = true;
        entry.jumpTime = GameMgr.NowTime;
        // Set before the sort, which then carries it along, as isJump has just changed the entry's
        // rank. After the sort index may point at another entry, so the jump uses entry.
        ChooseIndex = index;
        SortGameList();
        VL.PlatformBridge.JumpOtherApp(entry.config.appid);
    }

    public void RequestReward(int index, bool isFromTip)
    {
        if (Entry(index) is not { } entry)
        {
            LogUtil.LogError("Download NewGame RequestReward Error");
            return;
        }

        if (entry.isGet)
        {
            Modules.Events.Dispatch(EventDefine.NewGameListUpdate);
            NoticeMgr.Instance.Show("奖励已提取");
            return;
        }

        var request = new RequestNewGameListGetRewardData { packageName = entry.config.appid };
        Modules.Net.Send<NewGameListGetRewardReceiveData>(MessageType.NewGameListGetReward, request, result =>
        {
            if (!result.IsSuccess)
            {
                return;
            }

            // Only a positive amount marks the entry and pays. A zero still reports and updates
            // listeners, and the reward can be requested again.
            if (result.Data.currentUMoney > 0)
            {
                entry.isGet = true;
                GameMgr.Instance.AddCoin(new AddRewardData { Money = result.Data.currentUMoney, ShowGetRewardWindow = true });
            }

            ReportUtil.Report(download_money_Define.EventName, download_money_Define.click_reward, entry.config.aid);
            ReportUtil.Report(download_money_Define.EventName, download_money_Define.click_reward_num, result.Data.currentUMoney);
            ReportUtil.Report(download_money_Define.EventName, download_money_Define.click_reward_type, "红包币");
            Modules.Events.Dispatch(EventDefine.NewGameListUpdate);
        });
    }

    public void AlreadyGetGoTo(int index, bool isFromTip)
    {
        if (Entry(index) is not { } entry)
        {
            return;
        }

        if (!entry.isInstall)
        {
            DownloadGame(index, isFromTip);
            return;
        }

        // Opens the app without touching isJump or jumpTime, so this visit does not start a trial.
        VL.PlatformBridge.JumpOtherApp(entry.config.appid);
        ReportGoTo(entry);
    }

    /// <summary>The player came back from another app.</summary>
    public void OnResume()
    {
        if (Entry(ChooseIndex) is { isJump: true } entry)
        {
            // Leaving at 1000000 and returning at 1014999 gives 14999, which is too short;
            // returning at 1015000 passes. A passed trial keeps isJump, and so its rank.
            if (GameMgr.NowTime - entry.jumpTime > TrialMilliseconds)
            {
                Modules.Events.Dispatch(EventDefine.NewGameListUpdate);
            }
            else
            {
                NoticeMgr.Instance.Show("体验时间不足15秒，体验失败");
                entry.isJump = false;
                entry.jumpTime = -1;
                LogUtil.LogWaring("Game Jump CheckTime False");
            }

            SortGameList();
        }

        CheckIsInstall();
    }

    protected override void OnInit()
    {
        Modules.Events.Subscribe(EventDefine.VL_PLATFORM_ONSHOW, OnResume);
        Modules.Events.Subscribe(EventDefine.VL_PLATFORM_DOWNLOADAPP_PROGRESS, OnProgress);
        Modules.Events.Subscribe(EventDefine.VL_PLATFORM_DOWNLOADAPP_FAIL, OnDownloadFail);
    }

    /// <summary>
    /// Numeric, so 9 precedes 10, which text order would turn round. If either id does not parse,
    /// the two count as equal and the stable sort leaves them as they were.
    /// </summary>
    private static int IdOrder(NewGameData left, NewGameData right) =>
        long.TryParse(left.config.id, NumberStyles.Integer, CultureInfo.InvariantCulture, out long l)
        && long.TryParse(right.config.id, NumberStyles.Integer, CultureInfo.InvariantCulture, out long r) ? l.CompareTo(r) : 0;

    private static void ReportGoTo(NewGameData entry)
    {
        ReportUtil.Report(download_money_Define.EventName, download_money_Define.click_goto_type, entry.isGet ? "已领取前往" : "未领取前往");
        ReportUtil.Report(download_money_Define.EventName, download_money_Define.click_goto, entry.config.aid);
    }

    /// <summary>
    /// Null for a missing list or an index out of range, so ChooseIndex can be passed even while it
    /// is -1.
    /// </summary>
    private NewGameData? Entry(int index) => configList is { } list && index >= 0 && index < list.Count ? list[index] : null;

    private void OnProgress(object? args)
    {
        if (args is not DownLoadAppProgressInfo { percent: >= 0 } progress)
        {
            LogUtil.LogError("下载参数为空");
            return;
        }

        if (!IsLoading || ChooseIndex < 0)
        {
            return;
        }

        onDownload?.Invoke(progress);
        // percent is treated as a fraction, with 1 meaning done. The slot is freed after the
        // listener has run, so it can still read ChooseIndex.
        if (progress.percent >= 1)
        {
            onDownload?.Invoke(progress);
            FreeDownloadSlot();
        }
    }

    // Without this a failed download would block every later one for the rest of the run.
    private void OnDownloadFail(object? args)
    {
        // A non-empty package name must match the chosen entry; null, an empty string or an
        // argument of another type is taken as this download's failure.
        if (IsLoading && Entry(ChooseIndex) is { } entry && (args is not string appid || appid.Length == 0 || appid == entry.config.appid))
        {
            LogUtil.LogWaring("Download NewGame Failed");
            FreeDownloadSlot();
            Modules.Events.Dispatch(EventDefine.NewGameListUpdate);
        }
    }

    private void FreeDownloadSlot()
    {
        IsLoading = false;
        ChooseIndex = -1;
    }
}
