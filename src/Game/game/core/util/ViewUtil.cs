namespace Game.Core;

/// <summary>The popup queue: runs one queued action at a time, whenever no popup is open.</summary>
public static class ViewUtil
{
    private const float CheckDelaySeconds = 0.2f;

    // A window opens a few frames after it is asked for, and one slow frame can outlast the check delay.
    private const int WindowOpeningFrames = 4;

    private static readonly List<Action> windowQueueAction = [];

    // Made once: a method group is a new delegate at every look, and a look comes every fifth of a second while a popup waits.
    private static readonly Action CheckAction = Check;

    // Made with the queue: a lambda's delegate is made at its first run, which would be the first show's check.
    private static readonly Action OpenedAction = Opened;
    private static int? timer;

    static ViewUtil()
    {
        RunScope.OnReset(() =>
        {
            windowQueueAction.Clear();
            timer = null;
        });
    }

    /// <summary>Makes the queue look again shortly after each window closes.</summary>
    public static void Init()
    {
        Modules.Events.Subscribe(EventDefine.Ui_Hidewindow, CheckShowWindowQueue);

        // The first timer of a kind makes its kind's pool: the frame timer a show starts is made now, not at the first show.
        TimeManager.Stop(TimeManager.Start(WindowOpeningFrames, CheckAction));
    }

    /// <summary>Queues an action that opens a popup; one that is already waiting is added again only with <paramref name="canMoreOne"/>.</summary>
    public static void ShowWindowByQueue(Action action, bool canMoreOne = false)
    {
        if (canMoreOne || !windowQueueAction.Contains(action))
        {
            windowQueueAction.Add(action);
        }

        ScheduleCheck();
    }

    /// <summary>Schedules a look at the queue; calls in quick succession collapse into one.</summary>
    public static void CheckShowWindowQueue(object? sender, object? args) => ScheduleCheck();

    /// <summary>Whether a popup is open: any window but the scenes and the non-blocking ones.</summary>
    public static bool isHaveWindowShow() =>
        Modules.UI.IsOpenByPredicate(window => window.IsOpen && !IsScene(window) && window is not INonBlockingWindow);

    /// <summary>Drops everything queued and closes every window that is not a scene.</summary>
    public static void CloseAllPopWindow()
    {
        windowQueueAction.Clear();
        Modules.UI.CloseAllByCondition(window => !IsScene(window));
    }

    private static bool IsScene(IUIWindow window) => window.Layer == UILayer.Bottom;

    private static void ScheduleCheck() => ReplaceTimer(TimeManager.Start(CheckDelaySeconds, CheckAction));

    private static void ReplaceTimer(int next)
    {
        if (timer is int pending)
        {
            TimeManager.Stop(pending);
        }

        timer = next;
    }

    private static void Check()
    {
        timer = null;
        if (windowQueueAction.Count == 0)
        {
            return;
        }

        // Waiting for a close event alone would stall the queue behind an action that opens nothing.
        if (isHaveWindowShow())
        {
            ScheduleCheck();
            return;
        }

        Action next = windowQueueAction[0];
        windowQueueAction.RemoveAt(0);
        ReplaceTimer(TimeManager.Start(WindowOpeningFrames, OpenedAction));
        next();
    }

    private static void Opened()
    {
        timer = null;
        ScheduleCheck();
    }
}
