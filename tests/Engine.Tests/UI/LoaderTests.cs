/*
 * Shows a package whose frame has a picture source, then points the loader at other addresses and
 * reads back what the recording renderer was given. A package item is shown, while local paths and
 * unknown names draw nothing and are logged. The download cases run against a loopback socket that
 * the test answers by hand, one reply for each kind of body.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LoaderTests : ToolkitTest
{
    private readonly string cornFile = Path.Combine(AppContext.BaseDirectory, "assets", "art", "crop_corn.png");
    private readonly UILoader loader;

    public LoaderTests()
    {
        Show(
            """{ "name": "A", "children": [{ "name": "frame", "src": "Corn" }] }, { "name": "Badge", "children": [{ "text": "新" }] }""",
            """ "images": { "Corn": "crop_corn" }, """);
        loader = Find<UILoader>("frame");
    }

    [Fact]
    public void ItShowsPackageItemsAndNeverALocalFile()
    {
        Assert.Equal(["crop_corn"], Draw().Pictures);

        loader.Url = "ui://P/Badge";
        Assert.Equal("新", Assert.Single(Draw().Calls).Content);

        foreach (string address in new[] { cornFile, new Uri(cornFile).AbsoluteUri, "crop_corn", "ui://P/Absent" })
        {
            loader.Url = address;
            // Steps run before drawing, so that an address handled later than its assignment has
            // had its chance to show something.
            Step(2);
            Assert.Empty(Draw().Calls);
            Assert.Contains(address, Logs[^1]);
        }
    }

    [Fact]
    public void AnUnpackedPictureIsReducedAndKeepsItsColoursWhereItIsTranslucent()
    {
        Picture corn = Picture.FromArt("crop_corn")!;
        (byte[] whole, byte[] kept) = (corn.Decode(), corn.Unpack(longestSide: 256).Decode());

        // Only pixels with some alpha are compared, so the colour of fully transparent ones is
        // free to differ.
        Assert.Equal(whole.Chunk(4).Where(pixel => pixel[3] > 0), kept.Chunk(4).Where(pixel => pixel[3] > 0));
        Assert.Equal(40 * 40 * 4, corn.Unpack(longestSide: 40).Decode().Length);
    }

    [Theory]
    [InlineData("picture", true)]
    [InlineData("no picture", false)]
    [InlineData("cut short", false)]
    [InlineData("too many bytes", false)]
    [InlineData("too many pixels", false)]
    public async Task ItDownloadsPicturesWithinLimits(string reply, bool shown)
    {
        byte[] png = File.ReadAllBytes(cornFile);
        // The bad bodies are cut from a real picture: dropping 8 bytes removes the PNG signature,
        // and 0x40 at offset 18, the third byte of the big-endian width, makes the width at least
        // 16384.
        byte[] body = reply switch
        {
            "no picture" => png[8..],
            "cut short" => png[..(png.Length / 2)],
            "too many bytes" => [.. png, .. new byte[3_000_000]],
            "too many pixels" => [.. png[..18], 0x40, .. png[19..]],
            _ => png,
        };
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();

        loader.Url = $"http://{listener.LocalEndpoint}/head.png";
        using TcpClient client = await listener.AcceptTcpClientAsync();
        await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\n\r\n"));
        // Not awaited, because the loader may stop reading before the end of the body and the
        // frames below must run meanwhile.
        _ = client.GetStream().WriteAsync(body).AsTask();
        StepUntil(() => Logs.Count > 0 || Draw().Pictures.Any());

        Assert.Equal(shown, Draw().Pictures.Any());
    }
}
