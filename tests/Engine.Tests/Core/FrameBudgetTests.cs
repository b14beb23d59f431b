/*
 * Checks FrameBudget.Spread by calling MoveNext by hand, each call standing for one frame. The
 * time share is set to nothing or to far more than needed, so the speed of the machine does not
 * affect the outcome.
 */
using System.Collections;

namespace Engine.Tests.Core;

public sealed class FrameBudgetTests : EngineTest
{
    [Fact]
    public void StepsRunOnceEachInOrderAFrameApartWhenTheShareIsSpentAndAFailingOneIsLoggedAndPassed()
    {
        List<int> ran = [];
        IEnumerable<Action> steps =
        [
            () => ran.Add(0), () => ran.Add(1), () => throw new InvalidOperationException("no row"), () => ran.Add(3),
        ];

        // No share at all: each step waits for a frame of its own, the first runs at once.
        IEnumerator spread = FrameBudget.Spread(steps, TimeSpan.Zero);
        List<List<int>> byFrame = [];
        bool more;
        do
        {
            more = spread.MoveNext();
            // Stores a copy, since ran itself keeps growing.
            byFrame.Add([.. ran]);
            Assert.Null(spread.Current);
        }
        while (more);

        // The third entry repeats the second because the failing step used up a frame without
        // adding a number.
        Assert.Equal([[0], [0, 1], [0, 1], [0, 1, 3]], byFrame);
        Assert.Contains(Errors, error => error.Contains("no row", StringComparison.Ordinal));
    }

    [Fact]
    public void AmpleShareRunsEveryStepInTheFirstFrame()
    {
        var ran = 0;
        IEnumerator spread = FrameBudget.Spread(Enumerable.Repeat<Action>(() => ran++, 50), TimeSpan.FromMinutes(1));
        // False from the very first call means that no work was left for a second frame.
        Assert.False(spread.MoveNext());
        Assert.Equal(50, ran);
    }
}
