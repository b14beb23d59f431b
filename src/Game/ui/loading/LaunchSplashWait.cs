/*
 * Dispatches VL_LAUNCH_SPLASHAD_OVER at most once per instance, on whichever signal comes first:
 * the countdown, the host's "close" or no-splash callback, or an experiment that switches the
 * splash off. The constructor starts the countdown and the listening. Each ending goes through
 * LaunchAdOver, where launchSplashOver blocks a second dispatch. RemoveEvent drops the two event
 * subscriptions.
 */
using Game.Bridge;

namespace Game.UI;

/// <summary>Decides when the launch splash advert's phase is over, and says so once.</summary>
internal sealed class LaunchSplashWait
{
    private const string MaxTimeKey = "splashads_loading_max_time";
    private const int DefaultMaxDelayTime = 10;
    private const float LongestAdvertSeconds = 5f;

    private readonly double beganAt = Time.RealtimeSinceStartup;
    private readonly TimerSlot countDown;
    private bool launchSplashOver;

    public LaunchSplashWait()
    {
        // Must exist before EndIn runs, since both of its branches use it.
        countDown = new TimerSlot(LaunchAdOver);
        int? maxDelayTime = RemoteConfig.Int(MaxTimeKey);
        // Null means no remote limit is available yet, so 10 seconds apply until
        // VL_UMSCONFIG_SUCCESS brings one.
        if (maxDelayTime == null)
        {
            Modules.Events.Subscribe(EventDefine.VL_UMSCONFIG_SUCCESS, OnUmsConfig);
        }

        EndIn(maxDelayTime ?? DefaultMaxDelayTime);
        NativeListener.Instance.AddSingleCallBack("vl_jsbridge_laucnsplashadback", OnSplashShowBack);
        Modules.Events.Subscribe(EventDefine.LoginServerSuccess, NoSplashBack);
    }

    public void RemoveEvent()
    {
        Modules.Events.Unsubscribe(EventDefine.VL_UMSCONFIG_SUCCESS, OnUmsConfig);
        Modules.Events.Unsubscribe(EventDefine.LoginServerSuccess, NoSplashBack);
    }

    private void OnSplashShowBack(string state)
    {
        if (state == "start")
        {
            EndIn(LongestAdvertSeconds);
        }
        else if (state == "close")
        {
            LaunchAdOver();
        }
    }

    private void OnUmsConfig()
    {
        if (RemoteConfig.Int(MaxTimeKey) is int maxDelayTime)
        {
            // The limit counts from construction, so the time already spent is taken off. With a
            // limit of 12 and 4.7 seconds gone, the cast gives 4 and 8 remain; zero or less ends
            // the phase at once.
            EndIn(maxDelayTime - (int)(Time.RealtimeSinceStartup - beganAt));
        }
    }

    private void NoSplashBack()
    {
        // The experiments are asked for at the login, so the host's answer is still on its way.
        ABTestMgr.Instance.WhenListed(EndIfSwitchedOff);
        NativeListener.Instance.AddSingleCallBack("vl_jsbridge_noSplashBack", _ => LaunchAdOver());
    }

    private void EndIfSwitchedOff()
    {
        // Without a config nothing happens here and the other signals decide.
        if (ABTestMgr.Instance.GetABTestConfig<ABTestSplashConfig>(ABTestType.splashConfig) is { } config
            && (GameMgr.Instance.IsNewPlayer ? config.open_newPlayer : config.open_logon) == 0)
        {
            LaunchAdOver();
        }
    }

    private void EndIn(float seconds)
    {
        if (seconds > 0f)
        {
            countDown.After(seconds);
        }
        else
        {
            LaunchAdOver();
        }
    }

    private void LaunchAdOver()
    {
        countDown.Stop();
        if (!launchSplashOver)
        {
            launchSplashOver = true;
            Modules.Events.Dispatch(EventDefine.VL_LAUNCH_SPLASHAD_OVER);
        }
    }
}
