using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Game.Framework;

/// <summary>
/// Reads a stored value that the JSON reader refused as a whole, part by part: a record's members, a map's entries, a
/// list's items. What reads keeps its value; what does not is logged and left at its default (a map or list drops it),
/// so one bad number costs the player that number and not the whole record.
/// </summary>
internal static class LocalRecordReader
{
    private const int ShownLength = 80;

    /// <summary>The value read as far as it goes; false when not even its outline fits the type, which is then logged.</summary>
    public static bool TryReadParts(JsonElement element, Type type, string where, Exception failure, out object? value)
    {
        value = null;
        JsonTypeInfo info;
        try
        {
            info = Json.Options.GetTypeInfo(type);
        }
        catch (Exception)
        {
            return Refused(element, type, where, failure);
        }

        if (info.CreateObject is not { } create)
        {
            return Refused(element, type, where, failure);
        }

        switch (info.Kind, element.ValueKind)
        {
            case (JsonTypeInfoKind.Object, JsonValueKind.Object):
                value = ReadMembers(element, info, create(), where);
                return true;
            case (JsonTypeInfoKind.Dictionary, JsonValueKind.Object) when create() is IDictionary map:
                ReadEntries(element, info, map, where);
                value = map;
                return true;
            case (JsonTypeInfoKind.Enumerable, JsonValueKind.Array) when create() is IList list:
                ReadItems(element, info.ElementType!, list, where);
                value = list;
                return true;
            default:
                return Refused(element, type, where, failure);
        }
    }

    private static bool TryRead(JsonElement element, Type type, string where, out object? value)
    {
        try
        {
            value = element.Deserialize(type, Json.Options);
            return true;
        }
        catch (Exception exception)
        {
            return TryReadParts(element, type, where, exception, out value);
        }
    }

    private static object ReadMembers(JsonElement element, JsonTypeInfo info, object record, string where)
    {
        foreach (var member in element.EnumerateObject())
        {
            // A name the record does not have is left out, as the JSON reader leaves it out.
            var property = info.Properties.FirstOrDefault(candidate =>
                candidate.Set is not null && string.Equals(candidate.Name, member.Name, StringComparison.OrdinalIgnoreCase));
            if (property is not null && TryRead(member.Value, property.PropertyType, $"{where}.{member.Name}", out var value))
            {
                property.Set!(record, value);
            }
        }

        return record;
    }

    private static void ReadEntries(JsonElement element, JsonTypeInfo info, IDictionary map, string where)
    {
        foreach (var entry in element.EnumerateObject())
        {
            var at = $"{where}.{entry.Name}";
            if (TryReadKey(entry.Name, info.KeyType!, at, out var key) && TryRead(entry.Value, info.ElementType!, at, out var value))
            {
                map[key!] = value;
            }
        }
    }

    private static void ReadItems(JsonElement element, Type itemType, IList list, string where)
    {
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            if (TryRead(item, itemType, $"{where}[{index++}]", out var value))
            {
                list.Add(value);
            }
        }
    }

    private static bool TryReadKey(string name, Type keyType, string where, out object? key)
    {
        key = name;
        if (keyType == typeof(string))
        {
            return true;
        }

        // A key is text in the file; the reader takes a number from its text, as it does for every number here.
        using var document = JsonDocument.Parse(JsonSerializer.Serialize(name, Json.Options));
        return TryRead(document.RootElement, keyType, where, out key) && key is not null;
    }

    private static bool Refused(JsonElement element, Type type, string where, Exception failure)
    {
        var text = element.GetRawText();
        var shown = text.Length <= ShownLength ? text : string.Concat(text.AsSpan(0, ShownLength), "…");
        LogUtil.LogError($"Local data \"{where}\" holds {shown}, which is no {type.Name}, so it is read as missing ({failure.Message})");
        return false;
    }
}
