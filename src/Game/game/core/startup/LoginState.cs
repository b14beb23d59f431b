using Engine.Diagnostics;
using Game.Bridge;
using Game.UI;

namespace Game.Core;

/// <summary>Logs in to the game server, trying again for as long as the server cannot be reached.</summary>
public sealed class LoginState : BaseMainState
{
    private const float RetrySeconds = 5.5f;
    private const int RiskyUser = 150;
    private const int BannedChannel = 151;
    private const int WrongInstall = 152;
    private const int TooManyNewPlayers = 154;
    private const int InstallFull = 155;

    /// <summary>What the player reads for a refusal that has no words of its own; its code goes to the log only.</summary>
    public const string UnknownRefusal = "登录失败，请稍后再试";

    static LoginState() => RunScope.OnReset(MessageType.ResetUserLogin);

    /// <inheritdoc/>
    public override void OnEnter(object? context)
    {
        base.OnEnter(context);
        LoginServer();
        Modules.Events.Dispatch(EventDefine.ServerDataSyncCompleted, nameof(EventDefine.ServerDataSyncCompleted));
    }

    /// <summary>Sends the login once. An accepted reply installs its key and the player's state before the callback runs.</summary>
    internal static void SendLogin(Action<NetResult<UserLoginNetReceiveData>> callback)
    {
        // Built first, as it settles which message the login goes by.
        RequestUserLoginData request = LoginRequest();
        StartupTrace.Mark("login sent");
        Modules.Net.SendObjectReceiveAsync<RequestUserLoginData, UserLoginNetReceiveData>(
            MessageType.UserLogin, request, callback, isEncrypt: false);
    }

    /// <summary>
    /// Sends the login as soon as the host has said who the player is, so that its round trip passes while the loading
    /// scene loads; the login state takes the reply over, and nothing of it is applied before then.
    /// </summary>
    internal static void SendAhead()
    {
        if (Modules.Net is HttpNetManager net)
        {
            RequestUserLoginData request = LoginRequest();
            StartupTrace.Mark("login sent ahead");
            net.SendAhead<RequestUserLoginData, UserLoginNetReceiveData>(MessageType.UserLogin, request, SameLogin, isEncrypt: false);
        }
    }

    private static RequestUserLoginData LoginRequest()
    {
        if (VL.GlobalData is { debug: true })
        {
            MessageType.UserLogin = MessageType.UserDebugLogin;
        }

        // The reply brings the scrambling key, so this one request goes out plain.
        return new RequestUserLoginData
        {
            vlDeviceId = HttpNetSetting.VlDeviceId,
            vlUserId = HttpNetSetting.VlUserId,
            loginSecret = HttpNetSetting.LoginSecret,
        };
    }

    private static bool SameLogin(RequestUserLoginData sent, RequestUserLoginData asked) =>
        sent.vlDeviceId == asked.vlDeviceId && sent.vlUserId == asked.vlUserId && sent.loginSecret == asked.loginSecret;

    private static void LoginServer() => SendLogin(OnLoginCompleted);

    private static void OnLoginCompleted(NetResult<UserLoginNetReceiveData> result)
    {
        if (result is not { Status: NetStatus.Ok, Data: { } reply })
        {
            LogUtil.LogWaring("登录游戏逻辑服失败");
            NoticeMgr.Instance.Show("连接服务器失败，正在重试…");
            TimeManager.Start(RetrySeconds, LoginServer);
        }
        else if (reply.error != 0)
        {
            OnRefused(reply.error);
        }
        else
        {
            OnAccepted();
        }
    }

    private static void OnRefused(int error)
    {
        string? reason = error switch
        {
            RiskyUser => "风险用户禁止登陆",
            BannedChannel => $"禁止渠道{HttpNetSetting.ChannelCode}的用户登录",
            // Only the install's own secret opens this farm, so the player has to bring that file back or begin again.
            WrongInstall => "这个农场属于另一台设备。请把原设备的 Host/identity.json 复制过来再启动，或删除本机的这个文件，开始新的农场",
            TooManyNewPlayers => "新账号创建过于频繁，请稍后再试",
            InstallFull => "本设备创建的账号已达上限",
            _ => null,
        };
        if (reason is not null)
        {
            LogUtil.LogWaring(reason);
        }

        string code = $"服务器返回错误码{error}";
        LogUtil.LogError(code);
        Modules.UI.Show<WinLoadingTip>(new WinLoadingTipData { tips = reason ?? UnknownRefusal });
        Modules.Events.Dispatch(EventDefine.LoginServerRefused, nameof(EventDefine.LoginServerRefused));
    }

    private static void OnAccepted()
    {
        StartupTrace.Mark("login accepted");
        Modules.Net.Send<BaseNetReceiveData>(
            MessageType.UserMarketingPlatform, new RequestUserMarketingPlatformData { userChannel = HttpNetSetting.MarketingPlatform });
        Modules.Net.SendObjectAsync(
            MessageType.UserChannelCode, new RequestUserChannelCodeData { userChannelCode = HttpNetSetting.ChannelCode }, null);
        ABTestMgr.Instance.Init();
        VL.Rule.RewardRule.PreLoad();
        Modules.Events.Subscribe(EventDefine.VL_PRELOAD_OVER, OnRewardLoad);
        Modules.Events.Dispatch(EventDefine.LoginServerSuccess, nameof(EventDefine.LoginServerSuccess));
    }

    private static void OnRewardLoad()
    {
        Modules.Events.Unsubscribe(EventDefine.VL_PRELOAD_OVER, OnRewardLoad);
        Modules.Net.Send<BaseNetReceiveData>(
            MessageType.FirstLevelEcpm, new RequestFirstLevelEcpmData { ecpm = VL.PlatformBridge.GetLoadedVideoHighEcpm() });
    }
}
