using Game.Bridge;
using Game.Cash;

namespace Game.Core;

/// <summary>Holds the player's state and the server-anchored clock for the whole run, and credits every reward.</summary>
public sealed partial class GameMgr : Singleton<GameMgr>
{
    /// <summary>Whether privacy consent counts as given for this run.</summary>
    public bool PrivacyVerificationCompleted;

    private double loginRealTime;

    /// <summary>Videos counted today towards the video dividend.</summary>
    public int DailyPassCount { get; set; }

    /// <summary>The counters and flags saved on the device.</summary>
    public GameLocalData Data => field ??= Modules.Data.LoadRecord<GameLocalData>(LocalDataKey.GameLocalData);

    /// <summary>The state the game server reports.</summary>
    public GameRemoteData RemoteData => field ??= Modules.Data.GetRuntimeData<GameRemoteData>(RuntimeDataKey.RemoteData);

    /// <summary>The game server's configuration tables.</summary>
    public ServerConfigData ServerConfig => field ??= Modules.Data.GetRuntimeData<ServerConfigData>(RuntimeDataKey.ServerConfig);

    /// <summary>The latest login reply; null before the first.</summary>
    public UserLoginNetReceiveData? LoginReply => Modules.Data.GetObserverData<UserLoginNetReceiveData>(MessageType.UserLogin);

    /// <summary>Milliseconds since the Unix epoch: on the server's clock after the login, on the device's before it.</summary>
    public static long NowTime => Instance.RemoteData.LoginTime < 1
        ? TimeUtil.DateNow()
        : Instance.RemoteData.LoginTime + (long)((Time.RealtimeSinceStartup - Instance.loginRealTime) * 1000);

    /// <summary>Whether the account was created by this run's login.</summary>
    public bool IsNewPlayer => RemoteData.LoginTime > 0 && RemoteData.LoginTime == RemoteData.CreateTime;

    /// <summary>Called at launch so that the singleton exists, and listens, before the login is sent.</summary>
    public void Sync()
    {
    }

    /// <summary>Whether the messaging wallet is bound.</summary>
    public bool CheckIsBindWX() => RemoteData.IsBind;

    /// <summary>Whether the payment wallet is bound.</summary>
    public bool CheckIsBindAlipay() => RemoteData.IsBindAlipay;

    /// <inheritdoc/>
    protected override void OnInit()
    {
        SubscribeReplies();
        TimeManager.Start(-1, 1f, UpdateBySecond);
    }

    private void UpdateBySecond()
    {
        Data.DailyOnLineTime++;
        CheckDailyData();
    }

    private void CheckDailyData()
    {
        long now = NowTime;
        if (Data.loginTime == 0)
        {
            Data.loginTime = now;
        }

        // Before the login only the device clock is known, and the player can set that to any day.
        if (string.IsNullOrEmpty(HttpNetSetting.SK) || TimeUtil.IsSameDay(Data.loginTime, now))
        {
            return;
        }

        Data.loginTime = now;
        Data.ResetDailyData();

        // The server starts these afresh too; kept until the next login, they would hold a player at yesterday's limit.
        RemoteData.VideoCount = 0;
        DailyPassCount = 0;
        VL.Account.TodayVideoCount = 0;
        LogUtil.Log("数据跨天了");
        ShareCashMgr.Instance.UpdateShareMoneyData();
        Rewards.GameEventMediator.Instance.OnDayChanged();
    }
}
