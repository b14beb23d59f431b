using Game.UI;

namespace Game.Farm;

public sealed partial class MainMediator
{
    private const int CoinWindowFromAutoPlant = 7;

    // With more plots than this added to the starting ones, none is left to unlock.
    private const int MostUnlocksWithRoom = 3;

    /// <summary>Picks the order's vegetable for each plot left free; tests give their own.</summary>
    public Func<int, int> RandomIndex { get; set; } = count => Rand.Range(0, count);

    /// <summary>Plants what the order at that position of the list still needs; position 0 is the current order.</summary>
    public void AutoPlantByOrder(int orderIndex, Action<bool>? onPlant) => AutoPlant(GetAutoPlantDataByOrder(orderIndex), onPlant);

    /// <summary>Plants what a planting or raising goal of the task chain still needs; other goals do nothing.</summary>
    public void AutoPlantByTask(int taskId, Action<bool>? onPlant)
    {
        if (Modules.Config.GetConfig<Guide>(taskId) is { taskConditions: [int speciesId, ..] } task
            && (GuideTaskType)task.type is GuideTaskType.PlantVegetable or GuideTaskType.CultivateAquatic or GuideTaskType.CultivateAnimal)
        {
            TaskGuideMediator.Instance.GetCompleteCountAndTargetCount(task, out int progress, out int target);
            AutoPlant(GetAutoPlantByTask(speciesId, target - progress), onPlant);
        }
    }

    /// <summary>The plan for an order; empty while the order or any of the fields is unknown.</summary>
    public AutoPlantData GetAutoPlantDataByOrder(int orderIndex) => new AutoPlantPlanner(this).ByOrder(orderIndex);

    /// <summary>The plan for that many plantings of one species.</summary>
    public AutoPlantData GetAutoPlantByTask(int id, int count) => new AutoPlantPlanner(this).ByTask(id, count);

    /// <summary>Whether a plan holds anything to plant.</summary>
    public bool CanPlant(AutoPlantData plan) => plan.AnimalId > 0 || plan.FishId > 0 || (plan.NeedCropId.Count > 0 && plan.FarmIdQueue.Count > 0);

    /// <summary>
    /// Plants what a plan holds, or tells the player what stands in the way. Once every reply is in, <paramref name="onPlant"/>
    /// is told whether any of them succeeded; it is not called when nothing was sent.
    /// </summary>
    public void AutoPlant(AutoPlantData plan, Action<bool>? onPlant)
    {
        if (CanPlant(plan))
        {
            Plant(plan, onPlant);

            // What is planted is only part of what was asked for, and the player has to learn what the rest waits on.
            if (plan.UnlockId >= 0)
            {
                OfferUnlock(plan.UnlockId);
            }
        }
        else if (plan.UnlockId >= 0)
        {
            OfferUnlock(plan.UnlockId);
        }
        else if (plan is { PlotsAreKnown: true, FarmIdQueue.Count: 0 } && UnlockFarmCount <= MostUnlocksWithRoom)
        {
            NoticeMgr.Instance.Show("解锁更多的土地，以便种植");
        }
        else if (plan is { PlotsAreKnown: true, CoinLess: true })
        {
            Modules.UI.Show<WinGetCoin>();
            ReportUtil.Report(ReportDefine.Solvane_copper_Define.EventName, ReportDefine.Solvane_copper_Define.whereOpen, CoinWindowFromAutoPlant);
        }
        else if (plan.CanAccelerate)
        {
            Modules.UI.Show<WinFarmAllSpeedUp>();
        }
        else if (plan.NeedRareCrop)
        {
            NoticeMgr.Instance.Show("稀有植物在收获时概率刷出");
        }
        else if (plan.FarmIdQueue.Count > 0 && CurrentOrderVegetables() is [_, ..] vegetables)
        {
            plan.NeedCropId = [.. plan.FarmIdQueue.Select(_ => vegetables[RandomIndex(vegetables.Length)])];
            Plant(plan, onPlant);
        }
        else
        {
            NoticeMgr.Instance.Show("没有可养殖的作物");
        }
    }

