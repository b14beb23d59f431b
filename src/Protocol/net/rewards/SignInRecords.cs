namespace Protocol.Net;

/// <summary>The seven-day sign-in.</summary>
public sealed class SignHomePageReceiveData : BaseNetReceiveData
{
    /// <summary>Each day's amount, in fen.</summary>
    public int[] showList = [];

    /// <summary>Per day: below 0 to come, 0 today, above 0 signed.</summary>
    public int[] drawHistroy = [];
}

/// <summary>Today's sign-in was paid.</summary>
public sealed class SignDrawByDayReceiveData : BaseNetReceiveData
{
    /// <summary>Fen.</summary>
    public int money;
}
