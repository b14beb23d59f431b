namespace Game.UI;

/// <summary>
/// The texts a count-up shows on its way, written on a worker while the count waits to begin, so that its frames write none.
/// A short count has a text for every whole number; a long one moves in <see cref="Steps"/> even steps, which no eye tells
/// from every number at the speed it runs. A text not ready in time is written on the spot.
/// </summary>
internal sealed class CountUpTexts
{
    /// <summary>How many steps a long count takes.</summary>
    public const int Steps = 256;

    private readonly Func<int, string> write;
    private Task<string[]>? prepared;
    private int from;
    private int span;

    public CountUpTexts(Func<int, string> write) => this.write = write;

    /// <summary>Starts writing the texts of a count from one number to another.</summary>
    public void Prepare(int start, int end)
    {
        (from, span) = (start, Math.Max(0, end - start));
        (int first, int length, Func<int, string> text) = (from, span, write);
        prepared = Worker.Run(() =>
        {
            var texts = new string[Math.Min(length, Steps) + 1];
            for (int i = 0; i < texts.Length; i++)
            {
                texts[i] = text(NumberAt(first, length, i));
            }

            return texts;
        });
    }

    /// <summary>The text of the count where it has got to: the number itself, or the last step at or below it.</summary>
    public string For(int number)
    {
        int step = span <= Steps ? number - from : (int)((long)(number - from) * Steps / span);
        return prepared is { IsCompletedSuccessfully: true } && step >= 0 && step < prepared.Result.Length ? prepared.Result[step] : write(number);
    }

    private static int NumberAt(int from, int span, int step) => from + (span <= Steps ? step : (int)((long)span * step / Steps));
}
