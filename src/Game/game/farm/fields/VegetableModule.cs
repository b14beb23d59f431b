namespace Game.Farm;

/// <summary>The requests that plant crops on plots.</summary>
public sealed class VegetableModule
{
    /// <summary>Plants the crop <paramref name="type"/> on one plot.</summary>
    public void RequestCultivationVegetable(int farmId, int type, Action<bool, CultivationVegetableReceiveData?>? callback) =>
        FarmRequests.Send(
            MessageType.CultivationCrop,
            new RequestCultivationCrop { farmlandId = farmId, id = type },
            callback,
            FarmRequests.Count(ReportDefine.Solvane_farming_Define.click_plant));

    /// <summary>Plants several plots; plots and crops pair up by position.</summary>
    public void RequestBatchCultivationVegetable(
        IEnumerable<int> farmIdArray, IEnumerable<int> typeArray, Action<bool, BatchCultivationVegetableReceiveData?>? callback) =>
        FarmRequests.Send(
            MessageType.BatchCultivationCrop, new RequestBatchCultivationVegetable { farmlandIds = farmIdArray, ids = typeArray }, callback);
}
