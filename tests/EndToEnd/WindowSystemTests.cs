/*
 * Tests the window manager and the small shared windows over the consent page. Most tests call
 * Enter first; the early toast test launches by itself because its message must come before the
 * start. Probe, a window that borrows an existing layout, writes each lifecycle call into a list,
 * so order and number of calls can be compared exactly. Windows are built after the request, so
 * each test plays a moment between Show and looking at the result.
 */
using Engine.UI;
using Game.Farm;
using Game.UI;

namespace EndToEnd;

public sealed class WindowSystemTests : WindowTest
{
    [Fact]
    public void A_window_shown_twice_in_a_frame_is_built_once_later_and_can_change_layer()
    {
        Enter();

        UI.Show<Probe>("first", layer: UILayer.Top);
        // The second request in the frame builds no second window, but its layer and data take
        // over: the probe moves from Top to the default Normal and closes with "second".
        UI.Show<Probe>("second");
        Assert.False(UI.IsOpen<Probe>());
        Play(0.1f);
        Probe probe = UI.GetUI<Probe>()!;
        Assert.Same(App.Module<FGUIManager>().GetLayer(UILayer.Normal), probe.GetContainer().Parent);
        UI.CloseAll();

        Assert.Equal(["built", "show first", "close second"], probe.Calls);
        Assert.Null(probe.Data);
        Assert.Single(Logs, "连续调用的UI，类型名为Probe");
        // CloseAll spares the notice window, which stays open.
        Assert.True(UI.IsOpen<WinNotice>());
    }

    [Fact]
    public void What_a_window_subscribes_while_shown_hears_only_while_it_is_open_and_once_however_often_it_opens()
    {
        Enter();
        UI.Show<Probe>();
        Play(0.1f);
        Probe probe = UI.GetUI<Probe>()!;
        UIEvent tapped = probe.Component<UIComponent>().OnClick;

        tapped.Call();
        UI.Close<Probe>();
        // The click between close and reopening must leave no entry, and the last one must leave
        // exactly one, or handlers would be piling up.
        tapped.Call();
        UI.Show<Probe>("again");
        Play(0.1f);
        tapped.Call();

        Assert.Equal(["built", "show ", "tap", "close ", "show again", "tap"], probe.Calls);
    }

    [Fact]
    public void A_masked_window_shields_the_scene_until_it_is_destroyed()
    {
        Enter();
        Vector2 button = Stage.FindShown("btnLogin").Single().GlobalBounds.Center;
        // True when the topmost object under the login button belongs to the scene, not to a
        // window above it.
        bool ReachesScene() => Stage.HitTest(button)!.IsWithin(UI.GetUI<LoadingScene>()!.GetContainer());
        Assert.True(ReachesScene());

        UI.Show<Probe>();
        Play(0.1f);
        Assert.False(ReachesScene());

        UI.Destroy<Probe>();
        Assert.True(ReachesScene());
    }

    [Fact]
    public void A_second_tip_replaces_the_text_and_both_close_actions_run_once()
    {
        Enter();
        var closed = new List<string>();
        foreach (string text in (string[])["第一条", "第二条"])
        {
            UI.Show<WinTip>(new WinTipData { tips = text, CloseAction = () => closed.Add(text) });
            PlayUntil(() => Shows(text));
        }

        Click(new Vector2(10, 10));
        // Shown again without data, the window must not run the earlier close actions a second
        // time.
        UI.Show<WinTip>();
        Play(0.1f);
        UI.Close<WinTip>();

        Assert.Equal(["第一条", "第二条"], closed);
    }

    [Fact]
    public void A_toast_raised_before_its_window_is_up_is_shown_and_then_goes()
    {
        NoticeMgr.Instance.Show("来得[color=#ff0000]太早[/color]");
        Launch(options => options.Record["channelCode"] = 1);

        // The colour tags are markup, so the search is for the plain text.
        PlayUntil(() => Shows("来得太早"), withinSeconds: 1);
        UIObject toast = Stage.FindShown("text:来得太早").Single().Parent!;
        Play(1);
        // After one second the toast is fully opaque and at rest; 1.6 seconds later it must be
        // gone.
        Assert.Equal((1f, 560f), (toast.Alpha, toast.Y));

        Play(1.6f);
        Assert.False(toast.IsShown);
    }

    [Fact]
    public void Goods_are_named_by_id_range_and_texts_are_typed_in_game_time()
    {
        Enter();
        MiscMediator misc = MiscMediator.Instance;
        // Id 999 lies in none of the named ranges and gives an empty name, not an error.
        Assert.Equal(["白菜", "", "翡翠灵芽", "田园沙拉"], new[] { 0, 999, 1000, 10000 }.Select(misc.GetCropName));

        OrderMediator.Instance.GetCurrentOrder()!.order = [[], [5, 1], [10001, 1]];
        // Good 5 is ordered directly; 2 is not in the order itself, so it is needed only through
        // item 10001.
        Assert.Equal([2, 5], Enumerable.Range(0, 38).Where(misc.CheckIsOrderNeed));

        var field = new UIText();
        misc.CreateNewTextShowEffect(field, "一二三四五", 0.1f);
        // At 0.1 seconds a character, 0.25 seconds show two, and 0.55 seconds in all are enough
        // for five.
        Play(0.25f);
        Assert.Equal("一二", field.Text);
        Play(0.3f);
        Assert.Equal("一二三四五", field.Text);
    }

    private sealed class Probe : BaseFGUIWindow
    {
        public List<string> Calls { get; } = [];

        public override string UIName => "winLoadingTip";

        public override string PackageName => "loading";

        protected override void OnInitialize() => Calls.Add("built");

        /// <summary>
        /// Subscribed through WhileShown, so the handler is dropped on closing and added once more
        /// on each opening.
        /// </summary>
        protected override void AddEvent() => WhileShown.Click(Component<UIComponent>(), () => Calls.Add("tap"));

        protected override void OnShow() => Calls.Add($"show {Data}");

        protected override void OnClose() => Calls.Add($"close {Data}");
    }
}
