/*
 * Checks the queue in ViewUtil that runs popup actions one after another. The queue looks for open
 * windows through the predicates of the recorder, which search Windows.Held, so Hold registers
 * each window there. A scene on the bottom layer and a non-blocking decoration are open from the
 * start, and the queue has to run in spite of both. Time moves only by stepping.
 */
using Game.Framework.Canvases;

namespace Game.Tests;

public sealed class PopupQueueTests : CoreTest
{
    private readonly List<string> ran = [];
    private readonly Window scene;
    private readonly Window popup;

    public PopupQueueTests()
    {
        scene = Hold(new Window { Layer = UILayer.Bottom });
        scene.Show();
        Hold(new Decoration { Layer = UILayer.Top }).Show();
        popup = Hold(new Window { Layer = UILayer.Normal });
        ViewUtil.Init();
    }

    [Fact]
    public void Popups_open_one_at_a_time_even_when_opening_takes_slow_frames()
    {
        ViewUtil.ShowWindowByQueue(() => Open("first"));
        ViewUtil.ShowWindowByQueue(() => Open("second"));
        StepSeconds(0.15f);
        Assert.Empty(ran);

        // The popup appears some time after its action has run. The queue must not take that gap
        // for a free screen, nor go on while the popup stays open.
        Step(20, 0.3f);
        Assert.Equal(["first"], ran);

        popup.Close();
        Modules.Events.Dispatch(EventDefine.Ui_Hidewindow, popup);
        // After the hide event the queue pauses: the second action has not run at 0.15 seconds but
        // has by 0.25.
        StepSeconds(0.15f);
        Assert.Equal(["first"], ran);
        StepSeconds(0.1f);
        Assert.Equal(["first", "second"], ran);
    }

    [Fact]
    public void Actions_that_open_nothing_do_not_stall_it_and_repeats_are_dropped_unless_wanted()
    {
        // Delegates made from the same method and object are equal, so the second call counts as a
        // repeat and is dropped; canMoreOne lets the third in. That leaves two runs.
        ViewUtil.ShowWindowByQueue(OpenNothing);
        ViewUtil.ShowWindowByQueue(OpenNothing);
        ViewUtil.ShowWindowByQueue(OpenNothing, canMoreOne: true);
        ViewUtil.ShowWindowByQueue(() => Open("last"));

        StepSeconds(2);

        Assert.Equal(["nothing", "nothing", "last"], ran);
    }

    [Fact]
    public void A_queued_action_may_close_everything()
    {
        // CloseAllPopWindow is called from inside the running queue. It also discards the action
        // still waiting and closes the decoration, leaving just the scene.
        ViewUtil.ShowWindowByQueue(() =>
        {
            popup.Show();
            ViewUtil.CloseAllPopWindow();
        });
        ViewUtil.ShowWindowByQueue(OpenNothing);

        StepSeconds(2);

        Assert.Empty(ran);
        Assert.Equal([scene], Windows.Held.Where(window => window.IsOpen));
    }

    private void Open(string name)
    {
        // Noted at the call, not when the popup shows, so an action started too early is caught.
        ran.Add(name);
        TimeManager.Start(2, popup.Show);
    }

    private void OpenNothing() => ran.Add("nothing");

    private Window Hold(Window window)
    {
        window.Initialize(new SceneObject("window"));
        window.Close();
        Windows.Held.Add(window);
        return window;
    }

    private class Window : BaseUIWindow
    {
        public override void OnEnable()
        {
        }

        public override void OnDisable()
        {
        }

        public override void OnDestroy()
        {
        }

        protected override void OnInitialize()
        {
        }
    }

    private sealed class Decoration : Window, INonBlockingWindow;
}
