using Game.Farm;
using Game.UI;
using Protocol.Adverts;

namespace Game.Rewards;

/// <summary>Brings the crane, the thief and the panda onto the farm, each at most ten times a day.</summary>
public sealed class GameEventMediator : Singleton<GameEventMediator>
{
    /// <summary>The server's answer to a thief request while its earlier thief is still out.</summary>
    public const int ThiefAlreadyOut = 1000;

    /// <summary>The server's answer to a panda reward that it has drawn as one behind a video.</summary>
    public const int PandaNeedsVideo = 1001;

    private const int DailyLimit = 10;

    // The thief's coming, boxed once with the mediator: a bool passed as an event's argument is boxed anew at each dispatch,
    // and a static one would be boxed at his first coming, on a settled farm.
    private readonly object thiefComes = true;

    // Made with the mediator: a method group is a new delegate each time a visitor is scheduled, and a lambda over the
    // mediator one at each request, and the first of each comes on a settled farm.
    private readonly Action showCraneGiftEventWindow, showThiefEvent, showPandaTalk;
    private readonly Action<NetResult<PredictCraneRewardReceiveData>> onCranePredicted;
    private readonly Action<NetResult<ThiefGetMoneyReceiveData>> onThiefAnswered;
    // The opening lines' positions, found again at each panda in the list of the last, with room for every line.
    private readonly List<int> openings = [];
    private int? craneTimer;
    private int? thiefTimer;
    private int? pandaTimer;
    private bool started;

    public GameEventMediator() =>
        (showCraneGiftEventWindow, showThiefEvent, showPandaTalk, onCranePredicted, onThiefAnswered) =
            (ShowCraneGiftEventWindow, ShowThiefEvent, ShowPandaTalk, OnCranePredicted, OnThiefAnswered);

    /// <summary>1 while a thief is on the farm, else 0.</summary>
    public int ThiefState { get; set; }

    /// <summary>1 while the panda waits to be talked to, else 0.</summary>
    public int PandaState { get; set; }

    /// <summary>The coins the current thief carries.</summary>
    public int thiefMoney { get; private set; }

    /// <summary>The opening line of the current panda event.</summary>
    public PandaTalk? targetTalk { get; private set; }

    /// <summary>The whole talk table; a line's <see cref="PandaTalk.intro"/> names rows by their position here.</summary>
    public PandaTalk[] PandaTalks { get; internal set; } = [];

    /// <summary>Draws the crane's delays.</summary>
    internal Random craneTimeRandom { get; set; } = new();

    /// <summary>Draws the thief's delays.</summary>
    internal Random thiefTimeRandom { get; set; } = new();

    /// <summary>Draws the panda's delays.</summary>
    internal Random PandaTimeRandom { get; set; } = new();

    /// <summary>Draws the panda's opening line.</summary>
    internal Random TalkRandom { get; set; } = new();

    /// <summary>Whether a crane, a thief and a panda are scheduled.</summary>
    internal (bool Crane, bool Thief, bool Panda) Scheduled => (craneTimer is not null, thiefTimer is not null, pandaTimer is not null);

    private static GameLocalData Today => GameMgr.Instance.Data;

    public void SetThiefState(int state) => ThiefState = state;

    public int GetThiefState() => ThiefState;

    public void SetPandaState(int state) => PandaState = state;

    public int GetPandaState() => PandaState;

    /// <summary>Loads the talk table and starts the visitors, or waits for the tutorial to end.</summary>
    public void Init()
    {
        PandaTalks = Modules.Config.GetConfigList<PandaTalk>() ?? [];
        openings.EnsureCapacity(PandaTalks.Length);

        // The thief's and the crane's first requests and replies come on a settled farm: what the first exchange of their
        // types makes is made now.
        Modules.Net.Prepare<ThiefGetMoneyReceiveData>(MessageType.ThiefGetMoney);
        Modules.Net.Prepare<PredictCraneRewardReceiveData>(MessageType.PredictCraneReward);
        if (GuideMediator.Instance.IsGuide)
        {
            Modules.Events.Subscribe(EventDefine.CompleteNewPlayerGuide, StartEvent);
        }
        else
        {
            StartEvent();
        }
    }

