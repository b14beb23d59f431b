namespace Protocol.Net;

/// <summary>The ingot balance and the progress towards the withdrawal tiers.</summary>
public sealed class GoldHomeNetReceiveData : BaseNetReceiveData
{
    public int uWing;
    public int videoCount;
    public int loginCount;
    public int friendCount;
    public int isDraw;
}

/// <summary>Withdraws ingots.</summary>
public struct RequestGoldDrawMoney
{
    /// <summary>The id of the chosen tier, not an amount.</summary>
    public int cash;
}

/// <summary>The outcome of an ingot withdrawal.</summary>
public sealed class GoldDrawNetReceiveData : BaseNetReceiveData
{
    /// <summary>Ingot balance afterwards.</summary>
    public int uWing;

    public int currentWing;

    /// <summary>Cash paid, in fen.</summary>
    public int money;

    /// <summary>0 paid cash, 1 opens the ingot reward window.</summary>
    public int type;
}
