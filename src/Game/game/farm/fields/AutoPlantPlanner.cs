namespace Game.Farm;

/// <summary>Works out, from the cached replies, what to plant for one order or one task. It sends nothing.</summary>
internal sealed class AutoPlantPlanner(MainMediator farm)
{
    private readonly MainMediator.AutoPlantData plan = new() { currentCoin = GameMgr.Instance.RemoteData.Coin };

    // What already stands on the fields, by species.
    private readonly Dictionary<int, int> farmPlantIdDic = [];

    // What the depot and the fields hold that no need of this order has yet been given, by species.
    private readonly Dictionary<int, int> unclaimed = [];
    private bool pastureIsFree;
    private bool pondIsFree;

    public MainMediator.AutoPlantData ByOrder(int orderIndex)
    {
        if (Modules.Data.GetAccepted<OrderMainInfoReceiveData>(MessageType.OrderMainInfo)?.config.ElementAtOrDefault(orderIndex) is not { } order
            || Modules.Data.GetAccepted<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo) is not { } plots
            || Modules.Data.GetAccepted<AnimalMainInfoReceiveData>(MessageType.AnimalMainInfo) is not { } pasture
            || Modules.Data.GetAccepted<FishMainInfoReceiveData>(MessageType.FishMainInfo) is not { } pond)
        {
            return plan;
        }

        SurveyPlots(plots.data);
        pastureIsFree = SurveyEnclosure(pasture.data.FirstOrDefault());
        pondIsFree = SurveyEnclosure(pond.data.FirstOrDefault());
        foreach ((int id, int count) in Pairs(order.order))
        {
            if (id >= GameDef.FoodStartId)
            {
                CalFood(id, count);
            }
            else
            {
                Grow(id, Lacking(id, count));
            }
        }

        return plan;
    }

    /// <summary>A task counts plantings, so what is in stock or already growing does not help.</summary>
    public MainMediator.AutoPlantData ByTask(int id, int count)
    {
        if (count <= 0)
        {
            return plan;
        }

        switch (farm.CropTypeIndexData.GetTypeByCropId(id))
        {
            case CropTypeIndexData.Vegetable when Modules.Data.GetAccepted<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo) is { } plots:
                SurveyPlots(plots.data);
                break;
            case CropTypeIndexData.Livestock:
                pastureIsFree = SurveyEnclosure(Modules.Data.GetAccepted<AnimalMainInfoReceiveData>(MessageType.AnimalMainInfo)?.data.FirstOrDefault());
                break;
            case CropTypeIndexData.Seafood:
                pondIsFree = SurveyEnclosure(Modules.Data.GetAccepted<FishMainInfoReceiveData>(MessageType.FishMainInfo)?.data.FirstOrDefault());
                break;
            case CropTypeIndexData.NoKind:
                plan.NeedRareCrop = true;
                break;
        }

        Grow(id, count);
        return plan;
    }

    private static IEnumerable<(int Id, int Count)> Pairs(int[][] items) => items.Where(item => item.Length >= 2).Select(item => (item[0], item[1]));

    private void SurveyPlots(FarmFieldData[] plots)
    {
        plan.PlotsAreKnown = true;
        foreach (FarmFieldData plot in plots)
        {
            plan.CanAccelerate |= plot.state == FieldState.Growing;
            farmPlantIdDic[plot.vegeId] = farmPlantIdDic.GetValueOrDefault(plot.vegeId) + 1;
            if (plot.state == FieldState.Empty)
            {
                plan.FarmIdQueue.Enqueue(plot.id);
            }
        }
    }

    // Answers whether it is free. One that is taken plans nothing, so its stock need not be counted.
    private bool SurveyEnclosure(EnclosureFieldData? field)
    {
        plan.CanAccelerate |= field?.state == FieldState.Growing;
        return field?.state == FieldState.Empty;
    }

    // A missing dish plans only the materials that neither the depot nor the fields hold for it.
    private void CalFood(int foodId, int count)
    {
        TavernMediator tavern = TavernMediator.Instance;
        if (!tavern.CheckFoodIsUnlockById(foodId))
        {
            NoteLocked(foodId);
            return;
        }

        int missing = count - tavern.potSeverData.Count(pot => pot.foodId == foodId) - DepotMediator.Instance.GetDepotItemCountById(foodId);
        if (missing <= 0)
        {
            return;
        }

        foreach ((int id, int amount) in Pairs(tavern.GetFoodConfigById(foodId)?.foodMaterials ?? []))
        {
            Grow(id, Lacking(id, amount * missing));
        }
    }

    // Stock given to one need is not counted again for the next, so an order that wants a crop twice plants for both.
    private int Lacking(int id, int wanted)
    {
        if (!unclaimed.TryGetValue(id, out int held))
        {
            held = DepotMediator.Instance.GetDepotItemCountById(id) + farmPlantIdDic.GetValueOrDefault(id);
        }

        int used = Math.Min(held, wanted);
        unclaimed[id] = held - used;
        return wanted - used;
    }

    private void Grow(int id, int missing)
    {
        if (missing <= 0)
        {
            return;
        }

        switch (farm.CropTypeIndexData.GetTypeByCropId(id))
        {
            case CropTypeIndexData.Vegetable:
                for (int i = 0; i < missing && plan.NeedCropId.Count < plan.FarmIdQueue.Count && TryBuy(id); i++)
                {
                    plan.NeedCropId.Add(id);
                }

                break;
            case CropTypeIndexData.Livestock when pastureIsFree && TryBuy(id):
                (plan.AnimalId, pastureIsFree) = (id, false);
                break;
            case CropTypeIndexData.Seafood when pondIsFree && TryBuy(id):
                (plan.FishId, pondIsFree) = (id, false);
                break;
        }
    }

    // Sets the price of one planting aside, or notes in the plan why it cannot be had.
    private bool TryBuy(int id)
    {
        if (!GameMgr.Instance.ServerConfig.CropConfig.TryGetValue(id, out CropConfig? species))
        {
            plan.NeedRareCrop = true;
            return false;
        }

        if (!farm.IsUnlock(id))
        {
            NoteLocked(id);
            return false;
        }

        if (plan.currentCoin < species.price)
        {
            plan.CoinLess = true;
            return false;
        }

        plan.currentCoin -= species.price;
        return true;
    }

    private void NoteLocked(int id) => plan.UnlockId = plan.UnlockId < 0 ? id : plan.UnlockId;
}
