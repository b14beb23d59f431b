using System.Globalization;
using Game.Cash;
using Game.UI;
using static Game.Core.ReportDefine;

namespace Game.Rewards;

/// <summary>What the cash gift box remembers between runs.</summary>
public sealed class GiftBoxLocalData
{
    /// <summary>Whether the gift box is offered.</summary>
    public bool IsOpen;
}

/// <summary>
/// The cash gift box: parses and sorts the server's ladder, paces its videos, guards its draws and opens or closes the
/// feature by the player's eCPM.
/// </summary>
public sealed class GiftBoxMediator : Singleton<GiftBoxMediator>
{
    private const long DrawIntervalMilliseconds = 3_600_000;
    private const string NetworkFault = "服务器异常，请检查网络!";

    private readonly List<GiftBoxItemData> itemDataList = [];

    /// <summary>When the last gift-box video closed; 0 before the first of this run.</summary>
    public long lastVideoTime;

    /// <summary>When the last draw paid; 0 before the first of this run.</summary>
    public long lastDrawTime;

    private bool highPriceActive;

    private GiftBoxLocalData LocalData => field ??= Modules.Data.LoadRecord<GiftBoxLocalData>(LocalDataKey.GiftBoxLocalData);

    private static GiftBoxHomeInfoReceiveData? Home => Modules.Data.GetObserverData<GiftBoxHomeInfoReceiveData>(MessageType.GiftBoxHomeInfo);

    /// <summary>The ladder's order: ready tiers, collecting ones, those waiting for the previous tier, later days, drawn ones.</summary>
    public static int RankOf(GiftBoxItemData item) => item switch
    {
        { unlock: 1, state: 1 } => 0,
        { unlock: 1, state: 0 } => 1,
        { unlock: 2 } => 2,
        { unlock: not 1 } => 3,
        _ => 4,
    };

    /// <summary>The pause between two gift-box videos, which grows with the day's videos.</summary>
    public static long GetShowVideoInterval(int dailyVideos) => dailyVideos switch
    {
        < 6 => 3000,
        <= 10 => 5000,
        <= 20 => 8000,
        <= 30 => 10000,
        _ => 15000,
    };

    /// <summary>Whether the main screen offers the gift box.</summary>
    public bool IsOpenActivity() => LocalData.IsOpen;

    /// <summary>The sorted ladder.</summary>
    public IReadOnlyList<GiftBoxItemData> GetItemDataList() => itemDataList;

    /// <summary>One tier of the sorted ladder.</summary>
    public GiftBoxItemData GetItemData(int index) => itemDataList[index];

    /// <summary>Fetches the ladder and raises <see cref="EventDefine.GiftBoxHomeUpdate"/> on success; after a video it shows how far the tier has come.</summary>
    public void RequestHomeInfo(bool isVideo) => Modules.Net.Send<GiftBoxHomeInfoReceiveData>(MessageType.GiftBoxHomeInfo, null, result =>
    {
        if (!result.IsSuccess)
        {
            return;
        }

        Modules.Events.Dispatch(EventDefine.GiftBoxHomeUpdate, isVideo);
        if (isVideo && itemDataList.FirstOrDefault(IsUnderWay) is { } tier)
        {
            Modules.UI.Show<WinGiftBoxTip>(tier);
        }
    });

    /// <summary>Milliseconds until the next gift-box video may play.</summary>
    public long GetCountdownTime() =>
        lastVideoTime <= 0 ? 0 : Math.Max(0, lastVideoTime + GetShowVideoInterval(GameMgr.Instance.Data.DailyVideoCount) - GameMgr.NowTime);

    /// <summary>Plays a gift-box video, if the day has any left.</summary>
    public void ShowGiftVideo()
    {
        if (Home is not { leftVideoCount: > 0 })
        {
            NoticeMgr.Instance.Show("今日现金礼盒，视频次数已达上限，请明日再来");
            return;
        }

        RequestVideo();
    }

    /// <summary>Plays a video once the pause since the last has passed.</summary>
    public void RequestVideo()
    {
        long countdown = GetCountdownTime();
        if (countdown > 0)
        {
            Modules.UI.Show<WinTip>(new WinTipData { tips = string.Format(CultureInfo.InvariantCulture, "视频还有{0}秒准备就绪", (countdown + 999) / 1000) });
            return;
        }

        ADManager.ShowVideo(new ShowVideoContext
        {
            GroupID = ADGroupID.CashGiftBoxVideo,
            VideoStartMessageType = MessageType.GiftBoxStartVideo,
            IsCustomRequestServer = true,
            OnCustomRequestServer = OnEndVideoRequest,
            ReportEventName = gift_box_Define.EventName,
            ReportEventProperty = gift_box_Define.ad_isok,
        });
        ReportUtil.Report(gift_box_Define.EventName, gift_box_Define.cash_suc_video_times, 1);
    }

    /// <summary>Draws a tier, if the day has draws left.</summary>
    public void CLickToRequestCashReward(int id)
    {
        if (Home is not { } home || home.leftDrawCount <= 0)
        {
            NoticeMgr.Instance.Show(Home is null ? NetworkFault : "每日可在现金礼盒中，可提现3次，今日已达提现次数上限");
            return;
        }

        RequestCashReward(id);
    }

