/*
 * Checks lists that show rows through a renderer, plain ones and virtual ones that keep only the
 * rows in view, together with their scrolling, clicks and row pools. ShowList builds nearly every
 * scene: a list 175 high with rows 50 high and 10 apart, so that in a column row n starts at 60
 * times n. Its renderer writes each index to rendered and each row object to rows, which tell what
 * was filled in and how many different rows were used. Scrolling is driven by the pane directly,
 * by a played script or by queued input.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ListTests : ToolkitTest
{
    private readonly List<int> rendered = [];
    /// <summary>
    /// A set, so a reused row counts once and the count is the number of different rows the
    /// renderer has been given.
    /// </summary>
    private readonly HashSet<UIObject> rows = [];

    [Fact]
    public void AVirtualListKeepsOnlyTheRowsInViewAndReusesThem()
    {
        UIList list = ShowList(isVirtual: true, count: 10_000);
        Assert.Equal([0, 1, 2], rendered);

        rendered.Clear();
        // The view is now 120 to 295, rows 2 to 4. Row 2 was in view already and is not rendered
        // again.
        list.ScrollPane!.PosY = 120;
        Assert.Equal([3, 4], rendered);
        // Row 1 ends at 110 and row 4 starts at 240, so 70 to 245 cuts both and needs a fourth
        // row.
        list.ScrollPane.PosY = 70;
        Assert.Equal(["1", "2", "3", "4"], Draw().Texts);

        list.ScrollPane.ScrollBottom(animate: true);
        StepSeconds(1);
        Assert.Equal(["9997", "9998", "9999"], Draw().Texts);
        Assert.Equal(4, rows.Count);

        // Four rows are 230 high, so the position is pulled back to 55, just past the end of row
        // 0.
        list.NumItems = 4;
        Assert.Equal(["1", "2", "3"], Draw().Texts);
        list.NumItems = 0;
        Assert.Empty(Draw().Texts);
        Assert.Equal(0, list.ScrollPane.PosY);
    }

    [Theory]
    [InlineData("\"layout\": \"column\"", 0, 240)]
    [InlineData("\"layout\": \"row\"", 440, 0)]
    [InlineData("\"layout\": \"flow\", \"align\": \"center\", \"padding\": [0, 5]", 20, 125)]
    public void PlainAndVirtualListsPlaceARowAlike(string keys, float x, float y)
    {
        // Row 4 is the fifth: 4 times 60 down in a column, 4 times 110 along in a row. The flow
        // fits two to a line, 210 of 250 wide, so centering starts it at 20, and two lines plus
        // the padding put it at 125.
        foreach (bool isVirtual in new[] { false, true })
        {
            Stage.Root.RemoveChildren();
            UIList list = ShowList(isVirtual, count: 9, keys);

            list.ScrollToView(4);

            UIObject row = list.Children.Single(child => child.Text == "4");
            AssertNear(x, y, row.Position);
            // The hit proves that the row was scrolled into view, and not only placed.
            Assert.Same(row, Stage.HitTest(row.GlobalBounds.Center));
        }
    }

    [Fact]
    public void DraggingScrollsWithoutClickingAndAClickNamesItsRow()
    {
        UIList list = ShowList(isVirtual: true, count: 100);
        List<int> clicked = [];
        list.OnClickItem.Add(context => clicked.Add(list.GetItemIndex((UIObject)context.Data!)));

        // The drags move 30 and 120, so the click at 40 falls on 190 in the content, inside row 3,
        // which spans 180 to 230. A drag that also clicked would add to the list.
        PlayScript("drag 50 140 50 110\ndrag 50 140 50 20\nwait 60\nclick 50 40");
        Assert.Equal(150, list.ScrollPane!.PosY, 0.5f);
        Assert.Equal([3], clicked);

        PlayScript("wheel 50 50 9\nwait 30");
        Assert.Equal(0, list.ScrollPane.ScrollingPosition.Y);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFlingCoastsOnUnlessTheDragWasCancelled(bool cancel)
    {
        ScrollPane pane = ShowList(isVirtual: false, count: 100).ScrollPane!;
        InputQueue.Press(new Vector2(50, 140));
        InputQueue.Move(new Vector2(50, 100));
        // The pane takes in the move of 40 before a cancel; the last 40 come with the release and
        // must not count after it.
        Step();
        if (cancel)
        {
            pane.CancelDragging();
        }

        InputQueue.Release(new Vector2(50, 60));
        StepSeconds(3);

        Assert.True(cancel ? pane.PosY == 40 : pane.PosY > 150, $"It stopped at {pane.PosY}");
    }

    [Fact]
    public void AFlingCoastsItsSpeedOverTheFriction()
    {
        ScrollPane pane = ShowList(isVirtual: false, count: 100).ScrollPane!;

        // 5 units a frame, 300 a second, for half a second: long enough for the pane's measure of the speed to settle on it.
        var at = new Vector2(50, 160);
        InputQueue.Press(at);
        for (int frame = 0; frame < 30; frame++)
        {
            at.Y -= 5;
            InputQueue.Move(at);
            Step();
        }

        // Taken just before the release, so that only the coasting is compared, whatever distance
        // the drag itself covered.
        float released = pane.PosY;
        InputQueue.Release(at);
        StepSeconds(3);

        // 300 a second over a friction of 4.5 a second coasts 67 units, of which frames of 1/60 s add 2 and the last
        // 12 a second, where it comes to rest, take 3.
        Assert.Equal(66, pane.PosY - released, 1.5f);
    }

    [Fact]
    public void APlainListPoolsItsRowsAndClosesUpOverHiddenOnes()
    {
        UIList list = ShowList(isVirtual: false, count: 3);
        // The rows go back to the pool, so filling the list again must leave the count of
        // different rows at three.
        list.RemoveChildrenToPool();
        list.NumItems = 3;
        list.GetChildAt(0).Visible = false;
        // The list closes up during the step: with row 0 hidden, row 2 moves from 120 to 60.
        Step();

        Assert.Equal((3, 60), (rows.Count, list.GetChildAt(2).Y));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WarmedRowsWaitInThePoolFilledInAndAShowTakesThemRatherThanBuildingMore(bool isVirtual)
    {
        UIList list = ShowList(isVirtual, count: 0);

        list.WarmRows(3);
        Assert.Equal((0, 0), (list.NumItems, list.NumChildren));
        // Warming runs the renderer for each index although the list still holds no items, so a
        // renderer must cope with being called that early.
        Assert.Equal([0, 1, 2], rendered);
        Assert.Equal(3, rows.Count);

        list.NumItems = 3;
        Assert.Equal(3, rows.Count);
        Assert.Equal(["0", "1", "2"], Draw().Texts);
    }

    [Fact]
    public void RowsBuiltAheadWaitUnrenderedAndAreAllAVirtualListUsesShownAndScrolledThrough()
    {
        UIList list = ShowList(isVirtual: true, count: 0);

        // 175 high with rows 60 apart: three in view, and a fourth while scrolled between.
        Assert.Equal(4, list.RowsInView);
        // Each step builds one row, which lets the work be spread out. They are copied to a list
        // to be counted before any has run.
        List<Action> steps = [.. list.RowsAhead(list.RowsInView)];
        Assert.Equal(4, steps.Count);
        steps.ForEach(step => step());
        Assert.Empty(list.RowsAhead(list.RowsInView));
        Assert.Empty(rendered);
        Assert.Equal(0, list.NumChildren);

        list.NumItems = 100;
        Assert.Equal(["0", "1", "2"], Draw().Texts);
        list.ScrollPane!.PosY = 70;
        list.ScrollPane.ScrollBottom();
        Assert.Equal(["97", "98", "99"], Draw().Texts);
        // The rows built ahead went unrendered, so they are counted here by their use: a fifth
        // would mean one was built while scrolling.
        Assert.Equal(4, rows.Count);
        Assert.Empty(list.RowsAhead(list.RowsInView));
    }

    private UIList ShowList(bool isVirtual, int count, string keys = "\"layout\": \"column\"")
    {
        Show($$"""
            { "name": "A", "children": [{ "name": "list", "item": "Row", "size": [250, 175], "gap": 10, {{keys}} }] },
            { "name": "Row", "kind": "button", "size": [100, 50], "children": [{ "name": "title", "text": "" }] }
            """);
        UIList list = Find<UIList>("list");
        if (isVirtual)
        {
            list.SetVirtual();
        }

        list.ItemRenderer = (index, row) =>
        {
            rendered.Add(index);
            rows.Add(row);
            row.Text = $"{index}";
        };
        // Set last, as this is what has the rows made, and they need the renderer and the virtual
        // mode by then.
        list.NumItems = count;
        return list;
    }
}
