using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Rendering;

/// <summary>A character at its place: <paramref name="Pen"/> is its left end on the baseline.</summary>
public readonly record struct PlacedCharacter(StyledCharacter Character, Vector2 Pen, float Advance);

/// <summary>A text broken into lines and placed in a box. Keep one for each text and arrange it again when the text changes.</summary>
public sealed class TextLayout
{
    /// <summary>The height of a line in font sizes.</summary>
    public const float LineHeight = 1.25f;

    // Puts the middle of a Chinese character on the middle of its line.
    private const float Baseline = 1;
    private const float SmallestShrink = 0.3f;
    private const float SmallestLabel = 0.6f;
    private const float Tolerance = 0.5f;

    // A text of more lines than this is rare enough to grow its list of them.
    private const int MostLinesReserved = 8;

    // The room for more characters that a text likely to change is given: a count that gains digits and a unit, a clock, a
    // name filled in.
    private const int Slack = 8;
    private const string NeverStartsLine = "，。！？、；：）》」』】”’…～,.!?;:)%";
    private const string NeverEndsLine = "（《「『【“‘(";

    private static long arranged;
    private static long arranging;

    private readonly List<StyledCharacter> characters = [];
    private readonly List<Line> lines = [];
    private readonly List<PlacedCharacter> placed = [];
    private string? plainText;

    /// <summary>The style it was arranged with.</summary>
    public TextStyle Style { get; private set; } = TextStyle.Default;

    /// <summary>How many texts have been arranged so far, on any thread: for a bench that tells what its slowest frames did.</summary>
    public static long Arranged => Interlocked.Read(ref arranged);

    /// <summary>The time those arrangements took, added up.</summary>
    public static TimeSpan ArrangingTime => System.Diagnostics.Stopwatch.GetElapsedTime(0, Interlocked.Read(ref arranging));

    /// <summary>Reads the font's faces now, on the calling thread, so that the first text arranged does not wait for them.</summary>
    public static void PrepareFaces()
    {
        _ = FontFace.Of(bold: false);
        _ = FontFace.Of(bold: true);
    }

    /// <summary>The characters in reading order, at their final size.</summary>
    public ReadOnlySpan<PlacedCharacter> Characters => CollectionsMarshal.AsSpan(placed);

    /// <summary>The room the lines take within the box.</summary>
    public Box Bounds { get; private set; }

    /// <summary>The number of lines.</summary>
    public int LineCount => lines.Count;

    /// <summary>The text without its markup.</summary>
    public string PlainText => plainText ??= string.Concat(characters.Select(character => new Rune(character.CodePoint).ToString()));

    internal Batching.GlyphRun Run { get; } = new();

    /// <summary>Makes room for a text of so many characters, so that arranging one of up to eight lines later grows nothing.</summary>
    public void Reserve(int count)
    {
        characters.EnsureCapacity(count);
        lines.EnsureCapacity(Math.Min(count + 1, MostLinesReserved));
        placed.EnsureCapacity(count);
        Run.Reserve(count);
    }

    /// <summary>
    /// Makes room for the characters of a text, once for all when it is first arranged on screen. A text arranged again, or
    /// ahead of its showing, is one that changes, as a view built ahead fills its texts in when it shows: it is given more.
    /// </summary>
    private void MakeRoom(int count)
    {
        if (count <= characters.Capacity && count <= placed.Capacity)
        {
            return;
        }

        Reserve(DrawingAhead.IsDrawing || characters.Capacity > 0 ? count + Slack : count);
    }

    /// <summary>Lays a text out in a box of the given size.</summary>
    public void Arrange(string text, TextStyle style, Vector2 box) => Arrange(text.AsSpan(), style, box);

    /// <summary>Lays out characters kept elsewhere, such as the digits of a number written into room kept for them.</summary>
    public void Arrange(ReadOnlySpan<char> text, TextStyle style, Vector2 box)
    {
        long began = System.Diagnostics.Stopwatch.GetTimestamp();
        Lay(text, style, box);
        Interlocked.Add(ref arranging, System.Diagnostics.Stopwatch.GetTimestamp() - began);
        Interlocked.Increment(ref arranged);
    }

