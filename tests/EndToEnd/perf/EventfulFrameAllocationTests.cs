using Engine.UI;
using Game.BeeGuard;
using Game.Cash;
using Game.UI;
using Server;

namespace EndToEnd;

/// <summary>
/// What happens now and then on the farm, in an open window or in the bee guard leaves nothing behind that allocates in the game's work of the
/// frames that follow. A frame with a request under way is the network's, which allocates by nature, and is not counted; the
/// drawing is done, but a picture's first appearance in the atlas is a first use, not a steady cost.
/// </summary>
public sealed partial class EventfulFrameAllocationTests : MainSceneTest
{
    // Those a player opens from the farm's buttons, each the way its button opens it.
    private static readonly (string Name, Action Open, Action Close)[] Windows =
    [
        Window<WinOrder>(), Window<WinTavern>(), Window<WinDepot>(), Window<WinSetting>(),
        Window<WinHandBook>(() => OmbrelMgr.Instance.OpenHandBookWindow()),
        Window<WinFarmPrize>(() => OmbrelMgr.Instance.OpenFarmPrizeWindow()),
        Window<WinFarmUpgrade>(() => OmbrelMgr.Instance.OpenFarmUpgradeWindow()),
        Window<WinShareCashRank>(), Window<WinMoreGame>(), Window<WinFarmBuild>(), Window<WinFarmAllSpeedUp>(), Window<WinPotAllSpeedUp>(),
        Window<WinGetCoin>(), Window<WinVegetable>(() => UI.Show<WinVegetable>(new WinVegetableContext { FarmId = 1 })),
        Window<WinOrderRule>(), Window<WinFarmPrizeRule>(), Window<WinFarmUpgradeRule>(), Window<WinCashMain>(), Window<WinCashDrawRule>(),
        Window<WinCashMainRecord>(() => UI.Show<WinCashMainRecord>(new ShowCashMainRecordData { cashRecordType = CashRecordType.MainCash })),
        Window<WinGold>(() => GoldMediator.Instance.ClickOpenWinGold()),
        Window<WinTask>(), Window<WinSignIn>(), Window<WinSignRule>(), Window<WinSpinTable>(), Window<WinSpinTableRule>(), Window<WinGiftBox>(),
        Window<WinShareCash>(),
    ];

    // Effects whose text changes in every frame they run, each started as the game starts it; the text the start gives is watched.
    private static readonly (string Name, Func<EventfulFrameAllocationTests, UIObject> Start)[] Effects =
    [
        ("a line typed", static _ => TypeALine()),
        ("the reward flight's cash", static test => test.FlyReward(new ShowFlyRewardData { AddMoney = 250, TargetMoney = 1250 }).mainCashComp.t_cash),
        ("the reward flight's coins", static test => test.FlyReward(new ShowFlyRewardData { AddCoin = 180, TargetCoin = 980 }).mainCoinComp.TextCoin),
    ];

    // What comes to a settled farm now and then, each started as the game starts it, with what shows that it came; its
    // argument is made before it starts, as the game makes it before. The crane is not among them, as the sounds this test
    // hears are written down.
    private static readonly (string Name, Func<object?> Argument, Action<object?> Start, int Frames, Func<bool> Came)[] Visits =
    [
        ("walkers setting out", static () => null, static _ => UI.GetUI<MainScene>()!.Characters.Show(), 1500,
            static () => UI.GetUI<MainScene>()!.Characters.Walkers.Count >= 2),
        ("the idle hint", static () => null, static _ => { }, 900, static () => Screen.Descendants().OfType<fui_fingerWeakGuide>().Any()),
        ("the panda's first coming", static () => GameMgr.Instance.Data.DailyPandaEvent = 0, static _ => Game.Rewards.GameEventMediator.Instance.ShowPandaTalk(),
            300, static () => Game.Rewards.GameEventMediator.Instance.targetTalk is not null),
        ("the thief's first visit", static () => true, static comes => Modules.Events.Dispatch(EventDefine.ThiefStateChanged, comes), 300,
            static () => UI.GetUI<MainScene>()!.Characters.Thief?.InScene() == true),
    ];

