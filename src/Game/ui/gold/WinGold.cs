using System.Globalization;
using Engine.Tweening;
using Engine.UI;
using Game.Cash;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>The gold-ingot balance, its withdrawal tiers, the selected tier's progress and the draw button.</summary>
public sealed class WinGold : BaseFGUIWindow
{
    private const float CloseHintDelay = 2.5f;
    private const float CountUpDelay = 0.5f;
    private const float CountUpSeconds = 1;
    private const float DrawGuardSeconds = 1;

    private static readonly GoldHomeNetReceiveData NoProgress = new();

    private fui_winGoldContent content = null!;
    private int chooseIndex;
    private int fingerTimerId = -1;
    private CountUpTexts? goldTexts;
    private CountUpTexts? barTexts;

    // The rows' texts, which only the tiers' table decides: written once for the table, while the window is built.
    private GoldBeanConfig[] tiersWritten = [];
    private (string Money, string Day)[] tierTexts = [];

    // Made once: a show of the built window makes none of its handlers anew.
    private readonly Action showCloseHint;
    private readonly Action<float> countUp;
    private readonly Action countedUp;
    private readonly Func<float> progressNow;
    private readonly Action<float> setProgress;

    public WinGold()
    {
        showCloseHint = ShowCloseHint;
        countUp = value => ShowCountedUp((int)value);
        countedUp = () =>
        {
            content.btnDrawGold.Touchable = true;
            content.list.Touchable = true;
        };
        progressNow = () => (float)content.progress.Value;
        setProgress = value => content.progress.Value = value;
    }

    public override string UIName => "winGold";

    public override string PackageName => "Gold";

    private static GoldMediator Gold => GoldMediator.Instance;

    // Before the first home reply nothing is known of the player's progress: every condition reads as unmet.
    private static GoldHomeNetReceiveData Page => Gold.ServerData ?? NoProgress;

    private static int TownLevel => GameMgr.Instance.RemoteData.farmUpgradeLevel;

    protected override void OnInitialize()
    {
        content = Component<fui_winGold>().content;
        content.list.ItemRenderer = RenderTier;

        // Its rows built now wait in the list's pool, so that showing the window takes them rather than builds them.
        content.list.NumItems = Gold.Config.Length;
        content.list.NumItems = 0;
        content.progress.Max = 1;
        content.btnDrawGold.breath.Play(-1);

        // A closed window's controls are hidden and never tapped: they keep their handlers from the build on.
        content.btn_close.OnClick.Add(Close);
        content.btnDrawGold.OnClick.Add(OnDrawMoney);
        content.list.OnClickItem.Add(OnClickTier);
    }

    protected override void AddEvent()
    {
        Modules.Events.Subscribe(EventDefine.GoldChanged, UpdateGold);
        Modules.Data.Subscribe<GoldHomeNetReceiveData>(MessageType.GoldHomePage, OnHomePage);
    }

    protected override void RemoveEvent()
    {
        Modules.Events.Unsubscribe(EventDefine.GoldChanged, UpdateGold);
        Modules.Data.Unsubscribe<GoldHomeNetReceiveData>(MessageType.GoldHomePage, OnHomePage);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ReportUtil.Report(unity_gold_Define.EventName, unity_gold_Define.openTimes, 1);
        ReportUtil.Report(unity_gold_Define.EventName, unity_gold_Define.openValue, (Gold.Gold / 10000.0).ToString("f2", CultureInfo.InvariantCulture));
        RenderTiers();
        content.btnDrawGold.Touchable = true;
        content.list.Touchable = true;
        chooseIndex = Page.isDraw != 0 ? 1 : 0;
        UpdateGold();
        content.fingerToClose.Visible = false;
        bool countingUp = false;
        if (Data is ShowWinGoldData data)
        {
            if (data.isAni)
            {
                countingUp = true;
                SpecialGoldAni(data.isFirst ? Gold.FirstGoldReward : Gold.DrawGoldReward);
            }

            if (data.isFirst)
            {
                fingerTimerId = TimeManager.Start(CloseHintDelay, showCloseHint);
            }
        }

        if (!countingUp)
        {
            Gold.RequestHome();
        }

        ADManager.CloseBanner();
        ADManager.ShowBanner(null, true);
    }

    protected override void OnClose()
    {
        base.OnClose();
        ADManager.CloseBanner();
        if (Data is ShowWinGoldData { closeCallBack: { } closeCallBack })
        {
            closeCallBack();
        }

        if (fingerTimerId >= 0)
        {
            TimeManager.Stop(fingerTimerId);
            fingerTimerId = -1;
        }
    }

    private void ShowCloseHint()
    {
        content.fingerToClose.Visible = true;
        fingerTimerId = -1;
    }

    private static string Fixed(double ingots) => (ingots / 10000.0).ToString("f2", CultureInfo.InvariantCulture);

