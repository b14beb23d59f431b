/*
 * Follows input from a point on the stage to the handlers that hear of it. The first tests ask
 * directly what lies under a point and how coordinates convert; the others queue presses or play
 * scripts of commands, which go through frames as real input does. Together they fix which object
 * catches a touch, when a touch counts as a click, who receives typing and how a script fails.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TouchTests : ToolkitTest
{
    /// <summary>
    /// Inner covers the upper left quarter of outer, so a point below 100 on both axes lies in
    /// both, and one between 100 and 200 only in outer.
    /// </summary>
    private const string Nested = """
        { "name": "A", "size": [400, 400], "children": [
          { "name": "outer", "kind": "button", "box": [0, 0, 200, 200], "children": [{ "name": "inner", "kind": "button", "box": [0, 0, 100, 100] }] } ] }
        """;

    [Theory]
    [InlineData("""{ "name": "x", "fill": "#fff" }""", 10, 10, "x")]
    [InlineData("""{ "name": "x", "text": "label" }""", 10, 10, "floor")]
    [InlineData("""{ "name": "x", "children": [] }""", 10, 10, "floor")]
    [InlineData("""{ "name": "x", "children": [], "opaque": true }""", 10, 10, "x")]
    [InlineData("""{ "children": [{ "fill": "#fff" }], "touchable": false }""", 10, 10, "floor")]
    [InlineData("""{ "fill": "#fff", "visible": false }""", 10, 10, "floor")]
    [InlineData("""{ "fill": "#fff", "z": -1 }""", 10, 10, "floor")]
    [InlineData("""{ "fill": "#fff", "scale": 0 }""", 0, 0, "floor")]
    [InlineData("""{ "fill": "#fff", "shape": "ellipse" }""", 10, 10, "floor")]
    [InlineData("""{ "name": "x", "fill": "#fff", "box": [100, 100, 100, 100], "pivot": 0.5, "scale": 2 }""", 55, 55, "x")]
    [InlineData("""{ "name": "x", "fill": "#fff", "box": [100, 100, 100, 100], "scale": [-1, 1] }""", 55, 155, "x")]
    [InlineData("""{ "name": "x", "fill": "#fff", "box": [100, 100, 100, 10], "rotation": 90 }""", 95, 190, "x")]
    [InlineData("""{ "size": 50, "children": [{ "name": "x", "fill": "#fff", "size": 100 }] }""", 70, 70, "x")]
    [InlineData("""{ "size": 50, "clip": true, "children": [{ "fill": "#fff", "size": 100 }] }""", 70, 70, "floor")]
    [InlineData("""{ "hole": "h", "children": [{ "name": "h", "shape": "ellipse", "size": 100 }, { "name": "x", "fill": "#000" }] }""", 50, 50, "floor")]
    [InlineData("""{ "hole": "h", "children": [{ "name": "h", "shape": "ellipse", "size": 100 }, { "name": "x", "fill": "#000" }] }""", 5, 5, "x")]
    [InlineData("""{ "name": "x", "kind": "button", "hit": "h", "children": [{ "name": "h", "points": [0, 0, 100, 0, 0, 100] }] }""", 20, 20, "x")]
    [InlineData("""{ "name": "x", "kind": "button", "hit": "h", "children": [{ "name": "h", "points": [0, 0, 100, 0, 0, 100] }] }""", 80, 80, "floor")]
    public void ATouchFindsTheTopmostThingThatCatchesIt(string child, float x, float y, string expected)
    {
        // The floor lies under the tested child and catches whatever the child lets through, so
        // "floor" means that the child was passed over. Scale 2 about the centre stretches
        // 100..200 to 50..250, which takes in 55. Scale -1 mirrors the box to x 0..100. A quarter
        // turn lays the 100 by 10 box over x 90..100 and y 100..200. The triangle holds points
        // whose x and y add up to less than 100: 40 is inside, 160 is not.
        Show($$"""{ "name": "A", "size": [400, 400], "children": [{ "name": "floor", "fill": "#0f0" }, {{child}}] }""");
        Assert.Equal(expected, Stage.HitTest(new Vector2(x, y))?.Name);
    }

    [Fact]
    public void CoordinatesGoThroughPivotScaleAndTheScrollingOfParentsOnly()
    {
        Show("""
            { "name": "A", "children": [{ "name": "map", "scroll": "both", "content": 1000, "box": [10, 10, 200, 200], "scale": 0.5,
              "children": [{ "name": "hut", "box": [300, 300, 100, 100], "pivot": [0.5, 1], "anchor": true, "scale": [-2, 2] }] }] }
            """);
        Find<UIComponent>("map").ScrollPane!.Position = new Vector2(100, 50);

        // With "anchor" the position (300, 300) is where the pivot (50, 100) lies. The corner is
        // therefore at 300 + 50 * 2 = 400 and 300 - 100 * 2 = 100. Less the scrolling that is
        // (300, 50), halved (150, 25), and moved by the map's own place (160, 35).
        AssertNear(160, 35, Find("hut").LocalToGlobal(Vector2.Zero));
        AssertNear(50, 100, Find("hut").GlobalToLocal(new Vector2(110, 135)));
        // The map's own scrolling moves its children but not itself.
        AssertNear(10, 10, Find("map").LocalToGlobal(Vector2.Zero));
    }

    [Fact]
    public void AClickBubblesUntilStoppedAndSurvivesAFailingHandler()
    {
        Show(Nested);
        List<string> seen = [];
        void Note(EventContext context) => seen.Add($"{((UIObject)context.Sender).Name}<{((UIObject)context.Initiator).Name}");
        Find("inner").OnClick.Add(() => throw new InvalidOperationException("broken"));
        Find("inner").OnClick.Add(Note);
        // Adding the same handler twice makes it run once, as the single "inner<inner" below
        // shows.
        Find("inner").OnClick.Add(Note);
        Find("outer").OnClick.Add(Note);
        Stage.OnTouchBegin.Add(() => seen.Add("stage"));

        Click(50, 50);
        // Set replaces all the handlers, the failing one included, so the second click logs no
        // further error and ends at inner.
        Find("inner").OnClick.Set(context => context.StopPropagation());
        Click(50, 50);
        Click(700, 700);

        // The stage hears each touch begin, before any click. Sender is the object whose handler
        // runs, Initiator the one that was hit. The last click lies outside the view and reaches
        // the stage alone.
        Assert.Equal(["stage", "inner<inner", "outer<inner", "stage", "stage"], seen);
        Assert.Contains("broken", Assert.Single(Errors));
    }

    [Theory]
    [InlineData(95, false, "inner outer")]
    [InlineData(110, false, "outer")]
    [InlineData(190, false, "")]
    [InlineData(95, true, "")]
    public void AClickGoesToWhatTheTouchBothBeganAndEndedOn(float releaseX, bool locked, string expected)
    {
        UIComponent view = Show(Nested);
        List<string> clicked = [];
        int ends = 0;
        Find("inner").OnClick.Add(() => clicked.Add("inner"));
        Find("outer").OnClick.Add(() => clicked.Add("outer"));
        Find("inner").OnTouchEnd.Add(() => ends++);

        // Pressed at 99, just inside inner. Released at 95 it is a click on both; at 110 only
        // outer lies under both ends. At 190 outer does as well, but the touch has travelled 91
        // and no longer counts as a click.
        InputQueue.Press(new Vector2(99, 50));
        Step(10);
        // Locking the view while the touch is held takes the click away, but the end still goes to
        // inner, where the touch began.
        view.Touchable = !locked;
        InputQueue.Release(new Vector2(releaseX, 50));
        Step();

        Assert.Equal((expected, 1), (string.Join(' ', clicked), ends));
    }

    [Fact]
    public void TabsFollowTheirControllerAndCheckButtonsToggle()
    {
        UIComponent view = Show("""
            { "name": "A", "controllers": [{ "name": "tab" }], "children": [
              { "name": "first", "kind": "button", "box": [0, 0, 50, 50], "selects": "tab=0" },
              { "name": "second", "kind": "button", "box": [50, 0, 50, 50], "selects": "tab=1" },
              { "name": "tick", "kind": "button", "mode": "check", "box": [0, 60, 50, 50], "controllers": [{ "name": "button" }],
                "children": [{ "text": "√", "show": "button=1" }] } ] }
            """);

        PlayScript("click second\nclick tick");
        // Selecting the second tab sets the controller to page 1, and that alone deselects the
        // first button.
        Assert.Equal((1, false, true), (view.GetControllerAt(0).SelectedIndex, Find<UIButton>("first").Selected, Find<UIButton>("second").Selected));
        Assert.Equal(["√"], Draw().Texts);

        // A second click on the check button turns it off again, and its mark goes with it.
        PlayScript("click text:√\nwait-gone text:√");
    }

    [Fact]
    public void TheWheelAndAControlDragPinchInsteadOfScrollingOrClicking()
    {
        // The content is larger than the view, so a wheel or a drag that reached the scrolling
        // would change the position checked at the end.
        UIComponent map = Show("""{ "name": "A", "size": 600, "scroll": "both", "content": 2000 }""");
        var pinch = new PinchGesture(map);
        List<string> seen = [];
        pinch.OnBegin.Add(context => seen.Add($"begin {context.Position.Y} {context.Sender == pinch}"));
        pinch.OnEnd.Add(() => seen.Add($"end {pinch.Scale:0.0}"));
        map.OnClick.Add(() => seen.Add("click"));

        PlayScript("wheel 10 20 -1\npinch 300 500 300 100\npinch 300 300 300 300");

        // Every gesture must give a begin and an end with the pinch itself as sender. The pinch
        // that does not move ends at scale 1.0, and even that one is no click.
        Assert.Equal(["begin 20 True", "end 0.6", "begin 500 True", "end 2.0", "begin 300 True", "end 1.0"], seen);
        Assert.Equal(Vector2.Zero, map.ScrollPane!.Position);
    }

    [Fact]
    public void TypingGoesToTheClickedInputOnly()
    {
        Show("""{ "name": "A", "children": [{ "name": "field", "kind": "input", "maxLength": 4, "prompt": "名字" }] }""");
        string? submitted = null;
        Find<UITextInput>("field").OnSubmit.Add(() => submitted = Find("field").Text);

        // The x is typed before anything has focus, so the prompt is still there to wait for. Of
        // "[b]小明" the first four characters fit, the backspace takes away 小, and the line end
        // submits "[b]". The click elsewhere ends the focus, so y is lost.
        PlayScript("type x\nwait-for text:名字\nclick field\ntype [b]小明\\b\\n\nclick 700 700\ntype y");

        Assert.Equal("[b]", submitted);
        // What was typed is drawn as it stands, not read as markup.
        Assert.Equal(["[b]"], Draw().Texts);
    }

    [Fact]
    public void AScriptGivesUpOnWhatIsCoveredAndRefusesNonsense()
    {
        Show(Nested);
        // The opaque overlay covers the button, so the click can never find it free and must run
        // into the timeout.
        Stage.Overlay.Opaque = true;
        var script = new InputScript("timeout 0.01\n# comment\nclick A/inner");

        StepUntil(() =>
        {
            script.Step();
            return script.IsDone;
        });

        Assert.Contains("line 3", script.Failure);
        Assert.Contains("line 2", Assert.Throws<FormatException>(() => new InputScript("wait 1\ndrag 1 2")).Message);
    }

    [Theory]
    [InlineData("expect A\nexpect A state=busy\nexpect A state=1", null)]
    [InlineData("expect A state=done", "line 1 (expect A state=done) does not hold: it is on page 1 (busy)")]
    [InlineData("wait 1\nexpect Absent\nwait-for Absent", "line 2 (expect Absent) does not hold: 0 such objects")]
    public void AnExpectationFailsTheScriptAtOnceWhenItDoesNotHold(string commands, string? failure)
    {
        Show("""{ "name": "A", "controllers": [{ "name": "state", "pages": ["idle", "busy"] }] }""").GetControllerAt(0).SelectedIndex = 1;
        var script = new InputScript(commands);

        // The few frames are the point: a failed expect must end the script at once, not wait like
        // the wait-for on the following line. A page may be given by name or by number.
        for (int frame = 0; frame < 5 && !script.IsDone; frame++)
        {
            script.Step();
            Step();
        }

        Assert.True(script.IsDone);
        if (failure is null)
        {
            Assert.Null(script.Failure);
        }
        else
        {
            Assert.Contains(failure, script.Failure);
        }
    }
}
