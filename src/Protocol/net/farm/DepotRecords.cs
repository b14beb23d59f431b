namespace Protocol.Net;

/// <summary>The player's stock.</summary>
public sealed class DepotInfoReceiveData : BaseNetReceiveData
{
    /// <summary>Item id to count.</summary>
    public Dictionary<int, int> data = [];

    /// <summary>The player's eCPM tier, which picks a dish's sale price.</summary>
    public int index;
}

/// <summary>Sells from the depot.</summary>
public struct RequestDepotSellData
{
    public int id;
    public int count;
}

/// <summary>The proceeds of a sale.</summary>
public sealed class DepotSellInfoReceiveData : BaseNetReceiveData
{
    /// <summary>Coins awarded.</summary>
    public int currentCoin;

    /// <summary>Cash awarded, in fen.</summary>
    public int currentUMoney;
}
