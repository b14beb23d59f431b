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

    /// <summary>A request's address as it may be logged: the player's ids masked, the scrambled record by its length.</summary>
    public static string Address(string url) => ScrambledValue().Replace(LogMask.Url(url), value => LengthOf(value.Value));

    /// <summary>Stands in for a scrambled text, which is never logged: the key can be worked out from it.</summary>
    public static string LengthOf(string text) => $"({text.Length} characters)";

    /// <summary>Traces a reply's text, without the value of a scrambling key and cut to a readable length.</summary>
    public void Body(string prefix, string text)
    {
        var shown = text.Length > MaxBodyLength ? text[..MaxBodyLength] : text;
        var cut = text.Length > MaxBodyLength ? $"... {LengthOf(text)}" : "";
        lines.Add((line => LogUtil.Log(line), prefix + WithoutSecrets(shown) + cut));
    }

    /// <summary>Notes something odd.</summary>
    public void Warning(string text) => lines.Add((line => LogUtil.LogWaring(line), text));

    /// <summary>Notes a failure; the parser's messages may quote the reply.</summary>
    public void Error(string text) => lines.Add((line => LogUtil.LogError(line), WithoutSecrets(text)));

    /// <summary>Takes over the lines another exchange gathered, after these.</summary>
    public void Append(ExchangeLog other) => lines.AddRange(other.lines);

    /// <summary>Writes the gathered lines.</summary>
    public void Flush()
    {
        foreach ((Action<string> write, string line) in lines)
        {
            write(line);
        }
    }

    /// <summary>Forgets the lines, so that the log can serve the next exchange.</summary>
    public void Clear() => lines.Clear();

    private static string WithoutSecrets(string text) => KeyValue().Replace(LogMask.Fields(text), "$1\"\"");

    [GeneratedRegex("(?<=[?&]parm=)[^&]*")]
    private static partial Regex ScrambledValue();

    // A pattern rather than a parser: the key must also stay out when the reply is cut short or malformed.
    [GeneratedRegex("""("sk"\s*:\s*)(?:"(?:[^"\\]|\\.)*"?|[^,}]*)""", RegexOptions.IgnoreCase)]
    private static partial Regex KeyValue();
}
