using Game.UI;

namespace Game.Cash;

/// <summary>
/// The thousand-yuan event: opens it once a few seconds into play, sends the player's choice, fetches the plan for the
/// task window, sends its claims and keeps the red point of the main screen's button. The amounts are whole yuan.
/// </summary>
public sealed class ThousandYuanMgr : Singleton<ThousandYuanMgr>
{
    /// <summary>The tip of a plan the server started again.</summary>
    public const string TimedOut = "活动已超时！您未在规定时间内达成领奖条件！我们为你重置了活动，希望你再接再厉，在规定时间内完成，即可领取1000元现金奖励！";

    private const int FirstChoiceMax = 1000;
    private const int LogInTask = 1;

    // Made once: the opening is queued from a check that runs every second until it passes.
    private static readonly Action ShowOpening = () => Modules.UI.Show<WinThousandYuanOpen>();

    private readonly RedPoint redPoint = new(EventDefine.THOUSANDYUAN_REDPOINT);
    private ThousandYuanOpen? thousandYuanOpen;
    private int checkTimerId;
    private bool sendOpend;

    /// <summary>Above 0 while a task's money can be claimed.</summary>
    public int RedPoint
    {
        get => redPoint.Value;
        set => redPoint.Value = value;
    }

    /// <summary>How the event was opened; 0 while it is not.</summary>
    public int OpenType => GameMgr.Instance.RemoteData.ThousandYuanOpenType;

    /// <summary>Whether a task counts as done: it exists, is unclaimed, and its count is reached (a log-in always is).</summary>
    public static bool checkHasItemCanGet(ThousandDayTaskItemBean? itemBean, int progValue) =>
        itemBean is not null && progValue >= 0 && (itemBean.type == LogInTask || progValue >= itemBean.count);

    /// <summary>A day's task by its slot, 1 to 3.</summary>
    public static ThousandDayTaskItemBean? TaskOf(ThousandDayTaskBean day, int slot) => slot switch
    {
        1 => day.task1,
        2 => day.task2,
        3 => day.task3,
        _ => null,
    };

    /// <summary>A task's progress; a record row shorter than its tasks counts the missing ones as 0.</summary>
    public static int RecordOf(int[][] records, int day, int slot) =>
        day < records.Length && slot - 1 < records[day].Length ? records[day][slot - 1] : 0;

    /// <summary>Follows the heartbeat for the red point.</summary>
    public void Init()
    {
        sendOpend = false;
        Modules.Events.Subscribe(EventDefine.ServerHeartBeat, onServerHeartBeat);
    }

    /// <summary>Takes the red point as the server counts it.</summary>
    public void onServerHeartBeat(object? data)
    {
        if (data is HeartBeatReceiveData beat)
        {
            RedPoint = beat.thousandRedPoint;
        }
    }

    /// <summary>The check that shows the opening window once its rule passes; it stops itself.</summary>
    public void checkOpen()
    {
        if (thousandYuanOpen?.CanOpen() != true)
        {
            return;
        }

        TimeManager.Stop(checkTimerId);
        if (!sendOpend)
        {
            Modules.Events.Dispatch(EventDefine.THOUSANDYUAN_CLIENTOPEN);

            // A popup already open, such as the offline reward of a returning player, is read to its end first.
            ViewUtil.ShowWindowByQueue(ShowOpening);
        }

        sendOpend = true;
        LogUtil.Log("ThousandYuanMgr---->checkOpen checkTimerId: " + checkTimerId);
    }

    /// <summary>Opens the event with the player's choice, then shows the plan.</summary>
    public void SendOpenType(int type, Action<int>? action) =>
        Modules.Net.Send<NoDataReceiveData>(MessageType.ThousandYuanOpen, new RequestThousandYuanOpen { type = type }, result =>
        {
            if (result.Data is not { error: 0 })
            {
                return;
            }

            GameRemoteData player = GameMgr.Instance.RemoteData;
            (player.ThousandYuanOpenType, player.ThousandYuanCurrent, player.ThousandYuanMax) = (type, 0, FirstChoiceMax);
            Modules.Events.Dispatch(EventDefine.THOUSANDYUAN_SERVEROPEN);
            action?.Invoke(type);
            OpenTaskMainWindow();
        });

    /// <summary>The entry into the event's task window.</summary>
    public void OpenTaskMainWindow() =>
        Modules.Net.Send<ThousandYuanDataNetReceiveData>(MessageType.ThousandYuanGetData, null, result =>
        {
            if (result.Data is not { error: 0 } plan)
            {
                return;
            }

            GameRemoteData player = GameMgr.Instance.RemoteData;
            (player.ThousandYuanCurrent, player.ThousandYuanMax) = (plan.currentMoney, plan.maxMoney);
            if (plan.reset <= 0)
            {
                Modules.UI.Show<WinThousandYuanTask>();
            }
            else
            {
                Modules.UI.Show<WinTip>(new WinTipData { tips = TimedOut, CloseAction = () => Modules.UI.Show<WinThousandYuanOpen>() });
            }
        });

    /// <summary>Claims a task of an unlocked day; the action runs for an accepted claim.</summary>
    public void GetGift(int passDay, int id, Action<ThousandYuanMoneyNetReceiveData>? action) =>
        Modules.Net.Send<ThousandYuanMoneyNetReceiveData>(MessageType.ThousandYuanGetMoney, new RequestThousandMoneyData { day = passDay, id = id }, result =>
        {
            switch (result.Data)
            {
                case null:
                    return;
                case { error: 0 } reply:
                    GameMgr.Instance.RemoteData.ThousandYuanCurrent = reply.currentMoney;
                    Modules.Events.Dispatch(EventDefine.THOUSANDYUAN_UPDATEMONEY);
                    action?.Invoke(reply);
                    return;
                default:
                    Modules.UI.Show<WinTip>(new WinTipData { tips = OmbrelMgr.ClaimRefused });
                    return;
            }
        });

    /// <summary>Judges the red point from the plan last fetched; false, and no change, without one.</summary>
    public bool UpdateHasCanGetByClinet()
    {
        if (Modules.Data.GetObserverData<ThousandYuanDataNetReceiveData>(MessageType.ThousandYuanGetData) is not { } plan)
        {
            return false;
        }

        for (int day = 0; day < Math.Min(plan.getRecord.Length, plan.config.Count) && day <= plan.passDay; day++)
        {
            for (int slot = 1; slot <= 3; slot++)
            {
                if (checkHasItemCanGet(TaskOf(plan.config[day], slot), RecordOf(plan.getRecord, day, slot)))
                {
                    RedPoint = 1;
                    return true;
                }
            }
        }

        RedPoint = 0;
        return false;
    }

    /// <inheritdoc/>
    protected override void OnInit()
    {
        if (OpenType != 0)
        {
            return;
        }

        thousandYuanOpen = new ThousandYuanOpen();
        thousandYuanOpen.Init();
        checkTimerId = TimeManager.Start(-1, 1f, checkOpen);
        LogUtil.Log("ThousandYuanMgr---->OnInit checkTimerId: " + checkTimerId);
    }
}