    public void StartEvent()
    {
        started = true;
        StartTriggerCraneEvent();
        StartTriggerThiefEvent();
        StartTriggerPandaEvent();
    }

    /// <summary>A new day while playing: the counters are back at 0, so the kinds that stopped for the day start again.</summary>
    public void OnDayChanged()
    {
        if (started)
        {
            StartEvent();
        }
    }

    /// <summary>Schedules the next crane, unless one is already scheduled.</summary>
    public void StartTriggerCraneEvent()
    {
        if (Today.DailyCraneEvent <= DailyLimit - 1 && craneTimer is null)
        {
            craneTimer = TimeManager.Start(1, (float)craneTimeRandom.Next(45, 90), showCraneGiftEventWindow);
        }
    }

    /// <summary>Schedules the next thief, unless one is on the farm or already scheduled.</summary>
    public void StartTriggerThiefEvent()
    {
        if (Today.DailyThiefEvent <= DailyLimit - 1 && ThiefState == 0 && thiefTimer is null)
        {
            thiefTimer = TimeManager.Start(1, (float)thiefTimeRandom.Next(45, 90), showThiefEvent);
        }
    }

    /// <summary>Schedules the next panda, unless one is already scheduled.</summary>
    public void StartTriggerPandaEvent()
    {
        if (Today.DailyPandaEvent <= DailyLimit - 1 && pandaTimer is null)
        {
            pandaTimer = TimeManager.Start(1, (float)PandaTimeRandom.Next(60, 150), showPandaTalk);
        }
    }

    /// <summary>Asks the server what the crane carries; the main screen flies it in.</summary>
    public void ShowCraneGiftEventWindow()
    {
        StopTimer(ref craneTimer);
        if (Today.DailyCraneEvent >= DailyLimit)
        {
            return;
        }

        Modules.Net.Send(MessageType.PredictCraneReward, null, onCranePredicted);
    }

    /// <summary>Claims the crane's free gift.</summary>
    public void GetCraneGift() => Modules.Net.Send<GetCraneRewardReceiveData>(MessageType.GetCraneReward, null, result =>
    {
        if (result.IsSuccess)
        {
            Today.DailyCraneEvent = result.Data.craneVideoCount;
            GameMgr.Instance.AddCoin(new AddRewardData
            {
                Money = result.Data.redCoin,
                Gold = result.Data.currentWing,
                Coin = result.Data.PlayerGold,
                ShowGetRewardWindow = true,
            });
        }
    });

    /// <summary>Shows the crane's video.</summary>
    public void VideoGetCraneGift(Action<bool, EndVideoNetReceiveData?> callback, Action timeOutCallback) =>
        ADManager.ShowVideo(new ShowVideoContext
        {
            EndVideoType = (int)VideoEndType.VideoGetCrane,
            EndVideoNetCallback = callback,
            TimeOut = timeOutCallback,
        });

    /// <summary>Asks the server whether a thief comes.</summary>
    public void ShowThiefEvent()
    {
        StopTimer(ref thiefTimer);
        if (Today.DailyThiefEvent >= DailyLimit || ThiefState != 0)
        {
            return;
        }

        Modules.Net.Send(MessageType.ThiefGetMoney, null, onThiefAnswered);
    }

    /// <summary>Puts the thief on the farm.</summary>
    public void ShowThiefWindow(ThiefGetMoneyReceiveData thief)
    {
        ThiefState = 1;
        Modules.Events.Dispatch(EventDefine.ThiefStateChanged, thiefComes);
        Today.DailyThiefEvent = thief.dailyThiefVideoCount;
        thiefMoney = thief.thiefMoney;
    }

    /// <summary>The thief walked off the farm untouched: the server keeps him, and he comes back with the next trigger.</summary>
    public void OnThiefLeftUnclicked()
    {
        if (ThiefState != 0)
        {
            ThiefState = 0;
            StartTriggerThiefEvent();
        }
    }

