/*
 * Finds where source-generated JSON code behaves differently from reflection. TypesOf gives the
 * types to check, and Differences takes them one at a time with both sets of options. Sample
 * builds a JSON text from reflection's view of the type, and Inputs turns it into odd variants
 * through Rewrite and its small change functions. Outcome and Write turn results and failures
 * alike into strings, so a plain string comparison decides. An empty list means agreement.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Support;

/// <summary>
/// Compares, for every type a source-generated context lists, what options that put the context ahead of reflection
/// read and write against options that go by reflection alone: a filled sample and odd inputs made from it.
/// </summary>
public static class CompiledJsonCheck
{
    /// <summary>The types a context lists in its <see cref="JsonSerializableAttribute"/>s.</summary>
    public static Type[] TypesOf(Type context) =>
        [.. context.GetCustomAttributesData().Where(attribute => attribute.AttributeType == typeof(JsonSerializableAttribute))
            .Select(attribute => (Type)attribute.ConstructorArguments[0].Value!)];

    /// <summary>A record of the type with every member filled, as reflection reads the filled sample.</summary>
    public static object? Filled(Type type, JsonSerializerOptions reflection) =>
        Read(type, Sample(type, reflection.GetTypeInfo(type), reflection, depth: 0)?.ToJsonString() ?? "null", reflection);

    /// <summary>The differences found, as lines naming the type and the input; empty when both agree everywhere.</summary>
    public static List<string> Differences(Type type, JsonSerializerOptions reflection, JsonSerializerOptions compiled)
    {
        var found = new List<string>();
        string filled = Sample(type, reflection.GetTypeInfo(type), reflection, depth: 0)?.ToJsonString() ?? "null";
        foreach (var (name, text) in Inputs(filled))
        {
            // Both results are written back by reflection, so a difference here can only come from
            // reading.
            string byReflection = Outcome(type, text, reflection, reflection);
            string byCompiled = Outcome(type, text, compiled, reflection);
            if (byReflection != byCompiled)
            {
                found.Add($"{type.Name}, read {name}: {byReflection} | {byCompiled}");
            }

            // Writing is compared only for values that reflection could read, and both sides write
            // that same object. A failed read and a JSON null both give null here and are skipped.
            if (Read(type, text, reflection) is { } value)
            {
                string written = Write(value, type, reflection);
                string writtenCompiled = Write(value, type, compiled);
                if (written != writtenCompiled)
                {
                    found.Add($"{type.Name}, written from {name}: {written} | {writtenCompiled}");
                }
            }
        }

        return found;
    }

    private static IEnumerable<(string Name, string Text)> Inputs(string filled)
    {
        yield return ("the filled sample", filled);
        // Each variant parses the sample anew, so no change carries over into the next one.
        yield return ("names in upper case", Rewrite(JsonNode.Parse(filled), UpperNames)!.ToJsonString());
        yield return ("numbers as strings", Rewrite(JsonNode.Parse(filled), NumbersAsText)!.ToJsonString());
        yield return ("every member null", Rewrite(JsonNode.Parse(filled), Nulls)!.ToJsonString());
        yield return ("null items", Rewrite(JsonNode.Parse(filled), NullItems)!.ToJsonString());
        yield return ("unknown members", Rewrite(JsonNode.Parse(filled), Extra)!.ToJsonString());
        // These last inputs ignore the sample. Many types cannot read them, and then the kind of
        // failure is what gets compared.
        yield return ("an empty object", "{}");
        yield return ("an empty array", "[]");
        yield return ("null", "null");
        yield return ("a number", "7");
    }

    private static object? Read(Type type, string text, JsonSerializerOptions options)
    {
        try
        {
            return JsonSerializer.Deserialize(text, type, options);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static string Write(object value, Type type, JsonSerializerOptions options)
    {
        try
        {
            // Writes twice because the two calls find their type differently: the first is given
            // the declared type, the second sees only an object and goes by the type at run time.
            return JsonSerializer.Serialize(value, type, options) + " / " + JsonSerializer.Serialize(value, options);
        }
        catch (Exception problem)
        {
            return problem.GetType().Name;
        }
    }

    // What reading gave, written back by reflection, or the kind of failure.
    private static string Outcome(Type type, string text, JsonSerializerOptions reading, JsonSerializerOptions writing)
    {
        try
        {
            return JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type, reading), type, writing);
        }
        catch (Exception problem)
        {
            // Only the exception's type counts, so messages may differ between the two sides.
            return problem.GetType().Name;
        }
    }

    /// <summary>
    /// Builds the sample from the type's JSON metadata: objects, lists and dictionaries recurse,
    /// anything else goes to Scalar. Each level adds at least 1 to the depth and anything past 4
    /// becomes null, which ends the recursion for types that contain themselves.
    /// </summary>
    private static JsonNode? Sample(Type type, JsonTypeInfo info, JsonSerializerOptions options, int depth)
    {
        Type plain = Nullable.GetUnderlyingType(type) ?? type;
        // Makes values differ by depth and type name: an Int32 at depth 1 gives 31 + 5 = 36, at
        // depth 2 it gives 67.
        int seed = (depth * 31) + plain.Name.Length;
        if (depth > 4)
        {
            return null;
        }

        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                var members = new JsonObject();
                int position = 0;
                foreach (var member in info.Properties)
                {
                    // Neighbouring members get different depths, so members of one type get
                    // different values and a mix-up shows. From depth 0 they go to 1, 2, 3 and
                    // then 1 again, so four ints read 36, 67, 98, 36. From depth 3 only every
                    // third member, starting with the first, is still filled.
                    members[member.Name] = Sample(member.PropertyType, options.GetTypeInfo(member.PropertyType), options, depth + 1 + (position++ % 3));
                }

                return members;
            case JsonTypeInfoKind.Enumerable:
                Type element = info.ElementType!;
                // The items are built separately, since a JsonNode can have only one parent, and
                // at different depths, so that a changed order shows. From depth 3 the second item
                // is null.
                return new JsonArray(Sample(element, options.GetTypeInfo(element), options, depth + 1), Sample(element, options.GetTypeInfo(element), options, depth + 2));
            case JsonTypeInfoKind.Dictionary:
                Type key = info.KeyType!;
                Type item = info.ElementType!;
                return new JsonObject
                {
                    [Key(key, 1)] = Sample(item, options.GetTypeInfo(item), options, depth + 1),
                    [Key(key, 2)] = Sample(item, options.GetTypeInfo(item), options, depth + 2),
                };
            default:
                return Scalar(plain, seed);
        }
    }

    /// <summary>
    /// Text keys are key1 and key2, other keys 41 and 42. An enum gives its first name both times,
    /// so the second entry replaces the first and the dictionary holds one item.
    /// </summary>
    private static string Key(Type key, int which) => key == typeof(string) ? $"key{which}" : key.IsEnum ? Enum.GetNames(key)[0] : $"{which + 40}";

    /// <summary>
    /// The order matters: bool, char, float and double are primitive too, so their arms must come
    /// before the general one. The text holds Chinese characters, quotes and markup signs to
    /// exercise escaping. Types without an arm become null.
    /// </summary>
    private static JsonNode? Scalar(Type type, int seed) => type switch
    {
        _ when type == typeof(string) => $"text {seed} 中文 \"<>&",
        _ when type == typeof(bool) => true,
        _ when type == typeof(char) => "c",
        _ when type == typeof(float) || type == typeof(double) || type == typeof(decimal) => seed + 0.5,
        _ when type.IsEnum => Enum.GetNames(type)[^1],
        _ when type.IsPrimitive => seed,
        _ when type == typeof(DateTime) => "2020-01-02T03:04:05",
        _ when type == typeof(object) || type == typeof(JsonElement) || type == typeof(JsonNode) => new JsonObject { ["inner"] = seed, ["list"] = new JsonArray(1, "two") },
        _ => null,
    };

    /// <summary>
    /// Works from the leaves up: children are rewritten first, then the change sees the rebuilt
    /// parent. Children are cloned because a node that already has a parent cannot be put into
    /// another.
    /// </summary>
    private static JsonNode? Rewrite(JsonNode? node, Func<JsonNode?, JsonNode?> change) => change(node switch
    {
        JsonObject members => new JsonObject(members.ToList().Select(pair => KeyValuePair.Create(pair.Key, Rewrite(pair.Value?.DeepClone(), change)))),
        JsonArray items => new JsonArray([.. items.Select(item => Rewrite(item?.DeepClone(), change))]),
        _ => node,
    });

    /// <summary>
    /// JSON does not tell members from dictionary keys, so both are put in upper case.
    /// </summary>
    private static JsonNode? UpperNames(JsonNode? node) =>
        node is JsonObject members ? new JsonObject(members.ToList().Select(pair => KeyValuePair.Create(pair.Key.ToUpperInvariant(), pair.Value?.DeepClone()))) : node;

    private static JsonNode? NumbersAsText(JsonNode? node) =>
        node is JsonValue { } value && value.GetValueKind() == JsonValueKind.Number ? JsonValue.Create(value.ToJsonString()) : node;

    /// <summary>
    /// As parents come last, nested objects vanish too: {"a":{"b":1}} ends as {"a":null}. Objects
    /// inside a top-level array stay, with their members null.
    /// </summary>
    private static JsonNode? Nulls(JsonNode? node) =>
        node is JsonObject members ? new JsonObject(members.ToList().Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)null))) : node;

    /// <summary>
    /// Puts a null in front and keeps the rest, so [1,2] becomes [null,1,2].
    /// </summary>
    private static JsonNode? NullItems(JsonNode? node) => node is JsonArray items ? new JsonArray([null, .. items.Select(item => item?.DeepClone())]) : node;

    /// <summary>
    /// Adds to the object in place, which is possible because Rewrite hands over one it has just
    /// built. The added member is not visited itself, as the children are done by then.
    /// </summary>
    private static JsonNode? Extra(JsonNode? node)
    {
        if (node is JsonObject members)
        {
            members["zzUnknown"] = new JsonArray(1, new JsonObject { ["a"] = 2 });
        }

        return node;
    }
}
