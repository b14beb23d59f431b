/*
 * Entering the process syncs GameMgr and passes OnHostReady to VL.Init. That callback copies the
 * host's record into HttpNetSetting and GameDef, sends the login ahead, then raises
 * WeiXinLoginCompleted, whose handler switches to MainProcess. The settings have to be in place
 * before the login is built, since LoginState reads the player's ids and secret from
 * HttpNetSetting.
 */
using Engine.Diagnostics;
using Game.Bridge;

namespace Game.Core;

/// <summary>Starts the game state and the host bridge, applies the host's start-up record and hands over to <see cref="MainProcess"/>.</summary>
public sealed class LaunchProcess : ProcessBase
{
    /// <summary>The one install channel on which the game itself asks for privacy consent.</summary>
    public const int ConsentChannel = 1;

    /// <inheritdoc/>
    public override void OnEnter(object? context)
    {
        StartupTrace.Mark("launch process entered");
        GameMgr.Instance.Sync();
        VL.Init(OnHostReady);
    }

    /// <inheritdoc/>
    public override void OnUpdate(float deltaTime)
    {
    }

    /// <inheritdoc/>
    public override void OnExit()
    {
    }

    private static void OnHostReady(VLGlobalData host)
    {
        StartupTrace.Mark("host's start-up record received");
        HttpNetSetting.GameID = RemoteConfig.ParseInt(host.gameid) ?? HttpNetSetting.GameID;
        HttpNetSetting.ServerUrl = Given(host.gameserverurl) ?? HttpNetSetting.ServerUrl;
        HttpNetSetting.MarketingPlatform = host.marketingPlatform;
        HttpNetSetting.ChannelCode = host.channelCode;
        // A missing id becomes an empty string here, while OpenID below keeps its earlier value
        // when the host gives null or an empty one.
        HttpNetSetting.VlDeviceId = host.deviceId ?? "";
        HttpNetSetting.VlUserId = host.userId ?? "";
        HttpNetSetting.LoginSecret = host.installSecret ?? "";
        HttpNetSetting.OpenID = Given(host.deviceId) ?? HttpNetSetting.OpenID;
        HttpNetSetting.IsNatureChannel = host.isNatureChannel;
        GameDef.GameName = Given(host.gameName) ?? GameDef.GameName;
        // Other channels count as consented at once, so EnterState goes on to the main screen
        // directly; on channel 1 the flag is left as it is.
        if (host.channelCode != ConsentChannel)
        {
            GameMgr.Instance.PrivacyVerificationCompleted = true;
        }

        LoginState.SendAhead();
        // Subscribed before the dispatch, so that this very event reaches the handler.
        Modules.Events.Subscribe(EventDefine.WeiXinLoginCompleted, OnAndroidInitialized);
        Modules.Events.Dispatch(EventDefine.WeiXinLoginCompleted);
    }

    private static void OnAndroidInitialized() => App.Module<IProcessManager>().ChangeProcess<MainProcess>(null);

    private static string? Given(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
