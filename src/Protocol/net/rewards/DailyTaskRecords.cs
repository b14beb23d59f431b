namespace Protocol.Net;

/// <summary>Names a daily task or an activity chest.</summary>
public struct RequestAddDailyTaskCountData
{
    public int id;
}

/// <summary>The daily tasks and activity chests.</summary>
public sealed class DailyTaskHomePageReceiveData : BaseNetReceiveData
{
    /// <summary>Activity points today.</summary>
    public int progress;

    /// <summary>Task id to the JSON text of a TaskInfo.</summary>
    public Dictionary<string, string> data = [];

    /// <summary>Chests claimed so far.</summary>
    public int activeState;

    public Dictionary<string, DailyTaskHomePageConfig> configTask = [];

    /// <summary>By chest number, 1 to 5.</summary>
    public Dictionary<string, DailyTaskHomePageBoxConfig> configBox = [];
}

/// <summary>The progress of one daily task.</summary>
public sealed class TaskInfo
{
    public int redCoin;

    /// <summary>Progress so far.</summary>
    public int initial;

    /// <summary>Stages left; 0 when finished.</summary>
    public int count;

    public int PlayerGold;
    public int id;
}

/// <summary>One daily task; its arrays hold an entry per stage.</summary>
public sealed class DailyTaskHomePageConfig
{
    public int id;

    /// <summary>Description, with a "condition" variable.</summary>
    public string des = "";

    public int[] condition = [];

    /// <summary>1 pays red coins, 2 gold coins.</summary>
    public int type;

    public float[] reward = [];

    /// <summary>Activity points.</summary>
    public int[] active = [];

    public int order;
}

/// <summary>One activity chest.</summary>
public sealed class DailyTaskHomePageBoxConfig
{
    public int id;

    /// <summary>Activity points needed.</summary>
    public int active;

    public float reward_1;
    public int[] reward_2 = [];
    public float reward_3;
    public int[][] rate = [];
}

/// <summary>The reward of a task stage.</summary>
public sealed class DailyTaskGetRewardReceiveData : BaseNetReceiveData
{
    public int id;
    public int active;
    public int redCoin;
    public int PlayerGold;
    public string data = "";
}

/// <summary>The reward of an activity chest.</summary>
public sealed class DailyActiveRewardReceiveData : BaseNetReceiveData
{
    /// <summary>Fen.</summary>
    public int redCoin;

    public int currentWing;
    public int PlayerGold;
}
