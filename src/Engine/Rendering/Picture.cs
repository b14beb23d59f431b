using StbImageSharp;

namespace Engine.Rendering;

/// <summary>A PNG or JPEG picture. Its pixels are decoded off the main thread, when it is first asked for or drawn.</summary>
public sealed class Picture
{
    /// <summary>The longest side accepted, which bounds what a downloaded file can make us allocate.</summary>
    public const int MaxSide = 2048;

    private static readonly Dictionary<string, Picture?> Art = [];

    private readonly Func<byte[]> decode;

    static Picture() => RunScope.OnReset(() =>
    {
        lock (Art)
        {
            Art.Clear();
        }
    });

    private Picture(string name, int width, int height, Func<byte[]> decode)
    {
        Name = name;
        this.decode = decode;
        Width = width;
        Height = height;
    }

    /// <summary>The art name or address it came from.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Width and height in pixels.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// The picture <c>assets/art/NAME.png</c>; null, with one error logged, when it cannot be read. Whoever asks for a picture
    /// will soon draw it, so its decoding begins at once, off the main thread. Loading workers may ask too.
    /// </summary>
    public static Picture? FromArt(string name)
    {
        lock (Art)
        {
            if (Art.TryGetValue(name, out var known))
            {
                return known;
            }
        }

        var path = Path.Combine(Paths.Assets, "art", Path.GetFileName(name) + ".png");
        var picture = FromFile(name, path);
        lock (Art)
        {
            if (Art.TryGetValue(name, out var known))
            {
                return known;
            }

            Art[name] = picture;
        }

        if (picture is null)
        {
            Log.Error($"The picture '{name}' is missing or unreadable: {path}");
        }
        else
        {
            Batching.PixelWorker.DecodeAhead(picture);
        }

        return picture;
    }

    /// <summary>A picture from the bytes of an image file; null when they are no image or too large a one.</summary>
    public static Picture? FromBytes(string name, byte[] encoded)
    {
        using var stream = new MemoryStream(encoded);
        return ImageInfo.FromStream(stream) is { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } info
            ? new Picture(name, info.Width, info.Height, () => ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha).Data)
            : null;
    }

    // Only the header is read here, as whoever asks may be drawing a frame; the file itself is read where it is decoded.
    private static Picture? FromFile(string name, string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 512);
            return ImageInfo.FromStream(stream) is { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } info
                ? new Picture(name, info.Width, info.Height, () => DecodeAsSized(path, info.Width, info.Height))
                : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // The file may have been replaced since its header was read: its pixels are taken only at the size first given.
    private static byte[] DecodeAsSized(string path, int width, int height)
    {
        byte[] encoded = File.ReadAllBytes(path);
        using var stream = new MemoryStream(encoded);
        if (ImageInfo.FromStream(stream) is not { } info || info.Width != width || info.Height != height)
        {
            throw new InvalidDataException($"it is no longer a picture of {width}x{height}");
        }

        return ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha).Data;
    }

    /// <summary>A picture whose pixels, straight RGBA, come from a function when they are first needed.</summary>
    internal static Picture FromPixels(string name, int width, int height, Func<byte[]> decode) => new(name, width, height, decode);

    /// <summary>The pixels as straight RGBA, row by row; transparent when the file turns out to be damaged.</summary>
    public byte[] Decode()
    {
        try
        {
            return decode();
        }
        catch (Exception error)
        {
            Log.Error($"The picture '{Name}' is damaged: {error.Message}");
            return new byte[Width * Height * 4];
        }
    }

    /// <summary>A copy that is decoded already, and reduced to at most the given side. Throws when the file is damaged.</summary>
    internal Picture Unpack(int longestSide)
    {
        var share = Math.Min(1, (float)longestSide / Math.Max(Width, Height));
        var (width, height) = (Math.Max(1, (int)(Width * share)), Math.Max(1, (int)(Height * share)));
        var pixels = Batching.PixelFilters.Shrink(decode(), Width, Height, width, height);
        return new Picture(Name, width, height, () => pixels);
    }
}
