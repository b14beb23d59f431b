namespace Engine.UI.Definitions;

/// <summary>What a package item is.</summary>
public enum ItemKind
{
    /// <summary>A container of children.</summary>
    Component,

    /// <summary>A component that is clicked and has a title and an icon.</summary>
    Button,

    /// <summary>A component with a value and a maximum.</summary>
    Progress,

    /// <summary>A picture or drawn shape.</summary>
    Image,

    /// <summary>A look for texts.</summary>
    Font,
}

/// <summary>One addressable thing in a package.</summary>
public sealed class ItemDefinition
{
    /// <summary>The name, unique in its package.</summary>
    public required string Name { get; init; }

    /// <summary>The id, unique in its package.</summary>
    public required string Id { get; init; }

    /// <summary>The address: "ui://", the package's id and the item's id.</summary>
    public required string Url { get; init; }

    /// <summary>What it is.</summary>
    public required ItemKind Kind { get; init; }

    /// <summary>Whether a binding class is generated for it.</summary>
    public required bool HasBindingClass { get; init; }

    /// <summary>Its own size, pivot and look.</summary>
    public required ObjectDefinition Root { get; init; }

    /// <summary>Its controllers, children and transitions; empty for an image or font.</summary>
    public ComponentDefinition Body => Root.Body ?? ComponentDefinition.Empty;

    internal DefinitionNode Source { get; init; } = null!;
}
