namespace Protocol.Net;

/// <summary>The prize wheel.</summary>
public sealed class TurnTableHomeNetReceiveData : BaseNetReceiveData
{
    /// <summary>Free turns left.</summary>
    public int canplayCount;

    /// <summary>Turns left in all.</summary>
    public int leftCount;

    public int cashNum;

    /// <summary>Whether the ten-fold prize is pending.</summary>
    public bool winTenfold;
}

/// <summary>The outcome of a turn.</summary>
public sealed class TurnTableLotteryNetReceiveData : BaseNetReceiveData
{
    public int leftCount;
    public int money;

    /// <summary>Cash awarded, in fen.</summary>
    public int currentUMoney;

    public int canplayCount;

    /// <summary>The kind of prize, which decides where the wheel stops.</summary>
    public int type;

    public bool winTenfold;
    public int cashNum;
}
