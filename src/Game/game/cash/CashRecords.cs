namespace Game.Cash;

/// <summary>Which wallet a cash-out goes to.</summary>
public enum DrawCashType
{
    /// <summary>The messaging-app wallet.</summary>
    WX = 0,

    /// <summary>The payment wallet.</summary>
    Alipay = 1,
}

/// <summary>The feature a cash payout came from; also the key of its list in the local record.</summary>
public enum CashRecordType
{
    Default = 0,
    MainCash = 1,
    SpinTable = 2,
    ShareCash = 3,
    CashReward = 4,
    SignCash = 5,
    GiftBox = 6,
    TaskCash = 7,
    TryPlay = 8,
    Lottery = 9,
    Caishen = 10,
    Order = 11,
}

/// <summary>One successful cash-out as the record window lists it.</summary>
public sealed class CashLogVO
{
    /// <summary>When it succeeded, in milliseconds since the Unix epoch.</summary>
    public long time;

    /// <summary>The amount in yuan.</summary>
    public float money;
}

/// <summary>The local record of cash-outs: each source's latest ones, oldest first.</summary>
public sealed class CashRecordData : Dictionary<int, List<CashLogVO>>
{
    /// <summary>How many entries each source keeps.</summary>
    public const int MaxPerType = 20;

    /// <summary>Appends an entry, dropping the source's oldest once it holds the maximum.</summary>
    public void Append(CashRecordType type, CashLogVO entry)
    {
        if (!TryGetValue((int)type, out List<CashLogVO>? list))
        {
            list = [];
            this[(int)type] = list;
        }

        if (list.Count >= MaxPerType)
        {
            list.RemoveRange(0, list.Count - MaxPerType + 1);
        }

        list.Add(entry);
    }

    /// <summary>A copy of one source's entries; empty when it has none.</summary>
    public List<CashLogVO> Copy(CashRecordType type) => TryGetValue((int)type, out List<CashLogVO>? list) ? [.. list] : [];
}
