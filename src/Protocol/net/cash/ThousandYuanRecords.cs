namespace Protocol.Net;

/// <summary>Opens the thousand-yuan event.</summary>
public struct RequestThousandYuanOpen
{
    public int type;
}

/// <summary>The thousand-yuan event; amounts in whole yuan.</summary>
public sealed class ThousandYuanDataNetReceiveData : BaseNetReceiveData
{
    /// <summary>One entry a day.</summary>
    public List<ThousandDayTaskBean> config = [];

    public int currentMoney;
    public int maxMoney;

    /// <summary>Progress per day and task; negative when claimed.</summary>
    public int[][] getRecord = [];

    /// <summary>Index of the current day.</summary>
    public int passDay;

    /// <summary>Above 0 when the event timed out and started again.</summary>
    public int reset;
}

/// <summary>The tasks of one day.</summary>
public sealed class ThousandDayTaskBean
{
    public int id;
    public ThousandDayTaskItemBean? task1;
    public ThousandDayTaskItemBean? task2;
    public ThousandDayTaskItemBean? task3;
}

/// <summary>One task of the event.</summary>
public sealed class ThousandDayTaskItemBean
{
    /// <summary>1 is the login task, claimable once recorded.</summary>
    public int type;

    public int count;
    public int money;
}

/// <summary>Claims a task of the event.</summary>
public struct RequestThousandMoneyData
{
    public int day;
    public int id;
}

/// <summary>The reward of a task, in whole yuan.</summary>
public sealed class ThousandYuanMoneyNetReceiveData : BaseNetReceiveData
{
    public int addMoney;
    public int currentMoney;
}
