namespace Game.UI;

/// <summary>
/// The texts a count-up shows on its way, written on a worker while the count waits to begin, so that its frames write none.
/// A short count has a text for every whole number; a long one moves in <see cref="Steps"/> even steps, which no eye tells
/// from every number at the speed it runs. A text not ready in time is written on the spot. Its texts may depend on a
/// number of the count's own (as the bar's on its price); a count prepared again as it was keeps its texts, and a
/// preparation starts without allocating, so a count known ahead can be prepared ahead.
/// </summary>
internal sealed class CountUpTexts : WorkerJob
{
    /// <summary>How many steps a long count takes.</summary>
    public const int Steps = 256;

    private readonly Func<int, int, string> write;
    private readonly object gate = new();

    // The main thread's latest count; what the worker was last asked, under the gate; and the texts it made last.
    private Count current;
    private Count asked;
    private volatile Prepared? prepared;

    public CountUpTexts(Func<int, string> write)
        : this((number, _) => write(number))
    {
    }

    public CountUpTexts(Func<int, int, string> write) => this.write = write;

    /// <summary>Starts writing the texts of a count from one number to another; <paramref name="argument"/> goes to each text.</summary>
    public void Prepare(int start, int end, int argument = 0)
    {
        current = new Count(start, Math.Max(0, end - start), argument);
        if (prepared?.Count == current)
        {
            return;
        }

        lock (gate)
        {
            asked = current;
        }

        Worker.Queue(this);
    }

    /// <summary>The text of the count where it has got to: the number itself, or the last step at or below it.</summary>
    public string For(int number)
    {
        (int from, int span, int argument) = current;
        int step = span <= Steps ? number - from : (int)((long)(number - from) * Steps / span);
        return prepared is { } ready && ready.Count == current && step >= 0 && step < ready.Texts.Length
            ? ready.Texts[step]
            : write(number, argument);
    }

    /// <summary>The text of exactly <paramref name="number"/> with <paramref name="argument"/>, the prepared one where the count has it.</summary>
    public string Exactly(int number, int argument = 0)
    {
        (int from, int span, int counted) = current;
        int step = span <= Steps ? number - from : (int)((long)(number - from) * Steps / span);
        return prepared is { } ready && ready.Count == current && argument == counted && step >= 0 && step < ready.Texts.Length
            && NumberAt(from, span, step) == number
            ? ready.Texts[step]
            : write(number, argument);
    }

    protected override void Run()
    {
        Count count;
        lock (gate)
        {
            count = asked;
        }

        if (prepared?.Count == count)
        {
            return;
        }

        var texts = new string[Math.Min(count.Span, Steps) + 1];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = write(NumberAt(count.From, count.Span, i), count.Argument);
        }

        lock (gate)
        {
            // A later preparation's texts are not overwritten by an earlier one's that ended after them.
            if (asked == count)
            {
                prepared = new Prepared(count, texts);
            }
        }
    }

    private static int NumberAt(int from, int span, int step) => from + (span <= Steps ? step : (int)((long)span * step / Steps));

    private readonly record struct Count(int From, int Span, int Argument);

    private sealed record Prepared(Count Count, string[] Texts);
}
