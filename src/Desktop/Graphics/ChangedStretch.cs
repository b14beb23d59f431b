using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop.Graphics;

/// <summary>What a device buffer must be sent for it to hold what is wanted in place of what it holds.</summary>
internal static class ChangedStretch
{
    // Where a changed stretch ends is looked for from the end a block at a time, as most of what follows it is unchanged.
    private const int Block = 256;

    /// <summary>
    /// The stretch of elements where what is wanted differs from what is held: everything when the counts differ, else from
    /// the first byte that differs to the last.
    /// </summary>
    public static (int First, int Count, bool Whole) Of<T>(ReadOnlySpan<T> wanted, T[] held, int heldCount)
        where T : unmanaged
    {
        if (wanted.Length != heldCount)
        {
            return (0, wanted.Length, true);
        }

        ReadOnlySpan<byte> now = MemoryMarshal.AsBytes(wanted);
        ReadOnlySpan<byte> before = MemoryMarshal.AsBytes(held.AsSpan(0, heldCount));
        int start = now.CommonPrefixLength(before);
        if (start == now.Length)
        {
            return (0, 0, false);
        }

        int end = now.Length;
        while (end - Block > start && now.Slice(end - Block, Block).SequenceEqual(before.Slice(end - Block, Block)))
        {
            end -= Block;
        }

        while (now[end - 1] == before[end - 1])
        {
            end--;
        }

        int size = Unsafe.SizeOf<T>();
        int first = start / size;
        return (first, ((end + size - 1) / size) - first, false);
    }
}
