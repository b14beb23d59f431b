using Engine.UI;
using Game.Farm;

namespace Game.UI;

/// <summary>
/// The species of one kind as cells, unlocked ones first. A tap plants an unlocked species that the coins pay for, opens
/// the unlock window of a locked one, and the coin window otherwise.
/// </summary>
public abstract class PlantingWindow : BaseFGUIWindow
{
    private List<(int Id, int LockFlag)> data = [];
    private bool planting;

    public override string PackageName => "Crop";

    /// <summary>The species of the last plant request.</summary>
    protected int CurrentPlantId { get; private set; }

    /// <summary>The cell of the lowest unlocked species once the list is filled; the tutorial points at it.</summary>
    public UIObject? FirstCell => IsOpen && List.NumItems > 0 && List.NumChildren > 0 ? List.GetChildAt(0) : null;

    protected abstract UIList List { get; }

    protected abstract UIObject CloseButton { get; }

    /// <summary>The mediator's shared list of this kind, which the window sorts in place.</summary>
    protected abstract List<(int Id, int LockFlag)> SpeciesList { get; }

    /// <summary>Orders lock flags first, then species ids, so the first cell is the lowest unlocked species.</summary>
    public static int SortKeyValuePair((int Id, int LockFlag) left, (int Id, int LockFlag) right) =>
        left.LockFlag == right.LockFlag ? left.Id - right.Id : left.LockFlag - right.LockFlag;

    protected override void OnInitialize()
    {
        List.SetVirtual();
        List.ItemRenderer = OnItemRenderer;
    }

    protected override void AddEvent()
    {
        WhileShown.Click(CloseButton, Close);
        WhileShown.Reply<GetUnlockInfoReceiveData>(MessageType.GetUnlockInfo, OnUnlockInfoUpdate);
    }

    protected override void OnShow()
    {
        base.OnShow();
        planting = false;
        MainMediator.Instance.RequestUnlockInfo();
    }

    protected abstract void OpenUnlock(int id);

    /// <summary>Sends the plant request of this kind.</summary>
    protected abstract void RequestPlant(int id, Action<bool, int?> onReply);

    /// <summary>What a coin shortfall reports besides opening the coin window.</summary>
    protected virtual void OnCoinShortfall()
    {
    }

    /// <summary>Raises the planted event, plays the sound and asks for what must be redrawn.</summary>
    protected abstract void OnPlanted(int id);

    private void OnUnlockInfoUpdate(GetUnlockInfoReceiveData reply)
    {
        if (reply.error != 0)
        {
            return;
        }

        data = SpeciesList;
        data.Sort(SortKeyValuePair);
        List.NumItems = data.Count;
    }

    private void OnItemRenderer(int index, UIObject cell)
    {
        if (cell is not fui_ItemCrop item || index >= data.Count)
        {
            return;
        }

        (int id, int lockFlag) = data[index];
        item.LockState.SelectedIndex = lockFlag == 0 ? 0 : 1;
        item.IconVegetable.Url = MainMediator.Instance.GetCropIcon(id);
        item.IsOrderNeed.SelectedIndex = MiscMediator.Instance.CheckIsOrderNeed(id) ? 1 : 0;
        if (GameMgr.Instance.ServerConfig.CropConfig.TryGetValue(id, out CropConfig? row))
        {
            item.TextName.Text = row.name;
            item.TextCoin.Text = row.price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        item.Data = index;
        item.OnClick.Set(OnItemClick);
    }

    private void OnItemClick(EventContext context)
    {
        if (context.Sender is not UIObject { Data: int index } || index >= data.Count)
        {
            return;
        }

        (int id, int lockFlag) = data[index];
        if (lockFlag != 0)
        {
            OpenUnlock(id);
            return;
        }

        // One request at a time: a second tap would aim at a plot the first one has already taken.
        if (planting)
        {
            return;
        }

        if (GameMgr.Instance.ServerConfig.CropConfig.TryGetValue(id, out CropConfig? row) && GameMgr.Instance.RemoteData.Coin >= row.price)
        {
            planting = true;
            CurrentPlantId = row.id;
            RequestPlant(row.id, OnPlantReceive);
            return;
        }

        Modules.UI.Show<WinGetCoin>();
        OnCoinShortfall();
    }

    private void OnPlantReceive(bool success, int? coin)
    {
        planting = false;
        if (!success || coin is not { } balance)
        {
            NoticeMgr.Instance.Show("种植失败");
            return;
        }

        GameMgr.Instance.RemoteData.Coin = balance;
        OnPlanted(CurrentPlantId);
        Close();
    }
}
