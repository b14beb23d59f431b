/*
 * Checks how rich text is parsed, broken into lines, fitted to its box and filled with values. The
 * markup, line and shrinking tests go through Arrange, which lays a string out in a box of a given
 * size, and then read the characters the layout placed. The others drive a UIText and compare its
 * text and width. Expected sizes rest on a full-width character being 30 units wide at the default
 * size.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public sealed class TextTests : EngineTest
{
    // One letter for each character's look: r red, b bold, u underlined, L large, . plain.
    [Theory]
    [InlineData("再[color=#ff0000]12[/color]个", "再12个", ".rr.")]
    [InlineData("再[color=#FF0000]3[/font]个[color=#f00]5", "再3个5", ".r.r")]
    [InlineData("[b]a[color=#f00]b[/color]c[/b][u]d[/u][size=60]e[/size]f", "abcdef", "brbuL.")]
    [InlineData("[b]a[color=#f00]b[/b]c[/color]d", "abcd", "br..")]
    [InlineData("a[/color]b[color=oops]c[size=-1]d", "abcd", "....")]
    [InlineData("a[color=#ff", "a", ".")]
    [InlineData("[color=#f00]a[/col", "a", "r")]
    [InlineData("[1][]a[注", "[1][]a[注", "........")]
    public void MarkupIsForgiving(string text, string plain, string looks)
    {
        TextLayout layout = Arrange(text, TextStyle.Default, 1000, 100);

        // The first match wins, so a character both red and bold shows as r. In the fourth row
        // [/b] also ends the color opened inside it, which leaves c plain.
        static char Look(StyledCharacter c) => c.Color.R == 255 ? 'r' : c.Bold ? 'b' : c.Underline ? 'u' : c.Size > 30 ? 'L' : '.';
        Assert.Equal((plain, looks), (layout.PlainText, string.Concat(layout.Characters.ToArray().Select(placed => Look(placed.Character)))));
    }

    /// <summary>
    /// A line of 120 holds four full-width characters. A comma may not begin a line, so it takes 四
    /// down with it; 12.50 stays whole, but a number longer than the line is cut where the width
    /// runs out.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", "一二三四|五六")]
    [InlineData("一二三四，五", "一二三|四，五")]
    [InlineData("一二三《四》", "一二三|《四》")]
    [InlineData("一二三12.50元", "一二三|12.50元")]
    [InlineData("88888888888", "8888888|8888")]
    [InlineData("一\r\n二", "一|二")]
    public void LinesBreakWhereAReaderExpects(string text, string expected)
    {
        TextLayout layout = Arrange(text, new TextStyle { AutoSize = AutoSize.None }, 120, 10);

        IEnumerable<string> lines = layout.Characters.ToArray().GroupBy(placed => placed.Pen.Y)
            .Select(line => string.Concat(line.Select(placed => (char)placed.Character.CodePoint)));
        Assert.Equal(expected, string.Join('|', lines));
    }

    /// <summary>
    /// Four characters fill 120 exactly and keep their size. Fifteen would need four lines at 30
    /// units each, so they shrink until five fit on a line, at 24 or less.
    /// </summary>
    [Theory]
    [InlineData(4, 30, 1, false)]
    [InlineData(6, 60, 1, true)]
    [InlineData(8, 80, 2, false)]
    [InlineData(15, 80, 3, true)]
    public void TextShrinksOnlyAsFarAsItsBoxDemands(int length, float height, int lines, bool shrunk)
    {
        TextLayout layout = Arrange(new string('田', length), TextStyle.Default, 120, height);

        Assert.Equal((lines, shrunk), (layout.LineCount, layout.Characters[0].Character.Size < 30));
        Assert.True(layout.Bounds.Size.X <= 120.5f);
    }

    [Fact]
    public void VariablesAreFilledAndAnAutoSizedBoxFollows()
    {
        var text = new UIText { Style = new TextStyle { AutoSize = AutoSize.Both }, Text = "{name=农场}：{0}" };
        Assert.Equal("农场：{0}", text.PlainText);

        text.SetVar("name", "[b]丰收小镇[/b]").SetVar("0", "好");

        Assert.Equal(("丰收小镇：好", 180), (text.PlainText, MathF.Round(text.Width)));
    }

    // A balance shown from its digits: the text written out the same way is the measure of it.
    [Fact]
    public void ANumberShownFromItsDigitsReadsAndSizesAsItsTextAndANewOneMakesNothing()
    {
        var style = new TextStyle { AutoSize = AutoSize.Both };
        var written = new UIText { Style = style, Text = "-1234567" };
        var number = new UIText { Style = style };
        // Shown before the measuring starts, so that the count covers a change of number and not
        // the first one.
        number.SetNumber(98);

        long before = GC.GetAllocatedBytesForCurrentThread();
        number.SetNumber(-1234567);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, written.Width, "-1234567", "-1234567"), (bytes, number.Width, number.PlainText, number.Text));
        number.SetNumber(5);
        number.Text = "5";
        Assert.Equal(("5", "5"), (number.PlainText, number.Text));
        // Markup set as text must leave nothing behind once a number follows it.
        number.Text = "[b]多[/b]";
        number.SetNumber(5);
        Assert.Equal(("5", "5"), (number.PlainText, number.Text));
    }

    private static TextLayout Arrange(string text, TextStyle style, float width, float height)
    {
        var layout = new TextLayout();
        layout.Arrange(text, style, new Vector2(width, height));
        return layout;
    }
}
