using Engine.Rendering;
using Engine.Rendering.Batching;
using Engine.UI;

namespace Engine.Tests.Rendering;

/// <summary>What is drawn for the first time costs the main thread no allocation, and what a text is told to expect is there before it shows.</summary>
public sealed class FirstUseTests : EngineTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private static readonly string[] Lines = ["师父让我下山历练", "好一片田园风光！", "练完剑，\n肚子就饿了"];

    private readonly UploadCounter device = new();

    [Fact]
    public void AskingForNewCharactersCornersAndPicturesAndTheirArrivalAllocateNothing()
    {
        var atlas = new Atlas(device, () => { });
        var pictures = new Picture[41];
        for (int i = 0; i < pictures.Length; i++)
        {
            int width = 30 + i;
            pictures[i] = Picture.FromPixels($"picture{i}", width, 20, () => new byte[width * 20 * 4]);
        }

        // The first of each kind may load what asking needs; every later one is a first use in a settled frame.
        AskForFrame(atlas, 0, pictures[0]);
        Settle(atlas);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 1; frame < pictures.Length; frame++)
        {
            atlas.BeginFrame();
            AskForFrame(atlas, frame, pictures[frame]);
        }

        Settle(atlas);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        for (int frame = 0; frame < pictures.Length; frame++)
        {
            Assert.True(AskForFrame(atlas, frame, pictures[frame]), $"What frame {frame} asked for has not arrived");
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ExpectedLinesAreInTheAtlasBeforeTheyAreFirstShown(bool expected, bool builtAhead)
    {
        // A window smaller than the stage and a parent that scales up: the characters come at the size both give them.
        var renderer = new BatchRenderer(device);
        var view = new Letterbox(Stage.Size, Stage.Size * 0.8f);
        var bubble = Stage.Root.AddChild(new UIComponent { Scale = new Vector2(1.5f) });

        // Something as long on screen already, as the farm has, so that the renderer's meshes need not grow for the lines.
        Stage.Root.AddChild(new UIText { Y = 600, Size = new Vector2(700, 100), Text = string.Concat(Lines) + string.Concat(Lines) + string.Concat(Lines) });
        var text = new UIText
        {
            Size = new Vector2(200, 80),
            Style = new TextStyle { FontSize = 21, Outline = new Stroke(2, new Color(0, 0, 0)) },
        };
        if (!builtAhead)
        {
            bubble.AddChild(text);
        }

        if (expected)
        {
            text.Expect(Lines, builtAhead ? bubble : null);
        }

        if (builtAhead)
        {
            bubble.AddChild(text);
        }
        DrawTurns(renderer, view);
        foreach (string line in Lines)
        {
            text.Text = line;
            int uploads = device.Uploads;
            long before = GC.GetAllocatedBytesForCurrentThread();
            DrawFrame(renderer, view);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(!expected, renderer.IsPending);
            if (expected)
            {
                Assert.Equal(uploads, device.Uploads);
                Assert.Equal(0, allocated);
            }

            DrawUntilSettled(renderer, view);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AViewDrawnAheadFindsItsPicturesAndCharactersPreparedInItsFirstFrame(bool drawnAhead)
    {
        var renderer = new BatchRenderer(device);
        var view = new Letterbox(Stage.Size, Stage.Size * 0.8f);
        var place = Stage.Root.AddChild(new UIComponent { Scale = new Vector2(0.7f), X = 50 });
        Stage.Root.AddChild(new UIText { Y = 600, Size = new Vector2(700, 100), Text = string.Concat(Lines) });
        var built = new UIComponent();
        built.AddChild(new PictureProbe(Picture.FromPixels("head", 64, 64, () => new byte[64 * 64 * 4]), 90));
        built.AddChild(new UIText { Y = 100, Size = new Vector2(200, 40), Text = Lines[0] });
        if (drawnAhead)
        {
            built.DrawAhead(place);
        }

        DrawTurns(renderer, view);

        place.AddChild(built);
        int uploads = device.Uploads;
        DrawFrame(renderer, view);

        Assert.Equal(!drawnAhead, renderer.IsPending);
        if (drawnAhead)
        {
            Assert.Equal(uploads, device.Uploads);

            // On the stage it is drawn for real, and no longer ahead.
            DrawTurns(renderer, view);

            Assert.Equal(0, DrawingAhead.Count);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AViewDrawnAheadAllocatesNothingInTheFrameThatFirstShowsIt(bool drawnAhead)
    {
        var renderer = new BatchRenderer(device);
        var view = new Letterbox(Stage.Size, Stage.Size);
        var place = Stage.Root.AddChild(new UIComponent());
        Stage.Root.AddChild(new UIText { Y = 600, Size = new Vector2(700, 100), Text = string.Concat(Lines) + string.Concat(Lines) });

        // A window built hidden: a count its showing fills in, a line its transition fades in, and a stamp that comes down later.
        var built = new UIComponent { Visible = false };
        var count = built.AddChild(new UIText { Size = new Vector2(300, 40), Text = "0元/0元" });
        var line = built.AddChild(new UIText { Y = 50, Size = new Vector2(300, 40), Text = Lines[1], Alpha = 0 });
        var stamp = built.AddChild(new UIText { Y = 100, Size = new Vector2(300, 40), Text = "新人", Visible = false });
        if (drawnAhead)
        {
            built.DrawAhead(place);
        }

        DrawTurns(renderer, view);

        place.AddChild(built);
        built.Visible = true;
        count.Text = "0.39元/0.3元";
        long before = GC.GetAllocatedBytesForCurrentThread();
        DrawFrame(renderer, view);
        line.Alpha = 1;
        stamp.Visible = true;
        DrawFrame(renderer, view);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(drawnAhead, allocated == 0);
    }

    [Fact]
    public void ACornerIsAskedForTheSecondTimeItIsWantedSoAShapeGrowingOnceAsksForNone()
    {
        var atlas = new Atlas(device, () => { });
        Settle(atlas);
        int uploads = device.Uploads;
        void Grow()
        {
            // A circle that grows a little every frame.
            for (int frame = 0; frame < 30; frame++)
            {
                atlas.BeginFrame();
                atlas.TryGetCorner(new CornerStamp(new Vector2(10 + frame), 0, 0), out _);
                PixelWorker.WaitUntilIdle(Patience);
            }

            atlas.BeginFrame();
        }

        Grow();
        Assert.False(atlas.IsBusy);
        Assert.Equal(uploads, device.Uploads);

        // An animation that loops is stamped from its second round on.
        Grow();
        Assert.Equal(uploads + 30, device.Uploads);

        // At rest, a corner arrives a frame later than at once; asked for ahead of its drawing, at once.
        var still = new CornerStamp(new Vector2(50), 0, 0);
        var ahead = new CornerStamp(new Vector2(60), 0, 0);
        atlas.TryGetCorner(ahead, out _, atOnce: true);
        for (int frame = 0; frame < 2; frame++)
        {
            Assert.False(atlas.TryGetCorner(still, out _));
            Assert.True(atlas.IsBusy);
            PixelWorker.WaitUntilIdle(Patience);
            atlas.BeginFrame();
            Assert.True(atlas.TryGetCorner(ahead, out _));
        }

        Assert.True(atlas.TryGetCorner(still, out _));
    }

    // A new character, a new corner, wanted by two shapes, and a new picture.
    private static bool AskForFrame(Atlas atlas, int frame, Picture picture)
    {
        bool glyph = atlas.TryGetGlyph(0x4E00 + frame, bold: frame % 2 == 0, 20, frame % 3, out _);
        atlas.TryGetCorner(new CornerStamp(new Vector2(4 + frame), frame % 2, 0), out _);
        bool corner = atlas.TryGetCorner(new CornerStamp(new Vector2(4 + frame), frame % 2, 0), out _);
        bool drawn = atlas.TryGetPicture(picture, picture.Width, picture.Width, gray: false, out _);
        return glyph && corner && drawn;
    }

    private static void Settle(Atlas atlas)
    {
        for (int frame = 0; frame < 1000 && atlas.IsBusy; frame++)
        {
            PixelWorker.WaitUntilIdle(Patience);
            atlas.BeginFrame();
        }
    }

    private static void DrawFrame(BatchRenderer renderer, Letterbox view)
    {
        renderer.Begin(view);
        Stage.Draw(renderer);
        renderer.End();
    }

    // Drawing ahead takes a turn every few frames, and draws once the scale has held still from one turn to the next.
    private static void DrawTurns(BatchRenderer renderer, Letterbox view)
    {
        for (int frame = 0; frame < 3 * DrawingAhead.FramesApart; frame++)
        {
            DrawFrame(renderer, view);
        }

        DrawUntilSettled(renderer, view);
    }

    private static void DrawUntilSettled(BatchRenderer renderer, Letterbox view)
    {
        for (int frame = 0; frame == 0 || (renderer.IsPending && frame < 1000); frame++)
        {
            PixelWorker.WaitUntilIdle(Patience);
            DrawFrame(renderer, view);
        }

        // Drawing the same again settles the meshes at their size.
        DrawFrame(renderer, view);
    }

    private sealed class PictureProbe(Picture picture, float side) : UIObject
    {
        protected override void Draw(IRenderer renderer, in DrawState state) =>
            renderer.DrawPicture(picture, new Box(0, 0, side, side), new Color(255, 255, 255), state);
    }

    private sealed class UploadCounter : IGraphicsBackend
    {
        public int Uploads { get; private set; }

        public void Upload(int x, int y, int width, int height, ArraySegment<byte> pixels) => Uploads++;

        public void Draw(Mesh mesh, Box scissor, bool textured, bool opaque)
        {
        }
    }
}
