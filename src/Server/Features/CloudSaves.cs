using System.Globalization;
using System.Net;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Server;

/// <summary>
/// The cloud-save service that the bridge's cloud-save client speaks to: a save's version, its download and its
/// upload, keyed by game id and device id. An upload must be newer than the stored save, so a device that never
/// fetched, or one that fell behind, cannot overwrite what another sent.
/// </summary>
internal sealed class CloudSaves(CloudSaveStore store)
{
    /// <summary>The address below which the service answers.</summary>
    public const string Root = "/VlBigData/data";

    /// <summary>The largest upload body; a save of the whole game is a small fraction of it.</summary>
    public const int MaxUploadBytes = 1024 * 1024;

    private const int MaxIdLength = 128;

    public static bool Serves(PathString path) => path.StartsWithSegments(Root);

    public async Task<Answer> AnswerAsync(HttpRequest request)
    {
        string operation = request.Path.Value![(Root.Length + 1)..];
        return (request.Method, operation) switch
        {
            ("GET", "getBigDataVersion") => Read(request.Query, save => new { version = save.Version }),
            ("GET", "getBigData") => Read(request.Query, save => new { data = save.Data }),
            ("POST", "saveBigData") => await UploadAsync(request),
            _ => Refuse(HttpStatusCode.NotFound, ErrorCode.UnknownMessage, operation),
        };
    }

    private static bool IsId(string? id) => !string.IsNullOrEmpty(id) && id.Length <= MaxIdLength;

    private static Answer Refuse(HttpStatusCode status, ErrorCode code, string why)
    {
        ServerLog.Log($"CloudSaves::Refuse-> {Uri.EscapeDataString(why)}: {code}");
        return Answer.Error(status, code);
    }

    private Answer Read(IQueryCollection query, Func<(int Version, string Data), object> reply)
    {
        string gameId = query["gameId"].ToString();
        string deviceId = query["openId"].ToString();
        if (!IsId(gameId) || !IsId(deviceId) || query["dataKey"] != gameId)
        {
            return Refuse(HttpStatusCode.BadRequest, ErrorCode.BadRequest, "read");
        }

        return new Answer(HttpStatusCode.OK, WireJson.Write(reply(store.Read(gameId, deviceId))));
    }

    private async Task<Answer> UploadAsync(HttpRequest request)
    {
        if (request.ContentLength is null or > MaxUploadBytes)
        {
            return Refuse(HttpStatusCode.RequestEntityTooLarge, ErrorCode.TooLarge, "upload");
        }

        Upload? upload;
        try
        {
            using var body = new MemoryStream();
            await request.Body.CopyToAsync(body);
            upload = JsonSerializer.Deserialize<Upload>(body.GetBuffer().AsSpan(0, (int)body.Length));
        }
        catch (Exception problem) when (problem is JsonException or IOException or BadHttpRequestException)
        {
            upload = null;
        }

        if (upload is not { Data: { Length: > 0 } data } || !IsId(upload.GameId) || !IsId(upload.OpenId)
            || upload.DataKey != upload.GameId
            || !int.TryParse(upload.Version, NumberStyles.None, CultureInfo.InvariantCulture, out int version) || version < 1)
        {
            return Refuse(HttpStatusCode.BadRequest, ErrorCode.BadRequest, "upload");
        }

        if (!store.Write(upload.GameId!, upload.OpenId!, version, data))
        {
            return Refuse(HttpStatusCode.Conflict, ErrorCode.WrongState, "upload of a stale version");
        }

        return new Answer(HttpStatusCode.OK, WireJson.Write(new { version }));
    }

    /// <summary>The upload body: the version travels as decimal text.</summary>
    private sealed record Upload(
        [property: JsonPropertyName("gameId")] string? GameId,
        [property: JsonPropertyName("openId")] string? OpenId,
        [property: JsonPropertyName("version")] string? Version,
        [property: JsonPropertyName("data")] string? Data,
        [property: JsonPropertyName("dataKey")] string? DataKey);
}
