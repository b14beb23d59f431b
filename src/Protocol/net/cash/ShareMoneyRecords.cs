namespace Protocol.Net;

/// <summary>The video dividend, in decimal yuan. "Yes" in a name means yesterday.</summary>
public sealed class ShareMoneyReceiveData : BaseNetReceiveData
{
    public double divMoneyYes100;
    public double divMoneyYes200;
    public double divMoneyYes300;
    public double divMoney100;
    public double divMoney200;
    public double divMoney300;
    public double rewardMoneyYes;
    public double rewardMoney;
    public int passCountYes;

    /// <summary>Videos watched today.</summary>
    public int passCount;

    public bool isNewUser;
}

/// <summary>The dividend was drawn.</summary>
public sealed class ShareMoneyDrawReceiveData : BaseNetReceiveData
{
    public int money;
}

/// <summary>Asks for a page of the dividend ranking.</summary>
public struct RequestShareMoneyRank
{
    public int page;
}

/// <summary>A page of today's and of yesterday's ranking.</summary>
public sealed class ShareMoneyRankReceiveData : BaseNetReceiveData
{
    public List<ShareMoneyRankItemData> list = [];
    public List<ShareMoneyRankItemData> listYes = [];

    /// <summary>The player's place.</summary>
    public int sort;

    public int sortYes;
    public int totalCountYes;
    public int totalCount;
    public double sortMoney;
    public int sortNum;
    public double sortMoneyYes;
    public int sortNumYes;
}

/// <summary>One line of the ranking.</summary>
public sealed class ShareMoneyRankItemData
{
    public string avatarUrl = "";
    public string nickName = "";
    public float num;
    public float money;
}
