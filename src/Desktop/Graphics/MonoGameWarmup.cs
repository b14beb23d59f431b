using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Graphics;

/// <summary>
/// Does on a worker, from the program's start, the part of MonoGame's window and device making that is the same on any
/// thread: loading SDL with its functions, and the runtime's set-up of each kind of OpenGL function that MonoGame calls
/// through (the first wrapper of a kind costs a fraction of a millisecond, the next almost nothing). The main thread
/// then finds them done. MonoGame's own names are looked up, and one that is not found is passed over.
/// </summary>
internal static class MonoGameWarmup
{
    private static readonly string[] SdlParts = ["Window", "Display", "GL", "Mouse", "Keyboard", "Joystick", "GameController", "Haptic", "Drop"];

    public static void Begin() => _ = Task.Run(Prepare);

    private static void Prepare()
    {
        Assembly monoGame = typeof(GraphicsDevice).Assembly;
        try
        {
            using (StartupTrace.Time("warm-up: SDL's functions"))
            {
                if (monoGame.GetType("Sdl") is not { } sdl)
                {
                    return;
                }

                RuntimeHelpers.RunClassConstructor(sdl.TypeHandle);
                foreach (string part in SdlParts)
                {
                    if (sdl.GetNestedType(part, BindingFlags.Public | BindingFlags.NonPublic) is { } nested)
                    {
                        RuntimeHelpers.RunClassConstructor(nested.TypeHandle);
                    }
                }
            }

            using (StartupTrace.Time("warm-up: OpenGL's kinds of function"))
            {
                // Any real function will do: the wrappers are made, never called.
                if (monoGame.GetType("MonoGame.OpenGL.GL") is not { } gl || !Sdl.TryLoad(out nint library))
                {
                    return;
                }

                nint function = NativeLibrary.GetExport(library, "SDL_GetTicks");
                foreach (Type kind in gl.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).Where(type => type.IsSubclassOf(typeof(Delegate))))
                {
                    _ = Marshal.GetDelegateForFunctionPointer(function, kind);
                }
            }
        }
        catch (Exception failure) when (failure is TypeInitializationException or EntryPointNotFoundException or ArgumentException or TypeLoadException)
        {
            // Only time is at stake: the main thread meets the same failure, where it is reported.
        }
    }
}
