using System.Globalization;
using System.Net;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Http;

namespace Server;

/// <summary>
/// The cloud-save service that the bridge's cloud-save client speaks to: a save's version, its download and its
/// upload, keyed by game id and device id. Each request names its device and carries the install secret that the
/// device's player logs in with, so only that player reads or writes the save; both travel in the address, so that an
/// upload from anyone else is refused before its body is read. An upload must be newer than the stored save, so a
/// device that never fetched, or one that fell behind, cannot overwrite what it sent before.
/// </summary>
internal sealed class CloudSaves(CloudSaveStore store, GameWorld world, UploadPace pace, RefusalLog refusals)
{
    /// <summary>The address below which the service answers.</summary>
    public const string Root = "/VlBigData/data";

    /// <summary>The largest upload body; a save of the whole game is a small fraction of it.</summary>
    public const int MaxUploadBytes = 1024 * 1024;

    /// <summary>
    /// What a device may keep. A client numbers an upload one above the last version the service confirmed, and
    /// uploads that overlap count on from each other, so an honest version is never far above the stored one; a
    /// version far above it could only take the numbers that the owner's later uploads need.
    /// </summary>
    public static readonly CloudSaveStore.Limits Limits = new(VersionStep: 16, Saves: 4, Characters: MaxUploadBytes);

    private const int MaxIdLength = 128;

    private enum Standing
    {
        NoPlayer,
        Owner,
        Stranger,
    }

    public static bool Serves(PathString path) => path.StartsWithSegments(Root);

    public async Task<Answer> AnswerAsync(HttpRequest request)
    {
        string operation = request.Path.Value![(Root.Length + 1)..];
        return (request.Method, operation) switch
        {
            ("GET", "getBigDataVersion") => await ReadAsync(request.Query, save => new { version = save.Version }),
            ("GET", "getBigData") => await ReadAsync(request.Query, save => new { data = save.Data }),
            ("POST", "saveBigData") => await UploadAsync(request),
            _ => Refuse(HttpStatusCode.NotFound, ErrorCode.UnknownMessage, Uri.EscapeDataString(operation)),
        };
    }

    private static bool IsId(string? id) => !string.IsNullOrEmpty(id) && id.Length <= MaxIdLength;

    private Answer Refuse(HttpStatusCode status, ErrorCode code, string why)
    {
        refusals.Refuse($"CloudSaves::Refuse-> {why}: {code}");
        return Answer.Error(status, code);
    }

    // A device with no player has no save: nothing can have been stored without an owner.
    private async Task<Standing> CheckAsync(string deviceId, string secret) => await world.ReadAsync(deviceId) switch
    {
        null => Standing.NoPlayer,
        { } player when LoginKey.Opens(player, secret) => Standing.Owner,
        _ => Standing.Stranger,
    };

    private async Task<Answer> ReadAsync(IQueryCollection query, Func<(int Version, string Data), object> reply)
    {
        string gameId = query["gameId"].ToString();
        string deviceId = query["openId"].ToString();
        if (!IsId(gameId) || !IsId(deviceId) || query["dataKey"] != gameId)
        {
            return Refuse(HttpStatusCode.BadRequest, ErrorCode.BadRequest, "read");
        }

        return await CheckAsync(deviceId, query["loginSecret"].ToString()) switch
        {
            Standing.Owner => new Answer(HttpStatusCode.OK, WireJson.Write(reply(store.Read(gameId, deviceId)))),
            Standing.NoPlayer => new Answer(HttpStatusCode.OK, WireJson.Write(reply((0, "")))),
            _ => Refuse(HttpStatusCode.Forbidden, ErrorCode.WrongInstall, "read by a stranger"),
        };
    }

    private async Task<Answer> UploadAsync(HttpRequest request)
    {
        if (request.ContentLength is null or > MaxUploadBytes)
        {
            return Refuse(HttpStatusCode.RequestEntityTooLarge, ErrorCode.TooLarge, "upload");
        }

        string deviceId = request.Query["openId"].ToString();
        if (!IsId(deviceId) || await CheckAsync(deviceId, request.Query["loginSecret"].ToString()) != Standing.Owner)
        {
            return Refuse(HttpStatusCode.Forbidden, ErrorCode.WrongInstall, "upload by a stranger");
        }

        if (!pace.TryTake(deviceId))
        {
            return Refuse(HttpStatusCode.TooManyRequests, ErrorCode.LimitReached, "upload too soon");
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

        if (upload is not { Data: { Length: > 0 } data } || !IsId(upload.GameId) || upload.OpenId != deviceId
            || upload.DataKey != upload.GameId
            || !int.TryParse(upload.Version, NumberStyles.None, CultureInfo.InvariantCulture, out int version) || version < 1)
        {
            return Refuse(HttpStatusCode.BadRequest, ErrorCode.BadRequest, "upload");
        }

        return store.Write(upload.GameId!, deviceId, version, data, Limits) switch
        {
            CloudSaveStore.Outcome.Stored => new Answer(HttpStatusCode.OK, WireJson.Write(new { version })),
            CloudSaveStore.Outcome.Stale => Refuse(HttpStatusCode.Conflict, ErrorCode.WrongState, "upload of a stale version"),
            CloudSaveStore.Outcome.TooFarAhead => Refuse(HttpStatusCode.Conflict, ErrorCode.BadRequest, "upload of a version too far ahead"),
            _ => Refuse(HttpStatusCode.RequestEntityTooLarge, ErrorCode.LimitReached, "upload beyond the device's room"),
        };
    }

    /// <summary>The upload body: the version travels as decimal text.</summary>
    private sealed record Upload(
        [property: JsonPropertyName("gameId")] string? GameId,
        [property: JsonPropertyName("openId")] string? OpenId,
        [property: JsonPropertyName("version")] string? Version,
        [property: JsonPropertyName("data")] string? Data,
        [property: JsonPropertyName("dataKey")] string? DataKey);
}
