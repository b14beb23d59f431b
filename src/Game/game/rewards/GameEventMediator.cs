namespace Game.Rewards;

/// <summary>Brings the crane, the thief and the panda onto the farm, each at most ten times a day.</summary>
public sealed class GameEventMediator : Singleton<GameEventMediator>
{
    private const int DailyLimit = 10;
    private const int ThiefAlreadyOut = 1000;

    private int? craneTimer;

    /// <summary>1 while a thief is on the farm, else 0.</summary>
    public int ThiefState { get; set; }

    /// <summary>1 while the panda waits to be talked to, else 0.</summary>
    public int PandaState { get; set; }

    /// <summary>The coins the current thief carries.</summary>
    public int thiefMoney { get; private set; }

    /// <summary>The opening line of the current panda event.</summary>
    public PandaTalk? targetTalk { get; private set; }

    private static GameLocalData Today => GameMgr.Instance.Data;

    /// <summary>The entry into the random schedule, which stays off while no window can settle an event: a thief would keep the coins.</summary>
    public void Init() => NotBuilt.Log("Random character events (WinCraneGift, WinThiefEvent, WinPandaGift)");

    /// <summary>Schedules the next crane.</summary>
    public void StartTriggerCraneEvent()
    {
        if (Today.DailyCraneEvent < DailyLimit)
        {
            craneTimer ??= TimeManager.Start((float)Rand.Range(45, 90), ShowCraneGiftEventWindow);
        }
    }

    /// <summary>Asks the server whether a thief comes, and puts him on the farm.</summary>
    public void ShowThiefEvent()
    {
        if (Today.DailyThiefEvent >= DailyLimit || ThiefState != 0)
        {
            return;
        }

        Modules.Net.Send<ThiefGetMoneyReceiveData>(MessageType.ThiefGetMoney, null, result =>
        {
            if (result.IsSuccess)
            {
                GameMgr.Instance.RemoteData.Coin = result.Data.playerCoin;
                ShowThiefWindow(result.Data);
            }
            else if (result.Data is { error: ThiefAlreadyOut, thiefState: 1, thiefMoney: > 0 } earlier)
            {
                ShowThiefWindow(earlier);
            }
        });
    }

    /// <summary>Lets the panda wait for a talk that begins with a random opening line.</summary>
    public void ShowPandaTalk()
    {
        if (Today.DailyPandaEvent >= DailyLimit)
        {
            return;
        }

        PandaState = 1;
        Modules.Events.Dispatch(EventDefine.PandaStateChanged);
        PandaTalk[] openings = [.. (Modules.Config.GetConfigList<PandaTalk>() ?? []).Where(line => line.first == 0)];
        if (openings.Length > 0)
        {
            targetTalk = openings[Rand.Range(0, openings.Length)];
        }
    }

    private void ShowCraneGiftEventWindow()
    {
        craneTimer = null;
        if (Today.DailyCraneEvent >= DailyLimit)
        {
            return;
        }

        Modules.Net.Send<PredictCraneRewardReceiveData>(MessageType.PredictCraneReward, null, result =>
        {
            if (result.IsSuccess)
            {
                Modules.Events.Dispatch(EventDefine.CraneEventTrigger, result.Data);
            }
            else
            {
                StartTriggerCraneEvent();
            }
        });
    }

    private void ShowThiefWindow(ThiefGetMoneyReceiveData thief)
    {
        ThiefState = 1;
        thiefMoney = thief.thiefMoney;
        Today.DailyThiefEvent = thief.dailyThiefVideoCount;
        Modules.Events.Dispatch(EventDefine.ThiefStateChanged, true);
    }
}
