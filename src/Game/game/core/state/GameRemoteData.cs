namespace Game.Core;

/// <summary>The player's state as the game server reports it; lives for the run only.</summary>
public sealed class GameRemoteData
{
    /// <summary>Rewarded videos the server has counted towards the daily limit.</summary>
    public int VideoCount;

    /// <summary>Rewarded videos over all time.</summary>
    public int allVideoCount;

    /// <summary>Total withdrawn, in fen.</summary>
    public int DrawSum;

    /// <summary>Days on which the player has logged in.</summary>
    public int LoginDayCount;

    /// <summary>Server time of the login, in milliseconds since the Unix epoch.</summary>
    public long LoginTime;

    /// <summary>When the account was created, in milliseconds since the Unix epoch.</summary>
    public long CreateTime;

    /// <summary>Advert revenue the player has brought in.</summary>
    public double videoRevenue;

    /// <summary>The player's summed eCPM.</summary>
    public double UserTotalEcpm;

    /// <summary>The server's return figure for the player.</summary>
    public double roi;

    /// <summary>The player's recent eCPM, which selects the advert limits.</summary>
    public double userNearestEcpm20;

    /// <summary>Whether the messaging wallet is bound.</summary>
    public bool IsBind;

    /// <summary>Whether the payment wallet is bound.</summary>
    public bool IsBindAlipay;

    /// <summary>Whether the account was younger than 24 hours at login.</summary>
    public bool Is24HoursPlayer;

    /// <summary>How the thousand-yuan event was opened; 0 while it is not.</summary>
    public int ThousandYuanOpenType;

    /// <summary>Yuan reached in the thousand-yuan event.</summary>
    public int ThousandYuanCurrent;

    /// <summary>Goal of the thousand-yuan event, in yuan.</summary>
    public int ThousandYuanMax;

    /// <summary>The town level.</summary>
    public int farmUpgradeLevel;

    /// <summary>The cash balance in fen; every write raises <see cref="EventDefine.MoneyChanged"/>.</summary>
    public int Money
    {
        get;
        set
        {
            field = value;
            Raise(EventDefine.MoneyChanged);
        }
    }

    /// <summary>The part of the balance that can be withdrawn, in fen.</summary>
    public int DrawMoney { get; set; }

    /// <summary>The order cash in fen; a change raises <see cref="EventDefine.WeiXinMoneyChanged"/>.</summary>
    public int WeiXinMoney
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Raise(EventDefine.WeiXinMoneyChanged);
            }
        }
    }

    /// <summary>The coin balance; every write raises <see cref="EventDefine.CoinUpdate"/>.</summary>
    public int Coin
    {
        get;
        set
        {
            field = value;
            Raise(EventDefine.CoinUpdate);
        }
    }

    private static void Raise(EventDefine change) => Modules.Events.Dispatch(change);
}
