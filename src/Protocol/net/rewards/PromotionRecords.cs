namespace Protocol.Net;

/// <summary>The games promoted for a reward.</summary>
public sealed class MoreGameGameListReceiveData : BaseNetReceiveData
{
    public Dictionary<int, MoreGameItemData> list = [];
}

/// <summary>One promoted game.</summary>
public sealed class MoreGameItemData
{
    public int id;

    /// <summary>Names the game in the other trial requests.</summary>
    public string gameid = "";

    public int ecpm_max;
    public int ecpm_min;

    /// <summary>The app's package name.</summary>
    public string appid = "";

    public string icon = "";
    public string name = "";
    public string url = "";
}

/// <summary>Asks for the trial state of games.</summary>
public sealed class MoreGameCashListRequestData
{
    /// <summary>Game ids joined with commas.</summary>
    public string ids = "";
}

/// <summary>The trial states.</summary>
public sealed class MoreGameCashListReceiveData : BaseNetReceiveData
{
    /// <summary>Anything but 0 hides the free reward box.</summary>
    public int boxState;

    /// <summary>Game id to trial state.</summary>
    public Dictionary<string, int> list = [];
}

/// <summary>Reports that a game was tried.</summary>
public sealed class MoreGameUpdateStateRequestData
{
    public string gid = "";
}

/// <summary>A trial was recorded.</summary>
public sealed class MoreGameUpdateStateReceiveData : BaseNetReceiveData
{
    public string msg = "";
}

/// <summary>The free reward box.</summary>
public sealed class MoreGameBoxRewardReceiveData : BaseNetReceiveData
{
    /// <summary>Cash awarded, in fen.</summary>
    public int currentUMoney;
}

/// <summary>Claims the reward of a trial.</summary>
public sealed class MoreGameMoneyDrawRequestData
{
    public string gid = "";
}

/// <summary>The reward of a trial.</summary>
public sealed class MoreGameMoneyDrawReceiveData : BaseNetReceiveData
{
    /// <summary>Cash awarded, in fen.</summary>
    public int currentUMoney;

    public string msg = "";
}

/// <summary>Asks for the state of the new-version apps.</summary>
public struct RequestNewGameListState
{
    /// <summary>Package names joined with commas.</summary>
    public string? packageNames;
}

/// <summary>The state of the new-version apps.</summary>
public sealed class NewGameListReceiveData : BaseNetReceiveData
{
    public string msg = "";

    /// <summary>Package name to state.</summary>
    public Dictionary<string, int> packages = [];
}

/// <summary>Claims the reward for installing a new version.</summary>
public struct RequestNewGameListGetRewardData
{
    public string? packageName;
}

/// <summary>The reward for installing a new version.</summary>
public sealed class NewGameListGetRewardReceiveData : BaseNetReceiveData
{
    /// <summary>Cash awarded, in fen.</summary>
    public int currentUMoney;

    public string msg = "";
}
