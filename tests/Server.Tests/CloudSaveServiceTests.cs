using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Game.Bridge;

namespace Server.Tests;

/// <summary>The cloud-save service, spoken to as the bridge's cloud-save client speaks.</summary>
public sealed class CloudSaveServiceTests : ServerTest
{
    private const string Query = "?gameId=820301&openId=device%201&dataKey=820301";

    private static readonly HttpClient Http = new();

    [Fact]
    public void ASaveGoesUpAndComesBackAndOnlyANewerOneReplacesIt()
    {
        Assert.Equal(0, Version());
        Assert.Equal("", Download());

        string first = CloudSaveCodec.compressToBase64("第一份存档");
        Assert.Equal(HttpStatusCode.OK, Upload(1, first));
        Assert.Equal((1, first), (Version(), Download()));

        // A device that never fetched, or fell behind, sends a version no higher than the stored one.
        Assert.Equal(HttpStatusCode.Conflict, Upload(1, CloudSaveCodec.compressToBase64("旧的")));
        Assert.Equal(HttpStatusCode.OK, Upload(3, "THIRD"));
        Assert.Equal(HttpStatusCode.Conflict, Upload(2, "SECOND"));

        Restart();
        Assert.Equal((3, "THIRD"), (Version(), Download()));
        Assert.Equal("第一份存档", CloudSaveCodec.uncompressFromBase64(first));
    }

    [Theory]
    [InlineData("""{"gameId":"820301","openId":"device 1","version":"2","data":"X","dataKey":"other"}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"gameId":"820301","openId":"device 1","version":"0","data":"X","dataKey":"820301"}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"gameId":"820301","openId":"device 1","version":"-1","data":"X","dataKey":"820301"}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"gameId":"820301","openId":"device 1","version":"2","data":"","dataKey":"820301"}""", HttpStatusCode.BadRequest)]
    [InlineData("""{"gameId":"","openId":"device 1","version":"2","data":"X","dataKey":""}""", HttpStatusCode.BadRequest)]
    [InlineData("not json", HttpStatusCode.BadRequest)]
    public void AForeignOrMalformedUploadIsRefused(string body, HttpStatusCode expected)
    {
        Assert.Equal(expected, Post(body));
        Assert.Equal(0, Version());
    }

    [Fact]
    public void AnUploadIsBoundedInSize()
    {
        string data = new('A', CloudSaves.MaxUploadBytes);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, Upload(1, data));
        Assert.Equal(HttpStatusCode.BadRequest, Get("getBigDataVersion?gameId=820301&openId=device%201&dataKey=another").StatusCode);
        Assert.Equal(0, Version());
    }

    private int Version() => (int)JsonNode.Parse(Read("getBigDataVersion"))!["version"]!;

    private string Download() => (string)JsonNode.Parse(Read("getBigData"))!["data"]!;

    private string Read(string operation)
    {
        HttpResponseMessage reply = Get(operation + Query);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }

    private HttpResponseMessage Get(string operationAndQuery) =>
        Http.Send(new HttpRequestMessage(HttpMethod.Get, Server.Address + "VlBigData/data/" + operationAndQuery));

    private HttpStatusCode Upload(int version, string data) =>
        Post(Json.Write(new { gameId = "820301", openId = "device 1", version = version.ToString(), data, dataKey = "820301" }));

    private HttpStatusCode Post(string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Server.Address + "VlBigData/data/saveBigData")
        {
            Content = new StringContent(body, Encoding.UTF8, "text/plain"),
        };
        return Http.Send(request).StatusCode;
    }
}
