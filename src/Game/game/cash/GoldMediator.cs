namespace Game.Cash;

/// <summary>Holds the gold-ingot balance (in 1/10000 yuan) and its withdrawal tiers.</summary>
public sealed class GoldMediator : Singleton<GoldMediator>
{
    /// <summary>Whether the server has opened the gold withdrawal for this player.</summary>
    public bool isOpenGold;

    /// <summary>Gold granted by the latest video, waiting to be shown with the next reward.</summary>
    public int currentAddGold;

    /// <summary>The balance; every write raises <see cref="EventDefine.GoldChanged"/>.</summary>
    public int Gold
    {
        get;
        set
        {
            field = value;
            Modules.Events.Dispatch(EventDefine.GoldChanged);
        }
    }

    /// <summary>The withdrawal tiers in the server's order.</summary>
    public GoldBeanConfig[] Config { get; private set; } = [];

    /// <summary>The latest accepted home page; null before the first.</summary>
    public GoldHomeNetReceiveData? ServerData { get; private set; }

    /// <summary>Takes the withdrawal tiers of the login reply.</summary>
    public void InitGoldBeanConfig(Dictionary<int, GoldBeanConfig> wingMap) => Config = [.. wingMap.Values];

    /// <summary>Refreshes the balance and the progress towards the tiers; the callback runs on success only.</summary>
    public void RequestHome(Action? callBack = null) => Modules.Net.Send<GoldHomeNetReceiveData>(MessageType.GoldHomePage, null, result =>
    {
        if (result.IsSuccess)
        {
            Gold = result.Data.uWing;
            ServerData = result.Data;
            callBack?.Invoke();
        }
    });

    /// <summary>Shows gold that the balance already holds flying to its counter.</summary>
    public void AddAndFlyGold(int gold)
    {
        if (gold > 0)
        {
            GameMgr.ShowFlyReward(new ShowFlyRewardData { AddGold = gold, TargetGold = Gold });
        }
    }

    /// <summary>The entry into the gold withdrawal window.</summary>
    public void ClickOpenWinGold() => NotBuilt.Log("WinGold");
}
