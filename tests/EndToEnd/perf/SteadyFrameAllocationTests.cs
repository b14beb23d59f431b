using Game.UI;

namespace EndToEnd;

/// <summary>A farm left alone draws from the heap only when something happens: a frame that merely passes time must not allocate.</summary>
public sealed class SteadyFrameAllocationTests : MainSceneTest
{
    private const int Frames = 300;

    // A collection makes the runtime read again what it knows of a type, its name among it, on the next asking: a lookup by a
    // type's name in a frame would then allocate in the frames after every collection.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_farm_frame_allocates_nothing(bool afterACollection)
    {
        EnterSteadyFarm();

        var renderer = new Engine.Rendering.Batching.BatchRenderer(new NoDevice());
        var view = new Engine.Rendering.Letterbox(Engine.UI.Stage.Size, Engine.UI.Stage.Size);
        long Frame()
        {
            long played = PlayCountedFrame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Begin(view);
            Engine.UI.Stage.Draw(renderer);
            renderer.End();
            return played + GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first drawings fill the atlas with what the farm shows.
        for (int i = 0; i < 700; i++)
        {
            Frame();
        }

        if (afterACollection)
        {
            GC.Collect();
        }

        var perFrame = new long[Frames];
        for (int i = 0; i < Frames; i++)
        {
            perFrame[i] = Frame();
        }

        Assert.True(UI.IsOpen<MainScene>());
        Assert.True(perFrame.Sum() == 0, $"Frames that allocated (frame: bytes): {string.Join(", ", perFrame.Select((bytes, frame) => (bytes, frame)).Where(f => f.bytes > 0).Select(f => $"{f.frame}: {f.bytes}"))}");
    }

    // The green beyond the map, one colour over the whole view, is drawn first and without blending, and the window need not be
    // cleared beneath it.
    [Fact]
    public void The_farm_paints_the_whole_view_opaquely_first()
    {
        EnterSteadyFarm();
        var device = new BatchKinds();
        var renderer = new Engine.Rendering.Batching.BatchRenderer(device);
        renderer.Begin(new Engine.Rendering.Letterbox(Engine.UI.Stage.Size, new System.Numerics.Vector2(540, 960)));
        Engine.UI.Stage.Draw(renderer);
        renderer.End();

        Assert.True(renderer.IsViewCovered);
        Assert.True(device.Opaque[0]);
        Assert.DoesNotContain(true, device.Opaque.Skip(1));
    }

    private sealed class BatchKinds : Engine.Rendering.Batching.IGraphicsBackend
    {
        public List<bool> Opaque { get; } = [];

        public void Upload(int x, int y, int width, int height, ArraySegment<byte> pixels)
        {
        }

        public void Draw(Engine.Rendering.Batching.Mesh mesh, Engine.Rendering.Box scissor, bool textured, bool opaque) => Opaque.Add(opaque);
    }

    /// <summary>
    /// A farm with a crop counting down and a walker on his way, after the opening and the idle finger, with no more walkers
    /// sent out: an arrival loads a character, which is an event and not a steady frame.
    /// </summary>
    internal void EnterSteadyFarm()
    {
        EnterFarm(player => Stock(player, 1, Corn, secondsAgo: 0));
        NPCBehavior characters = UI.GetUI<MainScene>()!.Characters;
        characters.Close();
        characters.StartMoveNpc(1);
        Play(6f);
        Settle();
    }
}
internal sealed class NoDevice : Engine.Rendering.Batching.IGraphicsBackend
{
    public void Upload(int x, int y, int width, int height, ArraySegment<byte> pixels) { }
    public void Draw(Engine.Rendering.Batching.Mesh mesh, Engine.Rendering.Box scissor, bool textured, bool opaque) { }
}
