/*
 * Shows the ingot balance and the withdrawal tiers, and asks for a draw once the selected tier's
 * conditions are met. OnInitialize binds handlers and prepares texts; a GoldChanged event prepares
 * them again through PrepareCounts, even while the window is closed. OnShow selects a tier, draws
 * everything and may start SpecialGoldAni, which counts the balance up; a home reply redraws the
 * tiers and balance. chooseIndex ties these together: the highlight, description, bar and draw
 * request all follow it, so it must be set before they are drawn.
 */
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
    private const string SpentStamp = "spent";

    /// <summary>
    /// Stands in for the page until ServerData exists, so Page is not null.
    /// </summary>
    private static readonly GoldHomeNetReceiveData NoProgress = new();

    private fui_winGoldContent content = null!;
    /// <summary>
    /// A position in Gold.Config, not a tier's id; it is checked against the table's length before
    /// use.
    /// </summary>
    private int chooseIndex;

    // The count-ups of both kinds, the new player's first ingots and a draw's bonus, prepared whenever the balance changes,
    // so that a show counts with texts written ahead; the draw's ends on the balance, whose texts the window shows.
    private readonly (CountUpTexts Gold, CountUpTexts Bar) firstCount = (new(GoldText), new(BarText));
    private readonly (CountUpTexts Gold, CountUpTexts Bar) drawCount = (new(GoldText), new(BarText));
    private readonly TierDescription description = new();
    /// <summary>
    /// One instance serves both Subscribe and Unsubscribe, so the removal names the very delegate
    /// that was added.
    /// </summary>
    private readonly EventDelegate goldChanged;
    private readonly Action<GoldHomeNetReceiveData> onHomePage;
    /// <summary>
    /// The pair the running count-up reads; SpecialGoldAni points it at the first or the draw pair
    /// before its tween starts.
    /// </summary>
    private (CountUpTexts Gold, CountUpTexts Bar) counting;

    // The rows' texts, which only the tiers' table decides: written once for the table, while the window is built.
    private GoldBeanConfig[] tiersWritten = [];
    /// <summary>
    /// Parallel to tiersWritten, by index; both are replaced together in TierTexts.
    /// </summary>
    private (string Money, string Day)[] tierTexts = [];

    // Made once: a show of the built window makes none of its handlers anew.
    private readonly TimerSlot closeHint;
    /// <summary>
    /// The tween passes fractions, and the cast drops them: 349.8 shows the text for 349.
    /// </summary>
    private readonly Action<float> countUp;
    /// <summary>
    /// Undoes the lock that SpecialGoldAni puts on the draw button and the list.
    /// </summary>
    private readonly Action countedUp;

    public WinGold()
    {
        counting = drawCount;
        goldChanged = OnGoldChanged;
        onHomePage = OnHomePage;
        closeHint = new TimerSlot(ShowCloseHint);
        countUp = value => ShowCountedUp((int)value);
        countedUp = () =>
        {
            content.btnDrawGold.Touchable = true;
            content.list.Touchable = true;
        };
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
        content.list.RenderRows<fui_winGoldItem>(RenderTier);
        content.list.WarmRows(Gold.Config.Length);
        // Matches GoldTierText.Progress, which returns 0 to 1.
        content.progress.Max = 1;
        content.btnDrawGold.breath.Play(-1);

        // A closed window's controls are hidden and never tapped: they keep their handlers from the build on.
        content.btn_close.OnClick.Add(Close);
        content.btnDrawGold.OnClick.Add(OnDrawMoney);
        content.list.OnClickItem.Add(OnClickTier);
        // Heard from the build on, shown or not: a subscription at each show would make the event's list anew.
        Modules.Events.Subscribe(EventDefine.GoldChanged, goldChanged);
        ReportUtil.Prepare(unity_gold_Define.openTimes, 1);
        // Prepares for the present balance, since the event just subscribed to reports later
        // changes only.
        PrepareCounts();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        // Counterpart of the subscription in OnInitialize, hence here and not in OnClose.
        Modules.Events.Unsubscribe(EventDefine.GoldChanged, goldChanged);
    }

    protected override void AddEvent()
    {
        // Unlike the balance event, page replies are heard only between AddEvent and RemoveEvent.
        Modules.Data.Subscribe(MessageType.GoldHomePage, onHomePage);
    }

    protected override void RemoveEvent()
    {
        Modules.Data.Unsubscribe(MessageType.GoldHomePage, onHomePage);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ReportUtil.Report(unity_gold_Define.EventName, unity_gold_Define.openTimes, 1);
        ReportUtil.Report(unity_gold_Define.EventName, unity_gold_Define.openValue, drawCount.Gold.Exactly(Gold.Gold));
        RenderTiers();
        // Lifts a lock left by a count-up that was cut short by closing.
        content.btnDrawGold.Touchable = true;
        content.list.Touchable = true;
        // Once the first tier is withdrawn, the second is selected. RenderTiers ran with the old
        // index, so UpdateGold below must follow to correct the highlight.
        chooseIndex = Page.isDraw != 0 ? 1 : 0;
        UpdateGold();
        content.fingerToClose.Visible = false;
        bool countingUp = false;
        if (Data is ShowWinGoldData data)
        {
            if (data.isAni)
            {
                countingUp = true;
                // Runs after UpdateGold, because it overwrites the final balance and bar with the
                // count's starting values.
                SpecialGoldAni(data.isFirst ? Gold.FirstGoldReward : Gold.DrawGoldReward, data.isFirst ? firstCount : drawCount);
            }

            if (data.isFirst)
            {
                closeHint.After(CloseHintDelay);
            }
        }

        // A reply during the count-up would call UpdateGold and put the final balance over the
        // running figures, so the request is left out then.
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
        // Runs however the window is closed, and not at all when the opener gave no callback.
        if (Data is ShowWinGoldData { closeCallBack: { } closeCallBack })
        {
            closeCallBack();
        }

        // Keeps a pending hint from showing after the window has closed.
        closeHint.Stop();
    }

    private void ShowCloseHint() => content.fingerToClose.Visible = true;

    private static string Fixed(double ingots) => AmountText.GoldFixed(ingots);

    private static string GoldText(int ingots, int unused) => Fixed(ingots);

    private static string BarText(int ingots, int price) => GoldTierText.BarText(ingots, price);

    // The tier a show selects first, and so the price its bar counts towards.
    private static int FirstPrice(GoldBeanConfig[] tiers, int choose) =>
        tiers.Length == 0 ? 0 : tiers[choose >= 0 && choose < tiers.Length ? choose : 0].cash;

    /// <summary>
    /// The span a count-up covers, ending on the balance. With 500 ingots and a bonus of 200 it is
    /// 300 to 500; a bonus of 500 or more starts at 0, so the count does not begin below zero.
    /// </summary>
    private static (int Start, int End) CountOf(int gold, int changeValue)
    {
        int start = changeValue < gold ? gold - changeValue : 0;
        return (start, gold > 0 ? gold : start);
    }

    private void OnGoldChanged()
    {
        PrepareCounts();
        // Texts are prepared even when closed, so the next show finds them; the controls are left
        // for OnShow to fill.
        if (IsOpen)
        {
            UpdateGold();
        }
    }

    private void PrepareCounts()
    {
        int gold = Gold.Gold;
        GoldBeanConfig[] tiers = Gold.Config;
        // The same choice as in OnShow; if the two differed, the prepared description and bar
        // texts would be for the wrong tier.
        int choose = Page.isDraw != 0 ? 1 : 0;
        // A table too short for the choice has no tier to describe; FirstPrice then falls back to
        // the first price, or 0 for an empty table.
        if (choose < tiers.Length)
        {
            description.Prepare(tiers[choose], gold, TownLevel, Page);
        }

        int price = FirstPrice(tiers, choose);
        ReportUtil.Prepare(unity_gold_Define.openValue, Fixed(gold));
        Prepare(firstCount, CountOf(gold, Gold.FirstGoldReward), price);
        Prepare(drawCount, CountOf(gold, Gold.DrawGoldReward), price);
    }

    /// <summary>
    /// Both texts cover the same span, so one tween value finds its balance and its bar text; the
    /// price goes to the bar alone.
    /// </summary>
    private static void Prepare((CountUpTexts Gold, CountUpTexts Bar) count, (int Start, int End) span, int price)
    {
        count.Gold.Prepare(span.Start, span.End);
        count.Bar.Prepare(span.Start, span.End, price);
    }

    private void OnHomePage(GoldHomeNetReceiveData page)
    {
        // A failed reply keeps what is on screen.
        if (page is { error: 0 })
        {
            RenderTiers();
            UpdateGold();
        }
    }

    // Every row is drawn anew, also when the count is unchanged, so a withdrawn tier greys at once.
    private void RenderTiers() => content.list.NumItems = Gold.Config.Length;

    private void UpdateGold()
    {
        // The draw pair serves here whatever the count-up, because its span ends on the balance.
        content.t_gold.Text = drawCount.Gold.Exactly(Gold.Gold);
        UpdateChoose();
    }

    private void UpdateChoose()
    {
        GoldBeanConfig[] tiers = Gold.Config;
        // Covers an empty table, and a choice of 1 where there is a single tier.
        if (chooseIndex < 0 || chooseIndex >= tiers.Length)
        {
            return;
        }

        // Moves the highlight on the existing rows without rendering them again.
        for (int i = 0; i < content.list.NumChildren; i++)
        {
            if (content.list.GetChildAt(i) is fui_winGoldItem item)
            {
                item.chooseState.SelectedIndex = i == chooseIndex ? 1 : 0;
            }
        }

        GoldBeanConfig tier = tiers[chooseIndex];
        // Uses the prepared text if balance, town level and page counts still match, and otherwise
        // writes it on the spot.
        content.t_desc.Text = description.Describe(tier, Gold.Gold, TownLevel, Page, out bool drawn);
        content.hasDraw.SelectedIndex = drawn ? 1 : 0;
        // 300 ingots towards a price of 1000 gives 0.3; a balance above the price stays at 1.
        content.progress.Value = GoldTierText.Progress(Gold.Gold, tier.cash);
        content.progress.t_text.Text = drawCount.Bar.Exactly(Gold.Gold, tier.cash);
    }

    private void RenderTier(int index, fui_winGoldItem item)
    {
        GoldBeanConfig tier = Gold.Config[index];
        (item.t_money.Text, item.t_day.Text) = TierTexts(Gold.Config)[index];
        // The page's isDraw concerns the tier with id 1 alone, so no other row is greyed by it.
        if (tier.id == 1)
        {
            item.Grayed = Page.isDraw == 1;
        }

        // Greyed alone, a withdrawn tier reads as one that cannot be chosen yet.
        item.GetChild(SpentStamp)!.Visible = tier.id == 1 && Page.isDraw == 1;

        // Page 1 marks a tier whose login days are not reached yet.
        item.showDayState.SelectedIndex = Page.loginCount < tier.day ? 1 : 0;
        item.chooseState.SelectedIndex = index == chooseIndex ? 1 : 0;
    }

    private (string Money, string Day)[] TierTexts(GoldBeanConfig[] tiers)
    {
        // Compared by reference: a new table array rewrites the texts, but a change made inside
        // the same array would go unnoticed.
        if (!ReferenceEquals(tiers, tiersWritten))
        {
            tierTexts = Array.ConvertAll(tiers, static tier => (GoldTierText.Yuan(tier.cash) + "元", tier.day == 2 ? "次日登录" : $"登录{tier.day}天"));
            tiersWritten = tiers;
        }

        return tierTexts;
    }

    private void OnClickTier(EventContext context)
    {
        // An index of -1, for an object that is not a row, leaves the selection alone.
        if (context.Data is UIObject row && content.list.GetItemIndex(row) is >= 0 and int index)
        {
            chooseIndex = index;
            UpdateChoose();
        }
    }

    private void OnDrawMoney()
    {
        content.btnDrawGold.Touchable = false;
        // Started before any check, so the button comes back after a second on every path, refused
        // or not.
        TimeManager.Start(DrawGuardSeconds, () => content.btnDrawGold.Touchable = true);
        GoldBeanConfig[] tiers = Gold.Config;
        if (chooseIndex < 0 || chooseIndex >= tiers.Length)
        {
            return;
        }

        GoldBeanConfig tier = tiers[chooseIndex];
        // The first unmet condition is told locally, and the server is asked only when there is
        // none.
        if (GoldTierText.DrawRefusal(tier, Gold.Gold, TownLevel, Page) is { } refusal)
        {
            Modules.UI.Show<WinTip>(new WinTipData { tips = refusal });
            return;
        }

        // Sends the tier's id, since chooseIndex is merely its place in the table.
        Gold.RequestDrawCash(tier.id);
    }

    /// <summary>
    /// Counts the balance and the bar up together. With 500 ingots, a bonus of 200 and a price of
    /// 1000, the texts run from 300 to 500 while the bar fills from 0 to 0.5.
    /// </summary>
    private void SpecialGoldAni(int changeValue, (CountUpTexts Gold, CountUpTexts Bar) count)
    {
        (int start, int end) = CountOf(Gold.Gold, changeValue);
        // Relies on OnShow having set chooseIndex already.
        int max = FirstPrice(Gold.Config, chooseIndex);
        // Locked until countedUp runs, so a tier chosen midway cannot mix its price into the
        // running bar text.
        content.btnDrawGold.Touchable = false;
        content.list.Touchable = false;
        content.progress.Value = 0;

        // Prepared ahead when the balance changed; a count not seen then is written now.
        counting = count;
        Prepare(count, (start, end), max);
        // Shows the starting figure at once, since the tween waits half a second before its first
        // step.
        content.t_gold.Text = count.Gold.Exactly(start);
        content.progress.t_text.Text = count.Bar.Exactly(start, max);
        Tween.Between(start, end, CountUpSeconds, countUp)
            .SetEase(Ease.Linear)
            .SetDelay(CountUpDelay)
            .SetTarget(this)
            .OnComplete(countedUp);
        float target = (float)GoldTierText.Progress(end, max);
        // Uses the same delay and length as the tween above, so that figures and bar start and
        // stop together.
        content.progress.TweenValue(target, CountUpSeconds)
            .SetDelay(CountUpDelay)
            .SetTarget(this);
    }

    private void ShowCountedUp(int value)
    {
        // Looks the texts up in the pair chosen for this count, whose span was prepared before the
        // tween began.
        content.t_gold.Text = counting.Gold.For(value);
        content.progress.t_text.Text = counting.Bar.For(value);
    }
}
