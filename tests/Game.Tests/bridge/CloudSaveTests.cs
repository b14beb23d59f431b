/*
 * Exercises cloud saves through the real bridge against a local stub HTTP server. The constructor
 * points the bridge at that server and completes the handshake, which supplies the game id, device
 * id and secret every request carries. Fetch queues a request whose callbacks write into outcomes,
 * and Answer then plays the server's side of one exchange, so each test alternates the two. The
 * version number kept by the data manager links the tests: it decides whether a save is downloaded
 * and which number an upload carries. One further test checks the codec against the bzip2
 * command-line tool, which must be on the path.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Game.Bridge;

namespace Game.Tests;

public class CloudSaveTests : BridgeTest
{
    /// <summary>
    /// Holds characters that mean something in a query, so a missing escape shows: "&amp;" must
    /// arrive as %26, "=" as %3D and the space as %20, as Owner spells out.
    /// </summary>
    private const string DeviceId = "a&b=c 0123456789";
    private const string Secret = "s&cret=ABCDEFGHIJKL";
    private const string Owner = "openId=a%26b%3Dc%200123456789&loginSecret=s%26cret%3DABCDEFGHIJKL";
    private const string Query = "?gameId=77&" + Owner + "&dataKey=77";
    private const string VersionKey = "hwSdVer_77_" + DeviceId;

    private readonly StubHttpServer service = new();
    private readonly List<string> outcomes = [];

    public CloudSaveTests()
    {
        // Request paths begin with a slash of their own, so the one ending the address has to go
        // or the expected lines would not match.
        VLCommonConfig.CloudSaveBaseUrl = service.Address.TrimEnd('/');
        ScriptedHost.Ready(DeviceId, Secret);
    }

    private static int LocalVersion => App.Module<IDataManager>().LoadData<int>(VersionKey);

    /// <summary>
    /// A save is downloaded only when the server's version is higher than the local one. At 40
    /// against 3 the local save is used and the stored version drops to 3; at 4 against "5" the
    /// text counts as a number and the save is fetched. Each error row leaves the stored version at
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0, "{}", null, "local", 0)]
    [InlineData(5, """{"version":5}""", null, "local", 5)]
    [InlineData(40, """{"version":3}""", null, "local", 3)]
    [InlineData(0, """{"version":3}""", "SAVE", "server 存档", 3)]
    [InlineData(4, """{"version":"5"}""", "SAVE", "server 存档", 5)]
    [InlineData(1, "", null, "error", 1)]
    [InlineData(1, """{"version":"x"}""", null, "error", 1)]
    [InlineData(1, """{"version":2}""", "", "error", 1)]
    [InlineData(1, """{"version":2}""", "bm90IGJ6aXAy", "error", 1)]
    [InlineData(1, """{"version":2}""", "CUT", "error", 1)]
    [InlineData(1, """{"version":2}""", "QlpoOQ==", "error", 1)]
    public void WaitingRequestsShareOneFetch(int local, string versionReply, string? data, string outcome, int localAfter)
    {
        App.Module<IDataManager>().SaveData(VersionKey, local);
        Fetch();
        Fetch();
        Answer("GET /VlBigData/data/getBigDataVersion" + Query, versionReply);
        if (data is not null)
        {
            // Cutting at 32 characters keeps whole base64 groups, so the text still decodes and it
            // is the compressed stream that ends too soon.
            var save = CloudSaveCodec.compressToBase64("存档");
            data = data.Replace("SAVE", save).Replace("CUT", save[..32]);
            Answer("GET /VlBigData/data/getBigData" + Query, Json.Write(new { data, openId = DeviceId }));
        }

        Assert.Equal([outcome, outcome], outcomes);
        Assert.Equal(localAfter, LocalVersion);
        // Looks for the tails of the id and secret, which escaping leaves unchanged, so both the
        // raw and the encoded form would be caught.
        Assert.DoesNotContain(Logs, line => line.Contains("0123456789") || line.Contains("ABCDEFGHIJKL"));

        // A finished round must not linger: a later request asks the server again and gets its own
        // outcome.
        Fetch();
        Answer("GET /VlBigData/data/getBigDataVersion" + Query, "{}");
        Assert.Equal("local", outcomes[2]);
    }

    [Fact]
    public void OnlyAnAnsweredUploadRaisesTheLocalVersion()
    {
        var client = new BigServerData();
        // The failure comes first, so the second pass also shows that the number is not used up:
        // both uploads carry version 1, and only the 200 stores it.
        foreach (var (status, localAfter) in new[] { (500, 0), (200, 1) })
        {
            client.sendDataToServer("存档");
            var body = JsonNode.Parse(Answer("POST /VlBigData/data/saveBigData?" + Owner, "ok", status).Body)!;
            Assert.Equal(["gameId", "openId", "version", "data", "dataKey"], body.AsObject().Select(pair => pair.Key));
            Assert.Equal("1", (string?)body["version"]);
            Assert.Equal("存档", CloudSaveCodec.uncompressFromBase64((string)body["data"]!));
            Assert.Equal(localAfter, LocalVersion);
        }
    }

    [Fact]
    public void SavesAreInterchangeableWithTheBzip2Tool()
    {
        var save = string.Concat(Enumerable.Range(0, 3000).Select(i => $"农场🥕{i}"));
        Assert.Equal(save, Encoding.UTF8.GetString(Bzip2("-d", Convert.FromBase64String(CloudSaveCodec.compressToBase64(save)))));
        Assert.Equal(save, CloudSaveCodec.uncompressFromBase64(Convert.ToBase64String(Bzip2("-z", Encoding.UTF8.GetBytes(save)))));
        Assert.Equal("", CloudSaveCodec.uncompressFromBase64(CloudSaveCodec.compressToBase64("")));
    }

    public override void Dispose()
    {
        service.Dispose();
        base.Dispose();
    }

    private static byte[] Bzip2(string mode, byte[] input)
    {
        using var tool = Process.Start(new ProcessStartInfo("bzip2", mode) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        using var output = new MemoryStream();
        tool.StandardInput.BaseStream.Write(input);
        // The tool works until its input ends; without this the copy below would wait for ever.
        tool.StandardInput.Close();
        tool.StandardOutput.BaseStream.CopyTo(output);
        return output.ToArray();
    }

    private void Fetch() => VL.Account.GetBigData(new BigDataInfo
    {
        Error = () => outcomes.Add("error"),
        UseLocal = () => outcomes.Add("local"),
        UseServer = save => outcomes.Add("server " + save),
    });

    private StubRequest Answer(string expectedLine, string body, int status = 200)
    {
        var request = service.Next();
        Assert.Equal(expectedLine, request.Line);
        request.Answer(body, status);
        // The reply arrives off the test's thread, so this waits for it to be completed and only
        // then steps a frame, in which the callbacks run.
        var net = App.Module<HttpNetManager>();
        Assert.True(SpinWait.SpinUntil(() => net.CompletedCount > 0, TimeSpan.FromSeconds(60)));
        Step();
        return request;
    }
}
