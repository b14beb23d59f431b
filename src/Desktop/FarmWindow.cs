using Desktop.Graphics;
using Desktop.Tools;
using Engine.Diagnostics;
using Engine.Input;
using Game.Core;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Log = Engine.Log;

namespace Desktop;

/// <summary>The native window that drives a session.</summary>
internal sealed class FarmWindow : Microsoft.Xna.Framework.Game
{
    private readonly Session session;
    private MonoGameRenderer renderer = null!;
    private MouseInput? mouse;
    private string? pendingShot;
    private bool escapeDown;
    private System.Diagnostics.Stopwatch? overSince;

    // The session's start and first frames, run on a worker while the window and its graphics device are made.
    private SessionAhead? startedAhead;

    private FarmWindow(Session session, SessionAhead? startedAhead)
    {
        this.session = session;
        this.startedAhead = startedAhead;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = session.Options.WindowSize.Width,
            PreferredBackBufferHeight = session.Options.WindowSize.Height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.AllowUserResizing = true;
        IsMouseVisible = true;

        // MonoGame's fixed step serves as the frame limiter only; the session measures real time itself.
        TargetElapsedTime = TimeSpan.FromSeconds(Session.FrameLength);
        MaxElapsedTime = TargetElapsedTime;
        Activated += (_, _) => session.SetFocused(true);
        Deactivated += (_, _) => session.SetFocused(false);
        Window.TextInput += (_, typed) => InputQueue.Type(typed.Character);
        session.Options.Script?.ShotRequested += file => pendingShot = file;
    }

    public static int Run(Session session)
    {
        SessionAhead? ahead = null;
        try
        {
            ahead = SessionAhead.TryStart(session);
            using var window = StartupTrace.Time("window made", () => new FarmWindow(session, ahead));
            if (Sdl.WhyNotShown() is { } reason)
            {
                Log.Error($"Cannot open a window: {reason}. Without a display, use --headless.");
                return 1;
            }

            window.Run();
            return session.Failed ? 1 : 0;
        }
        catch (NoSuitableGraphicsDeviceException failure)
        {
            Log.Error($"Cannot open a window ({failure.Message}). Without a display, use --headless.");
            return 1;
        }
        finally
        {
            // A window that could not open leaves the session to end, and nothing of its start may still be running then.
            ahead?.Finish();
        }
    }

    protected override void LoadContent()
    {
        StartupTrace.Mark("graphics device ready");
        Window.Title = GameDef.DefaultGameName;
        using (StartupTrace.Time("renderer made"))
        {
            renderer = new MonoGameRenderer(GraphicsDevice);
            renderer.SettleBuffers();
        }

        mouse = new MouseInput(() => renderer.View);
        if (startedAhead is null)
        {
            SessionAhead.OpenAudio();
            SessionAhead.StartSession(session);
            return;
        }

        // A failure of the start is thrown here, where it was thrown when the start came after the device.
        startedAhead.HandOver();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        mouse?.Dispose();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent() => renderer.Dispose();

    protected override void Update(GameTime gameTime)
    {
        PollBackKey();
        if (startedAhead != null)
        {
            // MonoGame's first update draws nothing, and the frames run ahead stand for it.
            startedAhead = null;
        }
        else if (!session.IsOver)
        {
            session.Frame();
            if (session.SkipsDrawing)
            {
                SuppressDraw();
            }
        }

        Pace(TimeSpan.FromSeconds(session.IsStarting ? Session.StartingFrameLength : Session.FrameLength));
    }

    protected override void Draw(GameTime gameTime)
    {
        Engine.Diagnostics.AllocationProbe.Mark probe = Engine.Diagnostics.AllocationProbe.Begin();
        renderer.DrawStage();
        Engine.Diagnostics.AllocationProbe.End(probe, "drawing the stage");
        session.FrameDrawn(new FrameCosts(renderer.DeviceTime, renderer.UploadedBytes, renderer.DrawCalls, renderer.Triangles, renderer.SentBytes));
        Save(pendingShot);
        pendingShot = null;
        if (session.IsOver && IsDrawnOrOutOfPatience())
        {
            // A gallery that found nothing to show has drawn only its backdrop, which is not the picture asked for.
            Save(session.Failed && session.Options.Gallery != null ? null : session.Options.Screenshot);
            Exit();
        }
    }

    // The last screenshot waits, with the game stopped, for the pictures and characters still on their way.
    private bool IsDrawnOrOutOfPatience()
    {
        if (session.Options.Screenshot is null || !renderer.IsPending)
        {
            return true;
        }

        overSince ??= System.Diagnostics.Stopwatch.StartNew();
        if (overSince.Elapsed < Engine.Rendering.DrawingProgress.Patience)
        {
            return false;
        }

        Log.Warning($"The screenshot is taken with pictures still being prepared after {Engine.Rendering.DrawingProgress.Patience.TotalSeconds:0} s");
        return true;
    }

    protected override void EndDraw()
    {
        long began = System.Diagnostics.Stopwatch.GetTimestamp();
        base.EndDraw();
        session.FramePresented(System.Diagnostics.Stopwatch.GetElapsedTime(began));
    }

    // The longest a frame may count stays the frame's own length, in an order that keeps it no shorter than the frame.
    private void Pace(TimeSpan frame)
    {
        if (frame > TargetElapsedTime)
        {
            MaxElapsedTime = frame;
            TargetElapsedTime = frame;
        }
        else if (frame < TargetElapsedTime)
        {
            TargetElapsedTime = frame;
            MaxElapsedTime = frame;
        }
    }

    private void Save(string? file) => session.Failed |= file != null && !Screenshot.Save(GraphicsDevice, file);

    private void PollBackKey()
    {
        bool down = IsActive && Microsoft.Xna.Framework.Input.Keyboard.GetState().IsKeyDown(Microsoft.Xna.Framework.Input.Keys.Escape);
        if (down && !escapeDown)
        {
            BackKey.Press();
        }

        escapeDown = down;
    }
}
