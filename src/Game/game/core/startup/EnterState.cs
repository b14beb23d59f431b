/*
 * Entering this state starts the features straight away, then gates the main screen on GameMgr's
 * consent flag. With the flag set, the completion handler is called directly; otherwise it waits
 * as an event subscriber. The handler starts a coroutine that holds the main screen back briefly
 * for the experiment groups, and initialises the tavern without waiting for that coroutine to
 * finish.
 */
using System.Collections;
using Engine.Diagnostics;
using Game.Bridge;
using Game.Cash;
using Game.Farm;
using Game.Rewards;
using Game.UI;

namespace Game.Core;

/// <summary>The state the game is played in: starts the features and, once consent is given, shows the main screen.</summary>
public sealed class EnterState : BaseMainState
{
    private const float GroupWaitSeconds = 1;

    /// <inheritdoc/>
    public override void OnEnter(object? context)
    {
        base.OnEnter(context);
        StartupTrace.Mark("enter state entered");
        VL.PlatformBridge.EnterGameFlag();
        SetDownloadOpenState();
        using (StartupTrace.Time("features started"))
        {
            StartFeatures();
        }

        if (GameMgr.Instance.PrivacyVerificationCompleted)
        {
            OnPrivacyVerificationCompleted();
        }
        else
        {
            Modules.Events.Subscribe(EventDefine.PrivacyVerificationCompleted, OnPrivacyVerificationCompleted);
        }
    }

    /// <inheritdoc/>
    public override void OnExit()
    {
        // Covers leaving before consent came, as a later event would otherwise show the main
        // screen from a state already left.
        Modules.Events.Unsubscribe(EventDefine.PrivacyVerificationCompleted, OnPrivacyVerificationCompleted);
        base.OnExit();
    }

    private static void SetDownloadOpenState()
    {
        if (RemoteConfig.Record<UMSDownloadData>("downloadUrl") is { } download)
        {
            Modules.Data.SetRuntimeData(RuntimeDataKey.DownloadOpenState, download);
        }
    }

    /// <summary>
    /// Runs whether or not consent has been given. OutageRecovery repeats the first three calls
    /// after lost replies, and the heartbeat's Init sends a beat at once.
    /// </summary>
    private static void StartFeatures()
    {
        MainMediator.Instance.EnterMainScene();
        OrderMediator.Instance.RequestMainInfo();
        DepotMediator.Instance.RequestDepotInfo();
        ThousandYuanMgr.Instance.Init();
        AlipayMgr.Instance.Init();
        ServerHeartBeatMgr.Instance.Init();
        GameEventMediator.Instance.Init();
        FarmWeakGuideMediator.Instance.Init();
        OmbrelMgr.Instance.Init();
    }

    private static void OnPrivacyVerificationCompleted()
    {
        Modules.Events.Unsubscribe(EventDefine.PrivacyVerificationCompleted, OnPrivacyVerificationCompleted);
        RoutineUtil.StartRoutine(ShowMainScene());
        TavernMediator.Instance.Init();
    }

    // The main screen reads its experiment groups once, as it is built, and a quick start would get there before they do.
    private static IEnumerator ShowMainScene()
    {
        long began = System.Diagnostics.Stopwatch.GetTimestamp();
        // Begun at 12.0 s, the wait ends on the first resume at or after 13.0 s; groups that are
        // already settled skip the loop and cost no frame.
        double deadline = Time.SinceStartup + GroupWaitSeconds;
        while (!ABTestMgr.Instance.GroupsSettled && Time.SinceStartup < deadline)
        {
            yield return null;
        }

        StartupTrace.Add(ABTestMgr.Instance.GroupsSettled ? "waited for the experiment groups" : "gave up waiting for the experiment groups", began, System.Diagnostics.Stopwatch.GetTimestamp());
        Modules.UI.Show<MainScene>();
    }
}
