namespace Protocol.Net;

/// <summary>The cash gift box.</summary>
public sealed class GiftBoxHomeInfoReceiveData : BaseNetReceiveData
{
    public int leftDrawCount;
    public int leftVideoCount;

    /// <summary>Time of the last draw.</summary>
    public long drawTime;

    public float userTotalEcpm;
    public int dailyVideoCount;

    /// <summary>Item id to the JSON text of a GiftBoxItemData.</summary>
    public Dictionary<int, string> list = [];
}

/// <summary>One item of the gift box.</summary>
public sealed class GiftBoxItemData
{
    /// <summary>Fen.</summary>
    public int cash;

    public int day;
    public int id;
    public int state;

    /// <summary>1 when unlocked.</summary>
    public int unlock;

    /// <summary>Videos watched.</summary>
    public int video;

    /// <summary>Videos needed.</summary>
    public int videoTotal;
}

/// <summary>Draws an item of the gift box.</summary>
public struct RequestGiftBoxDrawData
{
    /// <summary>The id of the chosen item, not an amount.</summary>
    public int cash;
}

/// <summary>An item was paid; amounts in fen.</summary>
public sealed class GiftBoxDrawReceiveData : BaseNetReceiveData
{
    public int drawSum;
    public int money;
}

/// <summary>The gift box after one of its videos.</summary>
public sealed class GiftBoxEndVideoReceiveData : BaseNetReceiveData
{
    public int leftDrawCount;
    public int cashDay;
    public int leftVideoCount;
    public int cashMoney;
    public int cashVideo;
    public float userNearestEcpm20;
    public float userTotalEcpm;
}
