/*
 * Merges a JSON document with the templates it refers to. Expand fills in the values, lets
 * ExpandUses splice templates into parts, and last lays the document over the one it extends; both
 * ways to a template call Expand again, one level deeper. Nodes are changed in place, and a
 * JsonNode can have only one parent, so they are detached with Take or cloned before they move.
 */
using System.Text.Json.Nodes;

namespace Engine.Skeletons;

/// <summary>Resolves "extends", "use" and "$name" values, leaving one self-contained document.</summary>
internal sealed class SkeletonTemplates(Func<string, string> readTemplate)
{
    private const int MaxDepth = 8;

    /// <summary>The document in <paramref name="json"/>, with <paramref name="overrides"/> taking the place of its own values.</summary>
    public JsonObject Expand(string json, JsonObject? overrides = null, int depth = 0)
    {
        // The first document has depth 0, so eight nested templates pass and a ninth throws,
        // circle or not.
        if (depth > MaxDepth)
        {
            throw new InvalidDataException("its templates refer to each other in a circle");
        }

        JsonObject document = JsonNode.Parse(json)?.AsObject() ?? throw new InvalidDataException("it is empty");
        JsonObject values = Overlay(Take(document, "values")?.AsObject() ?? [], overrides);
        // Has to come before ExpandUses, so that a "$name" inside a part's "values" is resolved by
        // this document before the template receives it.
        Substitute(document, values);
        ExpandUses(document, depth);
        if (Take(document, "extends") is not { } name)
        {
            return document;
        }

        // This document's values, overrides included, replace the defaults of the one it extends.
        JsonObject result = Expand(readTemplate((string)name!), values, depth + 1);
        // Parts of both are kept, the base's first, while animations replace those of the same
        // name. Taking both out of the document keeps the last Overlay from overwriting the merged
        // ones.
        result["parts"] = Join(Take(result, "parts"), Take(document, "parts"));
        result["animations"] = Overlay(Take(result, "animations")?.AsObject() ?? [], Take(document, "animations")?.AsObject());
        return Overlay(result, document);
    }

    /// <summary>Copies the members of <paramref name="top"/> over those of <paramref name="target"/>.</summary>
    public static JsonObject Overlay(JsonObject target, JsonObject? top)
    {
        foreach ((string key, JsonNode? value) in top ?? [])
        {
            target[key] = value?.DeepClone();
        }

        return target;
    }

    private void ExpandUses(JsonObject owner, int depth)
    {
        foreach (JsonObject part in (owner["parts"]?.AsArray() ?? []).OfType<JsonObject>())
        {
            ExpandUses(part, depth);
            // Only the template's parts are used, ahead of the part's own children. Expand has
            // already resolved them, so the recursion above need not see them.
            if (Take(part, "use") is { } name)
            {
                JsonObject template = Expand(readTemplate((string)name!), Take(part, "values")?.AsObject(), depth + 1);
                part["parts"] = Join(Take(template, "parts"), Take(part, "parts"));
            }
        }
    }

    private static void Substitute(JsonNode node, JsonObject values)
    {
        // Lists the children up front because ReplaceWith changes the container during the loop.
        IList<JsonNode?> children = node switch
        {
            JsonObject members => [.. members.Select(member => member.Value)],
            JsonArray items => [.. items],
            _ => [],
        };
        foreach (JsonNode child in children.OfType<JsonNode>())
        {
            // The whole rest of the string is the name: "$tint" becomes a clone of values["tint"],
            // whatever its JSON type.
            if (child is JsonValue leaf && leaf.TryGetValue(out string? text) && text.StartsWith('$'))
            {
                child.ReplaceWith(values[text[1..]]?.DeepClone() ?? throw new InvalidDataException($"no value is given for {text}"));
            }
            else
            {
                Substitute(child, values);
            }
        }
    }

    private static JsonNode? Take(JsonObject owner, string key)
    {
        JsonNode? value = owner[key];
        owner.Remove(key);
        return value;
    }

    private static JsonArray Join(JsonNode? first, JsonNode? second) =>
        [.. (first?.AsArray() ?? []).Concat(second?.AsArray() ?? []).Select(node => node?.DeepClone())];
}
