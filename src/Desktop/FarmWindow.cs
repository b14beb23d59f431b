using Desktop.Audio;
using Game.Core;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Log = Engine.Log;

namespace Desktop;

/// <summary>The native window that drives a session.</summary>
internal sealed class FarmWindow : Microsoft.Xna.Framework.Game
{
    private readonly Session session;
    private int exitCode;

    private FarmWindow(Session session)
    {
        this.session = session;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.AllowUserResizing = true;
        IsMouseVisible = true;

        // MonoGame's fixed step serves as the frame limiter only; the session measures real time itself.
        TargetElapsedTime = TimeSpan.FromSeconds(Session.FrameLength);
        MaxElapsedTime = TargetElapsedTime;
        Activated += (_, _) => session.SetFocused(true);
        Deactivated += (_, _) => session.SetFocused(false);
    }

    public static int Run(Session session)
    {
        try
        {
            using var window = new FarmWindow(session);
            window.Run();
            return window.exitCode;
        }
        catch (NoSuitableGraphicsDeviceException failure)
        {
            Log.Error($"Cannot open a window ({failure.Message}). Without a display, use --headless.");
            return 1;
        }
    }

    protected override void LoadContent()
    {
        Window.Title = GameDef.DefaultGameName;
        DeviceAudio.Install();
        session.Start();
    }

    protected override void Update(GameTime gameTime)
    {
        if (!session.IsOver)
        {
            session.Frame();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(0x8F, 0xD3, 0xFF));
        if (session.IsOver)
        {
            if (session.Options.Screenshot is { } file && !Screenshot.Save(GraphicsDevice, file))
            {
                exitCode = 1;
            }

            Exit();
        }
    }
}
