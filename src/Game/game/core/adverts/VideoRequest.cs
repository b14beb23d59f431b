/*
 * Sends one rewarded video to the host and turns the host's answers into the caller's callbacks,
 * analytics reports and events. ADManager makes an instance for each accepted request and calls
 * Send once, after it has stopped the previous request. The wait field only moves forward, and
 * start, close, failure and time-out all pass through StopWaiting before the caller hears of them.
 */
using Game.Bridge;
using Game.UI;

namespace Game.Core;

/// <summary>One rewarded video on its way through the host: its callbacks, its spinner and its time-out reward.</summary>
internal sealed class VideoRequest(ShowVideoContext context)
{
    private const float SpinnerDelaySeconds = 1f;

    private Wait wait;

    private enum Wait
    {
        /// <summary>
        /// Has to stay first: the wait field has no initialiser, so it begins as the zero member.
        /// </summary>
        Loading,
        Spinning,
        Over,
    }

    public bool HasStarted { get; private set; }

    public void Send()
    {
        string startMessage = string.IsNullOrEmpty(context.VideoStartMessageType) ? MessageType.StartVideo : context.VideoStartMessageType;
        Modules.Net.SendObjectAsync<object?>(startMessage, null, null);
        Modules.Events.Dispatch(EventDefine.RewardADStart);
        // The timer is not cancelled when the host answers sooner; OnStillLoading then finds Over
        // and does nothing.
        TimeManager.Start(SpinnerDelaySeconds, OnStillLoading);
        // Loading adds one to DailyVideoCount and closing adds another when IsLimitCount is set,
        // so such a video takes the count from 3 to 5.
        VL.Rule.RewardRule.Show(new RewardAdInfo
        {
            IdGroup = ADManager.GetGroup(context.GroupID),
            Title = context.ToastTitle,
            Message = context.ToastMessage,
            LoadSuccess = () => GameMgr.Instance.Data.DailyVideoCount++,
            LoadFail = () => OnFailed("视频拉去视频失败"),
            Error = () => OnFailed("没看完视频"),
            Start = OnStarted,
            Click = () => context.Click?.Invoke(),
            AdPlayInfo = OnPlayInfo,
            Close = OnClosed,
        });
    }

    /// <summary>From here on the request neither opens the spinner nor earns the time-out reward.</summary>
    public void StopWaiting()
    {
        // Only Spinning has a time-out handler and a window to undo.
        if (wait == Wait.Spinning)
        {
            Modules.Events.Unsubscribe(EventDefine.RewardAdTimeOut, GetTimeOutReward);
            Modules.UI.Close<WinVideoLoadingEffectContainer>();
        }

        wait = Wait.Over;
    }

    private void OnStillLoading()
    {
        if (wait == Wait.Loading)
        {
            wait = Wait.Spinning;
            Modules.Events.Subscribe(EventDefine.RewardAdTimeOut, GetTimeOutReward);
            // StopWaiting leaves this subscription in place, so a spinner that opens after the
            // wait has ended is still caught and closed.
            Modules.Events.Subscribe(EventDefine.UI_OpenWindow, OnWindowOpened);
            Modules.UI.Show<WinVideoLoadingEffectContainer>(context, 1, UILayer.Top);
        }
    }

    // A window opens some frames after it is asked for; a close in between finds nothing to close.
    private void OnWindowOpened(object? window)
    {
        if (window is WinVideoLoadingEffectContainer spinner)
        {
            Modules.Events.Unsubscribe(EventDefine.UI_OpenWindow, OnWindowOpened);
            if (wait == Wait.Over)
            {
                spinner.Close();
            }
        }
    }

    private void GetTimeOutReward()
    {
        // Unsubscribes before the request goes out, so a second time-out event does not ask for a
        // second reward.
        StopWaiting();
        Modules.Net.Send<TimeOutVideoNetReceiveData>(MessageType.VideoTimeOut, null, result =>
        {
            if (result.IsSuccess)
            {
                GameMgr.Instance.AddCoin(new AddRewardData { Money = result.Data.currentUMoney, OnlyFly = true });
                context.TimeOut?.Invoke();
            }
        });
    }

    private void OnFailed(string reason)
    {
        StopWaiting();
        context.Failed?.Invoke();
        Report(reason);
    }

    private void OnStarted()
    {
        // Closing does not reset this, so ADManager.IsShowVideo stays true until another request
        // replaces this one or the run is reset.
        HasStarted = true;
        StopWaiting();
        Report("开始看视频");
        context.Start?.Invoke();
    }

    private void OnPlayInfo(AdPlayInfo? info)
    {
        if (info is not null)
        {
            GameLocalData.AddEcpm(GameMgr.Instance.Data.ShowEcpmList, info.ecpm);
            context.ADPlayInfo?.Invoke(info);
        }
    }

    private void OnClosed()
    {
        StopWaiting();
        Report("看完视频");
        // The context travels as the event's args, where ADManager recognises it by type and
        // claims the reward.
        Modules.Events.Dispatch(EventDefine.RewardADClosed, null, context);
    }

    private void Report(string progress)
    {
        if (ADManager.CheckReportInfo(context.ReportEventName, context.ReportEventProperty))
        {
            ReportUtil.Report(context.ReportEventName, context.ReportEventProperty, progress);
        }
    }
}
