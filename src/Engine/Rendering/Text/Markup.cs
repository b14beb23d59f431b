using System.Globalization;
using System.Text;

namespace Engine.Rendering;

/// <summary>One character with the look its markup gives it.</summary>
public readonly record struct StyledCharacter(int CodePoint, float Size, Color Color, bool Bold, bool Underline);

/// <summary>
/// Reads [color=#rgb], [size=n], [b] and [u]. Texts come from tables, servers and a typewriter effect, so it is forgiving:
/// an unclosed tag lasts to the end, a closing tag that matches nothing closes the innermost open one, a tag cut off by
/// the end of the text is dropped, and any other bracketed text is shown as it stands.
/// </summary>
public static class Markup
{
    private const float MaxSize = 400;
    private const int MaxDepth = 16;

    private static readonly string[] TagNames = ["color", "size", "b", "u", "i", "font"];

    /// <summary>Appends the characters of <paramref name="text"/> to <paramref name="output"/>.</summary>
    public static void Parse(ReadOnlySpan<char> text, TextStyle style, List<StyledCharacter> output) => Read(text, style, output);

    /// <summary>How many characters <see cref="Parse"/> would give, without giving them.</summary>
    public static int Count(ReadOnlySpan<char> text, TextStyle style) => Read(text, style, null);

    private static int Read(ReadOnlySpan<char> text, TextStyle style, List<StyledCharacter>? output)
    {
        var count = 0;
        Span<(int Tag, StyledCharacter Before)> open = stackalloc (int, StyledCharacter)[MaxDepth];
        var depth = 0;
        var look = new StyledCharacter(0, style.FontSize, style.Color, style.Bold, style.Underline);
        var rest = text;
        while (!rest.IsEmpty)
        {
            if (style.Markup && rest[0] == '[')
            {
                var end = rest.IndexOf(']');
                if (end < 0 && IsCutOffTag(rest[1..]))
                {
                    return count;
                }

                if (end > 1 && ApplyTag(rest[1..end], ref look, open, ref depth))
                {
                    rest = rest[(end + 1)..];
                    continue;
                }
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            rest = rest[used..];
            if (rune.Value == '\n' || !Rune.IsControl(rune))
            {
                output?.Add(look with { CodePoint = rune.Value });
                count++;
            }
        }

        return count;
    }

    private static bool ApplyTag(ReadOnlySpan<char> body, ref StyledCharacter look, Span<(int Tag, StyledCharacter Before)> open, ref int depth)
    {
        var closing = body[0] == '/';
        var equals = body.IndexOf('=');
        var tag = FindTag(closing ? body[1..] : equals < 0 ? body : body[..equals]);
        if (tag < 0)
        {
            return false;
        }

        if (!closing)
        {
            if (depth < MaxDepth)
            {
                open[depth++] = (tag, look);
            }

            look = Restyle(look, TagNames[tag], body[(equals + 1)..]);
        }
        else if (depth > 0)
        {
            var match = depth - 1;
            while (match >= 0 && open[match].Tag != tag)
            {
                match--;
            }

            depth = match >= 0 ? match : depth - 1;
            look = open[depth].Before;
        }

        return true;
    }

    private static StyledCharacter Restyle(StyledCharacter look, string tag, ReadOnlySpan<char> value) => tag switch
    {
        "color" when Color.TryParse(value, out var color) => look with { Color = color },
        "size" when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size is > 0 and <= MaxSize => look with { Size = size },
        "b" => look with { Bold = true },
        "u" => look with { Underline = true },
        _ => look,
    };

    private static int FindTag(ReadOnlySpan<char> name)
    {
        for (var i = 0; i < TagNames.Length; i++)
        {
            if (name.Equals(TagNames[i], StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool IsCutOffTag(ReadOnlySpan<char> body)
    {
        var equals = body.IndexOf('=');
        if (equals >= 0)
        {
            return FindTag(body[..equals]) >= 0 && Ascii.IsValid(body);
        }

        foreach (var name in TagNames)
        {
            if (name.AsSpan().StartsWith(body.TrimStart('/'), StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
