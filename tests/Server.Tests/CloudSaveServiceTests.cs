/*
 * Checks the cloud-save endpoints over real HTTP: what is stored, who may reach it, and how far
 * versions, sizes and upload pace may go. The constructor logs in first, which creates the farm
 * and ties it to the secret that later requests carry. Uploads go through Upload and Post, which
 * hand back the status code; Version and Download go through Read, which insists on OK. Tests that
 * expect a refused read call Get directly.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Game.Bridge;

namespace Server.Tests;

/// <summary>The cloud-save service, spoken to as the bridge's cloud-save client speaks, by the save's owner and by others.</summary>
public sealed class CloudSaveServiceTests : ServerTest
{
    private const string Game = "820301";
    private const string Secret = "the install's own secret";
    private const string Device = OpenId;

    /// <summary>
    /// One client serves all the tests, as HttpClient is meant to be reused rather than made per
    /// request.
    /// </summary>
    private static readonly HttpClient Http = new();

    /// <summary>
    /// Without this login the device has no farm, and its uploads would be answered with Forbidden.
    /// </summary>
    public CloudSaveServiceTests() => LogInWith(Secret);

    [Fact]
    public void ASaveGoesUpAndComesBackAndOnlyANewerOneReplacesIt()
    {
        // Before the first upload the service answers version 0 and empty data rather than an
        // error, so 1 is the lowest version that can be stored.
        Assert.Equal(0, Version());
        Assert.Equal("", Download());

        string first = CloudSaveCodec.compressToBase64("第一份存档");
        Assert.Equal(HttpStatusCode.OK, Upload(1, first));
        Assert.Equal((1, first), (Version(), Download()));

        // A device that never fetched, or fell behind, sends a version no higher than the stored one.
        Assert.Equal(HttpStatusCode.Conflict, Upload(1, CloudSaveCodec.compressToBase64("旧的")));
        // Versions may skip numbers: 3 follows 1 here, and the late 2 is then refused because it
        // is below the stored 3.
        Assert.Equal(HttpStatusCode.OK, Upload(3, "THIRD"));
        Assert.Equal(HttpStatusCode.Conflict, Upload(2, "SECOND"));

        // Reading after a restart shows that the save and its version outlive the running server.
        Restart();
        Assert.Equal((3, "THIRD"), (Version(), Download()));
        Assert.Equal("第一份存档", CloudSaveCodec.uncompressFromBase64(first));
    }

    [Theory]
    [InlineData("""{"gameId":"820301","openId":"DEVICE","version":"2","data":"X","dataKey":"other"}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"gameId":"820301","openId":"DEVICE","version":"0","data":"X","dataKey":"820301"}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"gameId":"820301","openId":"DEVICE","version":"-1","data":"X","dataKey":"820301"}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"gameId":"820301","openId":"DEVICE","version":"2","data":"","dataKey":"820301"}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"gameId":"","openId":"DEVICE","version":"2","data":"X","dataKey":""}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"gameId":"820301","openId":"another device","version":"2","data":"X","dataKey":"820301"}""", HttpStatusCode.BadRequest)]
    [InlineData("not json", HttpStatusCode.BadRequest)]
    public void AForeignOrMalformedUploadIsRefused(string body, HttpStatusCode expected)
    {
        // Replace is case-sensitive, so "another device" stays as written. The query still names
        // Device, and that case is refused because the body and the query disagree.
        Assert.Equal(expected, Post(body.Replace("DEVICE", Device), Secret));
        Assert.Equal(0, Version());
    }

    [Fact]
    public void AnUploadIsBoundedInSize()
    {
        // The data alone takes up the whole limit, one byte per letter in UTF-8, so the JSON
        // around it pushes the body over.
        string data = new('A', CloudSaves.MaxUploadBytes);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, Upload(1, data));
        // A read follows the same rule as an upload: a dataKey that differs from the gameId is a
        // bad request.
        Assert.Equal(HttpStatusCode.BadRequest, Get("getBigDataVersion", $"gameId={Game}&openId={Escape(Device)}&dataKey=another&loginSecret={Escape(Secret)}").StatusCode);
        Assert.Equal(0, Version());
    }

    [Fact]
    public void OnlyTheInstallThatOwnsTheFarmReadsOrWritesItsSave()
    {
        Assert.Equal(HttpStatusCode.OK, Upload(1, "MINE"));
        // This secret is valid for its own farm, so the refusals below show that a secret is
        // matched to the device it belongs to and not merely recognised.
        string otherSecret = LogInAs("a stranger's device", "a stranger's secret");

        // No secret, a guessed one, and the secret of another player's install.
        foreach (string stranger in new[] { "", "guess", otherSecret })
        {
            Assert.Equal(HttpStatusCode.Forbidden, Get("getBigDataVersion", OwnQuery(stranger)).StatusCode);
            Assert.Equal(HttpStatusCode.Forbidden, Get("getBigData", OwnQuery(stranger)).StatusCode);
            Assert.Equal(HttpStatusCode.Forbidden, Upload(2, "THEIRS", stranger));
            Assert.Equal(HttpStatusCode.Forbidden, Upload(int.MaxValue, "LOCKED", stranger));
        }

        Assert.Equal((1, "MINE"), (Version(), Download()));

        // A farm bound to no secret is opened by none; a device with no farm has nothing stored and can store nothing.
        LogInAs("an unbound device", "");
        Assert.Equal(HttpStatusCode.Forbidden, Get("getBigDataVersion", OwnQuery("", "an unbound device")).StatusCode);
        Assert.Equal(HttpStatusCode.Forbidden, Upload(1, "X", "", "an unbound device"));
        // Reading for an unknown device gives version 0 with status OK, while writing for it is
        // Forbidden.
        Assert.Equal("""{"version":0}""", Read("getBigDataVersion", OwnQuery("anything", "no such device")));
        Assert.Equal(HttpStatusCode.Forbidden, Upload(1, "X", "anything", "no such device"));
    }

    [Fact]
    public void AVersionFarAheadCannotLockTheOwnerOut()
    {
        Assert.Equal(HttpStatusCode.OK, Upload(1, "FIRST"));
        Assert.Equal(HttpStatusCode.Conflict, Upload(int.MaxValue, "LOCK"));
        // The highest version accepted is the stored one plus VersionStep. With 1 stored, 1 +
        // VersionStep passes and one more is a conflict.
        Assert.Equal(HttpStatusCode.Conflict, Upload(1 + CloudSaves.Limits.VersionStep + 1, "TOO FAR"));

        // Overlapping uploads count on from each other, up to the step.
        Assert.Equal(HttpStatusCode.OK, Upload(1 + CloudSaves.Limits.VersionStep, "AHEAD"));
        // The limit moves with the stored version: after 1 + VersionStep is stored, this is a step
        // of one.
        Assert.Equal(HttpStatusCode.OK, Upload(2 + CloudSaves.Limits.VersionStep, "NEXT"));
        Assert.Equal((2 + CloudSaves.Limits.VersionStep, "NEXT"), (Version(), Download()));
    }

    [Fact]
    public void ADeviceKeepsAFewSavesOfBoundedSizeAndUploadsAtABoundedPace()
    {
        // Just over half of the character allowance, so one such save fits and two together do
        // not. The allowance is therefore shared by the saves of a device, whatever their game.
        string half = new('A', (int)(CloudSaves.Limits.Characters / 2) + 1);
        Assert.Equal(HttpStatusCode.OK, Upload(1, half));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, Upload(1, half, game: "another game"));

        // Replacing a save counts its new size only.
        Assert.Equal(HttpStatusCode.OK, Upload(2, "SMALL"));
        // The loop starts at 1 because the save of the main game already takes one of the places.
        for (int game = 1; game < CloudSaves.Limits.Saves; game++)
        {
            Assert.Equal(HttpStatusCode.OK, Upload(1, "X", game: $"game {game}"));
        }

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, Upload(1, "X", game: "one game too many"));

        // Refused or not, each was an upload of the window; a few more fill it, and the next waits for the window to pass.
        int made = 4 + CloudSaves.Limits.Saves - 1;
        // Version 2 is stored by now, so 3 is the next one that is newer.
        for (int version = 3; made < UploadPace.Uploads; version++, made++)
        {
            Assert.Equal(HttpStatusCode.OK, Upload(version, "AGAIN"));
        }

        Assert.Equal(HttpStatusCode.TooManyRequests, Upload(50, "TOO SOON"));
        Wait(UploadPace.Window.TotalSeconds);
        Assert.Equal(HttpStatusCode.OK, Upload(Version() + 1, "LATER"));
    }

    private static string Escape(string text) => Uri.EscapeDataString(text);

    /// <summary>
    /// The game id doubles as the dataKey, because the service refuses a pair that differs.
    /// </summary>
    private static string OwnQuery(string secret, string device = Device) =>
        $"gameId={Game}&openId={Escape(device)}&dataKey={Game}&loginSecret={Escape(secret)}";

    /// <summary>
    /// The login takes its device from the static OpenID, which is set for the call and then put
    /// back so that later logins use the usual device.
    /// </summary>
    private string LogInAs(string device, string secret)
    {
        HttpNetSetting.OpenID = device;
        LogInWith(secret);
        HttpNetSetting.OpenID = OpenId;
        return secret;
    }

    /// <summary>
    /// The cast needs a JSON number in the reply, although an upload sends its version as a string.
    /// </summary>
    private int Version() => (int)JsonNode.Parse(Read("getBigDataVersion", OwnQuery(Secret)))!["version"]!;

    private string Download() => (string)JsonNode.Parse(Read("getBigData", OwnQuery(Secret)))!["data"]!;

    private string Read(string operation, string query)
    {
        HttpResponseMessage reply = Get(operation, query);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }

    /// <summary>
    /// The path is joined on without a separator, so the server's address has to end with a slash.
    /// </summary>
    private HttpResponseMessage Get(string operation, string query) =>
        Http.Send(new HttpRequestMessage(HttpMethod.Get, $"{Server.Address}VlBigData/data/{operation}?{query}"));

    private HttpStatusCode Upload(int version, string data, string secret = Secret, string device = Device, string game = Game) =>
        Post(Json.Write(new { gameId = game, openId = device, version = version.ToString(), data, dataKey = game }), secret, device);

    /// <summary>
    /// The device is named in the query as well as in the body, and the secret travels in the query
    /// alone. Theory cases can thus send any body under valid credentials.
    /// </summary>
    private HttpStatusCode Post(string body, string secret, string device = Device)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{Server.Address}VlBigData/data/saveBigData?openId={Escape(device)}&loginSecret={Escape(secret)}")
        {
            Content = new StringContent(body, Encoding.UTF8, "text/plain"),
        };
        return Http.Send(request).StatusCode;
    }
}
