/*
 * Builds ObjectDefinitions from definition nodes. ReadItem, ReadRow and ReadChild each settle the
 * kind and the size to measure against, then call Read, which reads the common keys and hands the
 * rest to LookReader or ComponentReader by kind. ReadChild then adds what depends on the parent:
 * relations, page conditions and the variants for controller pages. Unread keys are rejected only
 * after the reading that uses them, so a new key must be read before that check.
 */
using System.Text.Json;

namespace Engine.UI.Definitions;

/// <summary>Reads one designed object.</summary>
internal static class ObjectReader
{
    /// <summary>The name by which a relation means the parent.</summary>
    public const string ParentTarget = "parent";

    /// <summary>
    /// An item has no parent to measure against, so this takes the parent's place: an item without
    /// a size becomes 128 by 128, and a "c" position lands at 64.
    /// </summary>
    private static readonly Vector2 DefaultItemSize = new(128);

    /// <summary>
    /// Keys that imply a kind when none is stated. The order matters because the first key present
    /// wins: a node with both "children" and "text" is a Component.
    /// </summary>
    private static readonly (string Key, ObjectKind Kind)[] TellingKeys =
    [
        ("children", ObjectKind.Component), ("text", ObjectKind.Text), ("art", ObjectKind.Image), ("src", ObjectKind.Loader), ("item", ObjectKind.List),
    ];

    public static ObjectDefinition ReadItem(DefinitionNode node, ItemKind itemKind)
    {
        // A font is read as a text, so its style comes from the same keys as a text's.
        var kind = itemKind switch
        {
            ItemKind.Button => ObjectKind.Button,
            ItemKind.Progress => ObjectKind.Progress,
            ItemKind.Image => ObjectKind.Image,
            ItemKind.Font => ObjectKind.Text,
            _ => ObjectKind.Component,
        };
        var item = Read(node, kind, DefaultItemSize, withBody: true) with { Follows = ReadFollows(node) };
        node.RejectUnreadKeys();
        return item;
    }

    /// <summary>
    /// A row is an instance whose own "ref" goes before the list's default item; with neither,
    /// reading fails.
    /// </summary>
    public static ObjectDefinition ReadRow(DefinitionNode node, string? defaultItem, Vector2 listSize)
    {
        var row = Read(node, ObjectKind.Instance, listSize, withBody: true);
        node.RejectUnreadKeys();
        return row with { Ref = row.Ref ?? defaultItem ?? throw node.Error("neither the row nor the list names an item") };
    }

    public static ObjectDefinition ReadChild(DefinitionNode node, ParentContext parent)
    {
        var named = node.Choice<ObjectKind>("kind");
        // "ref" beats a stated kind, which beats the telling keys. If none is present,
        // FirstOrDefault gives a default tuple, whose Kind is Graph, the enum's first value.
        var kind = node.Has("ref") ? ObjectKind.Instance : named ?? TellingKeys.FirstOrDefault(telling => node.Has(telling.Key)).Kind;
        var child = Read(node, kind, parent.Size, withBody: true);
        // A child with no position, size or relation covers its parent and follows its size.
        // Instances and groups are left out, as are texts that set their own height, since
        // following the parent would work against that.
        var fillsParent = child.Placement is null && !node.Has("size") && !node.Has("follow")
            && kind is not (ObjectKind.Instance or ObjectKind.Group) && child.TextStyle.AutoSize is not (Rendering.AutoSize.Both or Rendering.AutoSize.Height);
        return child with
        {
            Group = node.String("group"),
            Follows = fillsParent ? [(ParentTarget, RelationType.Size)] : ReadFollows(node),
            ShownOn = [.. Words(node.String("show")).Select(pages => ReadPageSet(node, pages, parent))],
            Selects = node.String("selects") is { } page ? ReadPageSet(node, page, parent) : null,
            Changes = ReadChanges(node, child, parent),
        };
    }

    /// <summary>
    /// Reads what all kinds share, then the keys of the kind. Page variants pass withBody as false,
    /// which leaves Body null.
    /// </summary>
    private static ObjectDefinition Read(DefinitionNode node, ObjectKind kind, Vector2 parentSize, bool withBody)
    {
        var (name, isBound) = ComponentReader.ReadName(node);
        var box = node.List("box", 4, 4);
        // "size" goes before the last two numbers of "box": [10, 20, 100, 50] gives 100 by 50. If
        // both are missing, an instance or group keeps null and other kinds take the parent's
        // size.
        var size = node.Pair("size") ?? (box is null ? null : new Vector2(node.ToNumber("box", box[2]), node.ToNumber("box", box[3])));
        var result = new ObjectDefinition
        {
            Name = name,
            IsBound = isBound,
            Kind = kind,
            Placement = ReadPlacement(node, box, parentSize),
            Size = kind is ObjectKind.Instance or ObjectKind.Group ? size : size ?? parentSize,
            Pivot = node.Pair("pivot"),
            Anchor = node.Bool("anchor"),
            Opaque = node.Bool("opaque"),
            Touchable = node.Bool("touchable"),
            Scale = node.Pair("scale") ?? Vector2.One,
            Rotation = node.Number("rotation") ?? 0,
            Alpha = node.Number("alpha") ?? 1,
            Visible = node.Bool("visible") ?? true,
            Grayed = node.Bool("grayed") ?? false,
            SortingOrder = (int)(node.Number("z") ?? 0),
            Data = node.Get("data")?.ToString(),
        };
        // Size is not null where it is unwrapped below, because only instances and groups can lack
        // one.
        return kind switch
        {
            ObjectKind.Graph or ObjectKind.Image or ObjectKind.Loader => LookReader.ReadPicture(node, result),
            ObjectKind.Text or ObjectKind.RichText or ObjectKind.Input => LookReader.ReadText(node, result),
            ObjectKind.Skeleton or ObjectKind.Group => result,
            ObjectKind.Instance => ReadOverrides(node, result) with { Ref = node.Address("ref"), Customize = ReadCustomization(node) },
            ObjectKind.List => result with { Body = withBody ? ComponentReader.ReadList(node, result.Size!.Value) : null },
            _ => ReadOverrides(node, result) with { Body = withBody ? ComponentReader.Read(node, result.Size!.Value) : null },
        };
    }

