/*
 * Flattens a JSON object and its styles into one dictionary of entries, each with the theme it was
 * written in, and hands the values out by type. The getters go through Get, which marks a key as
 * accounted for; an absent or null key gives null, a value of the wrong kind throws an error that
 * starts with Path. With and WithPatches make copies, so a patch never changes the node it is laid
 * over. RejectUnreadKeys belongs after all reading, since it reports whatever is still unmarked.
 */
using System.Text.Json;

namespace Engine.UI.Definitions;

/// <summary>
/// One JSON object of a package file with its styles laid under it. Every value remembers the theme it was written in, because
/// an instance's "set" carries one package's names into another's item. Keys that nothing reads are reported as mistakes.
/// </summary>
internal sealed class DefinitionNode
{
    /// <summary>
    /// Ends the recursion of Lay when styles include each other. The object itself is at depth 0,
    /// so a chain of 16 styles passes and the next one throws.
    /// </summary>
    private const int MaxStyleDepth = 16;

    private readonly Dictionary<string, Entry> entries = [];

    /// <summary>
    /// Path and Theme are set before Lay, which builds its errors and the paths of patches from
    /// Path.
    /// </summary>
    public DefinitionNode(JsonElement json, Theme theme, string path)
    {
        Path = path;
        Theme = theme;
        Lay(json, theme, fromStyle: false, depth: 0);
    }

    /// <summary>
    /// The dictionary and the patch list are new, but the Entry objects are shared: a key read
    /// through one copy counts as read in the other.
    /// </summary>
    private DefinitionNode(DefinitionNode model)
    {
        Path = model.Path;
        Theme = model.Theme;
        entries = new(model.entries);
        Patches.AddRange(model.Patches);
    }

    public Theme Theme { get; }

    /// <summary>Where it stands, for error messages.</summary>
    public string Path { get; set; }

    /// <summary>The "set" objects to apply to this node's children, oldest first.</summary>
    public List<DefinitionNode> Patches { get; } = [];

    public IEnumerable<string> Keys => entries.Keys;

    /// <summary>A copy with the keys of <paramref name="top"/> laid over it.</summary>
    public DefinitionNode With(DefinitionNode top)
    {
        // Patches of the top node come after those already here, so they are applied later and
        // win.
        var result = WithPatches(top.Patches);

        // The two ways to give a position replace each other.
        if (top.Has("at") || top.Has("center") || top.Has("box"))
        {
            // Without this, a "center" laid over an "at" would leave both in the result. A "box"
            // also takes the place of "size" below.
            result.Remove("at", "center");
        }

        if (top.Has("box"))
        {
            result.Remove("size");
        }

        foreach (var (key, entry) in top.entries)
        {
            // The entry brings its own theme along. A null laid over a value takes the value away,
            // because Has counts null as absent.
            result.entries[key] = entry;
        }

        return result;
    }

    /// <summary>A copy with further patches for its children.</summary>
    public DefinitionNode WithPatches(IEnumerable<DefinitionNode> patches)
    {
        var result = new DefinitionNode(this);
        result.Patches.AddRange(patches);
        return result;
    }

    public void Remove(params string[] keys) => Array.ForEach(keys, key => entries.Remove(key));

    /// <summary>
    /// Only asks: unlike Get, it does not mark the key as read.
    /// </summary>
    public bool Has(string key) => entries.TryGetValue(key, out var entry) && entry.Value.ValueKind != JsonValueKind.Null;

