using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>The SDL library that MonoGame has loaded for its window, for the few things MonoGame does not pass on.</summary>
internal static class Sdl
{
    public static string LibraryName { get; } =
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    public static bool TryLoad(out nint sdl) => NativeLibrary.TryLoad(LibraryName, typeof(Sdl).Assembly, null, out sdl);

    /// <summary>
    /// Why the window SDL opened would be seen by nobody, or null when it is on a display. With no display, SDL falls back
    /// to drawing off screen, which only a run that asked for it (SDL_VIDEODRIVER) wants.
    /// </summary>
    public static string? WhyNotShown()
    {
        if (!TryLoad(out nint sdl))
        {
            return null;
        }

        string? driver = Marshal.PtrToStringUTF8(Export<DriverFunction>(sdl, "SDL_GetCurrentVideoDriver")());
        bool unseen = driver is "offscreen" or "dummy" or "evdev";
        bool asked = string.Equals(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"), driver, StringComparison.OrdinalIgnoreCase);
        return unseen && !asked ? $"no display could be opened (DISPLAY is {(Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display ? display : "not set")})" : null;
    }

    public static T Export<T>(nint sdl, string name) => Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(sdl, name));

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint DriverFunction();
}
