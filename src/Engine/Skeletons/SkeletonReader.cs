/*
 * Builds a SkeletonData from JSON in two stages: SkeletonTemplates first merges the templates into
 * one document, then a fresh reader flattens the tree of parts into a list and reads the rest
 * against it. Parts refer to their parents by index in that list, which grows as the tree is
 * walked depth first, so a parent comes before its children. Animations name their parts, and
 * PartsNamed turns those names into indices. The failures that the helpers meet in bad input leave
 * Read as InvalidDataException.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Rendering;
using Engine.Tweening;

namespace Engine.Skeletons;

/// <summary>Turns a skeleton file into its <see cref="SkeletonData"/>.</summary>
internal sealed class SkeletonReader
{
    // An irrational step keeps the copies of a ring out of step whatever the periods of their loops.
    private const float RingLead = 1.618034f;

    /// <summary>
    /// ReadTracks looks for these keys alone, so a key that is not listed here is passed over
    /// without an error. One object may hold several of them and then gives a track for each.
    /// </summary>
    private static readonly (string Key, Channel Channel)[] Channels =
    [
        ("x", Channel.X), ("y", Channel.Y), ("rotation", Channel.Rotation),
        ("scale", Channel.Scale), ("scaleX", Channel.ScaleX), ("scaleY", Channel.ScaleY), ("alpha", Channel.Alpha),
    ];

    private readonly List<SkeletonPart> parts = [];

    public static SkeletonData Read(string json, Func<string, string> readTemplate)
    {
        // Besides what Require throws, this catches the exceptions of the JSON casts, of
        // Enum.Parse and of reading a template file, so callers have one type to handle; the inner
        // exception keeps the cause.
        try
        {
            return new SkeletonReader().Read(new SkeletonTemplates(readTemplate).Expand(json));
        }
        catch (Exception exception) when (exception
            is JsonException or InvalidDataException or InvalidOperationException or FormatException or ArgumentException or IOException)
        {
            throw new InvalidDataException($"Not a valid skeleton: {exception.Message}", exception);
        }
    }

    private SkeletonData Read(JsonObject document)
    {
        Vector2 size = Pair(document["size"], Vector2.Zero);
        Require(size.X > 0 && size.Y > 0, "it needs a size");
        // The track and show arrays of an animation take their length from the list that this
        // fills, so it has to run before the initializer below.
        ReadChildren(document, -1, 0);
        return new SkeletonData
        {
            Size = size,
            Fit = Choice(document["fit"], SkeletonFit.Contain),
            Parts = [.. parts],
            Animations = [.. Members(document["animations"]).Select(member => ReadAnimation(member.Key, member.Value))],
            Skins = [.. Members(document["skins"]).Select(member => ReadSkin(member.Key, member.Value))],
        };
    }

    private void ReadChildren(JsonObject owner, int parent, float lead)
    {
        foreach (JsonObject part in Objects(owner["parts"]))
        {
            // Each copy is the part with the changed members replaced whole. They are laid over a
            // clone because Overlay writes into its target, and the next copy must start from the
            // unchanged part.
            if (part["copies"] is { } copies)
            {
                foreach (JsonObject changes in Objects(copies))
                {
                    ReadPart(SkeletonTemplates.Overlay(part.DeepClone().AsObject(), changes), parent, lead, 0);
                }

                continue;
            }

            // A ring of 4 adds the part and its subtree four times, turned by 0, 90, 180 and 270
            // degrees, with about 0, 1.618, 3.236 and 4.854 seconds added to the inherited lead.
            // Without the key there is one, unturned; 0 adds none.
            int ring = (int?)part["ring"] ?? 1;
            for (int i = 0; i < ring; i++)
            {
                ReadPart(part, parent, lead + i * RingLead, 360f * i / ring);
            }
        }
    }

    private void ReadPart(JsonObject part, int parent, float lead, float turn)
    {
        lead += Number(part["lead"], 0);
        // The sum is checked, not the part's own number: -0.5 under a parent with a lead of 2
        // gives 1.5 and passes.
        Require(lead >= 0, "a lead cannot be negative");
        // A motion loop without a period gets length 0, which ReadTracks refuses unless the loop
        // gives its own times.
        parts.Add(new SkeletonPart
        {
            Name = (string?)part["name"],
            Parent = parent,
            Setup = new Pose(
                Pair(part["at"], Vector2.Zero), Number(part["rotation"], 0) + turn, Pair(part["scale"], Vector2.One), Number(part["alpha"], 1)),
            Hidden = (bool?)part["hidden"] ?? false,
            Lead = lead,
            Motion = [.. Objects(part["motion"]).SelectMany(loop => ReadTracks(loop, Number(loop["period"], 0), repeats: true))],
            Attachment = ReadAttachment(part),
            Attachments = part["attachments"] is { } named
                ? Members(named).ToDictionary(
                    member => member.Key,
                    member => ReadAttachment(member.Value) ?? throw new InvalidDataException($"attachment {member.Key} shows nothing"))
                : null,
        });
        // The part was appended just now, so its index is the last one; it is taken before the
        // children add theirs behind it.
        ReadChildren(part, parts.Count - 1, lead);
    }

    /// <summary>
    /// Null means there is nothing to show: no look is given, or Picture.FromArt returns null. A
    /// part may do without a look, but for a named attachment the caller turns null into an error.
    /// An image wins over a text, and a text over a shape.
    /// </summary>
    private static Attachment? ReadAttachment(JsonObject look)
    {
        if ((look["image"] ?? look["text"] ?? look["shape"]) is null)
        {
            return null;
        }

        Require(look["size"] is not null, "every image, shape and text needs a size");
        Vector2 size = Pair(look["size"], Vector2.Zero);
        Vector2 pivot = Pair(look["pivot"], new Vector2(0.5f));
        Color color = Colour(look["color"]);
        var line = new Stroke(Number(look["lineWidth"], 0), Colour(look["line"]));
        if ((string?)look["image"] is { } image)
        {
            return Picture.FromArt(image) is { } picture ? new PictureAttachment(picture, size, pivot, color) : null;
        }

        if ((string?)look["text"] is { } text)
        {
            // Of a text's size only the second number counts, as the font size.
            var style = new TextStyle { FontSize = size.Y, Color = color, Outline = line, Bold = true, AutoSize = AutoSize.Both, Markup = false };
            return new TextAttachment(text, style, pivot);
        }

        var shape = ShapeStyle.Rect(color, Number(look["radius"], 0)) with { Kind = Choice(look["shape"], ShapeKind.Rect), Rim = line };
        return new ShapeAttachment(shape, size, pivot);
    }

    private SkeletonAnimation ReadAnimation(string name, JsonObject animation)
    {
        float duration = Number(animation["duration"], 0);
        Require(duration > 0, $"animation {name} needs a duration");

        // Each part starts without tracks, since several entries may name the same part and add to
        // it.
        Track[][] tracks = [.. parts.Select(_ => Array.Empty<Track>())];
        foreach (JsonObject keys in Objects(animation["tracks"]))
        {
            // Without a period the keys spread over the whole duration and then hold; with one
            // they repeat. Parts of the same name get the same Track objects, which works because
            // Track.Apply changes only the pose it is given.
            Track[] added = ReadTracks(keys, Number(keys["period"], duration), repeats: keys["period"] is not null);
            foreach (int part in PartsNamed((string?)keys["part"]))
            {
                tracks[part] = [.. tracks[part], .. added];
            }
        }

        bool[] shows = new bool[parts.Count];
        foreach (int part in (animation["show"]?.AsArray() ?? []).SelectMany(shown => PartsNamed((string?)shown)))
        {
            shows[part] = true;
        }

        return new SkeletonAnimation(name, duration, tracks, shows);
    }

    private static Track[] ReadTracks(JsonObject keys, float length, bool repeats)
    {
        Ease ease = Choice(keys["ease"], Ease.InOutSine);
        var tracks = new List<Track>();
        foreach ((string key, Channel channel) in Channels.Where(pair => keys[pair.Key] is not null))
        {
            float[] values = Numbers(keys[key]!);
            // Without times the keys are spaced evenly: three values over 2 seconds fall at 0, 1
            // and 2. The test for the last index puts a single value at length, where the division
            // would be 0 / 0. Given times are used as they stand, so the last of them, not length,
            // sets the round.
            float[] times = keys["times"] is { } given
                ? Numbers(given)
                : [.. values.Select((_, i) => length * (i + 1 == values.Length ? 1 : (float)i / (values.Length - 1)))];
            // Checked first, so that times[^1] below never meets an empty array.
            Require(values.Length > 0 && times.Length == values.Length, $"the keys of {key} do not match their times");
            // Equal neighbours pass: with times 0, 1, 1, 2 the value jumps at 1 second. The last
            // time must be above 0 because Track.Apply takes a remainder by it.
            Require(times.SequenceEqual(times.Order()) && times[^1] > 0, $"the keys of {key} need a period or rising times");
            tracks.Add(new Track(channel, times, values, ease, repeats));
        }

        return [.. tracks];
    }

    private static Skin ReadSkin(string name, JsonObject slots) => new(name, slots.ToDictionary(slot => slot.Key, slot => (string?)slot.Value ?? ""));

    /// <summary>
    /// Gives at least one index, since a missing or unknown name throws; parts that share the name
    /// are all found.
    /// </summary>
    private int[] PartsNamed(string? name)
    {
        int[] found = [.. Enumerable.Range(0, parts.Count).Where(i => name is not null && parts[i].Name == name)];
        Require(found.Length > 0, $"there is no part \"{name}\"");
        return found;
    }

    /// <summary>
    /// A missing list counts as empty, but an item that is null or no object throws once the result
    /// is enumerated.
    /// </summary>
    private static IEnumerable<JsonObject> Objects(JsonNode? list) => (list?.AsArray() ?? []).Select(AsObject);

    private static IEnumerable<(string Key, JsonObject Value)> Members(JsonNode? map) =>
        (map?.AsObject() ?? []).Select(member => (member.Key, AsObject(member.Value)));

    private static JsonObject AsObject(JsonNode? node) => node as JsonObject ?? throw new InvalidDataException($"an object is expected, not {node}");

    private static float Number(JsonNode? node, float fallback) => (float?)node ?? fallback;

    private static float[] Numbers(JsonNode list) => [.. list.AsArray().Select(item => Number(item, 0))];

    /// <summary>
    /// A single number fills both axes, so a scale of 2 becomes (2, 2). An array of fewer than two
    /// items throws at the index, and items past the second are ignored.
    /// </summary>
    private static Vector2 Pair(JsonNode? node, Vector2 fallback) => node switch
    {
        null => fallback,
        JsonArray pair => new Vector2(Number(pair[0], 0), Number(pair[1], 0)),
        _ => new Vector2((float)node),
    };

    /// <summary>
    /// Names match in any case; an unknown one throws ArgumentException, which Read converts.
    /// </summary>
    private static T Choice<T>(JsonNode? node, T fallback)
        where T : struct, Enum => node is null ? fallback : Enum.Parse<T>((string)node!, ignoreCase: true);

    private static Color Colour(JsonNode? node) =>
        Color.TryParse((string?)node ?? "#FFFFFF", out Color color) ? color : throw new InvalidDataException($"{node} is not a colour");

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new InvalidDataException(problem);
        }
    }
}
