using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Host;

/// <summary>Appends analytics events to a local file, one JSON object a line. Nothing leaves the machine.</summary>
internal sealed class AnalyticsLog(string folder)
{
    private const long RotateAtBytes = 1 << 20;

    private bool failed;

    /// <summary>The file; when it grows too large it replaces the one older copy.</summary>
    public string FilePath { get; } = Path.Combine(folder, "analytics.log");

    /// <summary>Writes one event.</summary>
    public void Append(string name, string properties)
    {
        var line = new JsonObject { ["time"] = Time.Clock.GetUtcNow(), ["event"] = name, ["properties"] = AsJson(properties) };
        try
        {
            if (new FileInfo(FilePath) is { Exists: true, Length: > RotateAtBytes })
            {
                File.Move(FilePath, FilePath + ".old", overwrite: true);
            }

            File.AppendAllText(FilePath, Json.Write(line) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failed)
            {
                failed = true;
                Log.Warning($"DesktopHost: analytics events are not being written: {e.Message}");
            }
        }
    }

    private static JsonNode? AsJson(string properties)
    {
        try
        {
            return JsonNode.Parse(properties);
        }
        catch (JsonException)
        {
            return properties;
        }
    }
}
