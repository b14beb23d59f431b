using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Graphics;

/// <summary>
/// Copies pixels into part of a texture. MonoGame's own SetData waits for the driver to finish all drawing after every copy,
/// for contexts on other threads; here everything is drawn on the one thread and context, where the driver keeps the order
/// itself, so the copy goes to OpenGL directly and no frame waits. Without what that needs, it falls back to SetData.
/// </summary>
internal sealed class TextureUploader
{
    private const int Texture2DTarget = 0x0DE1;
    private const int TextureBinding2D = 0x8069;
    private const int UnpackAlignment = 0x0CF5;
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;

    private static long spent;

    private readonly Texture2D texture;
    private readonly int name = -1;
    private readonly BindTextureFunction? bindTexture;
    private readonly GetIntegerFunction? getInteger;
    private readonly PixelStoreFunction? pixelStore;
    private readonly TexSubImageFunction? texSubImage;

    public TextureUploader(Texture2D texture)
    {
        this.texture = texture;
        if (texture.Format != SurfaceFormat.Color || !Sdl.TryLoad(out nint sdl)
            || typeof(Texture).GetField("glTexture", BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(texture) is not int id || id <= 0)
        {
            return;
        }

        var address = Sdl.Export<GetProcAddressFunction>(sdl, "SDL_GL_GetProcAddress");
        T? Gl<T>(string function)
            where T : Delegate => address(function) is var pointer and not 0 ? Marshal.GetDelegateForFunctionPointer<T>(pointer) : null;

        (bindTexture, getInteger, pixelStore, texSubImage) =
            (Gl<BindTextureFunction>("glBindTexture"), Gl<GetIntegerFunction>("glGetIntegerv"), Gl<PixelStoreFunction>("glPixelStorei"), Gl<TexSubImageFunction>("glTexSubImage2D"));
        name = bindTexture is null || getInteger is null || pixelStore is null || texSubImage is null ? -1 : id;
    }

    /// <summary>The time all uploads so far took on the main thread, for a bench that tells what its slowest frames did.</summary>
    public static TimeSpan TimeSpent => System.Diagnostics.Stopwatch.GetElapsedTime(0, spent);

    /// <summary>Whether copies go to OpenGL directly.</summary>
    public bool IsDirect => name > 0;

    public void Upload(int x, int y, int width, int height, ArraySegment<byte> pixels)
    {
        long began = System.Diagnostics.Stopwatch.GetTimestamp();
        Copy(x, y, width, height, pixels);
        spent += System.Diagnostics.Stopwatch.GetTimestamp() - began;
    }

    private void Copy(int x, int y, int width, int height, ArraySegment<byte> pixels)
    {
        if (!IsDirect)
        {
            texture.SetData(0, new Rectangle(x, y, width, height), pixels.Array, pixels.Offset, pixels.Count);
            return;
        }

        // MonoGame remembers which texture it bound, so the binding is left as it was found.
        getInteger!(TextureBinding2D, out int bound);
        if (bound != name)
        {
            bindTexture!(Texture2DTarget, name);
        }

        var handle = GCHandle.Alloc(pixels.Array, GCHandleType.Pinned);
        try
        {
            pixelStore!(UnpackAlignment, 4);
            texSubImage!(Texture2DTarget, 0, x, y, width, height, Rgba, UnsignedByte, handle.AddrOfPinnedObject() + pixels.Offset);
        }
        finally
        {
            handle.Free();
            if (bound != name)
            {
                bindTexture!(Texture2DTarget, bound);
            }
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint GetProcAddressFunction([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void BindTextureFunction(int target, int texture);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GetIntegerFunction(int name, out int value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void PixelStoreFunction(int name, int value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void TexSubImageFunction(int target, int level, int x, int y, int width, int height, int format, int type, nint pixels);
}
