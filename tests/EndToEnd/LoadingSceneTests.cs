/*
 * Covers the loading page: consent, a refused login, and a launch splash that stays open. Each
 * test starts the game itself, since what matters happens before or just as the game is entered.
 */
using Engine.UI;
using Game.Bridge;
using Game.UI;

namespace EndToEnd;

public sealed class LoadingSceneTests : WindowTest
{
    [Fact]
    public void Consent_needs_the_tick_and_is_remembered()
    {
        Enter();

        // Without the tick the button only brings up a toast, and consent stays open.
        Click("btnLogin");
        Assert.NotNull(Host.Screen.Find(HostPanelKind.Toast));
        Assert.False(GameMgr.Instance.PrivacyVerificationCompleted);

        Click("btnSelect1");
        Click("btnLogin");
        Assert.True(GameMgr.Instance.PrivacyVerificationCompleted);

        Quit();
        Enter();
        Assert.True(GameMgr.Instance.PrivacyVerificationCompleted);
    }

    [Fact]
    public void A_refused_player_is_told_why_on_the_screen()
    {
        // Set before the launch, since the login goes out while the game loads.
        GameServer.RefuseLoginsWith = 150;

        Launch();

        PlayUntil(() => Stage.FindShown("winLoadingTipContainer/text:风险用户禁止登陆").Any(), withinSeconds: 2);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void A_splash_that_never_closes_holds_a_returning_player_five_seconds_and_a_new_one_not_at_all(bool returning, float seconds)
    {
        // A full run and a quit leave behind the saves that make the next launch a returning
        // player's.
        if (returning)
        {
            EnterGame();
            Quit();
        }

        // Sixty seconds outlasts the time allowed below, so the splash cannot end by itself first.
        Launch(options => (options.Settings.LaunchSplash, options.Settings.SplashSeconds) = (true, 60));
        PlayUntil(() => App.Module<IUIManager>()?.IsOpen<LoadingScene>() == true);
        int announced = 0;
        Modules.Events.Subscribe(EventDefine.VL_LAUNCH_SPLASHAD_OVER, () => announced++);
        PlayUntil(() => Host.GameEntered);
        // A new player must be in after 0 to 1 seconds, a returning one after 5 to 6.
        Assert.InRange(Time.SinceStartup, seconds, seconds + 1);

        // The splash's own close message comes late and must not announce its end a second time.
        NativeListener.Instance.OnNativeListener("vl_jsbridge_laucnsplashadback(close)");
        Play(0.1f);
        Assert.Equal(1, announced);
    }
}
