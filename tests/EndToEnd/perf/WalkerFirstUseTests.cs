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
        void CatchUp()
        {
            var patience = System.Diagnostics.Stopwatch.StartNew();
            while (renderer.IsPending && patience.Elapsed < TimeSpan.FromSeconds(30))
            {
                Thread.Sleep(10);
                Frame();
            }
        }

        HoldSkeletonsStill(Engine.UI.Stage.Root);
        Frame();
        CatchUp();

        // What the frame that first shows something asked for and is still waiting for. The farm's own skeletons ask for
        // animated shapes in steps of scale now and then, whenever their animation reaches a new one: they are held still before
        // the walker, who is off the stage till he sets out, comes on, so that what is waited for is what his arrival and lines
        // ask for; and each line waits for whatever his walk asked for before it. The seed fixes who walks and what he says.
        drawingBytes = 0;
        var waited = new List<string>();
        Rand.Seed(29);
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
            CatchUp();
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

    private static void HoldSkeletonsStill(Engine.UI.UIObject item)
    {
        if (item is Engine.UI.UISkeletonLoader { Skeleton: { } skeleton })
        {
            skeleton.TimeScale = 0;
        }

        if (item is Engine.UI.UIComponent parent)
        {
            foreach (Engine.UI.UIObject child in parent.Children)
            {
                HoldSkeletonsStill(child);
            }
        }
    }
}
