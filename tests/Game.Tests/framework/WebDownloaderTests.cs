/*
 * Runs a download against a one-shot local TCP server that sends a canned raw reply and closes.
 * The callback gets the bytes only for a complete successful reply and null otherwise, and it is
 * called once.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests;

public sealed class WebDownloaderTests : EngineTest
{
    [Theory]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 4\r\n\r\nbody", "body")]
    [InlineData("HTTP/1.1 404 Not Found\r\nContent-Length: 4\r\n\r\npage", null)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 99\r\n\r\ncut short", null)]
    public async Task OnlyAWholeSuccessfulReplyYieldsBytes(string reply, string? expected)
    {
        // Port 0 lets the system pick a free port, which the URL below reads back.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var serving = Task.Run(async () =>
        {
            using var client = await listener.AcceptSocketAsync();
            await client.ReceiveAsync(new byte[4096]);
            // Closing after 9 of the 99 promised bytes is what cuts the third reply short.
            await client.SendAsync(Encoding.ASCII.GetBytes(reply));
        });
        List<string?> results = [];

        new WebDownloader().Download($"http://{listener.LocalEndpoint}/file", bytes => results.Add(bytes is null ? null : Encoding.ASCII.GetString(bytes)));
        StepUntil(() => results.Count > 0);

        Assert.Equal([expected], results);
        await serving.WaitAsync(TimeSpan.FromSeconds(60));
    }
}