    /// <summary>Draws a tier at most once an hour, binding the messaging wallet first when needed.</summary>
    public void RequestCashReward(int id)
    {
        if (CashMediator.Instance.CheckCashCondition(true))
        {
            return;
        }

        long sinceDraw = GameMgr.NowTime - lastDrawTime;
        if (sinceDraw < DrawIntervalMilliseconds)
        {
            string wait = TimeUtil.GetTimeHHMMSS0(DrawIntervalMilliseconds - sinceDraw);
            Modules.UI.Show<WinTip>(new WinTipData { tips = wait + "后可再次提现（提现人数多，服务器压力大，汪谅解）" });
            return;
        }

        CashMediator.Instance.DrawCashFilterBindWX(() =>
            Modules.Net.Send<GiftBoxDrawReceiveData>(MessageType.GiftBoxDraw, new RequestGiftBoxDrawData { cash = id }, result => OnDrawn(id, result)));
    }

    /// <summary>Opens or closes the box by the recent eCPM; where the thresholds overlap, closing wins.</summary>
    public void CheckOpenActivity()
    {
        if (!highPriceActive || GameMgr.Instance.LoginReply is not { } login)
        {
            LocalData.IsOpen = false;
            return;
        }

        double ecpm = GameMgr.Instance.RemoteData.userNearestEcpm20;
        if (ecpm >= login.openGiftEcpmMin)
        {
            SetOpen(true);
        }

        if (ecpm < login.closeGiftEcpmMin)
        {
            SetOpen(false);
            Modules.UI.Close<WinGiftBox>();
        }
    }

    /// <inheritdoc/>
    protected override void OnInit()
    {
        highPriceActive = RemoteConfig.Int("add_high_price_active") == 1;
        Modules.Data.SetPreProcessing<GiftBoxHomeInfoReceiveData>(MessageType.GiftBoxHomeInfo, OnPreGiftBoxHomeInfoData);
        Modules.Data.Subscribe<GiftBoxEndVideoReceiveData>(MessageType.GiftBoxEndVideo, EndVideoCallback);
        Modules.Data.Subscribe<EndVideoNetReceiveData>(MessageType.EndVideo, _ => CheckOpenActivity());
    }

    private static bool IsUnderWay(GiftBoxItemData item) =>
        item.unlock == 1 && (item.state <= 0 || (item.state == 1 && item.video == item.videoTotal));

    private void OnEndVideoRequest()
    {
        lastVideoTime = GameMgr.NowTime;
        Modules.Net.Send<GiftBoxEndVideoReceiveData>(MessageType.GiftBoxEndVideo);
    }

    private void EndVideoCallback(GiftBoxEndVideoReceiveData data)
    {
        if (data.error != 0)
        {
            return;
        }

        GameMgr.Instance.RemoteData.UserTotalEcpm = data.userTotalEcpm;
        GameMgr.Instance.RemoteData.userNearestEcpm20 = data.userNearestEcpm20;
        CheckOpenActivity();
        RequestHomeInfo(true);
    }

    private void OnPreGiftBoxHomeInfoData(GiftBoxHomeInfoReceiveData data)
    {
        if (data.error != 0 || data.list is null)
        {
            return;
        }

        itemDataList.Clear();
        foreach (string json in data.list.Values)
        {
            if (WireJson.Read<GiftBoxItemData>(json) is { } item)
            {
                itemDataList.Add(item);
            }
            else
            {
                LogUtil.LogWaring("GiftBoxMediator::OnPreGiftBoxHomeInfoData-> unreadable tier " + json);
            }
        }

        itemDataList.Sort((a, b) => (RankOf(a), a.day, a.cash).CompareTo((RankOf(b), b.day, b.cash)));
    }

    private void OnDrawn(int id, NetResult<GiftBoxDrawReceiveData> result)
    {
        if (result.Status != NetStatus.Ok || result.Data is null)
        {
            // A reply lost in transport says nothing of the day's limit.
            NoticeMgr.Instance.Show(NetworkFault);
            return;
        }

        if (!result.IsSuccess)
        {
            CashMediator.Instance.RedRewardLimitDangerHandle(null);
            return;
        }

        GiftBoxDrawReceiveData draw = result.Data;
        GameMgr.Instance.RemoteData.DrawSum = draw.drawSum;
        CashMediator.Instance.ShowCashOutSuccess(draw.money, CashRecordType.GiftBox, false);
        lastDrawTime = GameMgr.NowTime;
        RequestHomeInfo(false);
        ReportUtil.Report(gift_box_Define.EventName, gift_box_Define.cash_suc_money, (draw.money / 100.0).ToString(CultureInfo.InvariantCulture));
        ReportUtil.Report(gift_box_Define.EventName, gift_box_Define.cash_suc_target_id, id);
        if (itemDataList.FirstOrDefault(item => item.id == id) is { } tier)
        {
            ReportUtil.Report(gift_box_Define.EventName, gift_box_Define.cash_suc_day, tier.day);
            ReportUtil.Report(gift_box_Define.EventName, gift_box_Define.cash_suc_video_target, tier.video);
        }
    }

    private void SetOpen(bool isOpen)
    {
        LocalData.IsOpen = isOpen;
        Modules.Events.Dispatch(EventDefine.GiftBoxIconVisibleUpdate, isOpen);
    }
}
