/*
 * Shows the gift box's tiers and lets the player watch videos towards them or draw their cash.
 * OnShow asks GiftBoxMediator for the state, and its GiftBoxHomeUpdate event leads to
 * OnHomeUpdate, which sets the row count and has ItemRenderer draw the tiers. Describe turns a
 * tier into a text and a button state, which OnClickItem later reads back from the row to choose
 * between video and draw. Apart from that, a timer rewrites the countdown each second and delayed
 * timers start the effects.
 */
using System.Globalization;
using Engine.UI;
using Game.Rewards;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>The cash gift box: its tiers with their state, the countdown to the next video, the video and the draws.</summary>
public sealed class WinGiftBox : BaseFGUIWindow
{
    private const float CatDelay = 0.133f;
    private const float SparkleDelay = 0.133f;
    private const float GlowDelay = 0.167f;

    /// <summary>
    /// Made in the constructor because its handler is an instance method; OnShow starts it and
    /// OnClose stops it.
    /// </summary>
    private readonly TimerSlot countdown;
    private fui_winCashGiftBoxContent content = null!;

    public WinGiftBox() => countdown = new TimerSlot(ShowCountdown);

    public override string UIName => "winCashGiftBox";

    public override string PackageName => "GiftBox";

    /// <summary>What a rendered tier's button does: <see cref="State"/> 0 video, 1 draw, 2 drawn.</summary>
    public sealed record GiftItemData(int State, int ID);

    /// <summary>A tier's description and button state.</summary>
    public static (string Desc, int State) Describe(GiftBoxItemData item) => item switch
    {
        { unlock: 1, state: 0 } => (string.Format(
            CultureInfo.InvariantCulture, "今日再看[color=#00a8ff]{0}次[/color]视频([color=#ff3333]{1}[/color]/{2})", item.videoTotal - item.video, item.video, item.videoTotal), 0),
        { unlock: 1, state: 1 } => ("可立即提现到微信", 1),
        { unlock: 1 } => ("已提现", 2),
        { unlock: 0 } => ("明日可提现", 0),
        _ => ("请先提现上一档", 0),
    };

    // The countdown runs no longer than the longest wait between videos, so its texts are made once, with the first window.
    private static readonly string[] CountdownTexts =
        [.. Enumerable.Range(0, (int)(GiftBoxMediator.GetShowVideoInterval(int.MaxValue) / 1000) + 1).Select(seconds => Seconds(seconds))];

    /// <summary>The countdown's text: whole seconds left, cut down.</summary>
    public static string CountdownText(long milliseconds) =>
        milliseconds / 1000 is var seconds && seconds >= 0 && seconds < CountdownTexts.Length ? CountdownTexts[seconds] : Seconds(seconds);

    /// <summary>
    /// Builds both the prepared texts and those outside their range, so the two read alike.
    /// </summary>
    private static string Seconds(long seconds) => seconds.ToString(CultureInfo.InvariantCulture) + "秒";

    protected override void OnInitialize()
    {
        // Kept from here on; the event, show and close methods all rely on it being set.
        content = Component<fui_winCashGiftBox>().content;
        content.listItem.RenderRows<fui_giftBoxItem>(ItemRenderer);
    }

    protected override void AddEvent()
    {
        content.btnClose.OnClick.Add(Close);
        content.btnVideoGet.OnClick.Add(OnClickVideo);
        Modules.Events.Subscribe(EventDefine.GiftBoxHomeUpdate, OnHomeUpdate);
    }

    /// <summary>
    /// Must mirror AddEvent entry for entry, or handlers would pile up from one show to the next.
    /// </summary>
    protected override void RemoveEvent()
    {
        content.btnClose.OnClick.Remove(Close);
        content.btnVideoGet.OnClick.Remove(OnClickVideo);
        Modules.Events.Unsubscribe(EventDefine.GiftBoxHomeUpdate, OnHomeUpdate);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ReportUtil.Report(gift_box_Define.EventName, gift_box_Define.open_times, 1);
        GiftBoxMediator.Instance.RequestHomeInfo(false);
        // Ticks once a second, matching the whole seconds that the text shows.
        countdown.Every(1f);
        StartEffects();
        ADManager.CloseExpress();
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveButtonLight(content.btnVideoGet.lightEffect.effectContent);
        // These are the five holders that StartEffects fills; an effect added there must be listed
        // here too.
        foreach (fui_effectContainer effect in new[] { content.catEffect, content.szEffect, content.fx_7ttx200Effect, content.glow2Effect, content.jb3Effect })
        {
            SpineUtil.DestroySpine(effect.effectContent);
        }

        countdown.Stop();
    }

