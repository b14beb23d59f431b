using System.Diagnostics;

namespace LoadBench;

/// <summary>
/// What a loop measured: requests answered in its measured span, their round trips, requests that failed, and the
/// process's processor time over the whole loop with every request it answered, warm-up included.
/// </summary>
internal sealed record LoopResult(TimeSpan Span, Latencies RoundTrips, int Failures, TimeSpan Processor, long Answered, long WorkItems)
{
    public double PerSecond => RoundTrips.Count / Span.TotalSeconds;

    /// <summary>Processor time a request in microseconds, the client's share included.</summary>
    public double MicrosecondsPerRequest => Answered == 0 ? double.NaN : Processor.TotalMicroseconds / Answered;

    /// <summary>The thread pool's work items a request, the client's included: each is a hop that may wake a thread.</summary>
    public double WorkItemsPerRequest => Answered == 0 ? double.NaN : (double)WorkItems / Answered;
}

/// <summary>The two ways of driving players: back to back, and at a steady pace.</summary>
internal sealed class Loops(IReadOnlyList<BenchPlayer> players, TimeSpan warmUp, TimeSpan span)
{
    private int failures;
    private long answered;

    /// <summary>Every player sends its next message as soon as the last reply is in.</summary>
    public Task<LoopResult> ClosedAsync() => RunAsync(pace: null);

    /// <summary>
    /// Every player sends <paramref name="perSecond"/> messages a second. A server that falls behind is charged for the
    /// wait as well as the answer.
    /// </summary>
    public Task<LoopResult> PacedAsync(double perSecond) => RunAsync(TimeSpan.FromSeconds(1 / perSecond));

    private static long Ticks(TimeSpan length) => (long)(length.TotalSeconds * Stopwatch.Frequency);

    private async Task<LoopResult> RunAsync(TimeSpan? pace)
    {
        failures = 0;
        answered = 0;
        TimeSpan processorBefore = Process.GetCurrentProcess().TotalProcessorTime;
        long workItemsBefore = ThreadPool.CompletedWorkItemCount;
        long start = Stopwatch.GetTimestamp();
        long measureFrom = start + Ticks(warmUp);
        long measureTo = measureFrom + Ticks(span);
        Task<List<long>>[] loops = [.. players.Select((player, index) => Task.Run(() => PlayAsync(player, index)))];

        var roundTrips = new Latencies();
        foreach (List<long> one in await Task.WhenAll(loops))
        {
            roundTrips.AddRange(one);
        }

        TimeSpan processor = Process.GetCurrentProcess().TotalProcessorTime - processorBefore;
        long workItems = ThreadPool.CompletedWorkItemCount - workItemsBefore;
        return new LoopResult(span, roundTrips, failures, processor, Interlocked.Read(ref answered), workItems);

        async Task<List<long>> PlayAsync(BenchPlayer player, int index)
        {
            var mine = new List<long>();
            long answeredHere = 0;

            // Paced players are spread over one interval, so they do not all knock at once.
            long due = start + (pace is { } offset ? Ticks(offset) * index / players.Count : 0);
            long lastAnswered = start;
            while (true)
            {
                if (pace is { } interval)
                {
                    long early = due - Stopwatch.GetTimestamp();
                    if (early > 0)
                    {
                        await Task.Delay(TimeSpan.FromSeconds((double)early / Stopwatch.Frequency));
                    }
                }

                long sent = Stopwatch.GetTimestamp();

                // A message held back by the last reply counts from when it was due; one the timer woke late counts from
                // when it went, since that lateness is this program's and not the server's.
                long from = pace is not null && lastAnswered > due ? due : sent;
                if (pace is { } step)
                {
                    due += Ticks(step);
                }

                if (sent >= measureTo)
                {
                    Interlocked.Add(ref answered, answeredHere);
                    return mine;
                }

                try
                {
                    await player.SendNextAsync();
                }
                catch (HttpRequestException)
                {
                    Interlocked.Increment(ref failures);
                    continue;
                }
                finally
                {
                    lastAnswered = Stopwatch.GetTimestamp();
                }

                answeredHere++;

                // Only requests sent and answered within the span count, so the figure is of a settled load.
                if (sent >= measureFrom && lastAnswered <= measureTo)
                {
                    mine.Add(lastAnswered - from);
                }
            }
        }
    }
}
