using System.Diagnostics;
using System.Runtime.InteropServices;
using Desktop.Tools;
using Engine;
using Engine.Diagnostics;
using Engine.Host;
using Engine.UI;
using Game.Core;
using Game.Framework;
using Server;

namespace Desktop;

/// <summary>One run of the game, with or without a window: what is started, each frame, and the orderly end.</summary>
internal sealed class Session : IDisposable
{
    public const float FrameLength = 1f / 60f;

    /// <summary>The shortest frame on the way to the farm screen, where each step waits a frame for the one before.</summary>
    public const float StartingFrameLength = 1f / 250f;

    private const string FarmScreen = "MainScene";

    // Long enough for any start-up; past it, a start that waits for a player or a server runs at the display's pace again.
    private const double StartingSeconds = 10;

    // How much real time a skip plays at once before a frame is drawn, which keeps the window answering its system.
    private static readonly TimeSpan SkipSlice = TimeSpan.FromMilliseconds(100);

    // How often, on the way to the farm screen, the session looks whether it is there.
    private const int FarmLookFrames = 30;

    public const string SaveFailedToast = "存档失败，游戏进度无法保存";

    private readonly FrameClock clock = new(TimeProvider.System);
    private readonly PlayCollections playCollections = new();
    private readonly PosixSignalRegistration[] signals;
    private readonly Task<LocalGameServer>? starting;
    private readonly Task<HostOptions>? hostFiles;
    // A forwarder such as `dotnet run` passes on the signal that the process group already got, so the second of a pair is no haste.
    private static readonly TimeSpan Insistence = TimeSpan.FromSeconds(2);

    private volatile bool stopRequested;
    private long firstSignal;
    private bool toldOfSaveFailure;
    private DesktopHost? host;

    // The host's panels, until they are built ahead once the farm screen is shown.
    private HostOverlay? panelsToBuild;
    private Benchmark? benchmark;
    private StartupTimeline? timeline;
    private bool onTheWay = true;
    private bool farmReached;
    private bool settleAfterDrawing;

    public Session(Options options)
    {
        Options = options;

        // First, before any worker writes the host's files: a signal that comes as soon as they appear must not be lost.
        // Ctrl-C, a closed terminal and a shutdown end the run as a window close does, so nothing unsaved is lost.
        signals = Array.ConvertAll([PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGTERM], signal => PosixSignalRegistration.Create(signal, OnSignal));

        // First of all, and on a worker, so that the server starts while the window opens; it is needed once the game starts.
        var serverOptions = new ServerOptions { DataFolder = Paths.PersistentData, Debug = options.Debug, StartupStep = StartupTrace.IsRecording ? StartupTrace.Add : null };
        starting = options.ServerUrl is null && options.Gallery is null
            ? Task.Run(() => StartupTrace.Time("server: port taken", () => LocalGameServer.Start(serverOptions)))
            : null;
        if (options.Gallery is null)
        {
            hostFiles = HostWiring.ReadFiles(options);
            // Starting the reads costs the main thread the thread pool's and the tables' first use.
            _ = Task.Run(InitState.PrefetchPackages);
            StartupWarmup.Begin(starting);
        }

    }

    public Options Options { get; }

    /// <summary>The game server's address, with its closing slash; the local server's is known once it has taken its port.</summary>
    public string ServerUrl => Options.ServerUrl ?? LocalServer?.Address ?? "";

    /// <summary>Whether the frame just run was the last.</summary>
    public bool IsOver => stopRequested || Failed || Time.FrameCount >= Options.Frames
        || (benchmark?.IsDone ?? Options.Script?.IsDone ?? timeline?.IsDone ?? false);

    /// <summary>What the benchmark measured, if one ran.</summary>
    public IReadOnlyList<string> Figures => benchmark?.Figures ?? [];

    /// <summary>The start-up's timeline, once the farm screen has been presented, when it was asked for.</summary>
    public IReadOnlyList<string> Timeline => timeline?.Lines ?? [];

    // A failure to take the port is thrown here, where it was thrown before the server moved to a worker.
    private LocalGameServer? LocalServer => starting?.GetAwaiter().GetResult();

    /// <summary>
    /// Whether the game is still on its way to the farm screen. Frames then come as fast as they are done, not at the
    /// display's pace, as start-up is a chain of steps that each wait for the next frame; a fixed step keeps the pace, or
    /// its game time would outrun the server's replies.
    /// </summary>
    public bool IsStarting => onTheWay && !Options.FixedStep;

    /// <summary>Whether the run could not do what the command line asked of it.</summary>
    public bool Failed { get; set; }

    /// <summary>Sets the game up; it starts with the first frame.</summary>
    public void Start()
    {
        benchmark = Options.Bench ? new Benchmark(playsGame: Options.Gallery is null, () => Options.Script is { IsDone: false }, Options.CrowdObjects) : null;
        timeline = StartupTrace.IsRecording && Options.Gallery is null ? new StartupTimeline() : null;
        if (Options.Gallery is { } subject)
        {
            Failed = !Gallery.Show(subject);
            return;
        }

        string serverUrl = StartupTrace.Time("server's port known", () => ServerUrl);
        host = HostWiring.Start(Options, serverUrl, hostFiles, out panelsToBuild);
        if (host != null)
        {
            host.ExitRequested += () => stopRequested = true;
        }

        EngineLaunch.CreateFirstScene();
        StartupTrace.Mark("first scene created");
    }

