using System.Net;

namespace Server.Tests;

/// <summary>Requests from anyone without a session: refused before they cost the server work, and logged at a bounded rate.</summary>
public sealed class HostileTrafficTests : ServerTest
{
    private const int Flood = 10_000;

    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(60) };

    [Fact]
    public async Task AStrangersRequestIsRefusedBeforeAnyWorkIsReserved()
    {
        // Room for ordinary messages only: a stranger's upload that reserved its bound first would find none and be
        // turned away as busy. After the restart the player's own id has no session either.
        Restart(options => options with { WorkBudget = RequestBounds.Ordinary * WorkBudget.BytesPerCharacter });
        foreach (string sender in new[] { "a stranger", OpenId })
        {
            Assert.Equal(HttpStatusCode.Forbidden, await Garbage(sender, MessageType.NewPlayerGuideData));
        }
    }

    [Fact]
    public async Task TenThousandRefusalsAreCountedAndWriteAFewLines()
    {
        long before = Server.Refusals;
        int logged = Logs.Count;
        var senders = Enumerable.Range(0, 8).Select(async sender =>
        {
            for (int i = sender; i < Flood; i += 8)
            {
                Assert.Equal(HttpStatusCode.Forbidden, await Garbage($"stranger {i}", MessageType.HeartBeat));
            }
        });
        await Task.WhenAll(senders);

        string[] written = [.. Logs.Skip(logged)];
        Assert.Equal(Flood, Server.Refusals - before);
        Assert.InRange(written.Count(line => line.Contains("MessageGateway::Refuse")), 1, RefusalLog.DefaultLines);
        Assert.InRange(written.Sum(line => line.Length), 1, RefusalLog.DefaultLines * 100);

        // The next interval begins with the count of those not written.
        Wait(RefusalLog.DefaultInterval.TotalSeconds);
        await Garbage("one more", MessageType.HeartBeat);
        int unwritten = Flood - written.Count(line => line.Contains("MessageGateway::Refuse"));
        Assert.Contains(Logs, line => line.Contains($"RefusalLog::Summary-> {unwritten} more refusals"));
    }

    private async Task<HttpStatusCode> Garbage(string sender, string messageType)
    {
        string address = $"{Server.Address}data/{messageType}?openId={Uri.EscapeDataString(sender)}&parm=GARBAGE{sender.Length}";
        using HttpResponseMessage reply = await Http.PostAsync(address, null);
        return reply.StatusCode;
    }
}