    public JsonElement? Get(string key)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            entry.IsAccountedFor = true;
        }

        return Has(key) ? entry!.Value : null;
    }

    public string? String(string key) => Get(key) is { } value ? Expect(key, value, JsonValueKind.String).GetString() : null;

    /// <summary>
    /// Resolved in the theme of the entry, not of the node, because a patch from another package
    /// may have supplied the value.
    /// </summary>
    public string? Address(string key) => String(key) is { } address ? entries[key].Theme.Resolve(address) : null;

    /// <summary>
    /// False is answered at once; anything else must be true, so a 0 or a "yes" is an error.
    /// </summary>
    public bool? Bool(string key) => Get(key) is { } value ? value.ValueKind != JsonValueKind.False && Expect(key, value, JsonValueKind.True).GetBoolean() : null;

    public float? Number(string key) => Get(key) is { } value ? ToNumber(key, value) : null;

    public Vector2? Pair(string key) => Get(key) is { } value ? ToPair(key, value) : null;

    public Color? Color(string key) => Get(key) is { } value ? ToColor(key, value) : null;

    public T? Choice<T>(string key)
        where T : struct, Enum => String(key) is { } word ? ToChoice<T>(key, word) : null;

    public JsonElement[]? List(string key, int least = 0, int most = int.MaxValue) => Get(key) is { } value ? ToList(key, value, least, most) : null;

    public IEnumerable<JsonProperty> Entries(string key) => Get(key) is { } value ? Expect(key, value, JsonValueKind.Object).EnumerateObject() : [];

    /// <summary>The objects of a list, each named in error messages after its name or place.</summary>
    public IEnumerable<DefinitionNode> Nodes(string key) => (List(key) ?? []).Select((json, i) =>
    {
        // The sequence is lazy, so each pass builds new nodes with fresh read marks. The label
        // with the index serves errors until a bind or name is found to replace it.
        var node = Nested(key, json, $"{key}[{i}]");
        node.Path = (node.String("bind") ?? node.String("name")) is { } name ? $"{Path}/{name}" : node.Path;
        return node;
    });

    /// <summary>An object found within the value of <paramref name="key"/>.</summary>
    public DefinitionNode Nested(string key, JsonElement json, string label) => new(json, entries[key].Theme, $"{Path}/{label}");

    public float ToNumber(string key, JsonElement value) => Expect(key, value, JsonValueKind.Number).GetSingle();

    /// <summary>
    /// [3, 4] gives (3, 4), and a lone 3 gives (3, 3). An array must have exactly two values.
    /// </summary>
    public Vector2 ToPair(string key, JsonElement value) => value.ValueKind == JsonValueKind.Array
        ? new Vector2(ToNumber(key, ToList(key, value, 2, 2)[0]), ToNumber(key, value[1]))
        : new Vector2(ToNumber(key, value));

    public Color ToColor(string key, JsonElement value) =>
        entries[key].Theme.FindColor(value.ToString()) ?? throw Error($"'{key}' names no colour: {value}");

    /// <summary>
    /// TryParse also accepts numbers written as text, even those without a member; IsDefined turns
    /// these away. The key serves only the error message.
    /// </summary>
    public T ToChoice<T>(string key, string word)
        where T : struct, Enum => Enum.TryParse<T>(word, ignoreCase: true, out var choice) && Enum.IsDefined(choice)
        ? choice
        : throw Error($"'{key}' is '{word}', not one of {string.Join(", ", Enum.GetNames<T>())}");

    /// <summary>
    /// Both bounds are inclusive, and the kind is checked before the length is taken.
    /// </summary>
    public JsonElement[] ToList(string key, JsonElement value, int least, int most)
    {
        var length = Expect(key, value, JsonValueKind.Array).GetArrayLength();
        return length >= least && length <= most ? [.. value.EnumerateArray()] : throw Error($"'{key}' has the wrong number of values: {value}");
    }

    /// <summary>
    /// Passes over null values and over keys that came from a style, and throws at the first other
    /// key that was not read.
    /// </summary>
    public void RejectUnreadKeys()
    {
        foreach (var (key, entry) in entries)
        {
            if (!entry.IsAccountedFor && Has(key))
            {
                throw Error($"'{key}' means nothing here");
            }
        }
    }

    /// <summary>
    /// Only makes the exception, so that callers can throw it within an expression.
    /// </summary>
    public PackageFormatException Error(string problem) => new($"{Path}: {problem}");

    private JsonElement Expect(string key, JsonElement value, JsonValueKind kind) =>
        value.ValueKind == kind ? value : throw Error($"'{key}' has the wrong kind of value: {value}");

    /// <summary>
    /// Whatever is laid later replaces what is there. For the style "a b", a goes first, b over it
    /// and the object's own keys on top; a style's own styles lie beneath it in the same way.
    /// </summary>
    private void Lay(JsonElement json, Theme theme, bool fromStyle, int depth)
    {
        if (json.ValueKind != JsonValueKind.Object || depth > MaxStyleDepth)
        {
            throw Error(depth > MaxStyleDepth ? "styles include each other" : $"an object was expected, not {json}");
        }

        if (json.TryGetProperty("style", out var names))
        {
            foreach (var name in names.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                Lay(theme.FindStyle(name) ?? throw Error($"there is no style '{name}'"), theme, fromStyle: true, depth + 1);
            }
        }

        foreach (var property in json.EnumerateObject())
        {
            if (property.NameEquals("set"))
            {
                // Collected rather than laid, as its keys name children. Those of styles are added
                // before the object's own, which therefore win.
                Patches.Add(new DefinitionNode(property.Value, theme, $"{Path}/set"));
            }
            else if (!property.NameEquals("style"))
            {
                // One style may serve several kinds of object, so its keys need not all be read.
                entries[property.Name] = new Entry(property.Value, theme) { IsAccountedFor = fromStyle };
            }
        }
    }

    private sealed class Entry(JsonElement value, Theme theme)
    {
        public JsonElement Value => value;

        public Theme Theme => theme;

        /// <summary>
        /// Changing this flag leaves the dictionary itself untouched, so callers may read values
        /// while they enumerate Keys.
        /// </summary>
        public bool IsAccountedFor { get; set; }
    }
}
