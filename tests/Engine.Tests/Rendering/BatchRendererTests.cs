/*
 * Draws scenes through BatchRenderer into two fake graphics backends and judges the triangles that
 * arrive. InkMeter adds up area times opacity, to be held against plain geometry; TriangleRecorder
 * keeps the triangles and batches themselves, to compare renderers and to see what was left out.
 * Show puts a scene on the Stage, InkOfOneFrame draws it once, and DrawFrame repeats that until
 * the renderer has nothing pending, so a test of settled output must go through DrawFrame.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Batching;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Rendering;

public sealed class BatchRendererTests : ToolkitTest
{
    /// <summary>
    /// Area of the circle that fills the 200 by 200 parent, about 31416; the cases give their round
    /// parts as shares of it.
    /// </summary>
    private const float Disc = MathF.PI * 100 * 100;

    private readonly InkMeter device = new();
    private readonly BatchRenderer renderer;

    public BatchRendererTests() => renderer = new BatchRenderer(device);

    // Gaps and overlaps between triangles both show as the wrong amount of ink.
    [Theory]
    [InlineData("""{ "fill": "#fff" }""", 40000)]
    [InlineData("""{ "fill": "#fff", "radius": 999 }""", Disc)]
    [InlineData("""{ "fill": "#fff", "radius": [100, 0, 0, 0], "rim": [20, "#f00"], "scale": [-1, 1], "pivot": 0.5 }""", 30000 + (Disc / 4))]
    [InlineData("""{ "shape": "ellipse", "rim": [50, "#fff"], "alpha": 0.5 }""", Disc * 3 / 8)]
    [InlineData("""{ "fill": "#fff", "points": [0, 0, 0, 200, 200, 200, 200, 100, 100, 100, 100, 0] }""", 30000)]
    [InlineData("""{ "shape": "line", "points": [0, 100, 100, 100, 200, 100], "rim": [20, "#fff"] }""", 4000 + (Disc / 100))]
    [InlineData("""{ "fill": "#fff", "fillMethod": "radial", "fillAmount": 0.75 }""", 30000)]
    [InlineData("""{ "mask": "m", "children": [{ "name": "m", "shape": "ellipse" }, { "fill": "#fff" }] }""", Disc)]
    [InlineData("""{ "hole": "m", "children": [{ "name": "m", "shape": "ellipse", "box": [50, 50, 100, 100] }, { "fill": "#fff" }] }""", 40000 - (Disc / 4))]
    [InlineData("""{ "fill": "#fff", "radius": 30, "size": [120, 90] }""", 10800 - 3600 + (Disc * 0.09f))]
    [InlineData("""{ "shape": "ellipse", "fill": "#fff", "size": [160, 80], "scale": 0.9 }""", Disc * 0.32f * 0.81f)]
    [InlineData("""{ "radius": 99, "rim": [20, "#fff"], "size": 100 }""", Disc * 0.16f)]
    [InlineData("""{ "fill": "#fff", "at": [2000, 0] }""", 0)]
    public void TrianglesCoverExactlyTheShape(string child, float area)
    {
        // A child without a size fills the parent. The half transparent rim of 50 leaves a hole of
        // half the radius, so (1 - 1/4) * 0.5 = 3/8 of the disc. The line is 200 * 20 plus two
        // round ends that make a disc of radius 10. The 120 by 90 box loses four corner squares, 4
        // * 30 * 30 = 3600, and gains a disc of radius 30, 0.09 of the large one.
        Show($$"""{ "name": "A", "size": 200, "children": [{{child}}] }""");

        DrawFrame();

        // The tolerance is a share of the expected area, so the shape placed out of view must give
        // exactly zero; the meter ignores scissors, so the renderer has to leave it out itself.
        Assert.Equal(area, device.Ink, area * 0.01f);
    }

    [Fact]
    public void ARoundedShapeIsTracedUntilItsCornersArriveAndLooksTheSame()
    {
        Show("""{ "name": "A", "size": 200, "children": [{ "fill": "#fff", "radius": 30, "size": [120, 90] }, { "shape": "ellipse", "fill": "#fff", "size": 60, "at": [130, 0] }] }""");

        // Taken without waiting for the worker, so this is the ink of the traced outline;
        // DrawFrame then lets the corners arrive.
        float first = InkOfOneFrame();
        DrawFrame();

        Assert.True(first > 0);
        Assert.Equal(device.Ink, first, first * 0.01f);
    }

    [Fact]
    public void GrayingDrainsShapesTextAndPictures()
    {
        Show("""{ "name": "A", "children": [{ "fill": "#f00" }, { "text": "[color=#0f0]田" }, { "art": "crop_corn" }] }""").Grayed = true;

        DrawFrame();

        // SawColor compares red with green and stays set once true, so the colours of this scene
        // have to differ in those two channels.
        Assert.True(device.Ink > 0 && !device.SawColor);
    }

    [Fact]
    public void ASteadyOrBreathingSceneNeitherAllocatesNorRasterisesAgain()
    {
        Show("""
            { "name": "A", "size": 400, "children": [
              { "fill": ["#fff", "#eee"], "radius": 9, "shadow": [4, "#000"] }, { "art": "crop_corn", "fillMethod": "radial", "fillAmount": 0.3 },
              { "name": "label", "text": "丰收", "outline": [2, "#000"] }, { "scroll": "both", "children": [{ "text": "小镇" }] } ],
              "transitions": [{ "auto": true, "loop": true, "tracks": [{ "target": "label", "scale": [[0, 1], [0.2, 1.1], [0.4, 1]] }] }] }
            """);
        long Play(int frames)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                Step();
                DrawFrame();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Fills the caches and the atlas first, so that the upload count taken next has to stand
        // still while the label breathes.
        Play(60);
        int uploads = device.Uploads;

        // The runtime itself allocates now and then as it recompiles, so one clean stretch is proof enough.
        Assert.Contains(0, new[] { Play(30), Play(30), Play(30) });
        Assert.Equal(uploads, device.Uploads);
    }

    [Fact]
    public void AFullAtlasStartsOverAndTextAlreadyOnScreenComesBack()
    {
        Show("""{ "name": "A", "size": 400, "children": [{ "text": "田" }, { "name": "hog", "text": "", "fontSize": 250, "autoSize": "none" }] }""");
        DrawFrame();
        float before = InkOfOneFrame();
        // Each round shows a character not used before, so the atlas has to fill up. Restarts
        // counts uploads at (0, 0), the first fill included, so a count of 3 means it started over
        // twice.
        int character = 0x4E00;
        while (device.Restarts < 3)
        {
            Find("hog").Text = $"{(char)character++}";
            DrawFrame();
        }

        Find("hog").Visible = false;
        DrawFrame();

        // The same ink: the character is back, and not drawn from the place it had before the atlas started over.
        Assert.Equal(before, InkOfOneFrame(), before * 0.001f);
    }

    [Fact]
    public void ATextTooLargeForTheAtlasIsNotRasterisedAgainEveryFrame()
    {
        Show("""{ "name": "A", "size": 400, "children": [{ "name": "hog", "text": "", "autoSize": "height", "outline": [2, "#000"] }] }""");
        Find("hog").Text = "[size=400]" + string.Concat(Enumerable.Range(0x4E00, 60).Select(character => (char)character));
        DrawFrame();
        // The characters have had their turn by now, so an upload in the next frame would be one
        // of them rasterised again.
        int uploads = device.Uploads;

        DrawFrame();

        Assert.Equal(uploads, device.Uploads);
    }

    public override void Dispose()
    {
        base.Dispose();

        // The stage logs what a drawing object throws, the device's own assertions included.
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Draws the stage once, without waiting, and returns its ink. The meter only adds, so it is
    /// cleared first; a view as large as the stage keeps one design unit to one pixel, so areas
    /// compare directly with the scene's numbers.
    /// </summary>
    private float InkOfOneFrame()
    {
        device.Ink = 0;
        renderer.Begin(new Letterbox(Stage.Size, Stage.Size));
        Stage.Draw(renderer);
        renderer.End();
        return device.Ink;
    }

    // Characters and pictures arrive from the worker a few frames after they are first drawn; these tests look at what settles.
    private void DrawFrame()
    {
        // Draws at least once, as it is drawing that asks for characters and pictures, then goes
        // on while any are pending. The limit ends a wait that would not settle. Ink is left as
        // that of the last pass alone.
        for (int frame = 0; frame == 0 || (renderer.IsPending && frame < 5000); frame++)
        {
            PixelWorker.WaitUntilIdle(TimeSpan.FromSeconds(10));
            InkOfOneFrame();
        }
    }

    [Fact]
    public void ABatchMovedToAnotherPlaceInTheFramesOrderTakesLargerArraysKeptElsewhereAndDrawsTheSame()
    {
        // Something small that comes before the rest now and then, in batches of its own, and a batch of many shapes.
        var recorded = new (TriangleRecorder Device, BatchRenderer Renderer)[2];
        recorded[0].Device = new TriangleRecorder();
        recorded[0].Renderer = new BatchRenderer(recorded[0].Device);
        recorded[1].Device = new TriangleRecorder();
        // With keepsPaint off, this renderer is the reference that the first one must match
        // triangle for triangle.
        recorded[1].Renderer = new BatchRenderer(recorded[1].Device, keepsPaint: false);
        var shapes = Enumerable.Range(0, 700).Select(i => ShapeStyle.Rect(new Color((byte)i, 200, 90))).ToArray();
        var view = new Letterbox(Stage.Size, Stage.Size);
        void Frame(BatchRenderer renderer, bool smallFirst, bool smallLast)
        {
            renderer.Begin(view);
            void Small()
            {
                renderer.DrawShape(shapes[0], new Vector2(10), DrawState.Identity);
                renderer.PushClip(new Box(0, 0, 300, 300), DrawState.Identity);
                renderer.DrawShape(shapes[1], new Vector2(20), DrawState.Identity);
                renderer.PopClip();
            }

            if (smallFirst)
            {
                Small();
            }

            for (int i = 2; i < shapes.Length; i++)
            {
                // A grid of 40 columns, 8 apart, with squares of 4, so none overlap: shape 85
                // lands at (40, 16).
                renderer.DrawShape(shapes[i], new Vector2(4), DrawState.Identity.Then(Matrix3x2.CreateTranslation(i % 40 * 8, i / 40 * 8), 1, false));
            }

            if (smallLast)
            {
                Small();
            }

            renderer.End();
        }

        (bool First, bool Last)[] frames = [(false, true), (false, false), (false, false), (true, false), (true, false), (false, false), (true, false)];
        // Frame 3 is the first to draw the small things ahead of the many shapes, which moves
        // those to a later batch. It is among the frames that must allocate nothing, so the larger
        // arrays have to be found again, not made anew.
        var allocated = new long[frames.Length];
        for (int frame = 0; frame < frames.Length; frame++)
        {
            foreach (var (device, renderer) in recorded)
            {
                device.Clear();
                long before = GC.GetAllocatedBytesForCurrentThread();
                Frame(renderer, frames[frame].First, frames[frame].Last);
                allocated[frame] = device == recorded[0].Device ? GC.GetAllocatedBytesForCurrentThread() - before : allocated[frame];
            }

            Assert.Equal(recorded[1].Device.Triangles, recorded[0].Device.Triangles);
        }

        // The first frames make the arrays and the paint; once the many shapes have come after the small ones, nothing grows.
        Assert.Equal([0L, 0L, 0L, 0L], allocated[3..]);
    }

    // A red square beneath, then what may hide it, then a blue one above: a cover leaves the red unsent and the clear unneeded.
    [Theory]
    [InlineData("""{ "fill": "#0f0", "box": [-100, -200, 2550, 2340] }""", true, false)]
    [InlineData("""{ "fill": ["#86D058", "#74C24A"] }""", true, true)]
    [InlineData("""{ "fill": "#0f0", "rim": [4, "#060"] }""", true, true)]
    [InlineData("""{ "fill": "#000c" }""", false, true)]
    [InlineData("""{ "fill": "#0f0", "alpha": 0.99 }""", false, true)]
    [InlineData("""{ "fill": "#0f0", "radius": 20 }""", false, true)]
    [InlineData("""{ "fill": "#0f0", "box": [0, 0, 720, 1279] }""", false, true)]
    [InlineData("""{ "fill": "#0f0", "rotation": 3, "pivot": 0.5, "scale": 1.2 }""", false, true)]
    [InlineData("""{ "fill": "#0f0", "rim": [4, "#0608"] }""", false, true)]
    [InlineData("""{ "box": [0, 0, 720, 640], "clip": true, "children": [{ "fill": "#0f0", "size": [720, 1280] }] }""", false, true)]
    [InlineData("""{ "mask": "m", "children": [{ "name": "m", "shape": "ellipse", "size": [2000, 3000], "at": [-640, -860] }, { "fill": "#0f0" }] }""", false, true)]
    public void AnOpaqueCoverOverTheWholeViewHidesWhatCameBeforeAndOneColourIsDrawnWithoutBlending(string cover, bool hides, bool blends)
    {
        var recorder = new TriangleRecorder();
        var covering = new BatchRenderer(recorder);
        Show($$"""
            { "name": "A", "size": [720, 1280], "children": [
              { "fill": "#f00", "box": [100, 100, 200, 200] }, { "name": "cover", "children": [{{cover}}] }, { "fill": "#00f", "box": [300, 300, 100, 100] } ] }
            """);
        // Colours are packed with alpha in the top byte and red in the lowest, so 0xFF0000FF is
        // the red square and 0xFFFF0000 the blue one.
        bool Sent(uint color) => recorder.Triangles.Any(triangle => triangle.A.Color == color);
        void Frame(Vector2 window)
        {
            recorder.Clear();
            covering.Begin(new Letterbox(Stage.Size, window));
            Stage.Draw(covering);
            covering.End();
        }

        // These views end on whole pixels: 540 by 960 scales the 720 by 1280 stage by 0.75, and so
        // does 600 by 960, with bars of 30 at either side. The first size comes again last, to
        // show that nothing is left over from the others.
        foreach (var window in new[] { Stage.Size, new Vector2(540, 960), new Vector2(600, 960), Stage.Size })
        {
            Frame(window);

            Assert.Equal(hides, covering.IsViewCovered);
            Assert.Equal(!hides, Sent(0xFF0000FF));
            Assert.True(Sent(0xFFFF0000));
            // With the red gone the cover comes first. It goes out opaque only when it is one
            // plain colour; a gradient or a rim still hides what is beneath but needs blending.
            Assert.Equal(hides && !blends, recorder.Batches[0].Opaque);
            Assert.All(recorder.Batches.Skip(1), batch => Assert.False(batch.Opaque));
        }

        // A view whose edge falls inside a pixel gets the cover's faded outline there, which must be blended over the bars.
        Frame(new Vector2(1000, 1000));

        // The scale of 1000 / 1280 makes the stage 562.5 wide with bars of 218.75, so its sides
        // fall inside a pixel and even a full cover counts as none.
        Assert.False(covering.IsViewCovered);
        Assert.True(Sent(0xFF0000FF));
        Assert.DoesNotContain(recorder.Batches, batch => batch.Opaque);

        // Uncovered again, what was hidden comes back.
        Find("cover").Visible = false;
        Frame(Stage.Size);

        Assert.True(Sent(0xFF0000FF) && !covering.IsViewCovered);
    }

    /// <summary>Every triangle drawn, as its corners, with the batch's scissor.</summary>
    private sealed class TriangleRecorder : IGraphicsBackend
    {
        public List<(Box Scissor, Vertex A, Vertex B, Vertex C)> Triangles { get; } = new(4096);

        public List<(int Triangles, bool Textured, bool Opaque)> Batches { get; } = new(64);

        public void Clear()
        {
            Triangles.Clear();
            Batches.Clear();
        }

        public void Upload(int x, int y, int width, int height, ArraySegment<byte> pixels)
        {
        }

        public void Draw(Mesh mesh, Box scissor, bool textured, bool opaque)
        {
            Batches.Add((mesh.IndexCount / 3, textured, opaque));
            for (int i = 0; i < mesh.IndexCount; i += 3)
            {
                // Indices are resolved to corners here, so meshes that number their vertices
                // differently still compare equal.
                Triangles.Add((scissor, mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]));
            }
        }
    }

    private sealed class InkMeter : IGraphicsBackend
    {
        private const int Samples = 60;

        private readonly byte[,] alpha = new byte[(int)BatchRenderer.AtlasSize.X, (int)BatchRenderer.AtlasSize.Y];

        // Of the last frame drawn.
        public float Ink { get; set; }

        public bool SawColor { get; private set; }

        public int Uploads { get; private set; }

        public int Restarts { get; private set; }

        public void Upload(int x, int y, int width, int height, ArraySegment<byte> pixels)
        {
            Assert.True(x + width <= BatchRenderer.AtlasSize.X && y + height <= BatchRenderer.AtlasSize.Y && pixels.Count == width * height * 4);
            Uploads++;
            Restarts += (x, y) == (0, 0) ? 1 : 0;
            for (int i = 0; i < pixels.Count; i += 4)
            {
                SawColor |= pixels[i] != pixels[i + 1];
                // Byte i belongs to pixel i / 4, counted row by row: in an upload 10 wide, byte 92
                // is pixel 23, column 3 of row 2.
                alpha[x + (i / 4 % width), y + (i / 4 / width)] = pixels[i + 3];
            }
        }

        public void Draw(Mesh mesh, Box scissor, bool textured, bool opaque)
        {
            for (int i = 0; i < mesh.IndexCount; i += 3)
            {
                (Vertex a, Vertex b, Vertex c) = (mesh.Vertices[mesh.Indices[i]], mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]]);
                Vector4 color = (Vertex.Unpack(a.Color) + Vertex.Unpack(b.Color) + Vertex.Unpack(c.Color)) / (3 * 255);
                // Half the cross product is the area, made positive because a mirrored shape turns
                // its triangles round: corners (0, 0), (200, 0) and (0, 200) give 20000 at full
                // opacity. Overlapping triangles count twice, and the scissor is not applied.
                Ink += MathF.Abs(Outline.Cross(b.Position - a.Position, c.Position - a.Position)) / 2 * color.W * (textured ? MeanAlpha(a.Uv, b.Uv, c.Uv) : 1);
                SawColor |= color.X != color.Y;
            }
        }

        private float MeanAlpha(Vector2 a, Vector2 b, Vector2 c)
        {
            float sum = 0;
            for (int i = 0; i < Samples * Samples; i++)
            {
                // Samples lie on a 60 by 60 grid over a unit square. The offset of 0.3 keeps them
                // off its diagonal, as X + Y is a whole number plus 0.6, over 60, and so never 1.
                Vector2 at = new Vector2((i % Samples) + 0.3f, (i / Samples) + 0.3f) / Samples;
                // A sample beyond the diagonal is folded back into the triangle, (0.8, 0.7) to
                // (0.2, 0.3), so none is wasted and they spread evenly.
                at = at.X + at.Y > 1 ? Vector2.One - at : at;
                Vector2 texel = (a + ((b - a) * at.X) + ((c - a) * at.Y)) * BatchRenderer.AtlasSize;
                sum += alpha[(int)texel.X, (int)texel.Y];
            }

            return sum / (255 * Samples * Samples);
        }
    }
}