    private void Lay(ReadOnlySpan<char> text, TextStyle style, Vector2 box)
    {
        Style = style;
        plainText = null;
        Run.Invalidate();
        characters.Clear();

        // Room for every character at once, rather than in doublings as they are added.
        MakeRoom(Markup.Count(text, style));
        Markup.Parse(text, style, characters);

        var wrapAt = style.SingleLine || style.AutoSize == AutoSize.Both ? float.MaxValue : box.X + Tolerance;
        if (style.AutoSize == AutoSize.Shrink && box.Y < 2 * LineHeight * style.FontSize && BreakLines(SmallestLabel, float.MaxValue).X <= box.X)
        {
            // A box made for one line holds a label, which reads better a little smaller than broken in two.
            wrapAt = float.MaxValue;
        }

        var scale = 1f;
        var size = BreakLines(scale, wrapAt);
        while (style.AutoSize == AutoSize.Shrink && scale > SmallestShrink && Overflows(size, box))
        {
            scale -= 0.04f;
            size = BreakLines(scale, wrapAt);
        }

        box = style.AutoSize switch
        {
            AutoSize.Both => size,
            AutoSize.Height => box with { Y = size.Y },
            _ => box,
        };
        Bounds = new Box((box - size) * new Vector2((int)style.Align, (int)style.VerticalAlign) / 2, size);
        Place(scale, box.X);
    }

    private static float AdvanceOf(StyledCharacter character, float scale) =>
        FontFace.Of(character.Bold).Advance(character.CodePoint) * character.Size * scale;

    private static bool IsWordPart(int codePoint) => codePoint is > ' ' and < 0x250;

    private static bool IsIn(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);

    // A single line is never shrunk for its height: boxes are often drawn as tight as the characters.
    private bool Overflows(Vector2 size, Vector2 box) => size.X > box.X + Tolerance || (lines.Count > 1 && size.Y > box.Y + Tolerance);

    private Vector2 BreakLines(float scale, float wrapAt)
    {
        lines.Clear();
        var size = Vector2.Zero;
        for (var start = 0; start < characters.Count;)
        {
            var end = FindLineEnd(start, scale, wrapAt);
            var (width, tallest) = (0f, characters[start].Size);
            for (var i = start; i < end; i++)
            {
                width += AdvanceOf(characters[i], scale);
                tallest = MathF.Max(tallest, characters[i].Size);
            }

            size.Y += lines.Count > 0 ? Style.Leading * scale : 0;
            lines.Add(new Line(start, end, width, size.Y + (tallest * scale * Baseline)));
            size = new Vector2(MathF.Max(size.X, width), size.Y + (tallest * scale * LineHeight));
            start = end < characters.Count && characters[end].CodePoint is '\n' or ' ' ? end + 1 : end;
        }

        return size with { Y = lines.Count > 0 ? size.Y : Style.FontSize * LineHeight };
    }

    private int FindLineEnd(int start, float scale, float wrapAt)
    {
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < characters.Count; i++)
        {
            if (characters[i].CodePoint == '\n')
            {
                return i;
            }

            if (i > start && CanBreakBetween(characters[i - 1].CodePoint, characters[i].CodePoint))
            {
                lastBreak = i;
            }

            width += AdvanceOf(characters[i], scale);
            if (width > wrapAt && i > start)
            {
                return lastBreak > start ? lastBreak : i;
            }
        }

        return characters.Count;
    }

    private static bool CanBreakBetween(int before, int after) =>
        !(IsWordPart(before) && IsWordPart(after)) && !IsIn(NeverStartsLine, after) && !IsIn(NeverEndsLine, before);

    private void Place(float scale, float boxWidth)
    {
        placed.Clear();
        foreach (var line in lines)
        {
            var pen = new Vector2((boxWidth - line.Width) * (int)Style.Align / 2, Bounds.Position.Y + line.Baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                var advance = AdvanceOf(characters[i], scale);
                placed.Add(new PlacedCharacter(characters[i] with { Size = characters[i].Size * scale }, pen, advance));
                pen.X += advance;
            }
        }
    }

    private readonly record struct Line(int Start, int End, float Width, float Baseline);
}