    private static void OnClickVideo() => GiftBoxMediator.Instance.ShowGiftVideo();

    private static void Effect(fui_effectContainer holder, string path) =>
        SpineUtil.CreateSpine(holder.effectContent, AssetBundleDefine.GiftBox, path).PlaySpineOnInitialized("appear").AddSpineOnInitialized("idle", loop: true);

    /// <summary>
    /// The effects start in three steps, at 0.133, 0.133 and 0.167 seconds, each through WhileOpen,
    /// because the player may close the window before a timer fires.
    /// </summary>
    private void StartEffects()
    {
        AddButtonLight(content.btnVideoGet.lightEffect.effectContent);
        TimeManager.Start(CatDelay, () => WhileOpen(() => Effect(content.catEffect, SpineAnimationDefine.FX_CAT)));
        TimeManager.Start(SparkleDelay, () => WhileOpen(() =>
        {
            Effect(content.szEffect, SpineAnimationDefine.FX_SZ);
            Effect(content.fx_7ttx200Effect, SpineAnimationDefine.FX_7TTX200);
        }));
        TimeManager.Start(GlowDelay, () => WhileOpen(() =>
        {
            Effect(content.glow2Effect, SpineAnimationDefine.FX_GLOW2);
            Effect(content.jb3Effect, SpineAnimationDefine.FX_JB3);
        }));
    }

    /// <summary>
    /// Looks at IsOpen when the timer fires, not when it is set, so a closed window gets no new
    /// effect after OnClose has destroyed them.
    /// </summary>
    private void WhileOpen(Action action)
    {
        if (IsOpen)
        {
            action();
        }
    }

    private void ShowCountdown()
    {
        long left = GiftBoxMediator.Instance.GetCountdownTime();
        // Exactly one of the two groups is visible: at 0 or less the wait is over, above 0 the
        // count shows.
        content.g_timeOver.Visible = left <= 0;
        content.g_timeCount.Visible = left > 0;
        if (left > 0)
        {
            // Cut down, not rounded: 59,999 ms reads 59秒, and the last part-second reads 0秒 until
            // the wait is over.
            content.tfCountDown.Text = CountdownText(left);
        }
    }

    private void OnHomeUpdate()
    {
        IReadOnlyList<GiftBoxItemData> ladder = GiftBoxMediator.Instance.GetItemDataList();
        // Setting the count makes the list render its rows through ItemRenderer, which reads the
        // tiers from the mediator by index.
        content.listItem.NumItems = ladder.Count;
        // An empty ladder shows the tip in place of rows.
        content.boxTip.Visible = ladder.Count == 0;
    }

    private void ItemRenderer(int index, fui_giftBoxItem item)
    {
        GiftBoxItemData tier = GiftBoxMediator.Instance.GetItemData(index);
        // Cash is in hundredths of a yuan: 30 reads 0.30元.
        item.tfAward.Text = string.Format(CultureInfo.InvariantCulture, "{0:f2}元", tier.cash / 100.0);
        (string desc, int state) = Describe(tier);
        item.tfDesc.Text = desc;
        // The state doubles as the button's controller page. An unlocked tier with 2 of 5 videos
        // watched gets state 0 and a text saying 3 are left.
        item.btnItem.c1.SelectedIndex = state;
        // A drawn tier, state 2, takes no taps.
        item.btnItem.Touchable = state is 0 or 1;
        // Left on the row for OnClickItem, so a tap acts on the state that was drawn. It must be
        // renewed with every render.
        item.Data = new GiftItemData(state, tier.id);
        // A row is rendered again on each update; without clearing, one tap would run a handler
        // for every earlier render.
        item.btnItem.OnClick.Clear();
        item.btnItem.OnClick.Add(() => OnClickItem(item));
    }

    private static void OnClickItem(UIObject item)
    {
        // State 0 also covers tiers that are not unlocked yet, so a tap on those plays the video
        // too. The draw is asked for by the tier's id, not its row index.
        switch (item.Data)
        {
            case GiftItemData { State: 1, ID: var id }:
                GiftBoxMediator.Instance.CLickToRequestCashReward(id);
                break;
            case GiftItemData { State: 0 }:
                GiftBoxMediator.Instance.ShowGiftVideo();
                break;
        }
    }
}
