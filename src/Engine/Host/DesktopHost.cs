using System.Text.Json;

namespace Engine.Host;

/// <summary>Stands in for the Android host application: answers every bridge call, always on a later frame.</summary>
public sealed partial class DesktopHost : IJavaClass
{
    /// <summary>The name the game binds the host by.</summary>
    public const string ClassName = "com.velmo.tessil.bridge.NativeBridge";

    private readonly HostOptions options;
    private readonly HostOutbox outbox = new();
    private readonly HostRequests requests = new();
    private readonly AdvertSimulator adverts;
    private readonly AppSimulator apps;
    private readonly AnalyticsLog analytics;
    private readonly Dictionary<string, Func<string, string, object?>> methods = [];
    private bool clientReady;
    private bool launchSplashRun;
    private bool exitPending;
    private DateTimeOffset? awaySince;

    private DesktopHost(HostOptions options)
    {
        this.options = options;
        adverts = new AdvertSimulator(outbox, requests, Screen, options.Settings);
        apps = new AppSimulator(outbox, Screen, options.Settings.InstalledApps);
        _ = Task.Run(AppSimulator.PrepareForms);
        analytics = new AnalyticsLog(options.Folder);
        DefineMethods();
    }

    /// <summary>Raised on the frame after the game asked to end the app.</summary>
    public event Action? ExitRequested;

    /// <summary>What the host is showing.</summary>
    public HostScreen Screen { get; } = new();

    /// <summary>Whether the game has announced that play has begun.</summary>
    public bool GameEntered { get; private set; }

    /// <summary>The file analytics events are appended to; once this is read, every event reported so far is in it.</summary>
    public string AnalyticsPath
    {
        get
        {
            analytics.WaitForWrites();
            return analytics.FilePath;
        }
    }

    /// <summary>Starts a host for this run; call it before the game launches.</summary>
    public static DesktopHost Install(HostOptions options)
    {
        var host = new DesktopHost(options);
        AndroidInterop.Register(ClassName, host);
        EngineLoop.Attach(FramePhase.Input, host.Tick);
        return host;
    }

    /// <summary>Tells the game that its window lost or regained the focus.</summary>
    public void SetFocused(bool focused)
    {
        if (!clientReady || focused == (awaySince is null))
        {
            return;
        }

        var now = Time.Clock.GetUtcNow();
        if (awaySince is { } since)
        {
            adverts.RefuseNextSplash = (now - since).TotalSeconds < options.Settings.HotSplashAfterAwaySeconds;
        }

        awaySince = focused ? null : now;
        outbox.Post(focused ? "onresume" : "onpause");
    }

    /// <inheritdoc/>
    public object? CallStatic(string method, params ReadOnlySpan<object?> args)
    {
        if (!methods.TryGetValue(method, out var handle))
        {
            Log.Warning($"DesktopHost: unknown method {method}");
            return null;
        }

        try
        {
            return handle(TextAt(args, 0), TextAt(args, 1));
        }
        catch (JsonException e)
        {
            Log.Error($"DesktopHost: unreadable argument of {method}: {e.Message}");
            return null;
        }
    }

    private static string TextAt(ReadOnlySpan<object?> args, int index) => index < args.Length && args[index] is string text ? text : "";

    private void Tick()
    {
        Diagnostics.AllocationProbe.Mark probe = Diagnostics.AllocationProbe.Begin();
        Screen.Advance(Time.UnscaledDeltaTime);
        Diagnostics.AllocationProbe.End(probe, "host screen");
        probe = Diagnostics.AllocationProbe.Begin();
        apps.Advance(Time.UnscaledDeltaTime);
        Diagnostics.AllocationProbe.End(probe, "host apps");
        probe = Diagnostics.AllocationProbe.Begin();
        outbox.Deliver();
        Diagnostics.AllocationProbe.End(probe, "host outbox");
        if (exitPending)
        {
            exitPending = false;
            ExitRequested?.Invoke();
        }
    }
}
