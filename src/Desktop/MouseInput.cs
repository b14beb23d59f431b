/*
 * Turns SDL's mouse events into presses, moves, releases and wheel turns in the engine's
 * InputQueue. The constructor registers a callback with SDL, which calls OnEvent as events are
 * queued, and Dispose takes it away again. Window coordinates pass through the current Letterbox,
 * fetched anew for an event so that a resized window is followed.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Engine;
using Engine.Input;
using Engine.Rendering;

namespace Desktop;

/// <summary>
/// Feeds the mouse to the stage as a touch. It listens to SDL's events: MonoGame only polls the buttons once a frame,
/// which loses a touchpad's tap and any click during a slow frame.
/// </summary>
internal sealed class MouseInput : IDisposable
{
    private const int Motion = 0x400;
    private const int ButtonDown = 0x401;
    private const int ButtonUp = 0x402;
    private const int Wheel = 0x403;
    private const byte LeftButton = 1;
    private const int ControlKeys = 0x40 | 0x80;

    private readonly Func<Letterbox> view;
    /// <summary>
    /// Held in a field because SDL keeps only a native pointer: without a managed reference the
    /// delegate could be collected while SDL still calls it.
    /// </summary>
    private readonly Watcher watcher;
    private readonly ModifiersFunction? modifiers;
    private readonly WatchFunction? stopWatching;
    private Vector2 position;

    public MouseInput(Func<Letterbox> view)
    {
        this.view = view;
        watcher = OnEvent;
        if (!Sdl.TryLoad(out nint sdl))
        {
            Log.Error($"{Sdl.LibraryName} was not found; the mouse will not work.");
            return;
        }

        modifiers = Sdl.Export<ModifiersFunction>(sdl, "SDL_GetModState");
        stopWatching = Sdl.Export<WatchFunction>(sdl, "SDL_DelEventWatch");
        Sdl.Export<WatchFunction>(sdl, "SDL_AddEventWatch")(watcher, 0);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int Watcher(nint userData, in MouseEvent mouse);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchFunction(Watcher watcher, nint userData);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ModifiersFunction();

    /// <summary>
    /// SDL finds the watch by callback and user data together, so both must equal what was
    /// registered; when SDL was not loaded there is nothing to remove.
    /// </summary>
    public void Dispose() => stopWatching?.Invoke(watcher, 0);

    private int OnEvent(nint userData, in MouseEvent mouse)
    {
        if (mouse.Type is Motion or ButtonDown or ButtonUp)
        {
            // Wheel events are left out, since they carry notches where the others carry X; they
            // use the last position seen.
            position = view().ToStage(new Vector2(mouse.X, mouse.Y));
        }

        switch (mouse.Type)
        {
            case Motion:
                InputQueue.Move(position);
                break;
            case ButtonDown when mouse.Button == LeftButton:
                // Either Control key, left (0x40) or right (0x80), makes the press a pinch.
                InputQueue.Press(position, pinching: (modifiers!() & ControlKeys) != 0);
                break;
            case ButtonUp when mouse.Button == LeftButton:
                InputQueue.Release(position);
                break;
            case Wheel when mouse.WheelNotches != 0:
                InputQueue.Wheel(position, mouse.WheelNotches);
                break;
        }

        // SDL ignores what an event watch returns, so the event still reaches MonoGame.
        return 0;
    }

    // The fields that SDL's motion, button and wheel events lay over one another.
    [StructLayout(LayoutKind.Explicit)]
    private readonly struct MouseEvent
    {
        [FieldOffset(0)]
        public readonly int Type;

        [FieldOffset(16)]
        public readonly byte Button;

        [FieldOffset(20)]
        public readonly int X;

        /// <summary>
        /// Shares its offset with X, so Type must be checked before either is read.
        /// </summary>
        [FieldOffset(20)]
        public readonly int WheelNotches;

        [FieldOffset(24)]
        public readonly int Y;
    }
}
