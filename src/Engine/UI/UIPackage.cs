using Engine.UI.Definitions;

namespace Engine.UI;

/// <summary>A loaded UI package, and the registry of all of them.</summary>
public sealed class UIPackage
{
    private const string Scheme = "ui://";

    private static readonly Dictionary<string, UIPackage> Packages = [];
    private static readonly Dictionary<string, ItemDefinition> ItemsByUrl = [];

    static UIPackage() => RunScope.OnReset(RemoveAllPackages);

    private UIPackage(PackageDefinition definition) => Definition = definition;

    /// <summary>What it holds.</summary>
    public PackageDefinition Definition { get; }

    /// <summary>Its name.</summary>
    public string Name => Definition.Name;

    /// <summary>Names of the packages that must be added before its items can be built whole.</summary>
    public IReadOnlyList<string> Dependencies => Definition.Dependencies;

    /// <summary>Adds a package, replacing one of the same name.</summary>
    public static UIPackage AddPackage(PackageDefinition definition)
    {
        RemovePackage(definition.Name);
        foreach (var item in definition.Items)
        {
            ItemsByUrl[item.Url] = ItemsByUrl[UrlOf(definition.Name, item.Name)] = item;
        }

        return Packages[definition.Name] = new UIPackage(definition);
    }

    /// <summary>Adds the package in a folder; null, with an error logged, when it cannot be read.</summary>
    public static UIPackage? AddPackage(string folder)
    {
        try
        {
            return AddPackage(PackagePrefetch.Take(folder) ?? PackageReader.ReadFolder(folder));
        }
        catch (Exception error) when (error is PackageFormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"A UI package cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>The added package of that name.</summary>
    public static UIPackage? GetByName(string name) => Packages.GetValueOrDefault(name);

    /// <summary>Forgets a package; objects already built live on.</summary>
    public static void RemovePackage(string name)
    {
        foreach (var item in Packages.Remove(name, out var package) ? package.Definition.Items : [])
        {
            ItemsByUrl.Remove(item.Url);
            ItemsByUrl.Remove(UrlOf(name, item.Name));
        }
    }

    /// <summary>Forgets every package.</summary>
    public static void RemoveAllPackages()
    {
        Packages.Clear();
        ItemsByUrl.Clear();
    }

    /// <summary>The item at an address of either form.</summary>
    public static ItemDefinition? GetItemByUrl(string url) => ItemsByUrl.GetValueOrDefault(url);

    /// <summary>Builds an item; null, with an error logged, when its package is not added or lacks it.</summary>
    public static UIObject? CreateObject(string packageName, string itemName) => CreateObjectFromUrl(UrlOf(packageName, itemName));

    /// <summary>Builds the item at an address; null, with an error logged, when there is none.</summary>
    public static UIObject? CreateObjectFromUrl(string url) => FindItem(url) is { } item ? UIObjectFactory.Create(item) : null;

    /// <summary>Builds an item later in this frame or in the next and hands it over; null when it cannot be built.</summary>
    public static void CreateObjectAsync(string packageName, string itemName, Action<UIObject?> completed) => Stage.Defer(() =>
    {
        UIObject? created = null;
        try
        {
            created = CreateObject(packageName, itemName);
        }
        finally
        {
            completed(created);
        }
    });

    internal static ItemDefinition? FindItem(string url)
    {
        var item = GetItemByUrl(url);
        if (item is null)
        {
            Log.Error($"There is no UI item '{url}'.");
        }

        return item;
    }

    private static string UrlOf(string packageName, string itemName) => $"{Scheme}{packageName}/{itemName}";
}