    // Windows the flow builds ahead while the farm opens and shows later on the settled farm, each shown as the flow shows it.
    private static readonly (string Name, Action<EventfulFrameAllocationTests> Show)[] Prebuilt =
    [
        ("the new player's opened envelope", static test => test.ShowPrebuilt<WinNewPlayerLobbyRed2>(static () => (Action)(() => { }))),
        ("the first gold", static test => test.ShowPrebuilt<WinGold>(static () => new ShowWinGoldData { isAni = true, isFirst = true })),
    ];

    private readonly Engine.Rendering.Batching.BatchRenderer renderer = new(new NoDevice());

    public static TheoryData<string> EffectNames => [.. Effects.Select(effect => effect.Name)];

    public static TheoryData<string> VisitNames => [.. Visits.Select(visit => visit.Name)];

    public static TheoryData<string> PrebuiltNames => [.. Prebuilt.Select(window => window.Name)];

    private static HttpNetManager Net => App.Module<HttpNetManager>();

    [Fact]
    public void A_farm_frame_after_a_walker_arrived_and_a_heartbeat_was_answered_allocates_nothing()
    {
        EnterQuietFarm();
        int beats = GameServer.CountReceived(MessageType.HeartBeat);
        UI.GetUI<MainScene>()!.Characters.StartMoveNpc(1);
        PlayUntil(() => GameServer.CountReceived(MessageType.HeartBeat) > beats, withinSeconds: 35);
        Settle();
        Frames(700);

        // Long enough for the next heartbeat round, while the walker is still on his way.
        Assert.Equal("", Allocating(Frames(1900)));
        Assert.NotEmpty(UI.GetUI<MainScene>()!.Characters.Walkers);
        Assert.True(GameServer.CountReceived(MessageType.HeartBeat) > beats + 1);
    }

