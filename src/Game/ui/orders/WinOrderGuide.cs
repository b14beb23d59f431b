/*
 * Shows how an item can be obtained, choosing the rows by the kind of item. RefreshUI sends a
 * dish, a rare crop or an ordinary crop to its own RefreshComp overload, which writes the texts,
 * chooses the rows to show and, where a handler needs an id, stores it in the button's Data.
 * AddEvent pairs Rows with Handlers by index. The order itself is looked up in the cached order
 * reply by the context's OrderIndex.
 */
using Game.Farm;

namespace Game.UI;

/// <summary>The item that <see cref="WinOrderGuide"/> explains, and the order that needs it.</summary>
public sealed class WinOrderGuideContext
{
    /// <summary>A crop, livestock or seafood id below 1000, a rare crop from 1000 or a dish from 10000.</summary>
    public int CropID;

    /// <summary>The order's position in the order list.</summary>
    public int OrderIndex;
}

/// <summary>The ways to get an item an order needs, each a row with a go button.</summary>
public sealed partial class WinOrderGuide : BaseFGUIWindow
{
    private const int WatchState = 1;
    private const int GoState = 0;

    private fui_WinOrderGuideContent view = null!;

    public override string UIName => "WinOrderGuide";

    public override string PackageName => "Order";

    /// <summary>
    /// Built anew on each read from view, so it can be used only after OnInitialize. Its order must
    /// match Handlers.
    /// </summary>
    private fui_OrderGuideChildComp[] Rows => [view.Comp1, view.Comp2, view.Comp3, view.Comp4, view.Comp5];

    private Action[] Handlers => [OnWatchVideoClick, OnCultivationClick, OnAccelerateClick, OnUnlockFarmClick, OnFarmUpgradeClick];

    protected override void OnInitialize() => view = Component<fui_WinOrderGuide>().Content;

    protected override void AddEvent()
    {
        view.ButtonClose.OnClick.Add(Close);
        for (int i = 0; i < Rows.Length; i++)
        {
            Rows[i].ButtonGoto.OnClick.Set(Handlers[i]);
        }
    }

    protected override void RemoveEvent()
    {
        view.ButtonClose.OnClick.Remove(Close);
        // Clears whatever Set put there, with no need to pair the handlers again.
        Array.ForEach(Rows, row => row.ButtonGoto.OnClick.Clear());
    }

    protected override void OnShow()
    {
        base.OnShow();
        RefreshUI();
    }

    private static GameMgr Game => GameMgr.Instance;

    private void RefreshUI()
    {
        if (Data is not WinOrderGuideContext context)
        {
            return;
        }

        int id = context.CropID;
        view.IconCrop.Url = MiscMediator.Instance.GetCropIcon(id);
        view.TextName.Text = MiscMediator.Instance.GetCropName(id);
        if (id >= GameDef.FoodStartId)
        {
            FoodConfig? dish = TavernMediator.Instance.GetFoodConfigById(id);
            // A dish without a config shows 0秒.
            view.TextCropYield.Text = $"{dish?.growTime ?? 0}秒";
            RefreshComp(id);
        }
        else if (MainMediator.Instance.CropTypeIndexData.GetTypeByCropId(id) == CropTypeIndexData.NoKind)
        {
            view.TextCropYield.Text = "??";
            RefreshComp(Game.ServerConfig.RareConfig.GetValueOrDefault(id));
        }
        else if (Game.ServerConfig.CropConfig.TryGetValue(id, out CropConfig? crop))
        {
            view.TextCropYield.Text = $"{crop.growTime}秒";
            // Null when no reply is cached or the position is past the list; CheckItemCondition
            // then treats the order as not yet met.
            OrderItemInfo? order = Modules.Data.GetObserverData<OrderMainInfoReceiveData>(MessageType.OrderMainInfo)?.config.ElementAtOrDefault(context.OrderIndex);
            RefreshComp(crop, order);
        }
    }

