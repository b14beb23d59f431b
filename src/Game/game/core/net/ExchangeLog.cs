using System.Text.RegularExpressions;
using Game.Bridge;

namespace Game.Core;

/// <summary>
/// The log lines of one exchange, gathered on the worker and written with its completion,
/// so that they stay together and an exchange that outlives the game says nothing.
/// </summary>
internal sealed partial class ExchangeLog
{
    private const int MaxBodyLength = 4096;

    private readonly List<(Action<string> Write, string Line)> lines = [];

    /// <summary>Traces a reply's text, without the value of a scrambling key and cut to a readable length.</summary>
    public void Body(string prefix, string text)
    {
        var shown = text.Length > MaxBodyLength ? text[..MaxBodyLength] : text;
        var cut = text.Length > MaxBodyLength ? $"... ({text.Length} characters)" : "";
        lines.Add((line => LogUtil.Log(line), prefix + KeyValue().Replace(LogMask.Fields(shown), "$1\"\"") + cut));
    }

    /// <summary>Notes something odd.</summary>
    public void Warning(string text) => lines.Add((line => LogUtil.LogWaring(line), text));

    /// <summary>Notes a failure.</summary>
    public void Error(string text) => lines.Add((line => LogUtil.LogError(line), text));

    /// <summary>Writes the gathered lines.</summary>
    public void Flush() => lines.ForEach(entry => entry.Write(entry.Line));

    // A pattern rather than a parser: the key must also stay out when the reply is cut short or malformed.
    [GeneratedRegex("""("sk"\s*:\s*)(?:"(?:[^"\\]|\\.)*"?|[^,}]*)""", RegexOptions.IgnoreCase)]
    private static partial Regex KeyValue();
}
