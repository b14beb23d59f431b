/*
 * Keeps the tavern's pots and its sorted menu in step with the server data. OnShow only sends
 * requests; the drawing is done by the reply handlers, where tavern info redraws pots and menu and
 * depot info redraws the menu alone. PotStateChanged refreshes the pots, and the menu too if its
 * inputs have been replaced. RefreshMenu sorts SortFoodConfigList by score, and the row renderer
 * reads the result through Menu by index.
 */
using Engine.UI;
using Game.Farm;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>The tavern: four pots at the top, and below them every dish, those the current order needs and those that can be cooked first.</summary>
public sealed partial class WinTavern : BaseFGUIWindow
{
    /// <summary>
    /// Base scores to which the dish id is added; lower comes first. The short and locked bases are
    /// 100,000 apart, so ids must stay below that for the groups not to mix. The bonus exceeds the
    /// whole spread of 299,999 between cookable and locked, so even a locked dish the order needs
    /// goes ahead: id 5 scores 100,300,003 - 9,999,999 = 90,300,004, below any cookable dish's
    /// 99,999,999 plus id.
    /// </summary>
    private const int CookableScore = 99_999_999;
    private const int ShortScore = 100_199_998;
    private const int LockedScore = 100_299_998;
    private const int NeededBonus = 9_999_999;

    private fui_winTavernContent view = null!;
    private fui_PotComp[] PotComps = [];
    private List<FoodConfig>? SortFoodConfigList;
    /// <summary>
    /// The inputs of the last drawn menu; RefreshMenu sets it and OnPotDataUpdate compares against
    /// it.
    /// </summary>
    private MenuInputs menuShownFor;

    public override string UIName => "winTavern";

    public override string PackageName => "Tavern";

    /// <summary>The menu in the order shown.</summary>
    internal IReadOnlyList<FoodConfig> Menu => SortFoodConfigList ?? [];

    private static TavernMediator Tavern => TavernMediator.Instance;

    /// <summary>Where a dish goes in the menu: what the order needs first, then cookable, short and locked, each by id.</summary>
    public static int GetConfigSortScore(FoodConfig config, IReadOnlyCollection<int> list)
    {
        int score = config.id + (!Tavern.CheckFoodIsUnlockById(config.id) ? LockedScore
            : Tavern.CheckFoodIsEnoughMaterialById(config.id) ? CookableScore
            : ShortScore);
        return list.Contains(config.id) ? score - NeededBonus : score;
    }

    protected override void OnInitialize()
    {
        view = Component<fui_winTavern>().content;
        view.list.SetVirtual();
        view.list.ItemRenderer = ItemRender;
        PotComps = new fui_PotComp[TavernMediator.PotMaxCount];
        for (int i = 0; i < TavernMediator.PotMaxCount; i++)
        {
            // A copy for the closure: a for loop has one shared variable, so without it a click on
            // any pot would pass PotMaxCount.
            int index = i;
            // The view must hold children named potComp0 up to PotMaxCount - 1, in the order of
            // the server's pots.
            var pot = (fui_PotComp)view.GetChild($"potComp{i}")!;
            PotComps[i] = pot;
            pot.OnClick.Add(() => PotClick(index, pot));
            SpineUtil.CreateSpine(pot.effectSpeedUp.effectContent, AssetBundleDefine.Tavern, SpineAnimationDefine.FX_BUTTON_JIASU).PlaySpineOnInitialized("idle", loop: true);
        }
    }

    protected override void AddEvent()
    {
        WhileShown.Click(view.ButtonClose, OnClickClose);
        WhileShown.Click(view.ButtonAllSpeedUp, OnClickAllSpeedUp);
        WhileShown.Reply<TavernMainInfoReceiveData>(MessageType.TavernMainInfo, OnTavernMainInfoChange);
        WhileShown.Reply<DepotInfoReceiveData>(MessageType.DepotMainInfo, OnDepotMainInfoChange);
        WhileShown.Event(EventDefine.PotStateChanged, OnPotDataUpdate);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ReportUtil.Report(Solvane_hotel_Define.EventName, Solvane_hotel_Define.openTimes, 1);
        view.list.ScrollPane?.ScrollTop();
        Tavern.RequestTavernInfo();
        DepotMediator.Instance.RequestDepotInfo();
    }

    /// <summary>
    /// Empty when there is no current order or it has no list, so callers can search the result
    /// without a null check.
    /// </summary>
    private static int[] NeededIds() => OrderMediator.Instance.GetCurrentOrder()?.GetNeedIdList() ?? [];

    private void OnTavernMainInfoChange(TavernMainInfoReceiveData reply)
    {
        if (reply.error == 0)
        {
            RefreshPot();
            RefreshMenu();
        }
    }

