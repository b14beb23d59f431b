using Desktop.Graphics;

namespace Desktop.Tests;

public sealed class ChangedStretchTests
{
    // Longs, so that a change to one byte of an element must still send the whole element; 200 of them span several blocks.
    [Theory]
    [InlineData(new int[0], 200, 0, 0, false)]
    [InlineData(new[] { 0 }, 200, 0, 1, false)]
    [InlineData(new[] { 199 }, 200, 199, 1, false)]
    [InlineData(new[] { 31, 32 }, 200, 31, 2, false)]
    [InlineData(new[] { 5, 170 }, 200, 5, 166, false)]
    [InlineData(new int[0], 199, 0, 199, true)]
    [InlineData(new int[0], 0, 0, 0, true)]
    public void OnlyTheStretchFromTheFirstChangeToTheLastIsSent(int[] changed, int wantedCount, int first, int count, bool whole)
    {
        long[] held = [.. Enumerable.Range(0, 256).Select(i => (long)i * 0x0101010101)];
        long[] wanted = [.. held.Take(wantedCount)];
        foreach (int at in changed)
        {
            wanted[at] ^= 1L << 40;
        }

        Assert.Equal((first, count, whole), ChangedStretch.Of<long>(wanted, held, 200));
    }
}
