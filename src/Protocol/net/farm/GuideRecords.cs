namespace Protocol.Net;

/// <summary>Uploads the progress of the tutorial or of the task chain.</summary>
public struct RequestGuideData
{
    /// <summary>0 with a NewPlayerGuideData, 1 with a TaskGuideLocalData.</summary>
    public int type;

    public object? value;
}

/// <summary>The tutorial's progress.</summary>
public sealed class NewPlayerGuideData
{
    /// <summary>The step to show next; above 9 the tutorial is over.</summary>
    public int CurrentStep;
}

/// <summary>The task chain's progress.</summary>
public sealed class TaskGuideLocalData
{
    /// <summary>Position of the current task.</summary>
    public int CurrentId;

    /// <summary>Task type to item to count.</summary>
    public Dictionary<int, Dictionary<int, int>> Record = [];
}

/// <summary>Claims the reward of a task of the chain.</summary>
public struct RequestTaskGuideReward
{
    public int id;
}

/// <summary>The reward of a task of the chain.</summary>
public sealed class TaskGuideRewardReceiveData : BaseNetReceiveData
{
    /// <summary>Coins awarded.</summary>
    public int currentCoin;
}
