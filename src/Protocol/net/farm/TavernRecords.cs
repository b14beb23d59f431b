namespace Protocol.Net;

/// <summary>The tavern.</summary>
public sealed class TavernMainInfoReceiveData : BaseNetReceiveData
{
    public PotSeverData[] data = [];

    /// <summary>Dish id to lock flag; 0 means unlocked.</summary>
    public Dictionary<int, int> unlockData = [];

    /// <summary>All-pots speed-ups left today.</summary>
    public int count;
}

/// <summary>One cooking pot.</summary>
public sealed class PotSeverData
{
    public int id;

    /// <summary>A <see cref="PotState"/> value.</summary>
    public int state;

    /// <summary>The dish cooking; negative when none.</summary>
    public int foodId;

    /// <summary>Start of cooking, in milliseconds since the epoch.</summary>
    public long cookTime;
}

/// <summary>The tavern's takings.</summary>
public sealed class TavernCoinReceiveData : BaseNetReceiveData
{
    /// <summary>Coins awarded.</summary>
    public int currentCoin;
}

/// <summary>Cooks one dish.</summary>
public struct RequestTavernCooking
{
    /// <summary>The dish.</summary>
    public int id;

    /// <summary>The pot.</summary>
    public int hotelId;
}

/// <summary>Cooks in several pots; the two sequences pair up by position.</summary>
public struct RequestTavernBatchCooking
{
    public IEnumerable<int>? hotelIds;
    public IEnumerable<int>? ids;
}

/// <summary>Collects finished dishes.</summary>
public struct RequestTavernHarvest
{
    public int[]? hotelIds;
}
