/*
 * Shows the depot's holdings through one virtual list, whose contents depend on the tab selected
 * in typeState. Shown and KindsOfTab both read that selection afresh, so changing tab means
 * setting typeState first and calling RefreshList after. Opening the window draws the lists the
 * mediator already has and then requests new ones; the reply runs RefreshList again. ItemRender
 * leaves the item's data on its cell, where OnClickItem finds it to open the sale window.
 */
using Engine.UI;
using Game.Bridge;
using Game.Farm;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>Everything the player holds, in four tabs; touching an item opens its sale window.</summary>
public sealed class WinDepot : BaseFGUIWindow
{
    private const int TabCount = 4;
    private const int CropsTab = 0;
    private const int DishesTab = 1;
    private const int LivestockTab = 2;
    private const int AquaticTab = 3;

    private readonly Subscriptions whileShown = new();
    private fui_winDepotContent view = null!;

    public override string UIName => "winDepot";

    public override string PackageName => "Depot";

    private static DepotMediator Depot => DepotMediator.Instance;

    private List<DepotItemData> Shown => view.typeState.SelectedIndex switch
    {
        CropsTab => Depot.DepotCropItemList,
        DishesTab => Depot.DepotFoodItemList,
        LivestockTab => Depot.DepotAnimalItemList,
        AquaticTab => Depot.DepotFishItemList,
        _ => [],
    };

    private int KindsOfTab
    {
        get
        {
            CropTypeIndexData kinds = MainMediator.Instance.CropTypeIndexData;
            // Both ends of an id range count, hence the + 1: a range from 101 to 110 holds 10
            // kinds. Dishes have no such range, so their configured number is used.
            return view.typeState.SelectedIndex switch
            {
                CropsTab => kinds.VegetableEndId - kinds.VegetableStartId + 1,
                DishesTab => GameMgr.Instance.ServerConfig.FoodConfig.Count,
                LivestockTab => kinds.LivestockEndId - kinds.LivestockStartId + 1,
                AquaticTab => kinds.SeafoodEndId - kinds.SeafoodStartId + 1,
                _ => 0,
            };
        }
    }

    protected override void OnInitialize()
    {
        view = Component<fui_winDepot>().content;
        view.list.SetVirtual();
        view.list.ItemRenderer = ItemRender;
        for (int i = 0; i < TabCount; i++)
        {
            // A copy for each pass, because the lambdas would otherwise share the loop variable
            // and pass TabCount, 4, on a later click.
            int index = i;
            view.GetChild($"ButtonChooseType{i}")!.OnClick.Add(context => ClickTypeButton(context, index));
        }
    }

    protected override void AddEvent()
    {
        whileShown.Click(view.ButtonClose, Close);
        whileShown.Listen(view.list.OnClickItem, OnClickItem);
        whileShown.Reply<DepotInfoReceiveData>(MessageType.DepotMainInfo, OnDepotMainInfoChange);
    }

    /// <summary>
    /// Covers what AddEvent registered; the tab buttons, hooked up once in OnInitialize, keep their
    /// handlers.
    /// </summary>
    protected override void RemoveEvent() => whileShown.Clear();

    protected override void OnShow()
    {
        base.OnShow();
        ReportUtil.Report(Solvane_store_Define.EventName, Solvane_store_Define.openTimes, 1);
        RefreshList();
        Depot.RequestDepotInfo();
        ADManager.ShowBanner(null, shortScreenForceCancel: true);
    }

    protected override void OnClose()
    {
        base.OnClose();
        ADManager.CloseBanner();
    }

    private void OnDepotMainInfoChange(DepotInfoReceiveData reply) => RefreshList();

    private void RefreshList()
    {
        List<DepotItemData> shown = Shown;
        view.list.NumItems = shown.Count;
        view.list.RefreshVirtualList();
        view.TextTypeCount.Text = $"{shown.Count}/{KindsOfTab}";
        view.isEmptyState.SelectedIndex = shown.Count == 0 ? 1 : 0;
    }

    private void ItemRender(int index, UIObject item)
    {
        // An index past the end of the current list gives null, and the cell is then left
        // untouched.
        if (item is not fui_winDepotItem cell || Shown.ElementAtOrDefault(index) is not { } data)
        {
            return;
        }

        cell.Data = data;
        cell.TextCount.Text = $"{data.count}";
        cell.TextName.Text = MiscMediator.Instance.GetCropName(data.id);
        cell.IconItem.Url = MiscMediator.Instance.GetCropIcon(data.id);
        cell.rare.SelectedIndex = data.rare;
    }

    private void OnClickItem(EventContext context)
    {
        // The touched cell is taken from the event's data, or from its initiator when the data is
        // no UI object. An item whose count is 0 opens nothing.
        if ((context.Data as UIObject ?? context.Initiator as UIObject)?.Data is DepotItemData { count: > 0 } data)
        {
            Modules.UI.Show<WinDepotSell>(new ShowDepotSellData { ItemData = data });
        }
    }

    private void ClickTypeButton(EventContext context, int index)
    {
        view.typeState.SelectedIndex = index;
        RefreshList();
        view.list.ScrollPane?.ScrollTop();
    }
}
