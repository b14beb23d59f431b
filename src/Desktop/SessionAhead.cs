using System.Diagnostics;
using Desktop.Audio;
using Engine.Diagnostics;

namespace Desktop;

/// <summary>
/// The session's start and its first frames need no window: on a worker, they overlap the making of the window and its
/// graphics device, which is mostly the display's and the driver's own time. Those frames only update, as MonoGame's first
/// does, since nothing could show them yet; the main thread takes over at the end of the frame under way once its device is
/// ready, or after a few frames, so that the player still sees the loading screen come.
/// </summary>
internal sealed class SessionAhead
{
    // The game's set-up, then the loading screen's building and its first steps.
    private const int MostFrames = 3;

    private readonly Task running;
    private volatile bool handedOver;

    private SessionAhead(Session session) => running = Task.Run(() => Run(session));

    /// <summary>
    /// Starts where a display is to be had, so that a run that cannot open a window starts nothing; null when the session
    /// is to start on the main thread.
    /// </summary>
    public static SessionAhead? TryStart(Session session)
    {
        bool display = new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER" }.Any(name => Environment.GetEnvironmentVariable(name) is { Length: > 0 });
        if (!display || session.Options.Gallery is not null)
        {
            return null;
        }

        // Before the worker starts, on the thread that MonoGame takes for its own, and before a frame can play a sound.
        OpenAudio();
        return new SessionAhead(session);
    }

    public static void OpenAudio()
    {
        using (StartupTrace.Time("audio device opened"))
        {
            DeviceAudio.Install();
        }
    }

    public static void StartSession(Session session)
    {
        using (StartupTrace.Time("session started"))
        {
            session.Start();
        }
    }

    /// <summary>The main thread takes the session over once the frame under way has ended; a failure of the start is thrown here.</summary>
    public void HandOver()
    {
        handedOver = true;
        using (StartupTrace.Time("waited for the frame run ahead"))
        {
            running.GetAwaiter().GetResult();
        }
    }

    /// <summary>Waits for the worker, whatever became of it.</summary>
    public void Finish()
    {
        handedOver = true;
        running.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
    }

    private void Run(Session session)
    {
        StartSession(session);
        for (int frame = 1; frame <= MostFrames && !handedOver && !session.IsOver; frame++)
        {
            long began = Stopwatch.GetTimestamp();
            session.Frame();
            session.FrameDrawn(default);

            // Paced as the window paces the frames, so that the game's own waits count the same time.
            TimeSpan spare = TimeSpan.FromSeconds(session.IsStarting ? Session.StartingFrameLength : Session.FrameLength) - Stopwatch.GetElapsedTime(began);
            if (spare > TimeSpan.Zero && !handedOver)
            {
                Thread.Sleep(spare);
            }
        }
    }
}