    public void Frame()
    {
        StepScript();
        benchmark?.BeginFrame();
        timeline?.BeginFrame();
        Play();
        benchmark?.Updated();
        timeline?.Updated();
        SkipAhead();
        SkipsDrawing = Options.Script is { IsSkipping: true } && KeepsPace();
    }

    /// <summary>Whether the frame just run need not be drawn: the script skips it, though it keeps the display's pace.</summary>
    public bool SkipsDrawing { get; private set; }

    private void StepScript()
    {
        Options.Script?.Step();
        if (Options.Script?.Failure is { } failure)
        {
            Log.Error(failure);
            Failed = true;
        }
    }

    private void Play()
    {
        // Read every frame, so that the first frame after a skip does not count the skip's real time again.
        float sinceLast = clock.Tick();
        EngineLoop.Frame(Options.FixedStep || Options.Script is { IsSkipping: true } ? FrameLength : sinceLast);
        if (!farmReached && Stage.FindShown(FarmScreen).Any())
        {
            farmReached = true;
            settleAfterDrawing = true;
        }

        onTheWay &= IsStarting && Time.RealtimeSinceStartup < StartingSeconds && !farmReached;
        BuildPanelsOnTheFarm();
        TellOfSaveFailure();
    }

    // A script's skip plays its frames here, one after another and undrawn, for a slice of real time; the window draws the last.
    private void SkipAhead()
    {
        long began = Stopwatch.GetTimestamp();
        while (Options.Script is { IsSkipping: true } && !IsOver && !KeepsPace() && Stopwatch.GetElapsedTime(began) < SkipSlice)
        {
            StepScript();
            Play();
        }
    }

    // The way to the farm and a reply awaited wait on workers or the server for a time counted in frames, which frames played
    // at once would run out before they answer; and the server times a rewarded video by its own clock.
    private bool KeepsPace() => !farmReached
        || App.Module<INetManager>() is HttpNetManager { PendingCount: > 0 }
        || host?.Screen.Find(HostPanelKind.RewardedVideo) is not null;

    // Not before: the way to the farm screen needs none of them, and has no time to spare.
    private void BuildPanelsOnTheFarm()
    {
        if (panelsToBuild is { } overlay && Time.FrameCount % FarmLookFrames == 0 && Stage.FindShown(FarmScreen).Any())
        {
            overlay.BuildAhead();
            panelsToBuild = null;
        }
    }

    /// <summary>The frame has been drawn, at those costs.</summary>
    public void FrameDrawn(in FrameCosts costs)
    {
        if (settleAfterDrawing)
        {
            // Between the farm's first drawing and its present, so that the start-up's collections stop the loading screen,
            // not play, and take along what that drawing made to keep (the batches' room, the texts' layouts).
            settleAfterDrawing = false;
            StartupCollections.SettleForPlay();
            playCollections.Restart();
        }

        benchmark?.EndFrame(costs);
        timeline?.EndFrame();
        if (Options.Headless)
        {
            // Nothing is presented without a window.
            timeline?.Presented();
            ReleaseCollector();
        }
    }

    // Once the way to the farm screen is over and its first frame is out; on the farm, the young collections come between frames.
    private void ReleaseCollector()
    {
        if (!IsStarting)
        {
            StartupCollections.Release();
        }

        if (farmReached)
        {
            playCollections.AfterFrame();
        }
    }

    /// <summary>The drawn frame has been presented, which took that long.</summary>
    public void FramePresented(TimeSpan presenting)
    {
        benchmark?.Presented(presenting);
        timeline?.Presented();
        ReleaseCollector();
    }

    /// <summary>The window gained or lost the keyboard focus.</summary>
    public void SetFocused(bool focused)
    {
        EngineLoop.SetPaused(!focused);
        host?.SetFocused(focused);
    }

    public void Dispose()
    {
        EngineLoop.Quit();

        // A module that fails at quit keeps the data bus from waiting for its own save.
        SaveUtil.WaitForPendingWrites();
        if (SaveUtil.HasFailed)
        {
            Log.Error($"The game could not be saved in {SaveUtil.CurrentSaveData.TrimEnd('/')}; the lines above say why.");
        }

        // A run that ends before its start has used them: the files are read, and a new identity written, all the same.
        hostFiles?.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        if (starting is { IsCompletedSuccessfully: false })
        {
            starting.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        }

        if (starting is { IsCompletedSuccessfully: true })
        {
            starting.Result.Dispose();
        }

        Array.ForEach(signals, signal => signal.Dispose());
    }

    /// <summary>Once a run: the log has the reason, and the player needs to know that progress is not being kept.</summary>
    private void TellOfSaveFailure()
    {
        if (SaveUtil.HasFailed && !toldOfSaveFailure && host != null)
        {
            toldOfSaveFailure = true;
            Game.Bridge.VL.PlatformBridge.ShowToast(SaveFailedToast);
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        // A later signal is let through, for a run that hangs; but a closing terminal and its shell each send a hang-up.
        bool insists = stopRequested && Stopwatch.GetElapsedTime(Interlocked.Read(ref firstSignal)) > Insistence;
        context.Cancel = !insists || context.Signal == PosixSignal.SIGHUP;
        if (!stopRequested)
        {
            Interlocked.Exchange(ref firstSignal, Stopwatch.GetTimestamp());
            stopRequested = true;
        }
    }
}
