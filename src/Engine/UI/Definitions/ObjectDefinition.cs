using Engine.Rendering;

namespace Engine.UI.Definitions;

/// <summary>What a designed child is.</summary>
public enum ObjectKind
{
    /// <summary>A <see cref="UIGraph"/>.</summary>
    Graph,

    /// <summary>A <see cref="UIImage"/>.</summary>
    Image,

    /// <summary>A <see cref="UILoader"/>.</summary>
    Loader,

    /// <summary>A host of a skeletal animation.</summary>
    Skeleton,

    /// <summary>A <see cref="UIText"/>.</summary>
    Text,

    /// <summary>A <see cref="UIRichText"/>.</summary>
    RichText,

    /// <summary>A <see cref="UITextInput"/>.</summary>
    Input,

    /// <summary>A <see cref="UIList"/>.</summary>
    List,

    /// <summary>A <see cref="UIGroup"/>.</summary>
    Group,

    /// <summary>A <see cref="UIComponent"/> designed in place.</summary>
    Component,

    /// <summary>A <see cref="UIButton"/> designed in place.</summary>
    Button,

    /// <summary>A <see cref="UIProgressBar"/> designed in place.</summary>
    Progress,

    /// <summary>An instance of the item that <see cref="ObjectDefinition.Ref"/> names.</summary>
    Instance,
}

/// <summary>A designed object: a child, or the outside of an item.</summary>
public sealed record ObjectDefinition
{
    /// <summary>Its name; empty for decoration.</summary>
    public string Name { get; init; } = "";

    /// <summary>Whether it is a member of the binding class.</summary>
    public bool IsBound { get; init; }

    /// <summary>What it is.</summary>
    public ObjectKind Kind { get; init; }

    /// <summary>The address of the item it is an instance of.</summary>
    public string? Ref { get; init; }

    /// <summary>Its inside, when it is a container designed in place.</summary>
    public ComponentDefinition? Body { get; init; }

    // What is null below is left as the object's item or class has it.
    internal Placement? Placement { get; init; }

    internal Vector2? Size { get; init; }

    internal Vector2? Pivot { get; init; }

    internal bool? Anchor { get; init; }

    internal bool? Opaque { get; init; }

    internal bool? Touchable { get; init; }

    internal Vector2 Scale { get; init; } = Vector2.One;

    internal float Rotation { get; init; }

    internal float Alpha { get; init; } = 1;

    internal bool Visible { get; init; } = true;

    internal bool Grayed { get; init; }

    internal int SortingOrder { get; init; }

    internal string? Data { get; init; }

    internal string? Group { get; init; }

    internal IReadOnlyList<(string Target, RelationType Type)> Follows { get; init; } = [];

    internal IReadOnlyList<PageSet> ShownOn { get; init; } = [];

    internal IReadOnlyList<PageChange> Changes { get; init; } = [];

    internal Look Look { get; init; } = Look.None;

    internal FillMethod FillMethod { get; init; }

    internal float FillAmount { get; init; } = 1;

    internal TextStyle TextStyle { get; init; } = TextStyle.Default;

    internal string? Font { get; init; }

    internal string? Prompt { get; init; }

    internal int MaxLength { get; init; }

    /// <summary>A text's text or an instance's title.</summary>
    internal string? Text { get; init; }

    /// <summary>A loader's or image's source, or an instance's icon.</summary>
    internal string? Icon { get; init; }

    internal IReadOnlyList<(string Controller, string Page)> Pages { get; init; } = [];

    internal float? Value { get; init; }

    internal float? Max { get; init; }

    internal bool? Selected { get; init; }

    internal PageSet? Selects { get; init; }

    /// <summary>Gives the inside of the instance's item with the instance's "set" keys laid over it.</summary>
    internal Func<ItemDefinition, ComponentDefinition>? Customize { get; init; }

    /// <summary>The properties that a page could change and in which the two differ.</summary>
    internal Traits DifferencesFrom(ObjectDefinition other) =>
        If(Placement != other.Placement || Size != other.Size, Traits.Position)
        | If(Size != other.Size, Traits.Size)
        | If(Scale != other.Scale, Traits.Scale)
        | If(Rotation != other.Rotation, Traits.Rotation)
        | If(Alpha != other.Alpha, Traits.Alpha)
        | If(Visible != other.Visible, Traits.Visible)
        | If(Grayed != other.Grayed, Traits.Grayed)
        | If(Touchable != other.Touchable, Traits.Touchable)
        | If(Look != other.Look || TextStyle != other.TextStyle, Traits.Look)
        | If(FillAmount != other.FillAmount || Value != other.Value, Traits.Amount)
        | If(Text != other.Text, Traits.Text)
        | If(Icon != other.Icon, Traits.Icon)
        | If(!Pages.SequenceEqual(other.Pages), Traits.Pages);

    private static Traits If(bool differs, Traits trait) => differs ? trait : Traits.None;
}

/// <summary>The properties of an object that a controller page can change, each apart from the others.</summary>
[Flags]
internal enum Traits
{
    None = 0,
    Position = 1 << 0,
    Size = 1 << 1,
    Scale = 1 << 2,
    Rotation = 1 << 3,
    Alpha = 1 << 4,
    Visible = 1 << 5,
    Grayed = 1 << 6,
    Touchable = 1 << 7,
    Look = 1 << 8,
    Amount = 1 << 9,
    Text = 1 << 10,
    Icon = 1 << 11,
    Pages = 1 << 12,
    Geometry = Position | Size,
    Content = ~Geometry,
}

/// <summary>A point in the parent, and for each axis whether the object's middle rather than its position goes there.</summary>
internal readonly record struct Placement(Vector2 Point, bool ByMiddleX, bool ByMiddleY);

/// <summary>Some pages of the controller at an index.</summary>
internal sealed record PageSet(int Controller, int[] Pages);

/// <summary>The object as designed for each page of the controller at an index, and which traits that touches.</summary>
internal sealed record PageChange(int Controller, ObjectDefinition[] ByPage, Traits Traits);
