/*
 * Lets the player pick how many of one depot item to sell and sends the sale by one of two
 * requests. RefreshUI resets the shared fields from the window's data, looks up the one config
 * that fits the item's id, and ends by choosing a count of 1. From then on SetCount is where the
 * count changes, and it rewrites the count and price texts with it, whether called by a click or
 * by the repeat timer. Both sale replies close the window before they show an error or pass the
 * amounts on to GameMgr.
 */
using Engine.UI;
using Game.Bridge;
using Game.Farm;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>The item that <see cref="WinDepotSell"/> sells.</summary>
public sealed class ShowDepotSellData
{
    /// <summary>
    /// When null, the window opens with no item and its sell buttons do nothing.
    /// </summary>
    public DepotItemData? ItemData;
}

/// <summary>Sells a chosen number of one item, plainly or for twice the price after a rewarded video.</summary>
public sealed class WinDepotSell : BaseFGUIWindow
{
    private const int CoinsPage = 0;
    private const int CashPage = 1;
    private const float RepeatDelay = 0.5f;
    private const float RepeatInterval = 0.1f;

    private fui_winDepotSellContent view = null!;
    private FoodConfig? foodConfig;
    private CropConfig? cropConfig;
    private RareConfig? rareConfig;
    private DepotItemData? depotItemData;
    /// <summary>
    /// Zero only until RefreshUI has chosen the first count; SetCount never leaves it below 1.
    /// </summary>
    private int sellCount;
    private int maxCount = 1;
    private int repeatStep;
    private readonly TimerSlot repeating;

    /// <summary>
    /// The callback reads the count and the step at each tick, so one timer serves both directions.
    /// </summary>
    public WinDepotSell() => repeating = new TimerSlot(() => SetCount(sellCount + repeatStep));

    public override string UIName => "winDepotSell";

    public override string PackageName => "Depot";

    /// <summary>The number chosen.</summary>
    internal int SellCount => sellCount;

    /// <summary>The price text of a sale: a dish in yuan at the player's price tier, a species in coins at its sale value.</summary>
    public static string PriceText(FoodConfig? dish, RareConfig? rare, CropConfig? crop, int count, int ecpmIndex)
    {
        // A dish takes precedence over the other two configs. A tier outside the redCash list
        // counts as 0 rather than failing; a tier price of 250 and a count of 3 give 750 fen.
        if (dish is not null)
        {
            int fen = dish.redCash.ElementAtOrDefault(ecpmIndex) * count;
            return AmountText.Yuan(fen);
        }

        // With none of the three configs the text is empty, which is what an unknown id shows.
        return rare is not null ? $"{rare.sellProfit * count}" : crop is not null ? $"{crop.sellProfit * count}" : "";
    }

    protected override void OnInitialize() => view = Component<fui_winDepotSell>().content;

    protected override void AddEvent()
    {
        WhileShown.Click(view.ButtonClose, Close);
        WhileShown.Click(view.ButtonNormalSell, OnNormalSell);
        WhileShown.Click(view.ButtonDoubleSell, OnDoubleSell);
        WhileShown.Click(view.ButtonAdd, Increase);
        WhileShown.Click(view.ButtonReduce, Decrease);
        // Touch and click work side by side: a short tap ends before the repeat delay and counts
        // through Click alone, while a held button is stepped by the timer until the touch ends.
        WhileShown.Listen(view.ButtonAdd.OnTouchBegin, StartIncreasing);
        WhileShown.Listen(view.ButtonReduce.OnTouchBegin, StartDecreasing);
        WhileShown.Listen(view.ButtonAdd.OnTouchEnd, StopRepeating);
        WhileShown.Listen(view.ButtonReduce.OnTouchEnd, StopRepeating);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ReportUtil.Report(Solvane_sell_Define.EventName, Solvane_sell_Define.openTimes, 1);
        RefreshUI();
        AddButtonLight(view.ButtonDoubleSell.effect_light.effectContent);
        AdvertPlace.ShowExpress(this);
    }

    protected override void OnClose()
    {
        base.OnClose();
        // Closing can come while a button is still held, and the timer would otherwise go on
        // changing the count of a closed window.
        StopRepeating();
        ADManager.CloseExpress();
        foodConfig = null;
        cropConfig = null;
        rareConfig = null;
        RemoveButtonLight(view.ButtonDoubleSell.effect_light.effectContent);
    }

