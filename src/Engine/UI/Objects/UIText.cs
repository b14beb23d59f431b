using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Rendering;
using Engine.UI.Definitions;

namespace Engine.UI;

/// <summary>A text. It may hold markup, and template variables written {name=default}.</summary>
public partial class UIText : UIObject
{
    // Those of long.MinValue.
    private const int MostDigits = 20;

    private readonly TextLayout layout = new();
    private string text = "";
    private TextStyle style = TextStyle.Default;
    private Dictionary<string, string>? variables;
    private bool layoutIsStale = true;
    private bool fitting;

    // The digits of a number shown by SetNumber, kept from one number to the next; the text is made of them only when it is
    // read. A count of -1 when the text shown is the string.
    private char[]? digits;
    private int digitCount = -1;

    /// <inheritdoc/>
    [AllowNull]
    public override string Text
    {
        get
        {
            if (digitCount >= 0)
            {
                text = new string(digits.AsSpan(0, digitCount));
                digitCount = -1;
            }

            return text;
        }
        set
        {
            var next = value ?? "";
            if (digitCount >= 0 ? !next.AsSpan().SequenceEqual(digits.AsSpan(0, digitCount)) : text != next)
            {
                text = next;
                digitCount = -1;
                Refresh();
            }
        }
    }

    /// <summary>How it looks.</summary>
    public TextStyle Style
    {
        get => style;
        set
        {
            if (style != value)
            {
                style = value;
                Refresh();
            }
        }
    }

    /// <summary>The font size.</summary>
    public float FontSize
    {
        get => style.FontSize;
        set => Style = style with { FontSize = value };
    }

    /// <summary>The colour outside any markup.</summary>
    public Color Color
    {
        get => style.Color;
        set => Style = style with { Color = value };
    }

    /// <summary>Whether tags are obeyed rather than shown; on by default.</summary>
    public bool MarkupEnabled
    {
        get => style.Markup;
        set => Style = style with { Markup = value };
    }

    /// <summary>The characters as they stand on screen.</summary>
    public TextLayout Layout
    {
        get
        {
            if (layoutIsStale)
            {
                layoutIsStale = false;
                if (digitCount >= 0)
                {
                    layout.Arrange(digits.AsSpan(0, digitCount), ShownStyle, Size);
                }
                else
                {
                    layout.Arrange(ShownText, ShownStyle, Size);
                }
            }

            return layout;
        }
    }

    /// <summary>What the player reads: variables filled in, markup gone.</summary>
    public string PlainText => Layout.PlainText;

    /// <summary>The room the text itself takes.</summary>
    public Vector2 TextSize => Layout.Bounds.Size;

    private protected virtual string ShownText => text.Contains('{') ? VariablePattern().Replace(text, Fill) : text;

    private protected virtual TextStyle ShownStyle => style;

    /// <summary>
    /// Texts it may show later, such as the lines a character says: their characters are rasterised ahead at its style, box
    /// and scale, and its layout makes room for the longest, so that the frame that shows one uploads and allocates nothing
    /// for it. Give the <paramref name="place"/> it will be shown in when it is not there yet, as a view built ahead is not.
    /// </summary>
    public void Expect(IReadOnlyList<string> texts, UIComponent? place = null)
    {
        var longest = 0;
        for (var i = 0; i < texts.Count; i++)
        {
            longest = Math.Max(longest, texts[i].Length);
        }

        layout.Reserve(longest);
        DrawingAhead.Add(new ExpectedTexts(this, texts, place));
    }

    /// <summary>
    /// Shows a whole number in plain digits, as its invariant text would: they are written into room the text keeps, so that a
    /// balance that changes makes no string, and <see cref="Text"/> makes one only when it is read.
    /// </summary>
    public void SetNumber(long number)
    {
        Span<char> written = stackalloc char[MostDigits];
        number.TryFormat(written, out var length, default, CultureInfo.InvariantCulture);
        written = written[..length];
        if (digitCount >= 0 ? written.SequenceEqual(digits.AsSpan(0, digitCount)) : written.SequenceEqual(text))
        {
            return;
        }

        if (digits is null)
        {
            // And the layout room for the most, so that a balance gaining digits grows nothing either.
            digits = new char[MostDigits];
            layout.Reserve(MostDigits);
        }

        written.CopyTo(digits);
        digitCount = length;
        Refresh();
    }

    /// <summary>Fills a template variable, at once.</summary>
    public UIText SetVar(string name, string value)
    {
        (variables ??= [])[name] = value;
        Refresh();
        return this;
    }

    internal override void Apply(ObjectDefinition design, Traits traits)
    {
        if (traits.HasFlag(Traits.Look))
        {
            Style = design.Font is not null && UIPackage.GetItemByUrl(design.Font)?.Root.TextStyle is { } font
                ? design.TextStyle with { Color = font.Color, Bold = font.Bold, Outline = font.Outline, Shadow = font.Shadow }
                : design.TextStyle;
        }

        base.Apply(design, traits);
    }

    /// <inheritdoc/>
    protected override void Draw(IRenderer renderer, in DrawState state)
    {
        if (!Layout.Characters.IsEmpty)
        {
            renderer.DrawText(layout, state);
        }
    }

    /// <inheritdoc/>
    protected override void OnSizeChanged()
    {
        if (!fitting)
        {
            Refresh();
        }
    }

    // Laying out waits for the next draw, unless the box depends on it.
    private protected void Refresh()
    {
        layoutIsStale = true;
        if (style.AutoSize is AutoSize.Both or AutoSize.Height)
        {
            fitting = true;
            Size = new Vector2(style.AutoSize == AutoSize.Both ? TextSize.X : Width, TextSize.Y);
            fitting = false;
        }
    }

    [GeneratedRegex(@"\{(\w+)(?:=([^{}]*))?\}")]
    private static partial Regex VariablePattern();

    private string Fill(Match variable) =>
        variables?.GetValueOrDefault(variable.Groups[1].Value) ?? (variable.Groups[2].Success ? variable.Groups[2].Value : variable.Value);

    private sealed class ExpectedTexts(UIText text, IReadOnlyList<string> texts, UIComponent? place) : IDrawnAhead
    {
        // Where expected texts are arranged to learn their characters' sizes; main thread only, as drawing is.
        private static readonly TextLayout Rehearsal = new();

        private readonly SteadyScale steady = new();

        public bool DrawAhead(IRenderer renderer)
        {
            var scale = text.ScaleIn(place);
            if (text.IsDisposed || !steady.Holds(scale))
            {
                return !text.IsDisposed;
            }

            var state = new DrawState(Matrix3x2.CreateScale(scale), 1, false);
            for (var i = 0; i < texts.Count; i++)
            {
                Rehearsal.Arrange(texts[i], text.ShownStyle, text.Size);
                renderer.DrawText(Rehearsal, state);
            }

            return false;
        }
    }
}
