using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Engine.Rendering;
using Engine.Rendering.Batching;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Rendering;

/// <summary>
/// The triangles a frame sends to the device, to the last bit: the faster ways of the renderer must send what the plain ways sent.
/// The masked scene uses only shapes traced into rings, so that where the atlas happens to place things plays no part.
/// </summary>
public sealed class FrameFingerprintTests : ToolkitTest
{
    // Taken from the renderer as it was before masks skipped the wedges a triangle lies beside, and shapes kept their rings.
    private const string MaskedScene = "A1C5CB361FF6E61BF67D61CB96AC63901937F3266F2CC5D56B0CF5C396B900A6";

    private const string Scene = """
        { "name": "A", "size": 700, "children": [
          { "name": "round", "size": 300, "mask": "m", "children": [
            { "name": "m", "shape": "ellipse", "size": 300 },
            { "fill": ["#fff", "#48c"], "size": 300, "radius": 40, "rim": [6, "#a52"], "shadow": [8, "#0008", 4] },
            { "fill": "#e33", "points": [0, 0, 0, 200, 200, 200, 200, 100, 100, 100, 100, 0], "at": [60, 40] } ] },
          { "name": "holed", "at": [320, 0], "size": 300, "hole": "h", "children": [
            { "name": "h", "shape": "ellipse", "box": [80, 60, 140, 160] },
            { "fill": "#2a4", "size": 300, "rotation": 12, "pivot": 0.5, "edge": [10, "#060"] } ] },
          { "at": [0, 340], "size": 300, "fill": "#fd4", "fillMethod": "radial", "fillAmount": 0.62 },
          { "at": [340, 340], "size": 300, "shape": "ellipse", "fill": "#94f", "scale": [-0.8, 1.1], "pivot": 0.5, "alpha": 0.7 },
          { "shape": "line", "points": [20, 680, 300, 650, 600, 690], "rim": [14, "#333"] } ] }
        """;

    // Small rounded shapes are stamped from the atlas and large ones traced, both kept from frame to frame; a picture sits among them.
    private const string Panels = """
        { "name": "A", "size": 700, "children": [
          { "name": "card", "size": [160, 60], "fill": ["#fff", "#ddd"], "radius": 12, "rim": [3, "#a52"], "shadow": [4, "#0006", 2] },
          { "name": "dot", "at": [200, 0], "size": 40, "shape": "ellipse", "fill": "#3a3" },
          { "name": "corn", "at": [260, 0], "size": 64, "art": "crop_corn" },
          { "name": "board", "at": [0, 100], "size": [500, 300], "fill": "#fd4", "radius": 30, "rim": [8, "#850"], "edge": [12, "#640"] },
          { "name": "hog", "at": [0, 420], "text": "", "fontSize": 250, "autoSize": "none" } ] }
        """;

    private readonly FrameDigest device = new();
    private readonly BatchRenderer renderer;

    public FrameFingerprintTests() => renderer = new BatchRenderer(device);

    // The first frame paints, the second keeps what it painted, the third copies it.
    [Fact]
    public void TheFrameIsTheOneThePlainWaysDrewAndStaysSo()
    {
        Show(Scene);

        string[] frames = [.. Enumerable.Range(0, 3).Select(_ => DrawFrame(renderer, device))];

        Assert.All(frames, frame => Assert.Equal(MaskedScene, frame));
        Assert.Empty(Errors);
    }

    // Whatever changes, and whenever the atlas starts over, the kept paint sends what painting everything anew sends.
    [Theory]
    [InlineData("card", "move")]
    [InlineData("board", "move")]
    [InlineData("corn", "move")]
    [InlineData("card", "fade")]
    [InlineData("board", "fade")]
    [InlineData("corn", "fade")]
    [InlineData("dot", "recolour")]
    [InlineData("board", "recolour")]
    [InlineData("card", "hide")]
    [InlineData("corn", "gray")]
    [InlineData("hog", "fill the atlas")]
    public void KeptPaintDrawsWhatPaintingAnewDraws(string name, string change)
    {
        Show(Panels);
        var plainDevice = new FrameDigest();
        var plain = new BatchRenderer(plainDevice, keepsPaint: false);
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                // Corners and pictures come from the worker some frames after they are asked for: both wait for theirs.
                for (int frame = 0; frame == 0 || ((plain.IsPending || renderer.IsPending) && frame < 5000); frame++)
                {
                    PixelWorker.WaitUntilIdle(TimeSpan.FromSeconds(10));
                    DrawFrame(plain, plainDevice);
                    DrawFrame(renderer, device);
                }

                Assert.Equal(DrawFrame(plain, plainDevice), DrawFrame(renderer, device));
            }
        }

        Frames(3);
        var (target, character) = (Find(name), 0x4E00);
        Action apply = change switch
        {
            "move" => () => target.X += 7.25f,
            "fade" => () => target.Alpha = 0.5f,
            "recolour" => () => ((UIGraph)target).Color = new Color(0x20, 0x40, 0xe0),
            "hide" => () => target.Visible = false,
            "gray" => () => target.Grayed = true,
            _ => () => ((UIText)target).Text = $"{(char)character++}",
        };
        // The first start is the renderer's own; one big new character a frame soon fills the atlas and it starts over.
        for (int step = 0; step < (change == "fill the atlas" ? 400 : 1) && plainDevice.Restarts < 2; step++)
        {
            apply();
            Frames(1);
        }

        Frames(3);

        Assert.True(change != "fill the atlas" || plainDevice.Restarts >= 2, "The atlas never started over.");
    }

    private static string DrawFrame(BatchRenderer renderer, FrameDigest device)
    {
        device.Reset();
        renderer.Begin(new Letterbox(Stage.Size, new Vector2(540, 960)));
        Stage.Draw(renderer);
        renderer.End();
        return device.Digest;
    }

    private sealed class FrameDigest : IGraphicsBackend
    {
        private readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

        public string Digest => Convert.ToHexString(hash.GetHashAndReset());

        public void Reset() => hash.GetHashAndReset();

        public int Restarts { get; private set; }

        public void Upload(int x, int y, int width, int height, ArraySegment<byte> pixels) => Restarts += (x, y) == (0, 0) ? 1 : 0;

        public void Draw(Mesh mesh, Box scissor, bool textured, bool opaque)
        {
            hash.AppendData(MemoryMarshal.AsBytes(mesh.Vertices.AsSpan(0, mesh.VertexCount)));
            hash.AppendData(MemoryMarshal.AsBytes(mesh.Indices.AsSpan(0, mesh.IndexCount)));
            hash.AppendData(MemoryMarshal.AsBytes(new[] { scissor }.AsSpan()));
            hash.AppendData([textured ? (byte)1 : (byte)0]);
        }
    }
}
