using Protocol.Adverts;

namespace Game.Farm;

/// <summary>Mirrors what the player's depot holds, sorted into the depot window's tabs, and sells from it.</summary>
public sealed class DepotMediator : Singleton<DepotMediator>
{
    private const int RareCrop = 1;
    private const int RareAnimal = 2;
    private const int RareFish = 3;

    /// <summary>Every item of the last depot reply.</summary>
    public List<DepotItemData> DepotAllItemList { get; } = [];

    /// <summary>Vegetables and rare crops.</summary>
    public List<DepotItemData> DepotCropItemList { get; } = [];

    /// <summary>Livestock products and rare livestock.</summary>
    public List<DepotItemData> DepotAnimalItemList { get; } = [];

    /// <summary>Aquatic products and rare aquatic species.</summary>
    public List<DepotItemData> DepotFishItemList { get; } = [];

    /// <summary>Tavern dishes.</summary>
    public List<DepotItemData> DepotFoodItemList { get; } = [];

    /// <summary>The count held of each item id.</summary>
    public IReadOnlyDictionary<int, int> DepotItemDictionary { get; private set; } = new Dictionary<int, int>();

    /// <summary>The position in a dish's price list that applies to this player.</summary>
    public int EcpmIndex { get; private set; }

    /// <summary>Fetches the depot's contents.</summary>
    public void RequestDepotInfo(Action<bool, DepotInfoReceiveData?>? callback = null) =>
        Modules.Net.Request(MessageType.DepotMainInfo, null, callback);

    /// <summary>How many of an item the depot holds.</summary>
    public int GetDepotItemCountById(int id) => DepotItemDictionary.GetValueOrDefault(id);

    /// <summary>Sells some of an item; the depot is fetched anew whatever the outcome, so a refused sale shows the server's stock.</summary>
    public void RequestNormalSellInfo(int id, int count, Action<bool, DepotSellInfoReceiveData?>? callback) =>
        Modules.Net.Request<DepotSellInfoReceiveData>(MessageType.DepotSellInfo, new RequestDepotSellData { id = id, count = count }, (success, reply) =>
        {
            RequestDepotInfo();
            callback?.Invoke(success, reply);
        });

    /// <summary>Sells some of an item for twice the price after a rewarded video.</summary>
    public void RequestVideoDoubleSell(int id, int count, Action<bool, EndVideoNetReceiveData?>? callback) =>
        ADManager.ShowVideo(new ShowVideoContext
        {
            IsCustomRequestServer = true,
            ReportEventName = ReportDefine.Solvane_sell_Define.EventName,
            ReportEventProperty = ReportDefine.Solvane_sell_Define.ad_isok,
            OnCustomRequestServer = () => Modules.Net.Request<EndVideoNetReceiveData>(
                MessageType.EndVideo,
                new RequestEndVideoDepotSellData { type = (int)VideoEndType.DepotDoubleSell, id = id, count = count },
                (success, reply) =>
                {
                    RequestDepotInfo();
                    callback?.Invoke(success, reply);
                    if (success)
                    {
                        ReportUtil.Report(ReportDefine.Solvane_sell_Define.EventName, ReportDefine.Solvane_sell_Define.sellType, "视频出售");
                    }
                }),
        });

    /// <inheritdoc/>
    protected override void OnInit() => Modules.Data.SetPreProcessing<DepotInfoReceiveData>(MessageType.DepotMainInfo, PreHandleDepotMainInfo);

    private void PreHandleDepotMainInfo(DepotInfoReceiveData depot)
    {
        if (depot.error != 0)
        {
            return;
        }

        DepotItemDictionary = depot.data;
        EcpmIndex = depot.index;
        List<DepotItemData>[] lists = [DepotAllItemList, DepotCropItemList, DepotAnimalItemList, DepotFishItemList, DepotFoodItemList];
        Array.ForEach(lists, list => list.Clear());
        CropTypeIndexData kinds = MainMediator.Instance.CropTypeIndexData;
        foreach ((int id, int count) in depot.data)
        {
            var item = new DepotItemData { id = id, count = count };
            DepotAllItemList.Add(item);
            List<DepotItemData>? tab = id >= GameDef.FoodStartId ? DepotFoodItemList : kinds.GetTypeByCropId(id) switch
            {
                CropTypeIndexData.Vegetable => DepotCropItemList,
                CropTypeIndexData.Livestock => DepotAnimalItemList,
                CropTypeIndexData.Seafood => DepotFishItemList,
                _ => RareTab(item),
            };
            tab?.Add(item);
        }
    }

    private List<DepotItemData>? RareTab(DepotItemData item)
    {
        if (!GameMgr.Instance.ServerConfig.RareConfig.TryGetValue(item.id, out RareConfig? rare))
        {
            return null;
        }

        item.rare = 1;
        return rare.type switch
        {
            RareFish => DepotFishItemList,
            RareAnimal => DepotAnimalItemList,
            RareCrop => DepotCropItemList,
            _ => null,
        };
    }
}

/// <summary>One row of the depot.</summary>
public sealed class DepotItemData
{
    public int id;
    public int count;

    /// <summary>1 for a rare species.</summary>
    public int rare;
}
