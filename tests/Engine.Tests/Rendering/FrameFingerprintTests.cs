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
/// The scene uses only shapes traced into rings, so that where the atlas happens to place things plays no part.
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

    private readonly FrameDigest device = new();
    private readonly BatchRenderer renderer;

    public FrameFingerprintTests() => renderer = new BatchRenderer(device);

    // Small rounded shapes are stamped from the atlas, large ones traced; both are kept from frame to frame.
    private const string Panels = """
        { "name": "A", "size": 700, "children": [
          { "name": "card", "size": [160, 60], "fill": ["#fff", "#ddd"], "radius": 12, "rim": [3, "#a52"], "shadow": [4, "#0006", 2] },
          { "name": "dot", "at": [200, 0], "size": 40, "shape": "ellipse", "fill": "#3a3" },
          { "name": "board", "at": [0, 100], "size": [500, 300], "fill": "#fd4", "radius": 30, "rim": [8, "#850"], "edge": [12, "#640"] } ] }
        """;

    // The first frame paints, the second keeps what it painted, the third copies it.
    [Fact]
    public void TheFrameIsTheOneThePlainWaysDrewAndStaysSo()
    {
        Show(Scene);

        string[] frames = [.. Enumerable.Range(0, 3).Select(_ => DrawFrame(renderer, device))];

        Assert.All(frames, frame => Assert.Equal(MaskedScene, frame));
        Assert.Empty(Errors);
    }

    // A shape that changes after it was kept is drawn as a renderer that saw it once only, and so paints everything, draws it.
    [Theory]
    [InlineData("card", "move")]
    [InlineData("board", "move")]
    [InlineData("card", "fade")]
    [InlineData("board", "fade")]
    [InlineData("dot", "recolour")]
    [InlineData("board", "recolour")]
    [InlineData("card", "hide")]
    public void AShapeChangedAfterItWasKeptIsDrawnAnew(string name, string change)
    {
        Show(Panels);
        var plainDevice = new FrameDigest();
        var plain = new BatchRenderer(plainDevice);
        DrawFrame(plain, plainDevice);
        for (int i = 0; i < 3; i++)
        {
            DrawFrame(renderer, device);
        }

        var shape = Find<UIGraph>(name);
        Action apply = change switch
        {
            "move" => () => shape.X += 7.25f,
            "fade" => () => shape.Alpha = 0.5f,
            "recolour" => () => shape.Color = new Color(0x20, 0x40, 0xe0),
            _ => () => shape.Visible = false,
        };
        apply();

        string expected = DrawFrame(plain, plainDevice);
        Assert.Equal(expected, DrawFrame(renderer, device));
        Assert.Equal(expected, DrawFrame(renderer, device));
        Assert.Equal(expected, DrawFrame(renderer, device));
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

        public void Upload(int x, int y, int width, int height, byte[] pixels)
        {
        }

        public void Draw(Mesh mesh, Box scissor, bool textured)
        {
            hash.AppendData(MemoryMarshal.AsBytes(mesh.Vertices.AsSpan(0, mesh.VertexCount)));
            hash.AppendData(MemoryMarshal.AsBytes(mesh.Indices.AsSpan(0, mesh.IndexCount)));
            hash.AppendData(MemoryMarshal.AsBytes(new[] { scissor }.AsSpan()));
            hash.AppendData([textured ? (byte)1 : (byte)0]);
        }
    }
}
