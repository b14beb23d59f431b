using System.Collections.Concurrent;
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
}

/// <summary>
/// The requests read from the game's texts. The game sends the same arguments again and again; a request is only read, so the
/// one read from a text serves it again, on any thread: one may be read ahead on a thread other than the one that sends it.
/// </summary>
internal sealed class HostRequests
{
    private const int MostKept = 256;
    private const int LongestKept = 1024;

    private readonly ConcurrentDictionary<string, HostRequest> read = new(StringComparer.Ordinal);

    public HostRequest Parse(string json)
    {
        if (read.TryGetValue(json, out HostRequest? known))
        {
            return known;
        }

        HostRequest request = Json.Read<HostRequest>(json) ?? throw new JsonException("the argument is null");
        if (json.Length <= LongestKept && read.Count < MostKept)
        {
            read.TryAdd(json, request);
        }

        return request;
    }
}
