namespace Game.Farm;

public sealed partial class MainMediator
{
    /// <summary>
    /// Plants what a plan holds. Once every reply is in, <paramref name="onPlant"/> is told whether any of them succeeded;
    /// it is not called for a plan with nothing to plant.
    /// </summary>
    public void AutoPlant(AutoPlantData plan, Action<bool>? onPlant)
    {
        int[] cropIds = [.. plan.NeedCropId.Take(plan.FarmIdQueue.Count)];
        var waitCount = (cropIds.Length > 0 ? 1 : 0) + (plan.AnimalId >= 0 ? 1 : 0) + (plan.FishId >= 0 ? 1 : 0);
        if (waitCount == 0)
        {
            NotBuilt.Log("AutoPlant advice");
            return;
        }

        var singleSuccess = false;
        var lowestBalance = int.MaxValue;
        if (cropIds.Length > 0)
        {
            int[] plotIds = [.. cropIds.Select(_ => plan.FarmIdQueue.Dequeue())];
            RequestBatchCultivationVegetable(plotIds, cropIds, (success, reply) =>
                OnReceive(success ? reply?.coin : null, EventDefine.PlantVegetable, cropIds, () => RequestFarmMainInfo()));
        }

        if (plan.AnimalId >= 0)
        {
            RequestPlantAnimal(plan.AnimalId, (success, reply) =>
                OnReceive(success ? reply?.coin : null, EventDefine.CultivateAnimal, [plan.AnimalId], () => RequestAnimalMainInfo()));
        }

        if (plan.FishId >= 0)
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

    /// <summary>What to plant where.</summary>
    public sealed class AutoPlantData
    {
        /// <summary>The free plots, taken in order.</summary>
        public Queue<int> FarmIdQueue = [];

        /// <summary>The crops to plant, one a plot.</summary>
        public List<int> NeedCropId = [];

        /// <summary>The animal to raise; negative for none.</summary>
        public int AnimalId = -1;

        /// <summary>The fish to raise; negative for none.</summary>
        public int FishId = -1;
    }
}
