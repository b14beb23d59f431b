using System.Collections;
using System.Diagnostics;

namespace Engine;

/// <summary>
/// Work that must stay on the main thread, such as building views, spread over frames: each frame runs steps until its share
/// of the frame is spent, at least one, so that no frame takes it all.
/// </summary>
public static class FrameBudget
{
    /// <summary>What one frame gives to such work: a settled frame's own work is about a millisecond or two.</summary>
    public static readonly TimeSpan Share = TimeSpan.FromMilliseconds(3);

    /// <summary>A routine that runs the steps in order, as many a frame as fit in <paramref name="share"/>, and waits a frame between.</summary>
    public static IEnumerator Spread(IEnumerable<Action> steps, TimeSpan? share = null)
    {
        TimeSpan each = share ?? Share;
        long began = Stopwatch.GetTimestamp();
        var ranInFrame = false;
        using IEnumerator<Action> next = steps.GetEnumerator();
        while (true)
        {
            Action step;
            try
            {
                // Listing the steps runs code too: a fault there ends the work ahead, not the show waiting for it.
                if (!next.MoveNext())
                {
                    yield break;
                }

                step = next.Current;
            }
            catch (Exception failure)
            {
                Log.Error($"Work spread over frames failed: {failure}");
                yield break;
            }

            if (ranInFrame && Stopwatch.GetElapsedTime(began) >= each)
            {
                yield return null;
                began = Stopwatch.GetTimestamp();
            }

            ranInFrame = true;

            try
            {
                step();
            }
            catch (Exception failure)
            {
                // Only work done ahead is lost: what it would have made is made when first needed.
                Log.Error($"Work spread over frames failed: {failure}");
            }
        }
    }
}