    [Theory]
    [MemberData(nameof(VisitNames))]
    public void What_comes_to_a_settled_farm_allocates_nothing_from_its_first_coming_on(string visit)
    {
        (_, Func<object?> argument, Action<object?> start, int frames, Func<bool> came) = Visits.Single(row => row.Name == visit);
        EnterQuietFarm();
        object? made = argument();
        long before = GC.GetAllocatedBytesForCurrentThread();
        start(made);
        long started = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, ""), (started, Allocating(Frames(frames))));
        Assert.True(came());
    }

    [Fact]
    public void A_heartbeat_round_from_its_sending_to_its_reply_handled_allocates_nothing() =>

        // The first round may still meet something for the first time.
        Assert.Equal([0L, 0L, 0L], RequestRounds(MessageType.HeartBeat, ServerHeartBeatMgr.Instance.SyncServerData)[1..]);

    [Fact]
    public void The_farm_s_page_asked_for_again_from_its_sending_to_its_reply_handled_allocates_nothing() =>
        Assert.Equal([0L, 0L, 0L], RequestRounds(MessageType.FarmMainInfo, static () => Game.Farm.MainMediator.Instance.RequestFarmMainInfo())[1..]);

    [Fact]
    public void The_built_envelope_shown_again_allocates_nothing_from_the_call_to_its_close_action()
    {
        // In the program the log writes on a thread of its own, and a frame only queues its lines; the close asks for an advert.
        using IDisposable logging = Engine.Log.WriteOnOwnThread();
        EnterQuietFarm();
        Frames(300);
        int closed = 0;
        Action next = () => closed++;
        var shows = new (long Asked, long Shown, long Closed)[4];
        for (int show = 0; show < shows.Length; show++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            UI.Show<WinNewPlayerLobbyRed2>(next);
            long asked = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.False(UI.IsOpen<WinNewPlayerLobbyRed2>(), "A show is made in a later frame, never inside the call.");
            // The first show reads the envelope's package on a worker, which ends a frame later.
            long[] shown = Frames(show == 0 ? 3 : 2);
            Assert.True(UI.IsOpen<WinNewPlayerLobbyRed2>());

            // It closes itself after five seconds and runs its close action.
            Frames(240);
            long[] closing = Frames(120);
            Assert.Equal((false, show + 1), (UI.IsOpen<WinNewPlayerLobbyRed2>(), closed));
            shows[show] = (asked, shown.Sum(), closing.Sum());
            Frames(60);
        }

        // The first show builds the envelope; the second is the first made of a built window.
        Assert.Equal([(0L, 0L, 0L), (0L, 0L, 0L)], shows[2..]);
    }

    [Fact]
    public void A_closing_window_s_advert_loads_and_the_host_s_replies_to_them_allocate_nothing()
    {
        // In the program the log writes on a thread of its own, and a frame only queues its lines.
        using IDisposable logging = Engine.Log.WriteOnOwnThread();
        EnterQuietFarm();
        Frames(300);
        var rounds = new (long Asked, long Answered)[4];
        for (int round = 0; round < rounds.Length; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Game.Core.ADManager.CloseExpress();
            rounds[round] = (GC.GetAllocatedBytesForCurrentThread() - before, Frames(1)[0]);
            Frames(60);
        }

        // The first round makes the requests and reads the adverts' descriptions for the first time.
        Assert.Equal([(0L, 0L), (0L, 0L), (0L, 0L)], rounds[1..]);
    }

    [Fact]
    public void An_interstitial_shown_again_allocates_nothing_from_its_asking_to_its_close()
    {
        // In the program the log writes on a thread of its own, and a frame only queues its lines.
        using IDisposable logging = Engine.Log.WriteOnOwnThread();
        EnterQuietFarm();
        Frames(300);
        Engine.Host.IJavaClass host = Engine.Host.AndroidInterop.BindClass("com.velmo.tessil.bridge.NativeBridge");
        var shows = new (long Asked, long Shown, long Closed)[4];
        for (int show = 0; show < shows.Length; show++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Game.Bridge.VL.Rule.InterstitialRule.Show(null);
            long asked = GC.GetAllocatedBytesForCurrentThread() - before;
            (long shown, long closed) = ShownAndClosed();

            // The desktop host makes a panel of its own for each advert it shows, asked in the same words by anybody.
            before = GC.GetAllocatedBytesForCurrentThread();
            host.CallStatic("vl_jsbridge_showinterstitialad", """{"id":"interstitial_a"}""");
            long panel = GC.GetAllocatedBytesForCurrentThread() - before;
            ShownAndClosed();
            shows[show] = (asked - panel, shown, closed);
        }

        // The first show makes the listeners and the request's words; the second may still meet the host's panel for the first time.
        Assert.Equal([(0L, 0L, 0L), (0L, 0L, 0L)], shows[2..]);

        (long Shown, long Closed) ShownAndClosed()
        {
            long shown = Frames(3).Sum();
            Engine.Host.HostPanel panel = Assert.IsType<Engine.Host.HostPanel>(Host.Screen.Find(Engine.Host.HostPanelKind.Interstitial));
            long before = GC.GetAllocatedBytesForCurrentThread();
            panel.Close();
            long closed = GC.GetAllocatedBytesForCurrentThread() - before + Frames(3).Sum();
            Assert.Null(Host.Screen.Find(Engine.Host.HostPanelKind.Interstitial));
            Frames(60);
            return (shown, closed);
        }
    }

    [Fact]
    public void A_report_sent_again_allocates_nothing()
    {
        using IDisposable logging = Engine.Log.WriteOnOwnThread();
        EnterQuietFarm();
        Frames(60);
        var reports = new (long Once, long Counted)[4];
        for (int report = 0; report < reports.Length; report++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Game.Core.ReportUtil.ReportSingle(Game.Core.ReportDefine.unity_hotStart_Define.EventName, Game.Core.ReportDefine.unity_hotStart_Define.hotStartEnterGame, "1");
            long once = GC.GetAllocatedBytesForCurrentThread() - before;
            before = GC.GetAllocatedBytesForCurrentThread();
            Game.Core.ReportUtil.Report(Game.Core.ReportDefine.unity_gold_Define.EventName, Game.Core.ReportDefine.unity_gold_Define.openTimes, 1);
            reports[report] = (once, GC.GetAllocatedBytesForCurrentThread() - before);

            // The host writes its events down on a worker, and those it has not written yet wait in a queue that grows to hold
            // them: the frames start once the worker is done, as on a machine with time to spare.
            Frames(30);
        }

        Assert.Equal([(0L, 0L), (0L, 0L), (0L, 0L)], reports[1..]);
    }

    [Fact]
    public void A_character_arriving_again_walks_in_the_view_he_left_in_and_allocates_nothing()
    {
        // The thousand-yuan opening shows itself after a while online; it is had over with first.
        EnterQuietFarm(options => options.SdkConfig["alipay_fornewuser_open"] = 0);
        GameMgr.Instance.Data.DailyOnLineTime = ThousandYuanOpen.DELAY_ALIVE + 1;
        PlayUntil(UI.IsOpen<WinThousandYuanOpen>, withinSeconds: 5);
        UI.CloseAllByCondition(static shown => shown is not MainScene);
        Frames(900);
        NPCBehavior characters = UI.GetUI<MainScene>()!.Characters;
        int everybody = Modules.Config.GetConfigList<Npc>()!.Length;
        for (int i = 0; i < everybody; i++)
        {
            characters.StartMoveNpc(1 + (i % 2));
        }

        var first = characters.Walkers.Select(walker => walker.Comp).ToHashSet();
        PlayUntil(() => characters.Walkers.Count == 0, withinSeconds: 600);
        Settle();
        Frames(300);

        long before = GC.GetAllocatedBytesForCurrentThread();
        characters.StartMoveNpc(1);
        long arrival = GC.GetAllocatedBytesForCurrentThread() - before;

        RedNpc again = Assert.Single(characters.Walkers);
        Assert.Contains(again.Comp, first);
        Assert.Equal((0L, ""), (arrival, Allocating(Frames(300))));
        Assert.True(again.Moving);
    }

    [Fact]
    public void The_thief_coming_back_walks_in_the_view_he_left_in_and_allocates_nothing()
    {
        EnterQuietFarm();
        NPCBehavior characters = UI.GetUI<MainScene>()!.Characters;
        object comes = true, goes = false;
        Modules.Events.Dispatch(EventDefine.ThiefStateChanged, comes);
        Frames(1);
        fui_NPCComp? first = Assert.IsType<ThiefNpc>(characters.Thief).Comp;

        // Long enough for his coin shower, once he is in view.
        Frames(600);
        Modules.Events.Dispatch(EventDefine.ThiefStateChanged, goes);
        Settle();
        Frames(300);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Modules.Events.Dispatch(EventDefine.ThiefStateChanged, comes);
        long arrival = GC.GetAllocatedBytesForCurrentThread() - before;
        string frames = Allocating(Frames(600));

        Assert.Same(first, characters.Thief?.Comp);
        Assert.Equal((0L, ""), (arrival, frames));
    }

    [Fact]
    public void A_settled_frame_of_every_window_allocates_nothing()
    {
        // The red envelope and the thousand-yuan opening show themselves after a while online; the latter is had over with first.
        EnterQuietFarm(options => options.SdkConfig["alipay_fornewuser_open"] = 0);
        GameMgr.Instance.Data.DailyOnLineTime = ThousandYuanOpen.DELAY_ALIVE + 1;
        PlayUntil(UI.IsOpen<WinThousandYuanOpen>, withinSeconds: 5);
        UI.CloseAllByCondition(static shown => shown is not MainScene);
        Frames(600);
        var failures = new List<string>();
        foreach ((string name, Action open, Action close) in Windows)
        {
            open();
            Frames(600);
            // A steady cost comes back in the next stretch; a rare one-off seen now and then on a quiet machine does not.
            if (Allocating(Frames(120)) is { Length: > 0 } frames && Allocating(Frames(120)) is { Length: > 0 } again)
            {
                failures.Add($"{name} ({frames}; then {again})");
            }

            close();
            Frames(30);
        }

        Assert.Empty(failures);
    }

    [Fact]
    public void A_window_counting_its_total_up_allocates_nothing_while_it_counts()
    {
        EnterQuietFarm(player => (player.OrderCash, player.Progress.PrizeMoney, player.Progress.UpgradeMoney, player.Progress.HandBookMoney) = (56789, 87, 4321, 250));
        (string Name, Action Open, Action Close)[] counting =
        [
            Window<WinOrder>(), Window<WinFarmPrize>(() => OmbrelMgr.Instance.OpenFarmPrizeWindow()),
            Window<WinFarmUpgrade>(() => OmbrelMgr.Instance.OpenFarmUpgradeWindow()), Window<WinHandBook>(() => OmbrelMgr.Instance.OpenHandBookWindow()),
            Window<WinGold>(() => UI.Show<WinGold>(new ShowWinGoldData { isAni = true })),
        ];
        var failures = new List<string>();
        foreach ((string name, Action open, Action close) in counting)
        {
            open();
            Settle();

            // Each begins its count within a second of its page arriving, and counts for a second. A text made for each number
            // would show in every frame of the count; the farm below has a one-off now and then.
            Frames(60);
            long[] counted = Frames(60);
            if (counted.Count(bytes => bytes > 0) > 2)
            {
                failures.Add($"{name} ({Allocating(counted)})");
            }

            close();
            Frames(30);
        }

        Assert.Empty(failures);
    }

    [Fact]
    public void The_gift_box_counting_down_to_its_next_video_allocates_nothing_as_it_ticks()
    {
        EnterQuietFarm();
        GameMgr.Instance.Data.DailyVideoCount = 40;
        Game.Rewards.GiftBoxMediator.Instance.lastVideoTime = GameMgr.NowTime;
        UI.Show<WinGiftBox>();

        // Its first ticks lay out digits the font has not measured yet at that size.
        Frames(130);
        UIObject countdown = UI.GetUI<WinGiftBox>()!.Component<fui_winCashGiftBox>().content.tfCountDown;

        Assert.Equal([("11秒", 0L), ("10秒", 0L), ("9秒", 0L), ("8秒", 0L)], TextChanges(countdown, 240));
    }

    [Theory]
    [MemberData(nameof(PrebuiltNames))]
    public void A_prebuilt_window_is_drawn_in_the_frames_that_first_show_it_without_allocating(string window)
    {
        EnterQuietFarm();
        Prebuilt.Single(row => row.Name == window).Show(this);
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void An_effect_changes_its_text_in_frames_that_allocate_nothing(string effect)
    {
        EnterQuietFarm();
        Frames(300);
        UIObject text = Effects.Single(row => row.Name == effect).Start(this);

        var changes = TextChanges(text, 240);

        // A count's last text is written in the frame in which its window closes.
        Assert.True(changes.Count >= 10, $"The text changed {changes.Count} times.");
        Assert.Equal("", string.Join(", ", changes[..^1].Where(change => change.Bytes > 0).Select(change => $"{change.Text}: {change.Bytes} B")));
    }

    [Fact]
    public void A_bee_guard_frame_with_thirty_bees_allocates_nothing()
    {
        EnterQuietFarm();
        UI.Show<BeeGuardGameScene>();
        PlayUntil(() => UI.GetUI<BeeGuardGameScene>()?.GameControl is { State: BeeGuardGameState.Start }, withinSeconds: 10);
        BeeGuardGameControl game = UI.GetUI<BeeGuardGameScene>()!.GameControl;
        var level = (UIComponent)UI.GetUI<BeeGuardGameScene>()!.Component<fui_BeeGuardGameScene>().gameContain.GetChild(BeeGuardLevelControl.LevelViewName)!;
        var bees = new List<Bee>();
        for (int i = 0; i < 30; i++)
        {
            var bee = new Bee();
            bee.Init();
            level.AddChild(bee.FuiComponent!);
            bee.FuiComponent!.SetPosition(40 + (i % 10 * 64), 200 + (i / 10 * 90));
            bee.PlaceBody();
            bee.SetTargetDog(game.Dogs.DogList[i % game.Dogs.DogList.Count]);
            bees.Add(bee);
        }

        void Fly(float deltaTime, float unscaled)
        {
            for (int i = 0; i < bees.Count; i++)
            {
                bees[i].Update(deltaTime);
            }
        }

        // The solver's contact lists grow while the swarm first spreads out.
        App.OnUpdate += Fly;
        Frames(1500);
        Assert.Equal("", Allocating(Frames(300)));
        App.OnUpdate -= Fly;
    }

    // Four rounds of a request, each the bytes of its sending and of the frames up to its reply handled.
    private long[] RequestRounds(string message, Action send)
    {
        EnterQuietFarm();
        Frames(600);
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var rounds = new long[4];
        for (int round = 0; round < rounds.Length; round++)
        {
            int asked = GameServer.CountReceived(message);
            long before = GC.GetAllocatedBytesForCurrentThread();
            send();
            long sent = GC.GetAllocatedBytesForCurrentThread() - before;
            while (Net.PendingCount > 0 && wall.Elapsed < TimeSpan.FromMinutes(1))
            {
                sent += PlayCountedFrame();
                Thread.Sleep(Net.CompletedCount == 0 ? 1 : 0);
            }

            rounds[round] = sent;
            Assert.Equal((0, asked + 1), (Net.PendingCount, GameServer.CountReceived(message)));
        }

        return rounds;
    }

    private static UIObject TypeALine()
    {
        var field = new UIText();
        MiscMediator.Instance.CreateNewTextShowEffect(field, "你终于回来啦，我来带你参观参观吧。", 0.05f);
        return field;
    }

    private void ShowPrebuilt<T>(Func<object> data)
        where T : BaseFGUIWindow, new()
    {
        // Built, and drawn ahead in the turns that follow.
        ((FGUIManager)UI).Prebuild<T>();
        Frames(300);

        // A twin shown and closed first has the renderer make the batches, masks and meshes that such a window takes: what is
        // left to the first frames of the window itself is its own.
        var twin = new T();
        twin.Initialize(UIPackage.CreateObject(twin.PackageName, twin.UIName)!);
        ((FGUIManager)UI).GetLayer(UILayer.Normal).AddChild(twin.GetContainer());
        twin.Data = data();
        twin.Show();
        Frames(300);
        twin.Close();
        twin.Destroy();
        Frames(60);

        UI.Show<T>(data());

        Assert.Equal("", Allocating(Frames(120, drawing: true)));
    }

    private static (string, Action, Action) Window<T>(Action? open = null)
        where T : class, IUIWindow, new() =>
        (typeof(T).Name, open ?? (() => UI.Show<T>()), () => UI.Close<T>());

    private static string Allocating(long[] perFrame) =>
        string.Join(", ", perFrame.Select((bytes, frame) => (bytes, frame)).Where(f => f.bytes > 0).Select(f => $"{f.frame}: {f.bytes} B"));

    /// <summary>
    /// Shows the flight twice, the first time for the digits that its counters lay out at their size the first time, and gives
    /// the second once it is open.
    /// </summary>
    private fui_flyRedCoin FlyReward(ShowFlyRewardData reward)
    {
        UI.Show<WinFlyReward>(reward);
        PlayUntil(UI.IsOpen<WinFlyReward>, withinSeconds: 5);
        PlayUntil(() => !UI.IsOpen<WinFlyReward>(), withinSeconds: 10);
        Frames(60);
        UI.Show<WinFlyReward>(reward);
        PlayUntil(UI.IsOpen<WinFlyReward>, withinSeconds: 5);
        return UI.GetUI<WinFlyReward>()!.Component<fui_flyRedCoin>();
    }

    /// <summary>The day's visitors have all been: each brings a character of its own on a day's first visit.</summary>
    private void EnterQuietFarm(Action<HostOptions>? configure = null) => EnterQuietFarm(_ => { }, configure);

    private void EnterQuietFarm(Action<PlayerState> arrange, Action<HostOptions>? configure = null)
    {
        EnterFarm(player =>
        {
            Stock(player, 1, Corn, secondsAgo: 0);
            arrange(player);
        }, configure);
        QuietDay();
        UI.GetUI<MainScene>()!.Characters.Close();
        Settle();
    }

    /// <summary>
    /// Plays frames drawn through the batch renderer; the bytes of each one's play, or 0 for one with a request under way; or,
    /// with <paramref name="drawing"/>, those of each one's drawing.
    /// </summary>
    private long[] Frames(int count, bool drawing = false)
    {
        var view = new Engine.Rendering.Letterbox(Stage.Size, Stage.Size);
        var perFrame = new long[count];
        for (int i = 0; i < count; i++)
        {
            bool quiet = Net.PendingCount == 0;
            long bytes = PlayCountedFrame();
            long played = GC.GetAllocatedBytesForCurrentThread();
            renderer.Begin(view);
            Stage.Draw(renderer);
            renderer.End();
            perFrame[i] = drawing ? GC.GetAllocatedBytesForCurrentThread() - played : quiet && Net.PendingCount == 0 ? bytes : 0;
        }

        return perFrame;
    }

    // The farm below has one-offs of its own now and then: only the frames in which the text changes are counted.
    private List<(string Text, long Bytes)> TextChanges(UIObject text, int frames)
    {
        var changes = new List<(string Text, long Bytes)>();
        for (int frame = 0; frame < frames; frame++)
        {
            string shown = text.Text;
            long bytes = Frames(1)[0];
            if (text.Text != shown)
            {
                changes.Add((text.Text, bytes));
            }
        }

        return changes;
    }
}
