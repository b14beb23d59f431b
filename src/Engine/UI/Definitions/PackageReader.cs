/*
 * Turns a package's JSON, its included files and an optional theme into a PackageDefinition. The
 * private Read does the work in a fixed order: name and id, then the palettes and styles of all
 * files, then the item nodes, which are completed through "like" and read by ObjectReader. Themes
 * come before items because colours are looked up while items are read. Names and ids are checked
 * for repeats at the end.
 */
using System.Text.Json;

namespace Engine.UI.Definitions;

/// <summary>Reads package files. Every mistake is a <see cref="PackageFormatException"/> that says where it is.</summary>
public static class PackageReader
{
    private const string PackageFile = "package.json";
    private const string ThemeFile = "theme.json";

    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Reads the package in a folder, over the theme in the folder above it if there is one.</summary>
    public static PackageDefinition ReadFolder(string folder)
    {
        // The theme is optional and lies beside the package folder; without it an empty object is
        // read.
        var themePath = Path.GetFullPath(Path.Combine(folder, "..", ThemeFile));
        string ReadFile(string name) => File.ReadAllText(Path.Combine(folder, name));
        return Read(Path.GetFileName(folder), ReadFile(PackageFile), File.Exists(themePath) ? File.ReadAllText(themePath) : "{}", ReadFile);
    }

    /// <summary>Reads a package that is all in one text.</summary>
    public static PackageDefinition Read(string json, string themeJson = "{}") =>
        Read("package", json, themeJson, name => throw new PackageFormatException($"'{name}' cannot be included without a folder"));

    private static PackageDefinition Read(string label, string json, string themeJson, Func<string, string> readFile)
    {
        var shared = new Theme("");
        shared.Add(new DefinitionNode(Parse(themeJson, ThemeFile), shared, ThemeFile));

        var root = Parse(json, $"{label}/{PackageFile}");
        // The package's theme needs the name, so the root is first wrapped over the shared theme
        // to read the header, then again over the package's own theme.
        var header = new DefinitionNode(root, shared, label);
        var name = header.String("name") ?? throw header.Error("'name' is missing");
        var id = header.String("id") ?? throw header.Error("'id' is missing");
        var theme = new Theme(name, shared);
        var main = new DefinitionNode(root, theme, name);
        // Already read through the header, so they are taken off before the unread keys of this
        // node are checked.
        main.Remove("name", "id");
        var dependencies = (main.List("dependencies") ?? []).Select(value => value.ToString()).ToList();

        List<DefinitionNode> files = [main];
        // Only the main file's "include" is read, so includes do not nest.
        files.AddRange((main.List("include") ?? []).Select(file => new DefinitionNode(Parse(readFile(file.ToString()), $"{name}/{file}"), theme, name)));
        // Later files replace palette and style entries of the same name. This runs before items
        // are read, so an item can use a colour from any file.
        files.ForEach(theme.Add);

        // Items of all files come first, then images. The position in this list makes the default
        // id, so inserting a node shifts the default ids after it. ToList runs the lazy queries
        // before unread keys are checked.
        var nodes = files.SelectMany(file => file.Nodes("items")).Concat(files.SelectMany(ImageNodes)).ToList();
        files.ForEach(file => file.RejectUnreadKeys());
        var items = nodes.Select((node, position) => ReadItem(Inherit(node, nodes, depth: 0), id, position)).ToList();
        RejectDuplicates(main, items.Select(item => item.Name));
        RejectDuplicates(main, items.Select(item => item.Id));
        return new PackageDefinition(name, id, dependencies, items);
    }

    /// <summary>
    /// Turns a syntax error into a PackageFormatException that names the file.
    /// </summary>
    private static JsonElement Parse(string json, string file)
    {
        try
        {
            return JsonElement.Parse(json, Lenient);
        }
        catch (JsonException error)
        {
            throw new PackageFormatException($"{file}: {error.Message}");
        }
    }

    /// <summary>
    /// An image entry is an art name or an object of keys. "logo": "big" becomes an image item
    /// named "logo" with the art "big"; an object is laid over the same head with a null art. The
    /// raw text keeps its quotes and the name is escaped, so the built JSON stays valid.
    /// </summary>
    private static IEnumerable<DefinitionNode> ImageNodes(DefinitionNode file) => file.Entries("images").Select(image =>
    {
        var isArtName = image.Value.ValueKind == JsonValueKind.String;
        var art = isArtName ? image.Value.GetRawText() : "null";
        var head = JsonElement.Parse($$"""{ "kind": "image", "name": "{{JsonEncodedText.Encode(image.Name)}}", "art": {{art}} }""");
        var node = file.Nested("images", head, image.Name);
        return isArtName ? node : node.With(file.Nested("images", image.Value, image.Name));
    });

    private static DefinitionNode Inherit(DefinitionNode node, List<DefinitionNode> all, int depth)
    {
        if (node.String("like") is not { } name)
        {
            return node;
        }

        var model = all.Find(other => other.String("name") == name);
        // The depth limit ends circles: with two items that are like each other, the call at depth
        // 3 exceeds the count of 2 and throws.
        if (model is null || depth > all.Count)
        {
            throw node.Error($"it cannot be like '{name}'");
        }

        // The model is completed first, then this node's keys go on top. The path is set back so
        // that errors point at this node.
        var result = Inherit(model, all, depth + 1).With(node);
        result.Path = node.Path;
        // An inherited id would clash with the model's, so the node gets a default one instead.
        if (!node.Has("id"))
        {
            result.Remove("id");
        }

        return result;
    }

    private static ItemDefinition ReadItem(DefinitionNode node, string packageId, int position)
    {
        var kind = node.Choice<ItemKind>("kind") ?? ItemKind.Component;
        // Position 12 gives "i0012".
        var id = node.String("id") ?? $"i{position:0000}";
        // Read before ObjectReader.ReadItem, which ends by rejecting unread keys. A stated value
        // wins either way; without one, a class is wanted if a controller, child or transition is
        // bound.
        var wantsClass = node.Bool("class");
        var root = ObjectReader.ReadItem(node, kind);
        var body = root.Body ?? ComponentDefinition.Empty;
        return new ItemDefinition
        {
            Name = root.Name.Length > 0 ? root.Name : throw node.Error("'name' is missing"),
            Id = id,
            Url = $"ui://{packageId}{id}",
            Kind = kind,
            HasBindingClass = wantsClass
                ?? (body.Controllers.Any(part => part.IsBound) || body.Children.Any(part => part.IsBound) || body.Transitions.Any(part => part.IsBound)),
            Root = root,
            Source = node,
        };
    }

    private static void RejectDuplicates(DefinitionNode package, IEnumerable<string> keys)
    {
        var seen = new HashSet<string>();
        // Add returns false for a key already seen, so this stops at the first repeat.
        if (keys.FirstOrDefault(key => !seen.Add(key)) is { } duplicate)
        {
            throw package.Error($"two items are called '{duplicate}'");
        }
    }
}
