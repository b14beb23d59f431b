using System.Buffers;
using System.Collections;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Protocol.Crypto;

namespace Protocol.Net;

/// <summary>
/// JSON as it crosses the wire. Reading keeps the promise of a record's declaration, so no reader has to guard against
/// the other side: a null never replaces a non-nullable field, and collections hold no nulls.
/// </summary>
public static class WireJson
{
    // The start-up's records are compiled ahead: reflection would build and compile their forms at their first use.
    private static readonly JsonSerializerOptions Options = Create(compiled: true);

    /// <summary>Reads a record; null for the JSON text "null".</summary>
    /// <exception cref="JsonException">The text is not JSON, or does not fit the record.</exception>
    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>Writes a record compactly, in a form that the cipher can always carry.</summary>
    public static string Write(object? record) => EscapeCombiningMarks(JsonSerializer.Serialize(record, Options));

    /// <summary>
    /// Writes a record's JSON as UTF-8 into a buffer, so that a reply can be compared with the last one without becoming
    /// text; <see cref="FromUtf8"/> turns it into what <see cref="Write"/> gives.
    /// </summary>
    public static void WriteUtf8(IBufferWriter<byte> into, object? record)
    {
        using var writer = new Utf8JsonWriter(into, new JsonWriterOptions { Encoder = Options.Encoder, SkipValidation = true });
        Type type = record?.GetType() ?? typeof(object);

        // A compiled record goes through its compiled writer, which the wire's options would pass by for their encoder: the
        // writer here escapes with that encoder, and the options add nothing else to writing. The server writes a reply so
        // for every message.
        if (WireJsonContext.Default.GetTypeInfo(type) is { } compiled)
        {
            JsonSerializer.Serialize(writer, record, compiled);
        }
        else
        {
            JsonSerializer.Serialize(writer, record, type, Options);
        }
    }

    /// <summary>The text <see cref="Write"/> gives for a record that <see cref="WriteUtf8"/> wrote as these bytes.</summary>
    public static string FromUtf8(ReadOnlySpan<byte> json) => EscapeCombiningMarks(Encoding.UTF8.GetString(json));

    /// <summary>The record's fields as UTF-8 JSON, taken at once so that the record may change after it was handed over.</summary>
    /// <exception cref="ArgumentException">A field cannot be written (a number that is not finite).</exception>
    public static byte[] Snapshot(object? record) => JsonSerializer.SerializeToUtf8Bytes(record, Options);

    /// <summary>A new JSON object holding the fields of a <see cref="Snapshot"/>; empty for no record.</summary>
    public static JsonObject ToObject(byte[] snapshot) => JsonNode.Parse(snapshot)?.AsObject() ?? [];

    /// <summary>A new JSON object holding the record's fields; empty for no record.</summary>
    public static JsonObject ToObject(object? record) => JsonSerializer.SerializeToNode(record, Options)?.AsObject() ?? [];

    /// <summary>
    /// Builds, ahead of its first use, what reading and writing a record of that type takes, by writing and reading back
    /// an empty one; false when the type cannot be made empty or does not fit.
    /// </summary>
    public static bool Prepare(Type type)
    {
        try
        {
            JsonTypeInfo info = Options.GetTypeInfo(type);
            object? empty = type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(type) : null;
            if (empty is null)
            {
                return false;
            }

            _ = JsonSerializer.Deserialize(EscapeCombiningMarks(JsonSerializer.Serialize(empty, info)), info);
            return true;
        }
        catch (Exception problem) when (problem is JsonException or NotSupportedException or InvalidOperationException or ArgumentException
            or MemberAccessException or System.Reflection.TargetInvocationException)
        {
            return false;
        }
    }

    /// <summary>The wire's options; without <paramref name="compiled"/>, every record goes by reflection.</summary>
    internal static JsonSerializerOptions Create(bool compiled) => new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = false,
        TypeInfoResolver = compiled
            ? JsonTypeInfoResolver.Combine(WireJsonContext.Default, new DefaultJsonTypeInfoResolver()).WithAddedModifier(KeepNullsOut)
            : new DefaultJsonTypeInfoResolver { Modifiers = { KeepNullsOut } },
    };

    // The cipher cannot write a combining mark, and nicknames are full of them (most emoji end in one).
    private static string EscapeCombiningMarks(string json)
    {
        // Most records hold none, and are then sent as they were written, without a copy; most of their characters are
        // below the first mark, which a vectorised search skips.
        var first = json.AsSpan().IndexOfAnyInRange(EDcodeString.FirstCombiningMark, char.MaxValue);
        while (first >= 0 && first < json.Length && !EDcodeString.IsCombiningMark(json, first))
        {
            first++;
        }

        if (first < 0 || first == json.Length)
        {
            return json;
        }

        var escaped = new StringBuilder(json.Length + 16);
        escaped.Append(json, 0, first);
        for (var i = first; i < json.Length; i++)
        {
            if (EDcodeString.IsCombiningMark(json, i))
            {
                escaped.Append($"\\u{(int)json[i]:X4}");
            }
            else
            {
                escaped.Append(json[i]);
            }
        }

        return escaped.ToString();
    }

    private static void KeepNullsOut(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.PropertyType.IsValueType || member.Set is not { } set)
            {
                continue;
            }

            var acceptsNull = member.IsSetNullable;
            member.IsSetNullable = true;
            member.Set = (record, value) =>
            {
                if (value is not null || acceptsNull)
                {
                    set(record, WithoutNulls(value));
                }
            };
        }
    }

    private static object? WithoutNulls(object? value)
    {
        switch (value)
        {
            case int[][] rows:
                // Rows are addressed by position, so a missing one stays as an empty one.
                return Array.ConvertAll(rows, row => row ?? []);
            case object?[] items when items.Contains(null):
                var kept = items.OfType<object>().ToArray();
                var array = Array.CreateInstanceFromArrayType(items.GetType(), kept.Length);
                kept.CopyTo(array, 0);
                return array;
            case IList { IsFixedSize: false } list:
                while (list.Contains(null))
                {
                    list.Remove(null);
                }

                return list;
            case IDictionary map:
                foreach (var key in map.Keys.Cast<object>().Where(key => map[key] is null).ToList())
                {
                    map.Remove(key);
                }

                return map;
            default:
                return value;
        }
    }
}
