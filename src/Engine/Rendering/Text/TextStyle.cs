namespace Engine.Rendering;

/// <summary>Where lines sit between the left and right of their box.</summary>
public enum TextAlign
{
    /// <summary>At the left.</summary>
    Left,

    /// <summary>In the middle.</summary>
    Center,

    /// <summary>At the right.</summary>
    Right,
}

/// <summary>Where a text sits between the top and bottom of its box.</summary>
public enum VerticalAlign
{
    /// <summary>At the top.</summary>
    Top,

    /// <summary>In the middle.</summary>
    Middle,

    /// <summary>At the bottom.</summary>
    Bottom,
}

/// <summary>How a text and its box are made to agree.</summary>
public enum AutoSize
{
    /// <summary>The text wraps, and gets smaller until it fits.</summary>
    Shrink,

    /// <summary>The text wraps and may overflow.</summary>
    None,

    /// <summary>The text wraps and the box takes its height.</summary>
    Height,

    /// <summary>The text does not wrap and the box takes its size.</summary>
    Both,
}

/// <summary>How a text looks before any markup.</summary>
public sealed record TextStyle
{
    /// <summary>Centred black text of size 30.</summary>
    public static TextStyle Default { get; } = new();

    /// <summary>The height of a Chinese character's cell.</summary>
    public float FontSize { get; init; } = 30;

    /// <summary>The colour.</summary>
    public Color Color { get; init; } = Color.Black;

    /// <summary>Whether the bold face is used.</summary>
    public bool Bold { get; init; }

    /// <summary>Whether a line runs under the text.</summary>
    public bool Underline { get; init; }

    /// <summary>A border around every character.</summary>
    public Stroke Outline { get; init; }

    /// <summary>An offset copy beneath the text; it is not blurred.</summary>
    public Shadow Shadow { get; init; }

    /// <summary>Horizontal alignment.</summary>
    public TextAlign Align { get; init; } = TextAlign.Center;

    /// <summary>Vertical alignment.</summary>
    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;

    /// <summary>How text and box are made to agree.</summary>
    public AutoSize AutoSize { get; init; }

    /// <summary>Extra space between lines.</summary>
    public float Leading { get; init; }

    /// <summary>Whether long lines stay unwrapped.</summary>
    public bool SingleLine { get; init; }

    /// <summary>Whether tags such as [color=#f00] are obeyed rather than shown.</summary>
    public bool Markup { get; init; } = true;
}
