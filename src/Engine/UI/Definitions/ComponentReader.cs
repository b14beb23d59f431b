/*
 * Turns the definition nodes of a container into a ComponentDefinition, or fails with a
 * PackageFormatException that names the place. Read takes the controllers first, because the
 * children are read against them, then the children with the node's patches laid over them, then
 * the transitions, and checks last that the names they mention exist. ReadPinned drives all three
 * lists: it keeps each part at its index and rejects keys that its reader left unread. ReadList is
 * the separate way in for lists, whose rows go to ObjectReader.
 */
using System.Text.Json;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.UI.Definitions;

/// <summary>Reads the inside of a container: its controllers, children and transitions.</summary>
internal static class ComponentReader
{
    private const int DefaultPreviewRows = 6;

    public static ComponentDefinition Read(DefinitionNode node, Vector2 size)
    {
        // The filler has one page, so that its default page 0 exists. One filler instance fills
        // every gap in the list.
        var controllers = ReadPinned(node.Nodes("controllers"), ReadController, new ControllerDefinition("", false, ["0"], 0, new Dictionary<int, string>()));
        var parent = new ParentContext(size, controllers);
        // Where both "hole" and "mask" are given, "hole" wins and "mask" stays unread.
        var body = new ComponentDefinition
        {
            Controllers = controllers,
            Children = ReadPinned(PatchedChildren(node), child => ObjectReader.ReadChild(child, parent), new ObjectDefinition()),
            Transitions = ReadPinned(node.Nodes("transitions"), ReadTransition, new TransitionDefinition("", false, false, false)),
            Clip = node.Bool("clip") ?? false,
            Scroll = node.Choice<ScrollDirection>("scroll") ?? ScrollDirection.None,
            ContentSize = node.Pair("content"),
            Mask = node.String("hole") ?? node.String("mask"),
            MaskIsHole = node.Has("hole"),
            HitArea = node.String("hit"),
            ButtonMode = node.Choice<ButtonMode>("mode") ?? ButtonMode.Common,
            Dip = node.Number("dip") ?? UIButton.DefaultDip,
            ProgressTitle = node.Choice<ProgressTitle>("titleType") ?? ProgressTitle.Percent,
        };
        CheckNames(node, body);
        return body;
    }

    public static ComponentDefinition ReadList(DefinitionNode node, Vector2 size)
    {
        // Read ahead of the scroll direction, whose default hangs on it: a Row scrolls
        // horizontally, any other layout vertically.
        var layout = node.Choice<ListLayout>("layout") ?? ListLayout.Column;
        var item = node.Address("item");
        return new ComponentDefinition
        {
            Scroll = node.Choice<ScrollDirection>("scroll") ?? (layout == ListLayout.Row ? ScrollDirection.Horizontal : ScrollDirection.Vertical),
            Clip = node.Bool("clip") ?? false,
            List = new ListDefinition(
                item,
                layout,
                node.Pair("gap") ?? Vector2.Zero,
                node.Pair("padding") ?? Vector2.Zero,
                node.Choice<TextAlign>("align") ?? TextAlign.Left,
                [.. node.Nodes("items").Select(row => ObjectReader.ReadRow(row, item, size))],
                (int)(node.Number("preview") ?? DefaultPreviewRows)),
        };
    }

    public static (string Name, bool IsBound) ReadName(DefinitionNode node)
    {
        // Read even when "bind" takes its place, since a name left unread would be rejected as a
        // mistake.
        var name = node.String("name");
        return (node.String("bind") ?? name ?? "", node.Has("bind"));
    }

    /// <summary>
    /// A page name wins over a number: with the pages "1" and "0", the page "0" is index 1. The
    /// test for zero or more also turns away text such as "-1", which Controller.FindPage parses
    /// and returns as it is.
    /// </summary>
    public static int FindPage(DefinitionNode node, IReadOnlyList<string> pages, string page) =>
        Controller.FindPage(pages, page) is >= 0 and var index ? index : throw node.Error($"the controller has no page '{page}'");

    /// <summary>
    /// Lays each patch over the child it names, oldest patch first, so that a later one wins where
    /// two set the same key. The nodes are put in a list first because Nodes builds new ones on
    /// each pass, and the replaced children would be lost.
    /// </summary>
    private static List<DefinitionNode> PatchedChildren(DefinitionNode node)
    {
        var children = node.Nodes("children").ToList();
        foreach (var patch in node.Patches)
        {
            foreach (var name in patch.Keys)
            {
                var at = children.FindIndex(child => ReadName(child).Name == name);
                // A patch key with a null value is refused just like an unknown child.
                if (at < 0 || patch.Get(name) is not { } keys)
                {
                    throw patch.Error($"there is no child '{name}' to set");
                }

                children[at] = children[at].With(patch.Nested(name, keys, name));
            }
        }

        return children;
    }