    private int[] CurrentOrderVegetables() =>
    [
        .. (OrderMediator.Instance.GetCurrentOrder()?.order ?? [])
            .SelectMany(item => item.Take(1))
            .Where(id => CropTypeIndexData.GetTypeByCropId(id) == CropTypeIndexData.Vegetable),
    ];

    private void OfferUnlock(int id)
    {
        var context = new WinUnlockContext { Id = id };
        if (id >= GameDef.FoodStartId)
        {
            Modules.UI.Show<WinUnlockFood>(id);
            return;
        }

        switch (CropTypeIndexData.GetTypeByCropId(id))
        {
            case CropTypeIndexData.Vegetable:
                Modules.UI.Show<WinUnlockVegetable>(context);
                break;
            case CropTypeIndexData.Livestock:
                Modules.UI.Show<WinUnlockAnimal>(context);
                break;
            case CropTypeIndexData.Seafood:
                Modules.UI.Show<WinUnlockFish>(context);
                break;
        }
    }

    private void Plant(AutoPlantData plan, Action<bool>? onPlant)
    {
        int[] cropIds = [.. plan.NeedCropId.Take(plan.FarmIdQueue.Count)];
        var waitCount = (cropIds.Length > 0 ? 1 : 0) + (plan.AnimalId > 0 ? 1 : 0) + (plan.FishId > 0 ? 1 : 0);
        var singleSuccess = false;
        var lowestBalance = int.MaxValue;
        if (cropIds.Length > 0)
        {
            int[] plotIds = [.. cropIds.Select(_ => plan.FarmIdQueue.Dequeue())];
            RequestBatchCultivationVegetable(plotIds, cropIds, (success, reply) =>
                OnReceive(success ? reply?.coin : null, EventDefine.PlantVegetable, cropIds, () => RequestFarmMainInfo()));
        }

        if (plan.AnimalId > 0)
        {
            RequestPlantAnimal(plan.AnimalId, (success, reply) =>
                OnReceive(success ? reply?.coin : null, EventDefine.CultivateAnimal, [plan.AnimalId], () => RequestAnimalMainInfo()));
        }

        if (plan.FishId > 0)
        {
            RequestFishPlant(plan.FishId, (success, reply) =>
                OnReceive(success ? reply?.coin : null, EventDefine.CultivateAquatic, [plan.FishId], () => RequestFishMainInfo()));
        }

        void OnReceive(int? coinsLeft, EventDefine planted, int[] ids, Action refresh)
        {
            if (coinsLeft is { } coins)
            {
                singleSuccess = true;

                // The replies may overtake each other; planting only spends, so the lowest balance is the latest.
                lowestBalance = Math.Min(lowestBalance, coins);
                GameMgr.Instance.RemoteData.Coin = lowestBalance;
                foreach (var id in ids)
                {
                    Modules.Events.Dispatch(planted, id);
                }

                refresh();
            }

            if (--waitCount == 0)
            {
                Modules.Audio.PlaySound(AudioDefine.Plant);
                onPlant?.Invoke(singleSuccess);
            }
        }
    }

    /// <summary>What to plant where, and what stood in the way of the rest.</summary>
    public sealed class AutoPlantData
    {
        /// <summary>The free plots, taken in order.</summary>
        public Queue<int> FarmIdQueue = [];

        /// <summary>The crops to plant, one a plot.</summary>
        public List<int> NeedCropId = [];

        /// <summary>The coins left after the plantings planned.</summary>
        public int currentCoin;

        /// <summary>The animal to raise; negative for none.</summary>
        public int AnimalId = -1;

        /// <summary>The fish to raise; negative for none.</summary>
        public int FishId = -1;

        /// <summary>Whether the plots were looked at, so that an empty <see cref="FarmIdQueue"/> means none is free.</summary>
        public bool PlotsAreKnown;

        /// <summary>The first locked species or dish met; negative for none.</summary>
        public int UnlockId = -1;

        /// <summary>Whether a planting was left out for want of coins.</summary>
        public bool CoinLess;

        /// <summary>Whether something is growing that could be sped up.</summary>
        public bool CanAccelerate;

        /// <summary>Whether a species is needed that only turns up in harvests.</summary>
        public bool NeedRareCrop;
    }
}
