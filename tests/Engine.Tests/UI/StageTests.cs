/*
 * Tests the walks that the stage makes over its tree: updating, drawing and finding what a click
 * hits. Probes count their updates and can change the tree in the middle of a walk, and each
 * throws when drawn. The tests then check that nobody is updated twice or left out, and that one
 * failure stays with the object that caused it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class StageTests : ToolkitTest
{
    [Theory]
    [InlineData("removes itself")]
    [InlineData("adds a child below")]
    [InlineData("moves to the top")]
    public void EveryChildIsUpdatedOnceWhileOneOfThemChangesTheTree(string change)
    {
        Probe[] probes = [Stage.Root.AddChild(new Probe()), Stage.Root.AddChild(new Probe()), Stage.Root.AddChild(new Probe())];
        // Each change shifts the places of the siblings while they are being walked. After a
        // removal a plain index would skip the next probe; after an insertion below or a move to
        // the top it would meet the first one again.
        probes[0].OnFirstUpdate = change switch
        {
            "removes itself" => probes[0].Dispose,
            "adds a child below" => () => Stage.Root.AddChildAt(new UIGraph(), 0),
            _ => () => Stage.Root.SetChildIndex(probes[0], 2),
        };

        Step();

        Assert.Equal([1, 1, 1], probes.Select(probe => probe.Updates));
    }

    // The walk passes over components with nothing that updates below them, until something that does arrives deep inside.
    [Theory]
    [InlineData("between frames", 2)]
    [InlineData("by an earlier object's update in the same frame", 2)]
    [InlineData("and is hidden", 0)]
    [InlineData("and is moved to another component", 2)]
    public void AnObjectThatUpdatesIsUpdatedOnceAFrameWhereverItArrives(string arrival, int updates)
    {
        var earlier = Stage.Root.AddChild(new Probe());
        var outer = Stage.Root.AddChild(new UIComponent());
        var inner = outer.AddChild(new UIComponent());
        inner.AddChild(new UIGraph());
        var elsewhere = Stage.Root.AddChild(new UIComponent());
        // This step lets the walk find nothing to update below outer, before the probe arrives
        // there.
        Step();

        var arriving = new Probe { Visible = arrival != "and is hidden" };
        if (arrival == "by an earlier object's update in the same frame")
        {
            earlier.OnUpdate = () => inner.AddChild(arriving);
        }
        else
        {
            inner.AddChild(arriving);
        }

        Step();
        // The move happens during the second frame, from inner to a component that comes later in
        // the same walk, so the probe could be met in both places.
        earlier.OnUpdate = arrival == "and is moved to another component" ? () => elsewhere.AddChild(arriving) : null;
        Step();

        Assert.Equal(updates, arriving.Updates);
    }

    [Fact]
    public void AnObjectThatFailsToDrawIsReportedOnceAndTheRestIsStillDrawn()
    {
        Stage.Root.AddChild(new UIComponent { Clip = true }).AddChild(new Probe { Name = "faulty" });
        Stage.Root.AddChild(new UIText { Text = "田" });

        Draw();

        // The faulty probe fails inside a clipped component. A null clip on the text shows that
        // the clipping was undone despite the exception, and two draws leave a single error.
        Assert.Null(Assert.Single(Draw().Calls).Clip);
        Assert.Contains("faulty", Assert.Single(Errors));
    }

    [Fact]
    public void AClickOnTheBarsBesideTheStageReachesNothingHiddenBehindThem()
    {
        int clicks = 0;
        // The button spans 700 to 900 but the stage is 720 wide, so 710 hits it and 800 falls on
        // the bar.
        Stage.Root.AddChild(new UIButton { X = 700, Size = new Vector2(200) }).OnClick.Add(() => clicks++);

        Click(710, 10);
        Click(800, 10);

        Assert.Equal(1, clicks);
    }

    private sealed class Probe : UIObject
    {
        public Action? OnFirstUpdate { get; set; }

        public Action? OnUpdate { get; set; }

        public int Updates { get; private set; }

        protected internal override void Update(float deltaTime)
        {
            if (++Updates == 1)
            {
                OnFirstUpdate?.Invoke();
            }

            OnUpdate?.Invoke();
        }

        protected override void Draw(IRenderer renderer, in DrawState state) => throw new InvalidOperationException("broken");
    }
}
