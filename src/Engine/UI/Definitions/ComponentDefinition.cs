namespace Engine.UI.Definitions;

/// <summary>The inside of a component, button, progress bar or list.</summary>
public sealed record ComponentDefinition
{
    /// <summary>A component with nothing in it.</summary>
    public static ComponentDefinition Empty { get; } = new();

    /// <summary>The controllers, by position.</summary>
    public IReadOnlyList<ControllerDefinition> Controllers { get; init; } = [];

    /// <summary>The children, by position.</summary>
    public IReadOnlyList<ObjectDefinition> Children { get; init; } = [];

    /// <summary>The transitions, by position.</summary>
    public IReadOnlyList<TransitionDefinition> Transitions { get; init; } = [];

    internal bool Clip { get; init; }

    internal ScrollDirection Scroll { get; init; }

    internal Vector2? ContentSize { get; init; }

    internal string? Mask { get; init; }

    internal bool MaskIsHole { get; init; }

    internal string? HitArea { get; init; }

    internal ButtonMode ButtonMode { get; init; }

    internal float Dip { get; init; } = UIButton.DefaultDip;

    internal ProgressTitle ProgressTitle { get; init; }

    internal ListDefinition? List { get; init; }
}

/// <summary>A designed state switch.</summary>
/// <param name="Name">Its name; empty for a filler.</param>
/// <param name="IsBound">Whether it is a member of the binding class.</param>
/// <param name="Pages">The page names, which are the indices as text unless given.</param>
/// <param name="DefaultPage">The page it starts on.</param>
/// <param name="Plays">The transition played on entering a page, by page.</param>
public sealed record ControllerDefinition(string Name, bool IsBound, IReadOnlyList<string> Pages, int DefaultPage, IReadOnlyDictionary<int, string> Plays);

internal sealed record ListDefinition(
    string? Item, ListLayout Layout, Vector2 Gap, Vector2 Padding, Rendering.TextAlign Align, IReadOnlyList<ObjectDefinition> Rows, int Preview);
