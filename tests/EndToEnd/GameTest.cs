using Server;

namespace EndToEnd;

/// <summary>
/// The whole game without a window: the local server on loopback, the desktop host and the real modules.
/// Game and server share a clock that only frames move, and every request, load and picture being prepared ends before the next frame,
/// so a run takes the same course however loaded the machine is.
/// </summary>
public abstract class GameTest : EngineTest
{
    /// <summary>The open id of the player these tests play as.</summary>
    protected const string OpenId = "test-player";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly int port;
    private LocalGameServer? server;
    private DesktopHost? host;
    private HostOptions? hostOptions;

    /// <summary>Starts the server unless told not to; the game starts with <see cref="Launch"/> or <see cref="EnterGame"/>.</summary>
    protected GameTest(bool serverRunning = true)
    {
        ServerLog.Written += RelayServerLog;
        if (serverRunning)
        {
            StartServer();
        }
        else
        {
            port = LocalGameServer.FindFreePort();
        }
    }

    /// <summary>The calendar clock of both device and server.</summary>
    protected ManualClock Clock { get; } = new();

    protected LocalGameServer GameServer => server ?? throw new InvalidOperationException("The server is not running.");

    protected DesktopHost Host => host ?? throw new InvalidOperationException("The game has not been launched.");

    /// <summary>The player as the client sees them.</summary>
    protected static GameRemoteData Player => GameMgr.Instance.RemoteData;

    /// <summary>The player as the server has stored them.</summary>
    protected PlayerState StoredPlayer => GameServer.ReadPlayer(OpenId) ?? throw new InvalidOperationException("The player has not logged in.");

    private static HttpNetManager? Net => App.Module<HttpNetManager>();

    /// <summary>Starts the server, or starts it anew on its address and database; <paramref name="random"/> replaces its fixed dice.</summary>
    protected void StartServer(bool debug = false, Random? random = null)
    {
        int ownPort = server is null ? port : new Uri(server.Address).Port;
        server?.Dispose();
        server = LocalGameServer.Start(new ServerOptions
        {
            DataFolder = Path.Combine(DataDir, "Server"),
            Port = ownPort,
            Debug = debug,
            Clock = Clock,
            Random = random ?? new Random(1),
            AnotherPortWhenTaken = true,
        });
        server.Ready.GetAwaiter().GetResult();

        // A port taken meanwhile by another program moved the server: a game already told where it was goes there too.
        if (hostOptions is not null && new Uri(server.Address).Port != ownPort)
        {
            hostOptions.Record["gameserverurl"] = HostOptions.DataAddress(server.Address);
            HttpNetSetting.ServerUrl = HostOptions.DataAddress(server.Address);
        }
    }

    /// <summary>Sets the game up on a channel that needs no consent, unless <paramref name="configure"/> says otherwise; it starts with the next frame.</summary>
    protected void Launch(Action<HostOptions>? configure = null)
    {
        Time.Clock = Clock;
        EngineLoop.Attach(FramePhase.Input, () => Clock.Advance(TimeSpan.FromSeconds(Time.UnscaledDeltaTime)));
        HttpNetSetting.Timeout = Patience;

        var options = hostOptions = new HostOptions(server?.Address ?? $"http://127.0.0.1:{port}/");
        options.Record["deviceId"] = OpenId;
        options.Record["channelCode"] = 2;
        configure?.Invoke(options);
        host = DesktopHost.Install(options);
        EngineLaunch.CreateFirstScene();
    }

    /// <summary>Launches the game and plays until it has been entered and its first requests are answered.</summary>
    protected void EnterGame(Action<HostOptions>? configure = null)
    {
        Launch(configure);
        PlayUntil(() => Host.GameEntered);
        Settle();
    }

    /// <summary>Closes the game as the window's close button does; a later launch finds the saves and the server as they were left.</summary>
    protected void Quit()
    {
        Settle();
        EngineLoop.Quit();
        ResetEngine();
    }

    /// <summary>Plays that much game time.</summary>
    protected static void Play(float seconds)
    {
        for (int frames = (int)MathF.Ceiling(seconds / FrameLength); frames > 0; frames--)
        {
            PlayFrame();
        }
    }

    /// <summary>Plays until a condition holds, and fails when it does not within that much game time.</summary>
    protected void PlayUntil(Func<bool> condition, float withinSeconds = 120)
    {
        double deadline = Time.SinceStartup + withinSeconds;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (Time.SinceStartup >= deadline || wall.Elapsed > WallLimit)
            {
                Assert.Fail($"The condition did not hold within {withinSeconds} s. Log:\n{string.Join('\n', Logs.TakeLast(40))}");
            }

            // Frames run far faster than the server answers on a busy machine: time spent waiting for a reply does not count.
            if (Net is { PendingCount: > 0 })
            {
                deadline += FrameLength;
            }

            PlayFrame();
        }
    }

    private static readonly TimeSpan WallLimit = TimeSpan.FromMinutes(2);

    /// <summary>Plays at least one frame, and on until no request is under way.</summary>
    protected void Settle()
    {
        PlayFrame();
        PlayUntil(() => Net is null or { PendingCount: 0 });
    }

    /// <summary>Lets time go by in one long frame, as when the computer sleeps: crops grow, but timers barely move.</summary>
    protected void Skip(TimeSpan time)
    {
        Settle();
        Step(1, (float)time.TotalSeconds);
    }

    /// <summary>Watches the rewarded video that has been requested to its end, closes it and waits for the server's answer.</summary>
    protected void WatchVideo()
    {
        PlayUntil(() => Host.Screen.Find(HostPanelKind.RewardedVideo) is { IsFinished: true });
        int counted = GameServer.CountReceived(MessageType.AddDailyTaskCount);
        Host.Screen.Find(HostPanelKind.RewardedVideo)!.Close();
        PlayUntil(() => GameServer.CountReceived(MessageType.AddDailyTaskCount) > counted);
        Settle();
    }

    public override void Dispose()
    {
        EngineLoop.Quit();
        server?.Dispose();
        ServerLog.Written -= RelayServerLog;
        base.Dispose();
    }

    // The server's lines join the game's, so a test sees both in one log.
    internal static void RelayServerLog(ServerLogLevel level, string message)
    {
        if (level == ServerLogLevel.Error)
        {
            Log.Error(message);
        }
        else
        {
            Log.Info(message);
        }
    }

    /// <summary>
    /// Plays one frame, as <see cref="Play"/> does, and gives what the frame itself allocated on this thread: the wait for
    /// the requests and loads before it is the test's, and a thread that waits long on a busy machine is charged bytes it
    /// did not allocate.
    /// </summary>
    protected static long PlayCountedFrame()
    {
        WaitForRequestsAndLoads();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void PlayFrame()
    {
        WaitForRequestsAndLoads();
        Step();
    }

    // The pictures and characters a frame asks for are prepared before the next, as on a machine with time to spare: on a busy
    // one they would arrive, and be first drawn, in whichever frame the preparing thread got to them.
    private static void WaitForRequestsAndLoads()
    {
        bool ready = SpinWait.SpinUntil(() => Worker.IsIdle && (Net is not { } net || net.CompletedCount >= net.PendingCount), Patience);
        Assert.True(ready, "A request or a load did not end.");
        Assert.True(Engine.Rendering.DrawingProgress.WaitForPreparing(Patience), "A picture or a character was not prepared.");
    }
}
