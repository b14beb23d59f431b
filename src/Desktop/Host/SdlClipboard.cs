/*
 * Reads and writes the desktop's clipboard through native functions that are looked up once, when
 * the object is made. Callers go through Open, which falls back to a clipboard inside the process
 * when the library cannot be loaded, so they get a working IClipboard either way.
 */
using System.Runtime.InteropServices;
using Engine;
using Engine.Host;

namespace Desktop;

/// <summary>The system clipboard, through the SDL library that MonoGame has loaded for its window.</summary>
internal sealed class SdlClipboard : IClipboard
{
    private readonly SetTextFunction setText;
    private readonly GetTextFunction getText;
    private readonly FreeFunction free;

    private SdlClipboard(nint sdl)
    {
        setText = Sdl.Export<SetTextFunction>(sdl, "SDL_SetClipboardText");
        getText = Sdl.Export<GetTextFunction>(sdl, "SDL_GetClipboardText");
        free = Sdl.Export<FreeFunction>(sdl, "SDL_free");
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetTextFunction([MarshalAs(UnmanagedType.LPUTF8Str)] string text);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint GetTextFunction();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FreeFunction(nint memory);

    /// <summary>The system clipboard; a private one when SDL cannot be found.</summary>
    public static IClipboard Open()
    {
        if (Sdl.TryLoad(out nint sdl))
        {
            return new SdlClipboard(sdl);
        }

        Log.Warning($"{Sdl.LibraryName} was not found; copied text stays inside the game.");
        return new MemoryClipboard();
    }

    public string GetText()
    {
        nint text = getText();
        // The text is copied into a managed string before its memory goes back to SDL, which hands
        // ownership to the caller; a null pointer reads as empty text.
        string result = Marshal.PtrToStringUTF8(text) ?? "";
        free(text);
        return result;
    }

    /// <summary>
    /// SDL answers 0 on success and a negative number on failure.
    /// </summary>
    public bool TrySetText(string text) => setText(text) == 0;
}