    private static ObjectDefinition ReadOverrides(DefinitionNode node, ObjectDefinition result) => result with
    {
        Text = node.String("title"),
        Icon = node.Address("icon"),
        Pages = [.. node.Entries("pages").Select(entry => (entry.Name, entry.Value.ToString()))],
        Value = node.Number("value"),
        Max = node.Number("max"),
        Selected = node.Bool("selected"),
    };

    private static Func<ItemDefinition, ComponentDefinition>? ReadCustomization(DefinitionNode node)
    {
        if (node.Patches.Count == 0)
        {
            return null;
        }

        // The item may be in a package that is not loaded yet, so it is read again when first built.
        ComponentDefinition? body = null;
        // The first call reads the item with the patches laid over its source, and later calls
        // return that same body. The item's size is set, as ReadItem never yields an instance or
        // group.
        return item => body ??= ComponentReader.Read(item.Source.WithPatches(node.Patches), item.Root.Size!.Value);
    }

    private static Placement? ReadPlacement(DefinitionNode node, JsonElement[]? box, Vector2 parentSize)
    {
        // "center" goes before "at", and "at" before "box". Null tells ReadChild that no position
        // was given.
        var at = node.List("at", 2, 2);
        var center = node.List("center", 2, 2);
        if ((center ?? at ?? box) is not { } point)
        {
            return null;
        }

        (float Value, bool ByMiddle) Axis(JsonElement value, float parentLength) =>
            value.ToString() == "c" ? (parentLength / 2, true) : (node.ToNumber("position", value), center is not null);

        // Each axis is judged alone: in a parent 200 wide, "at" of ["c", 30] gives the point (100,
        // 30), by the middle on x but not on y.
        var (x, y) = (Axis(point[0], parentSize.X), Axis(point[1], parentSize.Y));
        return new Placement(new Vector2(x.Value, y.Value), x.ByMiddle, y.ByMiddle);
    }

    private static List<(string, RelationType)> ReadFollows(DefinitionNode node)
    {
        // Joins the words as flags; no words give None.
        RelationType Combine(string? words) => Words(words).Aggregate(RelationType.None, (all, word) => all | node.ToChoice<RelationType>("follow", word));

        // A plain string relates to the parent, while an object has one entry for each target.
        return node.Get("follow") is { ValueKind: JsonValueKind.String } words
            ? [(ParentTarget, Combine(words.GetString()))]
            : [.. node.Entries("follow").Select(entry => (entry.Name, Combine(entry.Value.ToString())))];
    }

    private static PageSet ReadPageSet(DefinitionNode node, string text, ParentContext parent)
    {
        // "tab=a,b" means pages a and b of the controller "tab". The set stores indexes into the
        // parent's lists, so it holds only for that parent's order.
        var parts = text.Split('=');
        var controller = parent.Controllers.FindIndex(candidate => candidate.Name == parts[0]);
        if (parts.Length != 2 || controller < 0)
        {
            throw node.Error($"'{text}' does not name a controller and its pages");
        }

        return new PageSet(controller, [.. parts[1].Split(',').Select(page => ComponentReader.FindPage(node, parent.Controllers[controller].Pages, page))]);
    }

    private static List<PageChange> ReadChanges(DefinitionNode node, ObjectDefinition designed, ParentContext parent)
    {
        var changes = new List<PageChange>();
        // Made into a list so that the nodes merged below are the same ones checked for unread
        // keys at the end.
        var entries = node.Entries("on").Select(entry => (Set: ReadPageSet(node, entry.Name, parent), Keys: node.Nested("on", entry.Value, entry.Name))).ToList();
        foreach (var group in entries.GroupBy(entry => entry.Set.Controller))
        {
            // Lays the keys of each matching entry over the node, later entries on top. A page
            // that no entry names is still the node itself and reuses the designed object: with
            // three pages and an entry for the second, only that one is read again.
            var byPage = Enumerable.Range(0, parent.Controllers[group.Key].Pages.Count)
                .Select(page => group.Where(entry => entry.Set.Pages.Contains(page)).Aggregate(node, (below, entry) => below.With(entry.Keys)))
                .Select(merged => merged == node ? designed : Read(merged, designed.Kind, parent.Size, withBody: false))
                .ToArray();
            // Unites the differences of all pages, so a trait is included if even one page changes
            // it.
            changes.Add(new PageChange(group.Key, byPage, byPage.Aggregate(Traits.None, (all, page) => all | page.DifferencesFrom(designed))));
        }

        // The keys are used when the merged nodes are read, so this check must come after the
        // loop.
        entries.ForEach(entry => entry.Keys.RejectUnreadKeys());
        return changes;
    }

    private static string[] Words(string? text) => text?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
}
