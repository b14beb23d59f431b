using System.Net;
using Protocol.Net;
using Protocol.Crypto;
using Protocol.Framework;

namespace LoadBench;

/// <summary>One player's session, speaking the game's wire format: a plain login, then scrambled messages.</summary>
internal sealed class BenchPlayer(HttpClient http, string address, string openId)
{
    /// <summary>
    /// The ordinary messages a farm sends over and over, taken in turn. The pages only read; each video's eCPM report
    /// moves the player's recent eCPMs along, so one message in four is written.
    /// </summary>
    public static readonly (string Type, object? Record)[] Messages =
    [
        (MessageType.HeartBeat, null),
        (MessageType.FarmMainInfo, null),
        (MessageType.OrderMainInfo, null),
        (MessageType.VideoReportAdInfo, new RequestGameAdInfoData { ecpm = 30 }),
        (MessageType.HeartBeat, null),
        (MessageType.FarmMainInfo, null),
        (MessageType.OrderMainInfo, null),
        (MessageType.VideoReportAdInfo, new RequestGameAdInfoData { ecpm = 60 }),
    ];

    private const int GameId = 820301;

    private Uri[] addresses = [];

    // The reply of an ordinary message is drained into this, so that the client keeps no copy of it.
    private readonly byte[] reply = new byte[16 * 1024];
    private string key = "";
    private int next;

    public string OpenId { get; } = openId;

    public async Task LogInAsync()
    {
        string query = string.Join('&', Pair("openId", OpenId), Pair("gameId", $"{GameId}"), Pair("marketingPlatform", "0"), Pair("timeStramp", $"{Now()}"));
        string body = await PostAsync(new Uri($"{address}{MessageType.UserLogin}?{query}"));
        UserLoginNetReceiveData reply = WireJson.Read<UserLoginNetReceiveData>(body) ?? throw new InvalidDataException("The login reply is empty.");
        if (reply.error != 0 || string.IsNullOrEmpty(reply.sk))
        {
            throw new InvalidDataException($"{OpenId}: the login was refused with error {reply.error}.");
        }

        key = reply.sk;

        // Scrambling is the client's cost, not the server's, so each message is scrambled once.
        addresses = [.. Messages.Select(message => Scramble(message.Type, message.Record))];
    }

    /// <summary>Scrambles the messages with a made-up key and no login, for an endpoint that reads them without checking.</summary>
    public void PrepareWithoutLogin()
    {
        key = "bench";
        addresses = [.. Messages.Select(message => Scramble(message.Type, message.Record))];
    }

    /// <summary>Sends each message once and checks that the server accepts it.</summary>
    public async Task CheckAsync()
    {
        foreach (((string messageType, _), Uri target) in Messages.Zip(addresses))
        {
            string body = await PostAsync(target);
            BaseNetReceiveData? reply = WireJson.Read<BaseNetReceiveData>(EDcodeString.DecodeString(body, key) ?? "");
            if (reply is not { error: 0 })
            {
                throw new InvalidDataException($"{OpenId}: {messageType} was refused with error {reply?.error}.");
            }
        }
    }

    /// <summary>Sends the next ordinary message and waits for its whole reply.</summary>
    public async Task SendNextAsync()
    {
        Uri target = addresses[next];
        next = (next + 1) % addresses.Length;
        using var request = new HttpRequestMessage(HttpMethod.Post, target);
        using HttpResponseMessage response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        if (response.StatusCode != HttpStatusCode.OK)
        {
            throw new HttpRequestException($"{OpenId}: status {(int)response.StatusCode} from {target.AbsolutePath}", null, response.StatusCode);
        }

        await using Stream body = await response.Content.ReadAsStreamAsync();
        while (await body.ReadAsync(reply) > 0)
        {
        }
    }

    private static string Pair(string name, string value) => $"{Uri.EscapeDataString(name)}={Uri.EscapeDataString(value)}";

    private static long Now() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    private Uri Scramble(string messageType, object? record)
    {
        var fields = WireJson.ToObject(record);
        fields.Add("openId", OpenId);
        fields.Add("gameId", GameId);
        fields.Add("marketingPlatform", 0);
        fields.Add("timeStramp", Now());
        string parm = EDcodeString.EncodeString(WireJson.Write(fields), key)!;
        return new Uri($"{address}{messageType}?{string.Join('&', Pair("parm", parm), Pair("openId", OpenId), Pair("gameId", $"{GameId}"))}");
    }

    private async Task<string> PostAsync(Uri target)
    {
        using HttpResponseMessage response = await http.PostAsync(target, null);
        string body = await response.Content.ReadAsStringAsync();
        if (response.StatusCode != HttpStatusCode.OK)
        {
            throw new HttpRequestException($"{OpenId}: status {(int)response.StatusCode} from {target.AbsolutePath}", null, response.StatusCode);
        }

        return body;
    }
}
