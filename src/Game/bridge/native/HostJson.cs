using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Bridge;

/// <summary>Reads JSON that came from outside the game, where a bad text is an everyday outcome.</summary>
internal static class HostJson
{
    /// <summary>The record in <paramref name="text"/>; otherwise logs <paramref name="errorPrefix"/> and the text, and gives null.</summary>
    public static T? ReadOrLog<T>(string? text, string errorPrefix)
        where T : class
    {
        var record = ReadOrNull<T>(text);
        if (record is null)
        {
            LogUtil.LogError(errorPrefix + LogMask.Fields(text));
        }

        return record;
    }

    /// <summary>The record in <paramref name="text"/>, or null when it holds none.</summary>
    public static T? ReadOrNull<T>(string? text)
        where T : class
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : Json.Read<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Parses a JSON object, or says why the text is none.</summary>
    public static bool TryParseObject(string text, [NotNullWhen(true)] out JsonObject? result, out string failure)
    {
        try
        {
            // A repeated key, or half a surrogate pair in a text, would otherwise only fail later, at a lookup.
            result = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject;
            _ = result?.ToJsonString();
            failure = result is null ? "not a JSON object" : "";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            result = null;
            failure = e.Message;
        }

        return result is not null;
    }
}
