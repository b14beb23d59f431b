/*
 * Plays two transitions of one small view in fixed steps of time and compares the object's state
 * with its keys. "fly" has to be started by code and runs for a second; "idle" starts by itself
 * and loops while the view is shown. The tests cover values between keys, repeats, delays and
 * callbacks, and the start of many at once.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TransitionTests : ToolkitTest
{
    private readonly UIComponent view;

    public TransitionTests() => view = Show("""
        { "name": "A", "children": [{ "name": "x", "at": [10, 10] }], "transitions": [
          { "name": "fly", "tracks": [
            { "target": "x", "move": [[0, [0, 0], "linear"], [1, [100, 0]]], "alpha": [[0.5, 0], [1, 1]], "visible": [[0, true], [1, false]] } ] },
          { "name": "idle", "auto": true, "loop": true, "tracks": [{ "rotation": [[0, 0, "linear"], [1, 0.001]] }] } ] }
        """);

    [Theory]
    [InlineData(1, 35, 0, true)]
    [InlineData(3, 85, 0.75f, true)]
    [InlineData(9, 110, 1, false)]
    public void KeysAreEasedHeldAndStepped(int quarterSeconds, float x, float alpha, bool visible)
    {
        view.GetTransition("fly")!.Play();

        Step(quarterSeconds, 0.25f);

        // The move is added to the place (10, 10) without changing X: at 0.25 s it is 10 + 25 =
        // 35. Alpha holds its first key's 0 before 0.5 s; at 0.75 s, halfway in time, the default
        // easing has already reached 0.75.
        AssertNear(x, 10, Find("x").LocalToGlobal(Vector2.Zero));
        Assert.Equal((10, alpha, visible), (Find("x").X, Find("x").Alpha, Find("x").Visible));
    }

    [Fact]
    public void ItCompletesOnceAfterItsLastPlayEvenWhileHiddenAndMayPlayAgainFromThere()
    {
        Transition fly = view.GetTransition("fly")!;
        List<string> ended = [];
        // Playing again replaces this run, so its callback must never be heard.
        fly.Play(() => ended.Add("cut short"));
        fly.Play(times: 2, delay: 0.5f, () =>
        {
            ended.Add("twice");
            fly.Play(() => ended.Add("stopped"));
        });
        view.Visible = false;

        // The delay of 0.5 s and two plays of 1 s make 2.5 s, ten steps. After nine nothing may
        // have ended; two more pass the end, and the callback has started the next play.
        Step(9, 0.25f);
        Assert.Empty(ended);
        Step(2, 0.25f);
        Assert.True(fly.Playing);
        // Stopping drops the "stopped" callback, and alpha still ends at its last key's 1.
        fly.Stop();
        Step(8, 0.25f);

        Assert.Equal(["twice"], ended);
        Assert.Equal(1, Find("x").Alpha);
    }

    [Fact]
    public void AnAutomaticLoopRunsWhileShownAndStartsOverOnEachShowing()
    {
        Transition idle = view.GetTransition("idle")!;
        Step(10, 0.25f);
        Assert.True(idle.Playing);

        view.Visible = false;
        Step(2);
        Assert.False(idle.Playing);

        view.Visible = true;
        Step();
        // Rotation 0 shows that the loop began anew instead of going on from where it was hidden.
        Assert.Equal((true, 0), (idle.Playing, view.Rotation));
    }

    // The list of those playing lives as long as the process: a frame that shows more designs that play by themselves than
    // ever played at once, as a settled farm's window may, must find room in it.
    [Fact]
    public void ShowingMoreAutomaticTransitionsThanEverPlayedAtOnceAllocatesNothing()
    {
        var copies = new UIComponent[1000];
        for (int i = 0; i < copies.Length; i++)
        {
            copies[i] = (UIComponent)UIPackage.CreateObject("P", "A")!;
            copies[i].Visible = false;
            Stage.Root.AddChild(copies[i]);
        }

        Step();
        Array.ForEach(copies, copy => copy.Visible = true);
        // Building the copies and making them visible stay outside the measured span, so only the
        // frame that starts the thousand transitions is counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(copies, copy => Assert.True(copy.GetTransition("idle")!.Playing));
        Assert.Equal(0, allocated);
    }
}
