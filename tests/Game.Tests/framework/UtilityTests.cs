/*
 * Covers small helpers on their own: shuffling, lookups with a default, HTML colour parsing and
 * routines stopped by id. Only the routine test needs frames stepped; the others compare return
 * values directly.
 */
using System.Collections;

namespace Game.Tests;

public sealed class UtilityTests : EngineTest
{
    [Fact]
    public void EveryOrderOfAShuffleIsEquallyLikely()
    {
        // Three items have 6 orders, so 6000 shuffles give about 1000 each, with a standard
        // deviation near 29.
        var counts = Enumerable.Range(0, 6000).CountBy(_ => string.Concat(MathUtil.ArrayRandom([1, 2, 3]))).ToList();

        Assert.Equal(6, counts.Count);
        Assert.All(counts, order => Assert.InRange(order.Value, 900, 1100));
    }

    [Fact]
    public void LookupsPastTheEndAnswerTheDefault()
    {
        int[] array = [1, 2];

        Assert.Equal([0, 2, 0, 0, 0], new[] { array.TryGet(-1), array.TryGet(1), array.ToList().TryGet(2), ((List<int>?)null).TryGet(0), new Dictionary<int, int>().TryGet(0) });
        Assert.Same(array, array.RemoveAt(2));
        Assert.Equal([1], array.RemoveAt(1));
    }

    /// <summary>
    /// Short forms double each digit, so #f008 reads as FF, 00, 00, 88. Text that can't be read,
    /// and null, give opaque white.
    /// </summary>
    [Theory]
    [InlineData("#EF5824", 0xEF, 0x58, 0x24, 255)]
    [InlineData("#f008", 255, 0, 0, 0x88)]
    [InlineData("blue", 0, 0, 255, 255)]
    [InlineData("#12345", 255, 255, 255, 255)]
    [InlineData(null, 255, 255, 255, 255)]
    public void ReadsHtmlColours(string? text, byte r, byte g, byte b, byte a) =>
        Assert.Equal(new Color(r, g, b, a), ColorUtil.GetColorByHtmlString(text));

    [Fact]
    public void ARoutineStoppedByIdTakesNoFurtherStep()
    {
        int[] steps = [0, 0];
        IEnumerator Count(int which)
        {
            while (true)
            {
                steps[which]++;
                yield return null;
            }
        }

        int first = RoutineUtil.StartRoutine(Count(0));
        RoutineUtil.StartRoutine(Count(1));
        Step();
        RoutineUtil.StopRoutine(first);
        RoutineUtil.StopRoutine(first);
        Step(2);

        // Each routine takes one step when started and one per frame: 1 + 1 for the stopped one, 1
        // + 3 for the other.
        Assert.Equal([2, 4], steps);
    }
}
