namespace Engine.UI.Definitions;

/// <summary>A UI package as its files describe it; see docs/ui-packages.md.</summary>
/// <param name="Name">The name in addresses of the form ui://Name/Item.</param>
/// <param name="Id">The start of its items' addresses of the id form.</param>
/// <param name="Dependencies">Names of the packages whose items it uses.</param>
/// <param name="Items">The items, in file order.</param>
public sealed record PackageDefinition(string Name, string Id, IReadOnlyList<string> Dependencies, IReadOnlyList<ItemDefinition> Items);

/// <summary>A package file that does not follow the format.</summary>
public sealed class PackageFormatException(string message) : Exception(message);