    private void OnDepotMainInfoChange(DepotInfoReceiveData reply)
    {
        if (reply.error == 0)
        {
            RefreshMenu();
        }
    }

    // The clock's tick comes every second: the pots count down, but the menu is drawn again only when a reply it is made from
    // has come since, as drawing it makes every row's texts anew.
    private void OnPotDataUpdate()
    {
        // Nothing is drawn from the event until a tavern reply without error is held.
        if (Modules.Data.GetObserverData<TavernMainInfoReceiveData>(MessageType.TavernMainInfo) is { error: 0 })
        {
            RefreshPot();
            if (!MenuInputs.Now().SameAs(menuShownFor))
            {
                RefreshMenu();
            }
        }
    }

    private void RefreshPot()
    {
        PotSeverData[] pots = Tavern.potSeverData;
        for (int i = 0; i < pots.Length && i < PotComps.Length; i++)
        {
            PotSeverData pot = pots[i];
            fui_PotComp comp = PotComps[i];
            // Clamped to the pages the component has, so a state beyond the last page selects the
            // last one.
            comp.state.SelectedIndex = Math.Clamp(pot.state, 0, comp.state.PageCount - 1);
            if (pot.foodId >= 0 && Tavern.GetFoodConfigById(pot.foodId) is { } dish)
            {
                comp.IconFood.Url = comp.IconFood2.Url = Tavern.GetFoodIconUrl(pot.foodId);
                // In milliseconds, with growTime in seconds; the long factor keeps the product
                // from overflowing an int. A start at 1,000,000 with growTime 60 and a clock at
                // 1,030,000 leaves 30,000. At zero or below, a fixed text replaces the countdown.
                long remaining = pot.cookTime + (dish.growTime * 1000L) - GameMgr.NowTime;
                comp.TextTime.Text = remaining >= 1 ? TimeUtil.GetTimeMMSS(remaining) : "烹饪中";
            }

            string? wok = pot.state switch
            {
                PotState.Done => "finish",
                PotState.Cooking => "cook",
                _ => null,
            };
            if (wok is not null)
            {
                PlayWok(comp.effect_pot.effectContent, wok);
            }
        }
    }

    private static void PlayWok(UISkeletonLoader loader, string animation)
    {
        if (SpineUtil.GetUISpineContainer(loader) is { } wok)
        {
            // RefreshPot runs again and again while a pot cooks, so an animation already playing
            // is left alone; starting it anew would keep throwing the loop back to its beginning.
            if (wok.GetAnimationName() != animation)
            {
                wok.PlaySpine(animation, loop: true);
            }

            return;
        }

        SpineUtil.CreateSpine(loader, AssetBundleDefine.Tavern, SpineAnimationDefine.FX_TIEGUO).PlaySpineOnInitialized(animation, loop: true);
    }

    private void RefreshMenu()
    {
        // Recorded on each redraw, whichever handler asked for it, so the next pot event does not
        // draw the same menu again.
        menuShownFor = MenuInputs.Now();
        Dictionary<int, FoodConfig> dishes = GameMgr.Instance.ServerConfig.FoodConfig;
        SortFoodConfigList ??= new List<FoodConfig>(dishes.Count);
        SortFoodConfigList.Clear();
        SortFoodConfigList.AddRange(dishes.Values);
        // Fetched once and captured by the comparison, rather than asked of the order for each
        // pair compared.
        int[] needed = NeededIds();

        // Scores are unique, since each holds the dish id, so the sort is a total order.
        SortFoodConfigList.Sort((a, b) => GetConfigSortScore(a, needed).CompareTo(GetConfigSortScore(b, needed)));
        view.list.NumItems = SortFoodConfigList.Count;
        view.list.RefreshVirtualList();
    }

    /// <summary>What the menu is made from; each is replaced, never changed, when its reply comes.</summary>
    private readonly record struct MenuInputs(object? Order, object? Unlocked, object? Depot, object? Dishes)
    {
        public static MenuInputs Now() => new(
            OrderMediator.Instance.GetCurrentOrder(), Tavern.UnlockFoodData, DepotMediator.Instance.DepotItemDictionary, GameMgr.Instance.ServerConfig.FoodConfig);

        /// <summary>
        /// Compares identity, not content, which is cheap enough for each event. A change made
        /// inside one of these objects would go unnoticed and leave the menu as it was.
        /// </summary>
        public bool SameAs(MenuInputs other) =>
            ReferenceEquals(Order, other.Order) && ReferenceEquals(Unlocked, other.Unlocked)
            && ReferenceEquals(Depot, other.Depot) && ReferenceEquals(Dishes, other.Dishes);
    }
}
