using System.Runtime.InteropServices;

namespace Desktop.Audio;

/// <summary>
/// Keeps the system's sound library from writing to the console. Looking for a device on a machine without one, it prints a
/// line for each step that fails, before the game's own one warning says the same in a word.
/// </summary>
internal static class QuietSoundLibrary
{
    // Kept alive for as long as the library may call it: for the rest of the run.
    private static readonly ErrorHandler Silent = (_, _, _, _, _) => { };

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(nint file, int line, nint function, int error, nint format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetErrorHandler(nint handler);

    /// <summary>Before the sound device is opened; where the library is not there, as off Linux, nothing is done.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint alsa))
        {
            return;
        }

        // The library is loaded once per process, so the sound device's own loading of it finds this handler in place.
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint export))
        {
            Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(export)(Marshal.GetFunctionPointerForDelegate(Silent));
        }
    }
}
