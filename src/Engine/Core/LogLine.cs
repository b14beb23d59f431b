namespace Engine;

/// <summary>A piece of a log line: a stretch of a text, written as it stands or through a mask.</summary>
public readonly struct LogPart
{
    private readonly string? text;
    private readonly int start;
    private readonly int length;
    private readonly Func<string, string>? mask;

    /// <summary>The stretch of <paramref name="text"/> from <paramref name="start"/>, <paramref name="length"/> long, masked if a mask is given.</summary>
    public LogPart(string text, int start, int length, Func<string, string>? mask = null) =>
        (this.text, this.start, this.length, this.mask) = (text, start, length, mask);

    /// <summary>A whole text, as it stands.</summary>
    public static implicit operator LogPart(string? text) => new(text ?? "", 0, text?.Length ?? 0);

    /// <summary>A whole text, through a mask.</summary>
    public static LogPart Masked(string text, Func<string, string> mask) => new(text, 0, text.Length, mask);

    /// <summary>The masked text of the stretch; null when it is written as it stands.</summary>
    internal string? MaskedText => text is null || mask is null ? null : mask(start == 0 && length == text.Length ? text : text.Substring(start, length));

    /// <summary>The stretch as it is written, given its <see cref="MaskedText"/>.</summary>
    internal ReadOnlySpan<char> Span(string? masked) => masked ?? (text is null ? default : text.AsSpan(start, length));
}

/// <summary>
/// A log line of up to six parts, put together where lines are written: on the log's own thread when it has one, so that the
/// thread that logs the line makes no text for it.
/// </summary>
public readonly struct LogLine(
    LogPart first, LogPart second = default, LogPart third = default, LogPart fourth = default, LogPart fifth = default, LogPart sixth = default)
{
    /// <summary>The line's text.</summary>
    public override string ToString()
    {
        // A masked part is a text of its own, made once here.
        LogPart[] parts = [first, second, third, fourth, fifth, sixth];
        string?[] masked = Array.ConvertAll(parts, static part => part.MaskedText);
        int length = 0;
        for (int i = 0; i < parts.Length; i++)
        {
            length += parts[i].Span(masked[i]).Length;
        }

        return string.Create(length, (parts, masked), static (line, state) =>
        {
            for (int i = 0; i < state.parts.Length; i++)
            {
                ReadOnlySpan<char> part = state.parts[i].Span(state.masked[i]);
                part.CopyTo(line);
                line = line[part.Length..];
            }
        });
    }
}
