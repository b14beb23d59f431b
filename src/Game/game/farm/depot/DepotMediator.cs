namespace Game.Farm;

/// <summary>Mirrors what the player's depot holds.</summary>
public sealed class DepotMediator : Singleton<DepotMediator>
{
    /// <summary>The count held of each item id.</summary>
    public IReadOnlyDictionary<int, int> DepotItemDictionary { get; private set; } = new Dictionary<int, int>();

    /// <summary>The position in a dish's price list that applies to this player.</summary>
    public int EcpmIndex { get; private set; }

    /// <summary>Fetches the depot's contents.</summary>
    public void RequestDepotInfo(Action<bool, DepotInfoReceiveData?>? callback = null) =>
        Modules.Net.Request(MessageType.DepotMainInfo, null, callback);

    /// <summary>How many of an item the depot holds.</summary>
    public int GetDepotItemCountById(int id) => DepotItemDictionary.GetValueOrDefault(id);

    /// <inheritdoc/>
    protected override void OnInit() => Modules.Data.SetPreProcessing<DepotInfoReceiveData>(MessageType.DepotMainInfo, PreHandleDepotMainInfo);

    private void PreHandleDepotMainInfo(DepotInfoReceiveData depot)
    {
        if (depot.error == 0)
        {
            DepotItemDictionary = depot.data;
            EcpmIndex = depot.index;
        }
    }
}
