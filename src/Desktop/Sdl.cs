using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>The SDL library that MonoGame has loaded for its window, for the few things MonoGame does not pass on.</summary>
internal static class Sdl
{
    public static string LibraryName { get; } =
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    public static bool TryLoad(out nint sdl) => NativeLibrary.TryLoad(LibraryName, typeof(Sdl).Assembly, null, out sdl);

    public static T Export<T>(nint sdl, string name) => Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(sdl, name));
}
