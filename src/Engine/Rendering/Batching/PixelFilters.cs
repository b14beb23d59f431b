/*
 * Turns coverage masks and straight RGBA pictures into the pixel arrays that the pixel worker
 * hands to atlases. Each filter writes to a new array and leaves its input as it was, and no state
 * is shared between calls. A character's mask may pass through Dilate for its outline before
 * ToWhite makes it RGBA. Reduce and Shrink both walk the target pixels and let Average weigh the
 * source under each.
 */
using System.Runtime.InteropServices;

namespace Engine.Rendering.Batching;

/// <summary>Prepares pixels for the atlas.</summary>
internal static class PixelFilters
{
    /// <summary>Coverage as premultiplied white.</summary>
    public static byte[] ToWhite(byte[] coverage)
    {
        var pixels = new byte[coverage.Length * 4];
        var words = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        for (var i = 0; i < coverage.Length; i++)
        {
            // The product copies the byte into all four channels without a carry: 0x80 becomes
            // 0x80808080.
            words[i] = coverage[i] * 0x01010101u;
        }

        return pixels;
    }

    /// <summary>Coverage grown by a radius all round, with a smooth edge. The margin must be wider than the radius.</summary>
    public static byte[] Dilate(byte[] coverage, int width, float radius)
    {
        var reach = (int)MathF.Ceiling(radius);
        var brush = new List<(int Offset, int Bonus)>();
        for (var y = -reach; y <= reach; y++)
        {
            for (var x = -reach; x <= reach; x++)
            {
                // The bonus is what a full pixel gains or loses at that distance. With a radius of
                // 1.5, distance 1 gives 127 and distance 2 gives -127, so the edge fades over
                // about one pixel.
                brush.Add(((y * width) + x, (int)((radius - MathF.Sqrt((x * x) + (y * y))) * 255)));
            }
        }

        // Even full coverage of 255 would add nothing there.
        brush.RemoveAll(bristle => bristle.Bonus <= -255);
        var grown = (byte[])coverage.Clone();
        // Neighbours and brush offsets are read without bounds checks, so the clear margin is what
        // keeps them inside the array and on their own rows.
        for (var i = 0; i < coverage.Length; i++)
        {
            // Only the edge of a stroke can reach further than its neighbours do.
            if (coverage[i] == 0 || (coverage[i - 1] & coverage[i + 1] & coverage[i - width] & coverage[i + width]) == 255)
            {
                continue;
            }

            foreach (var (offset, bonus) in brush)
            {
                // The lower bound keeps the strongest value so far, so the order of pixels does
                // not matter. Reading from the untouched coverage stops growth from feeding on
                // itself.
                grown[i + offset] = (byte)Math.Clamp(coverage[i] + bonus, grown[i + offset], 255);
            }
        }

        return grown;
    }

    /// <summary>Straight RGBA averaged down to a smaller size and premultiplied, inside a clear border of one pixel.</summary>
    public static byte[] Reduce(byte[] source, int sourceWidth, int sourceHeight, int width, int height, bool gray)
    {
        var pixels = new byte[(width + 2) * (height + 2) * 4];
        var from = MemoryMarshal.Cast<byte, uint>(source.AsSpan());
        var to = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        var cell = new Vector2((float)sourceWidth / width, (float)sourceHeight / height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var color = Average(from, sourceWidth, sourceHeight, new Box(new Vector2(x, y) * cell, cell));
                color = gray ? new Vector4(new Vector3(Vertex.Luminance(color.X, color.Y, color.Z)), color.W) : color;
                // The added ones step over the clear border.
                to[((y + 1) * (width + 2)) + x + 1] = Vertex.Pack(Vector4.Min(color, new Vector4(255)));
            }
        }

        return pixels;
    }

    /// <summary>Straight RGBA averaged down to a smaller size, still straight.</summary>
    public static byte[] Shrink(byte[] source, int sourceWidth, int sourceHeight, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        var from = MemoryMarshal.Cast<byte, uint>(source.AsSpan());
        var to = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        var cell = new Vector2((float)sourceWidth / width, (float)sourceHeight / height);
        for (var i = 0; i < to.Length; i++)
        {
            var color = Average(from, sourceWidth, sourceHeight, new Box(new Vector2(i % width, i / width) * cell, cell));
            // Average returns premultiplied colour, so this divides the alpha out again: 64 at
            // alpha 128 becomes 127.5. Clear pixels skip the division by zero.
            to[i] = color.W > 0 ? Vertex.Pack(Vector4.Min((color * 255 / color.W) with { W = color.W }, new Vector4(255))) : 0;
        }

        return pixels;
    }

    /// <summary>
    /// Premultiplied mean of the source under an area, with partly covered pixels weighted by their
    /// share: from 2.5 to 5, pixels 2, 3 and 4 weigh 0.5, 1 and 1. Weighting by alpha keeps the
    /// hidden colour of clear pixels out.
    /// </summary>
    private static Vector4 Average(ReadOnlySpan<uint> source, int width, int height, Box area)
    {
        var (sum, start, end) = (Vector4.Zero, area.Position, area.End);
        for (var y = (int)start.Y; y < end.Y && y < height; y++)
        {
            var rowWeight = MathF.Min(y + 1, end.Y) - MathF.Max(y, start.Y);
            for (var x = (int)start.X; x < end.X && x < width; x++)
            {
                var pixel = Vertex.Unpack(source[(y * width) + x]);
                sum += pixel with { W = 255 } * (pixel.W / 255 * rowWeight * (MathF.Min(x + 1, end.X) - MathF.Max(x, start.X)));
            }
        }

        return sum / (area.Size.X * area.Size.Y);
    }
}
