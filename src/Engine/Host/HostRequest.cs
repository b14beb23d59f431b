using System.Text.Json;

namespace Engine.Host;

/// <summary>The keys the host reads out of the JSON argument of any call.</summary>
internal sealed class HostRequest
{
    public string? Id { get; init; }

    public int Top { get; init; }

    public double MinEcpm { get; init; }

    public string? Title { get; init; }

    public string? Message { get; init; }

    public string? Cmd { get; init; }

    public int Index { get; init; }

    public string? AppId { get; init; }

    public string? Download_Url { get; init; }

    // The game sends the same arguments again and again; a request is only read, so the one read from a text serves it again.
    private const int MostKept = 256;
    private const int LongestKept = 1024;

    [ThreadStatic]
    private static Dictionary<string, HostRequest>? read;

    public static HostRequest Parse(string json)
    {
        read ??= [];
        if (read.TryGetValue(json, out HostRequest? known))
        {
            return known;
        }

        HostRequest request = Json.Read<HostRequest>(json) ?? throw new JsonException("the argument is null");
        if (json.Length <= LongestKept && read.Count < MostKept)
        {
            read[json] = request;
        }

        return request;
    }
}
