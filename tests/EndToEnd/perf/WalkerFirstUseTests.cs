using Engine.Rendering;
using Game.UI;

namespace EndToEnd;

/// <summary>A walker built ahead finds his looks and his lines prepared: his first walk and his talk upload nothing and allocate nothing in drawing.</summary>
public sealed class WalkerFirstUseTests : MainSceneTest
{
    [Fact]
    public void A_walker_built_ahead_walks_and_talks_without_uploading_or_allocating_in_drawing()
    {
        EnterFarm();
        NPCBehavior characters = UI.GetUI<MainScene>()!.Characters;
        characters.Close();
        var renderer = new Engine.Rendering.Batching.BatchRenderer(new NoDevice());
        var view = new Letterbox(Engine.UI.Stage.Size, Engine.UI.Stage.Size);
        long drawingBytes = 0;
        void Frame()
        {
            Play(FrameLength);
            long before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Begin(view);
            Engine.UI.Stage.Draw(renderer);
            renderer.End();
            drawingBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The farm fills the atlas, while the walkers built ahead are drawn ahead.
        for (int i = 0; i < 700; i++)
        {
            Frame();
        }

        // The pixel worker keeps real time and these frames do not: on a loaded machine it may still be preparing.
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (renderer.IsPending && patience.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(10);
            Frame();
        }

        // What the frame that first shows something asked for and is still waiting for; a skeleton's animated shapes
        // come in steps of scale, a few at a time, so only the frames of the walker's arrival and lines are looked at.
        drawingBytes = 0;
        var waited = new List<string>();
        characters.StartMoveNpc(1);
        RedNpc walker = characters.Walkers[^1];
        walker.haveRed = false;

        // Halfway along his way, in view at once: the farm's own events of a long walk have no part in what is measured.
        walker.Comp!.Position = walker.Data!.Router[walker.Data.Router.Length / 2];
        var stage = new Box(Vector2.Zero, Engine.UI.Stage.Size);
        Frame();
        if (renderer.IsPending)
        {
            waited.Add("his arrival");
        }

        for (int line = 0; line < 12; line++)
        {
            walker.Talk();
            Frame();
            if (renderer.IsPending)
            {
                waited.Add(walker.Comp!.TextTalk.Text);
            }

            for (int i = 0; i < 20; i++)
            {
                Frame();
            }
        }

        Assert.True(walker.InScene() && stage.Contains(walker.Comp!.GlobalBounds.Center));
        Assert.Empty(waited);
        Assert.Equal(0, drawingBytes);
    }
}