    private void OnHomePage(GoldHomeNetReceiveData page)
    {
        if (page is { error: 0 })
        {
            RenderTiers();
            UpdateGold();
        }
    }

    // Every row is drawn anew, also when the count is unchanged, so a withdrawn tier greys at once.
    private void RenderTiers()
    {
        content.list.NumItems = 0;
        content.list.NumItems = Gold.Config.Length;
    }

    private void UpdateGold()
    {
        content.t_gold.Text = Fixed(Gold.Gold);
        UpdateChoose();
    }

    private void UpdateChoose()
    {
        GoldBeanConfig[] tiers = Gold.Config;
        if (chooseIndex < 0 || chooseIndex >= tiers.Length)
        {
            return;
        }

        for (int i = 0; i < content.list.NumChildren; i++)
        {
            if (content.list.GetChildAt(i) is fui_winGoldItem item && item.Data is int index)
            {
                item.chooseState.SelectedIndex = index == chooseIndex ? 1 : 0;
            }
        }

        GoldBeanConfig tier = tiers[chooseIndex];
        content.t_desc.Text = GoldTierText.Describe(tier, Gold.Gold, TownLevel, Page, out bool drawn);
        content.hasDraw.SelectedIndex = drawn ? 1 : 0;
        content.progress.Value = GoldTierText.Progress(Gold.Gold, tier.cash);
        content.progress.t_text.Text = GoldTierText.BarText(Gold.Gold, tier.cash);
    }

    private void RenderTier(int index, UIObject obj)
    {
        var item = (fui_winGoldItem)obj;
        GoldBeanConfig tier = Gold.Config[index];
        (item.t_money.Text, item.t_day.Text) = TierTexts(Gold.Config)[index];
        item.Data = index;
        if (tier.id == 1)
        {
            item.Grayed = Page.isDraw == 1;
        }

        item.showDayState.SelectedIndex = Page.loginCount < tier.day ? 1 : 0;
        item.chooseState.SelectedIndex = index == chooseIndex ? 1 : 0;
    }

    private (string Money, string Day)[] TierTexts(GoldBeanConfig[] tiers)
    {
        if (!ReferenceEquals(tiers, tiersWritten))
        {
            tierTexts = Array.ConvertAll(tiers, static tier => (GoldTierText.Yuan(tier.cash) + "元", tier.day == 2 ? "次日登录" : $"登录{tier.day}天"));
            tiersWritten = tiers;
        }

        return tierTexts;
    }

    private void OnClickTier(EventContext context)
    {
        if (context.Data is UIObject { Data: int index })
        {
            chooseIndex = index;
            UpdateChoose();
        }
    }

    private void OnDrawMoney()
    {
        content.btnDrawGold.Touchable = false;
        TimeManager.Start(DrawGuardSeconds, () => content.btnDrawGold.Touchable = true);
        GoldBeanConfig[] tiers = Gold.Config;
        if (chooseIndex < 0 || chooseIndex >= tiers.Length)
        {
            return;
        }

        GoldBeanConfig tier = tiers[chooseIndex];
        if (GoldTierText.DrawRefusal(tier, Gold.Gold, TownLevel, Page) is { } refusal)
        {
            Modules.UI.Show<WinTip>(new WinTipData { tips = refusal });
            return;
        }

        Gold.RequestDrawCash(tier.id);
    }

    private void SpecialGoldAni(int changeValue)
    {
        int gold = Gold.Gold;
        int start = changeValue < gold ? gold - changeValue : 0;
        int end = gold > 0 ? gold : start;
        GoldBeanConfig[] tiers = Gold.Config;
        int max = tiers.Length == 0 ? 0 : tiers[chooseIndex >= 0 && chooseIndex < tiers.Length ? chooseIndex : 0].cash;
        content.btnDrawGold.Touchable = false;
        content.list.Touchable = false;
        content.progress.Value = 0;
        ShowCount(start, max);
        (goldTexts ??= new CountUpTexts(static value => Fixed(value))).Prepare(start, end);
        barTexts = new CountUpTexts(value => GoldTierText.BarText(value, max));
        barTexts.Prepare(start, end);
        Tween.Between(start, end, CountUpSeconds, countUp)
            .SetEase(Ease.Linear)
            .SetDelay(CountUpDelay)
            .SetTarget(this)
            .OnComplete(countedUp);
        float target = (float)GoldTierText.Progress(end, max);
        Tween.To(progressNow, setProgress, target, CountUpSeconds)
            .SetDelay(CountUpDelay)
            .SetTarget(this);
    }

    private void ShowCountedUp(int value)
    {
        content.t_gold.Text = goldTexts!.For(value);
        content.progress.t_text.Text = barTexts!.For(value);
    }

    private void ShowCount(int value, int max)
    {
        content.t_gold.Text = Fixed(value);
        content.progress.t_text.Text = GoldTierText.BarText(value, max);
    }
}