    /// <summary>
    /// Parts refer to each other by position, so a part may pin its own with "index". With two
    /// parts read, an index of 4 adds two fillers and puts the part at 4; without an index it takes
    /// the next place. An index already passed is an error, as a part can't move back.
    /// </summary>
    private static List<T> ReadPinned<T>(IEnumerable<DefinitionNode> nodes, Func<DefinitionNode, T> read, T filler)
    {
        var parts = new List<T>();
        foreach (var node in nodes)
        {
            var index = (int?)node.Number("index") ?? parts.Count;
            if (index < parts.Count)
            {
                throw node.Error($"its index is {index}, but {parts.Count} come before it");
            }

            parts.AddRange(Enumerable.Repeat(filler, index - parts.Count));
            parts.Add(read(node));
            // Has to follow the read, which is what marks the keys as accounted for.
            node.RejectUnreadKeys();
        }

        return parts;
    }

    private static ControllerDefinition ReadController(DefinitionNode node)
    {
        var (name, isBound) = ReadName(node);
        // An array gives the page names; a number gives only their count, so 3 makes "0", "1" and
        // "2". Without the key there are two pages, and a count below one still makes one.
        List<string> pages = node.Get("pages") is { ValueKind: JsonValueKind.Array }
            ? [.. node.List("pages", least: 1)!.Select(page => page.ToString())]
            : [.. Enumerable.Range(0, Math.Max(1, (int)(node.Number("pages") ?? 2))).Select(page => $"{page}")];
        // Keys may be page names or numbers; both end up as the index that Controller looks up
        // when a page is entered.
        var plays = node.Entries("play").ToDictionary(entry => FindPage(node, pages, entry.Name), entry => entry.Value.ToString());
        return new ControllerDefinition(name, isBound, pages, FindPage(node, pages, node.Get("default")?.ToString() ?? "0"), plays);
    }

    /// <summary>
    /// Every key of a track object but "target" is a property to animate and makes a Track of its
    /// own, so one object with two properties gives two tracks with the same target. A key that is
    /// no TrackProperty fails in ToChoice.
    /// </summary>
    private static TransitionDefinition ReadTransition(DefinitionNode node)
    {
        var (name, isBound) = ReadName(node);
        var tracks = new List<Track>();
        foreach (var track in node.Nodes("tracks"))
        {
            var target = track.String("target");
            foreach (var key in track.Keys.Where(key => key != "target" && track.Has(key)))
            {
                // Frames may be written in any order. The sort is stable, so frames with equal
                // times keep the order they were written in.
                var keys = track.List(key, least: 1)!.Select(frame => ReadKeyframe(track, key, frame)).OrderBy(frame => frame.Time);
                tracks.Add(new Track(target, track.ToChoice<TrackProperty>("property", key), [.. keys]));
            }
        }

        return new TransitionDefinition(name, isBound, node.Bool("auto") ?? false, node.Bool("loop") ?? false) { Tracks = tracks };
    }

    /// <summary>
    /// A frame is a time, a value and optionally an ease. [0.5, true] gives the value (1, 1) at 0.5
    /// with the default ease, and a single number fills both halves of the value.
    /// </summary>
    private static Keyframe ReadKeyframe(DefinitionNode track, string key, JsonElement json)
    {
        var parts = track.ToList(key, json, 2, 3);
        var value = parts[1].ValueKind switch
        {
            JsonValueKind.True => Vector2.One,
            JsonValueKind.False => Vector2.Zero,
            _ => track.ToPair(key, parts[1]),
        };
        return new Keyframe(track.ToNumber(key, parts[0]), value, parts.Length > 2 ? track.ToChoice<Ease>(key, parts[2].ToString()) : Easing.Default);
    }

    /// <summary>
    /// Needs the finished body, since a name may point to a child or transition that is written
    /// later.
    /// </summary>
    private static void CheckNames(DefinitionNode node, ComponentDefinition body)
    {
        // A null name passes, as the reference is optional; otherwise one child must match both
        // name and kind.
        void Require(string? name, string what, Func<ObjectKind, bool> fits)
        {
            if (name is not null && !body.Children.Any(child => child.Name == name && fits(child.Kind)))
            {
                throw node.Error($"there is no {what} '{name}'");
            }
        }

        Require(body.Mask, "graph", kind => kind == ObjectKind.Graph);
        Require(body.HitArea, "graph", kind => kind == ObjectKind.Graph);
        foreach (var child in body.Children)
        {
            Require(child.Group, "group", kind => kind == ObjectKind.Group);
            foreach (var (target, _) in child.Follows.Where(follow => follow.Target != ObjectReader.ParentTarget))
            {
                Require(target, "child", _ => true);
            }
        }

        foreach (var track in body.Transitions.SelectMany(transition => transition.Tracks))
        {
            Require(track.Target, "child", _ => true);
        }

        // Controller passes over a transition it can't find without a word, so a misspelt name has
        // to be caught here.
        var played = body.Controllers.SelectMany(controller => controller.Plays.Values);
        if (played.FirstOrDefault(name => body.Transitions.All(transition => transition.Name != name)) is { } missing)
        {
            throw node.Error($"there is no transition '{missing}'");
        }
    }
}

/// <summary>What a child's keys are read against.</summary>
internal sealed record ParentContext(Vector2 Size, List<ControllerDefinition> Controllers);