    /// <summary>Claims the coins won back by hitting the thief.</summary>
    public void HitThiefResult(Action<bool, HitThiefReceiveData?> callBack) =>
        Modules.Net.Send<HitThiefReceiveData>(MessageType.HitThief, null, result =>
        {
            if (result.IsSuccess)
            {
                callBack(true, result.Data);
            }
            else
            {
                callBack(false, null);
            }
        });

    /// <summary>Lets the panda wait for a talk that begins with a random opening line.</summary>
    public void ShowPandaTalk()
    {
        StopTimer(ref pandaTimer);
        if (Today.DailyPandaEvent >= DailyLimit)
        {
            return;
        }

        PandaState = 1;
        Modules.Events.Dispatch(EventDefine.PandaStateChanged);
        openings.Clear();
        for (int position = 0; position < PandaTalks.Length; position++)
        {
            if (PandaTalks[position].first == 0)
            {
                openings.Add(position);
            }
        }

        if (openings.Count > 0)
        {
            targetTalk = PandaTalks[openings[TalkRandom.Next(0, openings.Count)]];
        }
    }

    /// <summary>
    /// Settles the closing line's reward. Whether it is free or behind a video is the server's draw: a free one is paid at
    /// once, and one behind a video is answered with <see cref="PandaNeedsVideo"/> and offered as a video.
    /// </summary>
    public void GetPandaEventGift(PandaTalk endtalk, Action CompleteCallBack) =>
        Modules.Net.Send<GetPandaRewardReceiveData>(MessageType.GetPandaReward, new RequestPandaRewardData { talkId = endtalk.id }, result =>
        {
            if (result.IsSuccess)
            {
                CompleteCallBack();
                Today.DailyPandaEvent = result.Data.pandaVideoCount;
                GameMgr.Instance.AddCoin(new AddRewardData
                {
                    Money = result.Data.redCoin,
                    Gold = result.Data.currentWing,
                    Coin = result.Data.PlayerGold,
                    ShowGetRewardWindow = true,
                });
            }
            else if (result.Status == NetStatus.Ok && result.Data is { error: PandaNeedsVideo })
            {
                VideoGetPandaGift(CompleteCallBack);
            }
            else
            {
                CompleteCallBack();
            }
        });

    private void OnCranePredicted(NetResult<PredictCraneRewardReceiveData> result)
    {
        if (result.IsSuccess)
        {
            Modules.Events.Dispatch(EventDefine.CraneEventTrigger, result.Data);
        }
        else
        {
            StartTriggerCraneEvent();
        }
    }

    private void OnThiefAnswered(NetResult<ThiefGetMoneyReceiveData> result)
    {
        if (result.IsSuccess)
        {
            GameMgr.Instance.RemoteData.Coin = result.Data.playerCoin;
            ShowThiefWindow(result.Data);
        }
        else if (result.Status == NetStatus.Ok && result.Data is { error: ThiefAlreadyOut, thiefState: 1, thiefMoney: > 0 } earlier)
        {
            ShowThiefWindow(earlier);
        }
        else
        {
            // Without this no thief would come again in this run.
            StartTriggerThiefEvent();
        }
    }

    private static void StopTimer(ref int? timer)
    {
        if (timer is { } id)
        {
            TimeManager.Stop(id);
            timer = null;
        }
    }

    private static void VideoGetPandaGift(Action completeCallBack) => ADManager.ShowVideo(new ShowVideoContext
    {
        EndVideoType = (int)VideoEndType.VideoGetPanda,
        EndVideoNetCallback = (success, reply) =>
        {
            if (!success || reply is not { error: 0 })
            {
                NoticeMgr.Instance.Show("领取失败");
                completeCallBack();
                return;
            }

            Today.DailyPandaEvent++;
            GameMgr.Instance.AddCoin(new AddRewardData { Money = reply.currentUMoney, Gold = reply.currentWing, ShowGetRewardWindow = true });
            completeCallBack();
        },
        Failed = completeCallBack,
    });
}
