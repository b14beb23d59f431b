/*
 * Holds named colours and styles and answers lookups, passing a miss on to the shared theme
 * beneath. PackageReader fills it through Add before any item is read. Colours stay as text and
 * are parsed at each lookup.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine.UI.Definitions;

/// <summary>The colours and styles a package can name: its own first, then those of the theme beneath it.</summary>
internal sealed class Theme(string packageName, Theme? shared = null)
{
    /// <summary>
    /// A value must itself be a colour, as one name is not followed to another.
    /// </summary>
    private readonly Dictionary<string, string> palette = [];
    private readonly Dictionary<string, JsonElement> styles = [];

    public void Add(DefinitionNode file)
    {
        foreach (var entry in file.Entries("palette"))
        {
            palette[entry.Name] = entry.Value.ToString();
        }

        foreach (var entry in file.Entries("styles"))
        {
            styles[entry.Name] = entry.Value;
        }
    }

    public JsonElement? FindStyle(string name) => styles.TryGetValue(name, out var style) ? style : shared?.FindStyle(name);

    public Color? FindColor(string text)
    {
        var parts = text.Split('@');
        if (!Color.TryParse(parts[0].StartsWith('#') ? parts[0] : FindInPalette(parts[0]) ?? "", out var color))
        {
            return null;
        }

        if (parts.Length == 1)
        {
            return color;
        }

        return float.TryParse(parts[1], CultureInfo.InvariantCulture, out var opacity)
            ? color.Faded(opacity)
            : null;
    }

    /// <summary>Completes an address written in this package to the ui:// form.</summary>
    public string Resolve(string address) =>
        address.Length == 0 || address.Contains("://") ? address : address.Contains('/') ? $"ui://{address}" : $"ui://{packageName}/{address}";

    private string? FindInPalette(string name) => palette.GetValueOrDefault(name) ?? shared?.FindInPalette(name);
}
