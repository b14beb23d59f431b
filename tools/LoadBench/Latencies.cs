using System.Diagnostics;

namespace LoadBench;

/// <summary>The round trips of one loop, and their figures.</summary>
internal sealed class Latencies
{
    private readonly List<long> ticks = [];

    public int Count => ticks.Count;

    /// <summary>Adds the round trips that players kept on their own, so no lock is taken while the loop runs.</summary>
    public void AddRange(IEnumerable<long> roundTrips) => ticks.AddRange(roundTrips);

    /// <summary>A percentile in milliseconds, by the nearest rank.</summary>
    public double Percentile(double percent)
    {
        if (ticks.Count == 0)
        {
            return double.NaN;
        }

        ticks.Sort();
        int rank = (int)Math.Ceiling(percent / 100 * ticks.Count) - 1;
        return ticks[Math.Clamp(rank, 0, ticks.Count - 1)] * 1000.0 / Stopwatch.Frequency;
    }
}