    /// <summary>Sets the number to sell, kept between 1 and what the depot holds.</summary>
    internal void SetCount(int count)
    {
        // Compares the number asked for, before clamping. RefreshUI relies on this: it sets
        // sellCount to 0 first, so that its SetCount(1) gets past this test and writes the price.
        if (count == sellCount)
        {
            return;
        }

        // With 5 held, asking for 6 gives 5 and asking for 0 gives 1. The inner Max keeps the
        // upper bound at 1 or more, as Math.Clamp throws when the upper bound is below the lower.
        sellCount = Math.Clamp(count, 1, Math.Max(maxCount, 1));
        view.TextSellCount.Text = $"{sellCount}";
        view.TextPrice.Text = PriceText(foodConfig, rareConfig, cropConfig, sellCount, DepotMediator.Instance.EcpmIndex);
    }

    private void RefreshUI()
    {
        (sellCount, maxCount, depotItemData, foodConfig, cropConfig, rareConfig) = (0, 1, null, null, null, null);
        // Without an item the fields stay cleared and the texts are not touched.
        if (Data is not ShowDepotSellData { ItemData: { } item })
        {
            return;
        }

        depotItemData = item;
        maxCount = item.count;
        string name = "", icon = "";
        ServerConfigData config = GameMgr.Instance.ServerConfig;
        // Ids are tested from the top down: dishes from FoodStartId, rare species from RareStartId
        // up to there, and ordinary crops below. An id missing from its table leaves name, icon
        // and price blank, and priceState on the page it had.
        if (item.id >= GameDef.FoodStartId)
        {
            foodConfig = TavernMediator.Instance.GetFoodConfigById(item.id);
            if (foodConfig is not null)
            {
                (name, icon) = (foodConfig.name, TavernMediator.Instance.GetFoodIconUrl(item.id));
                view.priceState.SelectedIndex = CashPage;
            }
        }
        else
        {
            rareConfig = item.id >= GameDef.RareStartId ? config.RareConfig.GetValueOrDefault(item.id) : null;
            cropConfig = item.id < GameDef.RareStartId ? config.CropConfig.GetValueOrDefault(item.id) : null;
            if ((rareConfig?.name ?? cropConfig?.name) is { } found)
            {
                (name, icon) = (found, MainMediator.Instance.GetCropIcon(item.id));
                view.priceState.SelectedIndex = CoinsPage;
            }
        }

        view.TextDepotCount.Text = $"{maxCount}";
        view.TextName.Text = name;
        view.TextSellCount.Text = "0";
        view.IconThing.Url = icon;
        // Comes last because the price is worked out from the configs and maxCount set above.
        SetCount(1);
    }

    private void Increase() => SetCount(sellCount + 1);

    private void Decrease() => SetCount(sellCount - 1);

    private void StartIncreasing() => StartRepeating(1);

    private void StartDecreasing() => StartRepeating(-1);

    private void StartRepeating(int step)
    {
        repeatStep = step;
        repeating.AfterThenEvery(RepeatDelay, RepeatInterval);
    }

    private void StopRepeating() => repeating.Stop();

    private void OnNormalSell()
    {
        if (depotItemData is not { } item)
        {
            return;
        }

        // The id and count are passed as they stand at the click. The reply closes the window on
        // failure as well, so a new attempt starts from the depot list.
        DepotMediator.Instance.RequestNormalSellInfo(item.id, sellCount, (success, reply) =>
        {
            Close();
            if (!success || reply is null)
            {
                NoticeMgr.Instance.Show("出售失败，请稍后再试");
                return;
            }

            GameMgr.Instance.AddCoin(new AddRewardData { Money = reply.currentUMoney, Coin = reply.currentCoin, ShowGetRewardWindow = true });
            ReportUtil.Report(Solvane_sell_Define.EventName, Solvane_sell_Define.sellType, "直接出售");
        });
    }

    private void OnDoubleSell()
    {
        if (depotItemData is not { } item)
        {
            return;
        }

        DepotMediator.Instance.RequestVideoDoubleSell(item.id, sellCount, (success, reply) =>
        {
            Close();
            if (!success || reply is null)
            {
                NoticeMgr.Instance.Show("出售失败，请稍后再试");
                return;
            }

            // Money is the sum of two reply fields, so 300 and 200 give 500, while Gold and Coin
            // are passed on as they came.
            GameMgr.Instance.AddCoin(new AddRewardData
            {
                Money = reply.currentUMoney + reply.sellUMoney,
                Gold = reply.currentWing,
                Coin = reply.currentCoin,
                ShowGetRewardWindow = true,
            });
        });
    }
}
