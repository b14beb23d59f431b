/*
 * Tests the flight of rewards into their counters, shown by WinFlyReward, and the picture effects
 * of UIEffectMgr. Rewards go in through GameMgr.ShowFlyReward, often by way of the Fly helper, and
 * those asked for in a row play one after another. Callbacks append to the finished list, building
 * their text as they run, so the list records both the order of the flights and the state of the
 * window at each callback.
 */
using Engine.UI;
using Game.UI;

namespace EndToEnd;

public sealed class FlyRewardTests : WindowTest
{
    private readonly List<string> finished = [];

    /// <summary>
    /// Still reachable after the window has closed, which the tests rely on when they read counters
    /// and icons afterwards.
    /// </summary>
    private static fui_flyRedCoin View => UI.GetUI<WinFlyReward>()!.Component<fui_flyRedCoin>();

    /// <summary>
    /// Counts the icons the view holds whether shown or not, so a number that stays at five after
    /// several flights means they were reused.
    /// </summary>
    private static fui_flyRed[] Icons => [.. View.Children.OfType<fui_flyRed>()];

    /// <summary>
    /// The same targets read differently by kind: 1234 of cash shows as 12.34元 and 25000 of gold as
    /// 2.5元. Gold makes no chime, so all four kinds together give 3. An amount below zero flies
    /// nothing, yet its callback still runs.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 0, 0, "12.34元", 1)]
    [InlineData(0, 500, 0, 0, "2.5元", 0)]
    [InlineData(0, 0, 30, 0, "12345678", 1)]
    [InlineData(0, 0, 0, 80, "", 1)]
    [InlineData(150, 500, 30, 80, "12.34元 2.5元 12345678", 3)]
    [InlineData(0, 0, -5, 0, "", 0)]
    public void Each_amount_flies_and_rolls_its_counter_then_the_window_closes_and_calls_back_once(
        int cash, int gold, int coins, int orderCash, string counters, int chimes)
    {
        Enter();
        GameMgr.ShowFlyReward(new ShowFlyRewardData
        {
            AddMoney = cash, TargetMoney = 1234, AddGold = gold, TargetGold = 25000, AddCoin = coins, TargetCoin = 12345678,
            AddOrderWX = orderCash, Callback = () => finished.Add($"open: {UI.IsOpen<WinFlyReward>()}"),
        });
        Play(4);

        // The window has already closed when the callback runs, and the single entry shows it ran
        // once.
        Assert.Equal(["open: False"], finished);
        UIText[] texts = [View.mainCashComp.t_cash, View.btnGold.t_gold, View.mainCoinComp.TextCoin];
        Assert.Equal(counters, string.Join(' ', texts.Where(text => text.Parent!.Visible).Select(text => text.Text)));
        // Five icons for each amount above zero, so the row with all four kinds expects 20.
        Assert.Equal(5 * new[] { cash, gold, coins, orderCash }.Count(amount => amount > 0), Icons.Length);
        Assert.Equal(chimes, Sounds.Count(sound => sound == "money"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Kinds_take_their_slots_in_order_and_a_given_start_replaces_only_its_own()
    {
        Enter();
        // Only money is given a start, (50, 900). Gold and coins must keep their own slots, the
        // second and third, although money has left the first.
        GameMgr.ShowFlyReward(new ShowFlyRewardData { AddMoney = 1, AddGold = 1, AddCoin = 1, MoneyGlobalStartPos = new Vector2(50, 900) });
        PlayUntil(UI.IsOpen<WinFlyReward>);

        // The last icon of each kind is still waiting at its start.
        Vector2[] starts = [.. Icons.GroupBy(icon => icon.type.SelectedIndex).OrderBy(kind => kind.Key).Select(kind => kind.Last().Position)];
        Assert.Equal([new(50, 900), new(360, 790), new(460, 640)], starts);
    }

    [Fact]
    public void Rewards_in_a_row_each_fly_in_turn_with_the_same_icons_and_never_take_a_touch()
    {
        Enter();
        Fly("first", coins: 10);
        Fly("same frame", coins: 20);
        Play(1);
        Fly("empty", coins: 0);
        // Data of the wrong type must neither stop the queue nor add an entry to the list.
        UI.Show<WinFlyReward>("not a reward", -1, UILayer.Top);
        Fly("last", coins: 30, then: () => Fly("from a callback", coins: 40));

        // Four entries with the window open means the fifth flight, queued from the last callback,
        // is now in the air, so the touch test meets a live flight.
        PlayUntil(() => finished.Count == 4 && UI.IsOpen<WinFlyReward>());
        Assert.False(Stage.HitTest(View.mainCoinComp.GlobalBounds.Center)?.IsWithin(View) ?? false);
        PlayUntil(() => !UI.IsOpen<WinFlyReward>());

        Assert.Equal(["first 10", "same frame 20", "empty", "last 30", "from a callback 40"], finished);
        Assert.Equal(5, Icons.Length);
    }

    [Fact]
    public void A_close_from_outside_at_any_moment_runs_every_callback_and_spares_the_next_flight()
    {
        Enter();
        // Cuts the flight every 0.2 seconds, to catch it in each stage from opening to landing.
        for (float moment = 0.2f; moment < 2.6f; moment += 0.2f)
        {
            finished.Clear();
            Fly("cut", coins: 10);
            Fly("waiting", coins: 20);
            Play(moment);
            ViewUtil.CloseAllPopWindow();
            // Both callbacks have run by the time the close returns, the waiting reward's
            // included, however far the first had got.
            Assert.Equal(2, finished.Count);

            // Starts straight after the cut, so anything left running from the old flight would
            // disturb its counter or its closing.
            Fly("next", coins: 30);
            Play(3);
            Assert.Equal(["next 30"], finished.Skip(2));
            Assert.False(UI.IsOpen<WinFlyReward>());
        }

        Assert.Equal(5, Icons.Length);
    }

    [Fact]
    public void The_counters_cover_the_main_screens_own_wherever_those_stand()
    {
        EnterGame();
        PlayUntil(UI.IsOpen<MainScene>);
        fui_MainScene main = UI.GetUI<MainScene>()!.View;
        UIObject[] originals = [main.mainCashComp, main.btnGold, main.CoinComp, main.OrderComp.TextWeiXinMoney];
        // Moving the originals by 40 shows that the copies take their places from the live screen
        // and not from a fixed layout. Both arrays must list the counters in the same order, as
        // they are compared pair by pair.
        Array.ForEach(originals, counter => counter.Y += 40);

        GameMgr.ShowFlyReward(new ShowFlyRewardData { AddMoney = 1, AddGold = 1, AddCoin = 1, AddOrderWX = 1 });
        PlayUntil(UI.IsOpen<WinFlyReward>);

        UIObject[] copies = [View.mainCashComp, View.btnGold, View.mainCoinComp, View.TextWeiXinMoney];
        Assert.Equal(originals.Select(counter => counter.GlobalBounds), copies.Select(counter => counter.GlobalBounds));
    }

    [Fact]
    public void A_flight_passes_under_a_popup_and_the_order_label_it_stands_in_for_comes_back()
    {
        EnterGame();
        PlayUntil(UI.IsOpen<MainScene>);
        UIText label = UI.GetUI<MainScene>()!.View.OrderComp.TextWeiXinMoney;
        UI.Show<WinTip>(new WinTipData { tips = "提示" });
        PlayUntil(UI.IsOpen<WinTip>);

        GameMgr.ShowFlyReward(new ShowFlyRewardData { AddOrderWX = 1 });
        PlayUntil(UI.IsOpen<WinFlyReward>);

        UIComponent flight = UI.GetUI<WinFlyReward>()!.GetContainer(), popup = UI.GetUI<WinTip>()!.GetContainer();
        Assert.Same(popup.Parent, flight.Parent);
        // Under one parent a lower child index is drawn earlier, so the flight lies beneath the
        // popup.
        Assert.True(flight.Parent!.GetChildIndex(flight) < flight.Parent.GetChildIndex(popup));
        Assert.Equal(0, label.Alpha);
        PlayUntil(() => !UI.IsOpen<WinFlyReward>());
        Assert.Equal(1, label.Alpha);
    }

    [Fact]
    public void Pictures_land_one_by_one_on_their_target_and_are_reused()
    {
        Enter();
        UIComponent parent = Stage.Root.AddChild(new UIComponent());
        var target = new Vector2(600, 100);
        void Launch() => UIEffectMgr.Instance.FlyToTarget(
            "ui://GameIcon/Crop_Icon_0", parent, new Vector2(100, 900), target, 3, () => finished.Add("all"), () => finished.Add("one"));

        Launch();
        // Nothing has landed after 1.65 seconds, and all three have by 2 seconds. The callback for
        // the whole set comes after the last single one, and the icons rest hidden on the target.
        Play(1.65f);
        Assert.Empty(finished);
        Play(0.35f);
        Assert.Equal(["one", "one", "one", "all"], finished);
        Assert.All(parent.Children, icon => Assert.Equal((target, false), (icon.Position, icon.Visible)));

        Launch();
        Assert.Equal(3, parent.NumChildren);

        // The uneven, mirrored scale shows that the effect works from the scale it finds: it
        // swells by a tenth, 2 to 2.2, and returns to exactly (2, -1).
        parent.Scale = new Vector2(2, -1);
        UIEffectMgr.Instance.ScaleOutBack(parent);
        Play(0.2f);
        Assert.Equal(2.2f, parent.ScaleX, 0.02f);
        Play(0.25f);
        Assert.Equal(new Vector2(2, -1), parent.Scale);
    }

    /// <summary>
    /// The target equals the amount, so the counter text logged at the callback tells which reward
    /// was showing, as in "first 10". With no coins only the name is logged. The follow-up runs
    /// after the logging, so a flight it queues is listed later.
    /// </summary>
    private void Fly(string name, int coins, Action? then = null) => GameMgr.ShowFlyReward(new ShowFlyRewardData
    {
        AddCoin = coins,
        TargetCoin = coins,
        Callback = () =>
        {
            finished.Add(coins > 0 ? $"{name} {View.mainCoinComp.TextCoin.Text}" : name);
            then?.Invoke();
        },
    });
}
