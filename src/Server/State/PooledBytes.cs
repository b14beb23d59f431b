using System.Buffers;

namespace Server;

/// <summary>
/// A growing run of bytes in a pooled array, for a player's text that is only compared and then mostly thrown away:
/// most messages change nothing, and their text need not become garbage. Return it by disposing.
/// </summary>
internal sealed class PooledBytes(int capacity = 4096) : IBufferWriter<byte>, IDisposable
{
    private byte[] array = ArrayPool<byte>.Shared.Rent(capacity);
    private int length;

    public ReadOnlySpan<byte> Written => array.AsSpan(0, length);

    public void Advance(int count) => length += count;

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        int room = Reserve(sizeHint);
        return array.AsMemory(length, room);
    }

    public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;

    /// <summary>The array to fill with <paramref name="count"/> bytes from its start, the bytes written so far dropped.</summary>
    public byte[] Restart(int count)
    {
        length = 0;
        Reserve(count);
        length = count;
        return array;
    }

    public void Dispose()
    {
        ArrayPool<byte>.Shared.Return(array);
        array = [];
    }

    private int Reserve(int sizeHint)
    {
        int wanted = length + Math.Max(sizeHint, 256);
        if (wanted > array.Length)
        {
            byte[] larger = ArrayPool<byte>.Shared.Rent(Math.Max(wanted, array.Length * 2));
            Written.CopyTo(larger);
            ArrayPool<byte>.Shared.Return(array);
            array = larger;
        }

        return array.Length - length;
    }
}
