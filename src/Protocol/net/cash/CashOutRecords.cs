namespace Protocol.Net;

/// <summary>The cash-out page; amounts in fen.</summary>
public sealed class MainCashInfoReceiveData : BaseNetReceiveData
{
    /// <summary>Cash balance.</summary>
    public int uMoney;

    /// <summary>What can be withdrawn.</summary>
    public int drawMoney;

    /// <summary>Withdrawals made so far.</summary>
    public int mCount;

    /// <summary>Everything ever paid out to the player's wallets, by every feature.</summary>
    public int drawSum;

    public int pExp;
    public int pLevel;
    public int pSumExp;
    public int dayCount;
}

/// <summary>The outcome of a withdrawal; amounts in fen.</summary>
public sealed class MainCashOutReceiveData : BaseNetReceiveData
{
    public double ecpmSum;
    public double ecpmVal;
    public int videoSumCount;
    public int drawSum;

    /// <summary>The amount withdrawn.</summary>
    public int money;

    /// <summary>Cash balance afterwards.</summary>
    public int uMoney;

    public int needLevel;
    public int needUpgrade;
    public int needMoney;
    public int needDay;
    public int needExp;
    public int needcnt;
    public int needCount;

    /// <summary>Shown to the player for error 1007.</summary>
    public string errorInfo = "";
}

/// <summary>A summary of withdrawals; no message carries it.</summary>
public sealed class AllMainCashMoneyReceiveData : BaseNetReceiveData
{
    public float money;
    public int redCoin;
    public int drawSum;
    public double ecpmVal;
    public string des = "";
}

/// <summary>Binds a WeChat account.</summary>
public struct RequestWeiXinBindData
{
    public string? wxOpenId;
    public string? unionId;
    public string? nickName;
    public string? avatarUrl;

    /// <summary>The platform login's access token, which the server checks before it records the binding.</summary>
    public string? accessToken;
}