    /// <summary>
    /// Writes Visible on all five rows, so rows left over from an earlier item are hidden too.
    /// </summary>
    private void ShowOnly(params fui_OrderGuideChildComp[] shown) => Array.ForEach(Rows, row => row.Visible = shown.Contains(row));

    private void RefreshComp(int dishId)
    {
        view.Comp1.TextDescribe.Text = "前往酒店制作";
        view.Comp1.ButtonGoto.state.SelectedIndex = GoState;
        // The id is at or above FoodStartId, so OnWatchVideoClick opens the tavern instead of
        // asking for a video.
        view.Comp1.ButtonGoto.Data = dishId;
        ShowOnly(view.Comp1);
    }

    private void RefreshComp(RareConfig? rare)
    {
        // The same type numbers choose the destination in OnCultivationClick, so the two switches
        // must agree: type 3 names 鱼塘 here and raises MoveToFishBuild there.
        string place = rare?.type switch
        {
            1 => "农田",
            2 => "农场",
            3 => "鱼塘",
            _ => "",
        };
        view.Comp2.TextDescribe.Text = "在" + place + "种植有几率获得";
        ShowOnly(view.Comp2);
    }

    private void RefreshComp(CropConfig crop, OrderItemInfo? order)
    {
        int kind = MainMediator.Instance.CropTypeIndexData.GetTypeByCropId(crop.id);
        view.Comp1.TextDescribe.Text = "看视频立即获得" + crop.name + (kind == CropTypeIndexData.Vegetable ? "x5" : "x2");
        view.Comp1.ButtonGoto.state.SelectedIndex = WatchState;
        view.Comp1.ButtonGoto.Data = crop.id;
        view.Comp1.Visible = true;
        view.Comp3.TextDescribe.Text = "开启全部加速，所有作物立即成熟";
        if (kind == CropTypeIndexData.Vegetable)
        {
            GuideTipResult result = CheckItemCondition(crop.id, order);
            view.Comp2.TextDescribe.Text = "有空土地，一键种植所需作物";
            view.Comp2.Visible = result.EmptyFarm;
            view.Comp3.Visible = true;
            view.Comp4.TextDescribe.Text = "解锁新土地，种植更多" + crop.name;
            // Stays 0 when no plot is locked, but the row is hidden then and cannot be tapped.
            view.Comp4.ButtonGoto.Data = result.UnlockFarmId;
            view.Comp4.Visible = result.UnlockFarm;
            view.Comp5.TextDescribe.Text = "升级" + crop.name + "土地,加大产量";
            view.Comp5.ButtonGoto.Data = result.CultivationCropFarmId;
            view.Comp5.Visible = result.CultivationCrop;
            return;
        }

        // Unlocking and upgrading concern farm plots, which only vegetables use here.
        view.Comp4.Visible = view.Comp5.Visible = false;
        // Only the first enclosure in the reply is looked at; a missing, failed or empty reply
        // gives null.
        EnclosureFieldData? enclosure = kind == CropTypeIndexData.Livestock
            ? Modules.Data.GetObserverData<AnimalMainInfoReceiveData>(MessageType.AnimalMainInfo) is { error: 0, data: [var animal, ..] } ? animal : null
            : Modules.Data.GetObserverData<FishMainInfoReceiveData>(MessageType.FishMainInfo) is { error: 0, data: [var fish, ..] } ? fish : null;
        if (enclosure is null)
        {
            view.Comp3.Visible = false;
            return;
        }

        view.Comp2.TextDescribe.Text = kind == CropTypeIndexData.Livestock ? "有空牧场，立即前往养殖" : "有空渔场，立即前往养殖";
        // Empty and Growing exclude each other, so at most one of the breeding and speed-up rows
        // shows; in another state neither does.
        view.Comp2.Visible = enclosure.state == FieldState.Empty;
        view.Comp3.Visible = enclosure.state == FieldState.Growing;
    }
}
