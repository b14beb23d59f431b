/*
 * A state machine loads and logs in while this class collects four events, holding a dictionary of
 * the handlers still awaited. Each event removes its own entry, and when the last one goes the
 * machine moves to EnterState. The loading state hands over to the login state by itself; the step
 * into EnterState is taken here.
 */
using Engine.Diagnostics;
using Game.Bridge;

namespace Game.Core;

/// <summary>Runs the start-up states and lets the game begin once each of the four start-up notifications has come.</summary>
public sealed class MainProcess : ProcessBase
{
    private static readonly EventDefine[] Notifications =
    [
        EventDefine.LoginServerSuccess,
        EventDefine.ServerDataSyncCompleted,
        EventDefine.VL_UMSCONFIG_SUCCESS,
        EventDefine.VL_LAUNCH_SPLASHAD_OVER,
    ];

    /// <summary>
    /// Keeps each handler's delegate, because the same instance is needed to unsubscribe it.
    /// </summary>
    private readonly Dictionary<EventDefine, EventDelegate2> awaited = [];
    private FiniteStateMachine? mainMachine;

    /// <inheritdoc/>
    public override void OnEnter(object? context)
    {
        mainMachine = new FiniteStateMachine([new InitState(), new LoginState(), new EnterState()]);
        mainMachine.ChangeState<InitState>(new MainProcessStateContext(mainMachine));

        foreach (EventDefine notification in Notifications)
        {
            awaited[notification] = (_, args) => OnPrepareCompleted(notification, args);
            Modules.Events.Subscribe(notification, awaited[notification]);
        }

        // The configuration may have arrived before the subscription, so it is counted by hand.
        // This has to follow the loop: with the dictionary still empty, the count would be 0 and
        // EnterState would be entered at once.
        if (VL.VLConfig.ConfigJObject is not null)
        {
            OnPrepareCompleted(EventDefine.VL_UMSCONFIG_SUCCESS, null);
        }
    }

    /// <inheritdoc/>
    public override void OnUpdate(float deltaTime) => mainMachine?.Update(deltaTime);

    /// <inheritdoc/>
    public override void OnExit()
    {
        mainMachine = null;
        // Calls StopAwaiting directly, so emptying the dictionary here does not start the game.
        Array.ForEach(Notifications, StopAwaiting);
    }

    private void OnPrepareCompleted(EventDefine notification, object? args)
    {
        StopAwaiting(notification);
        StartupTrace.Mark("notification ", notification.ToString());
        LogUtil.Log($"MainProcess::OnPrepareCompleted-> {Notifications.Length - awaited.Count} param: {args}");
        if (awaited.Count == 0)
        {
            mainMachine?.ChangeState<EnterState>(new MainProcessStateContext(mainMachine));
        }
    }

    private void StopAwaiting(EventDefine notification)
    {
        if (awaited.Remove(notification, out EventDelegate2? handler))
        {
            Modules.Events.Unsubscribe(notification, handler);
        }
    }
}
