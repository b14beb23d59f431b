/*
 * Plays the farm's windows for planting, unlocking, upgrading, speeding up, pests and rare crops
 * as a player would, with videos watched or broken off. The long test climbs from the first order
 * past the fifth, and the shorter ones set up a single refusal, race or shortage. Server state
 * comes from StoredPlayer and the client's from Plots, Player and the depot, and
 * AssertBalancesAgree compares the two once rewards have landed. Helpers carry the repeated steps:
 * FillOrder plants, speeds up and harvests, while TakeRewards and DismissOtherFeatures clear
 * popups that would cover the next click.
 */
using Engine.UI;
using Game.Farm;
using Game.UI;
using Server;

namespace EndToEnd;

// A new farm has plot 1 empty, carrots ripe on plot 2 and corn growing on plot 3; the fifth order needs potatoes, which are locked.
public sealed class FarmWindowsTests : MainSceneTest
{
    private const int Carrot = 1;
    private const int Potato = 3;
    /// <summary>
    /// Orders count from 0, so the fifth has number 4 and leaves the town at level 5 once handed
    /// in.
    /// </summary>
    private const int FifthOrder = 4;
    private const int RareCabbage = 1000;

    /// <summary>
    /// Class names that DismissOtherFeatures leaves open. A farm window missing from this list
    /// would be closed in the middle of a test.
    /// </summary>
    private static readonly string[] FarmWindows =
    [
        nameof(WinVegetable), nameof(WinUnlockVegetable), nameof(WinUnlockSuccess), nameof(WinFarmUnlock), nameof(WinFarmBuild),
        nameof(WinFarmFieldDetails), nameof(WinFarmFieldSuccess), nameof(WinFarmAllSpeedUp), nameof(WinGetCoin), nameof(WinDeworming),
        nameof(WinRareCrop), nameof(WinGetReward), nameof(WinFirstRed),
    ];

    /// <summary>
    /// The farm page the client last received, which can lag behind the server. It is an array
    /// where plot 1 has index 0, while StoredPlayer.Fields is looked up by the plot's id. Before
    /// the first page has arrived there is nothing to read.
    /// </summary>
    private static FarmFieldData[] Plots => Modules.Data.GetObserverData<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo)!.data;

    [Fact]
    public void A_new_player_plays_past_the_fifth_order_with_the_farm_windows()
    {
        // Sign-in would push itself over the farm windows after the fifth video.
        EnterFarm(configure: options => options.SdkConfig["alipay_fornewuser_open"] = 0);

        // Nothing of the day, visitor or offer, stands on a plot or pops up while it is clicked.
        QuietDay();

        // Plant through the planting window: the cheapest unlocked crop comes first.
        Click(Plot(1));
        PlayUntil(UI.IsOpen<WinVegetable>, withinSeconds: 1);
        // The crops may appear later than the window itself, so the text is awaited before it is
        // clicked.
        PlayUntil(() => Shows("白菜"), withinSeconds: 2);
        Click("WinVegetable/text:白菜");
        Settle();
        Assert.False(UI.IsOpen<WinVegetable>());
        Assert.Equal((Cabbage, 490), (StoredPlayer.Fields[1].Species, StoredPlayer.Coins));
        AssertBalancesAgree();

        SpeedUpAllFields();
        // Plot 1 holds the new cabbage and plot 3 the corn; plot 2 was ripe from the start.
        Assert.All([1, 3], id => Assert.Equal(FieldState.Ripe, Plots[id - 1].state));
        HarvestRipePlots();
        // Harvesting handed in order 0 by itself, which raised the town from level 0 to 1.
        Assert.Equal(1, StoredPlayer.TownLevel);

        // The next orders are planted by the order button, sped up and harvested until the depot holds what each asks for.
        for (int order = 1; order < FifthOrder; order++)
        {
            // Runs for orders 1, 2 and 3. FillOrder does nothing unless the town level equals the
            // order, so they must go in sequence.
            FillOrder(order);
        }

        // Unlock a species from the planting window of a free plot; the coins pay for it.
        TopUpCoinsTo(Potato * 100);
        // Read after the top-up, because videos change the balance and the price of 300 is checked
        // against this value.
        int coinsBefore = StoredPlayer.Coins;
        int freePlot = Plots.First(plot => plot.state == FieldState.Empty).id;
        Click(Plot(freePlot));
        PlayUntil(() => Shows("土豆"), withinSeconds: 2);
        Click("WinVegetable/text:土豆");
        PlayUntil(UI.IsOpen<WinUnlockVegetable>, withinSeconds: 1);
        Assert.Equal("300", TextOf("WinUnlockVegetable/ButtonCoin/TextCoin"));
        // The double click checks that two quick taps buy the species once.
        DoubleClick(Stage.FindShown("WinUnlockVegetable/ButtonCoin").First());
        Settle();
        Assert.Equal(1, GameServer.CountReceived(MessageType.UnlockCrop));
        Assert.True(UI.IsOpen<WinUnlockSuccess>());
        Assert.Equal(WinUnlockSuccess.RewardText(20), TextOf("WinUnlockSuccess/TextReward"));
        Click("WinUnlockSuccess/ButtonGet");
        TakeRewards();
        Assert.Equal(coinsBefore - 300, StoredPlayer.Coins);
        Assert.Contains(Potato, StoredPlayer.Unlocked);
        AssertBalancesAgree();

        // The planting window beneath has moved the potato among the unlocked crops.
        Assert.True(UI.IsOpen<WinVegetable>());
        // Read again, since the unlock has been paid; planting a potato takes another 30.
        coinsBefore = StoredPlayer.Coins;
        Click("WinVegetable/text:土豆");
        Settle();
        Assert.Equal((Potato, coinsBefore - 30), (StoredPlayer.Fields[freePlot].Species, StoredPlayer.Coins));
        AssertBalancesAgree();

        // Unlock a plot by video.
        Click(Plot(4));
        PlayUntil(UI.IsOpen<WinFarmUnlock>, withinSeconds: 1);
        Click("WinFarmUnlock/ButtonGet");
        WatchVideo();
        Assert.True(UI.IsOpen<WinUnlockSuccess>());
        Click("WinUnlockSuccess/ButtonClose");
        TakeRewards();
        Assert.True(StoredPlayer.Fields[4].Unlocked);
        // Index 3 is plot 4. The server has unlocked it already, but the client shows it as empty
        // after its next page.
        PlayUntil(() => Plots[3].state == FieldState.Empty, withinSeconds: 2);

        // Upgrade a building; a double tap sends one request and the price charged is the table's.
        TopUpCoinsTo(200);
        coinsBefore = StoredPlayer.Coins;
        Click("ButtonFarmBuild");
        PlayUntil(UI.IsOpen<WinFarmBuild>, withinSeconds: 1);
        Play(0.5f);
        // The rows share their element names, so the topmost one is found by its height on the
        // screen; it must be plot 1.
        Assert.Equal("1号农田", Stage.FindShown("WinFarmBuild/TextName").MinBy(name => name.GlobalBounds.Position.Y)!.Text);
        Click(Stage.FindShown("WinFarmBuild/ButtonUp").MinBy(button => button.GlobalBounds.Position.Y)!);
        PlayUntil(UI.IsOpen<WinFarmFieldDetails>, withinSeconds: 1);
        Play(0.5f);
        DoubleClick(Stage.FindShown("WinFarmFieldDetails/ButtonUpgrade").First());
        Settle();
        Assert.Equal(1, GameServer.CountReceived(MessageType.UpgradeFarm));
        Assert.True(UI.IsOpen<WinFarmFieldSuccess>());
        Click("WinFarmFieldSuccess/ButtonGet");
        TakeRewards();
        Assert.Equal((2, coinsBefore - 200), (StoredPlayer.Fields[1].Level, StoredPlayer.Coins));
        AssertBalancesAgree();
        PlayUntil(() => Shows("2级"), withinSeconds: 2);
        DismissOtherFeatures();
        Click("WinFarmBuild/ButtonClose");

        // The potatoes of the fifth order; pests on one plot are cleared by video, and a rare find is collected.
        FillOrder(FifthOrder, beforeHarvest: () =>
        {
            // Both steps need a ripe plot, which is why they run between the speed-up and the
            // harvest. Pests go first, and clearing them leaves the plot to be harvested.
            ClearPests();
            CollectRareCrop();
        });
        Assert.Equal(FifthOrder + 1, StoredPlayer.TownLevel);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_refused_speed_up_tells_its_opener_false_and_the_count_left_is_shown()
    {
        var outcomes = new List<bool>();
        EnterFarm(player => player.Today.FarmSpeedUps = 14);
        // The stored count was edited, so the client fetches the page before the window shows it:
        // 14 of 15 used leaves 1.
        MainMediator.Instance.RequestFarmMainInfo();
        Settle();
        UI.Show<WinFarmAllSpeedUp>(new WinFarmAllSpeedUpData { CallBack = outcomes.Add });
        PlayUntil(UI.IsOpen<WinFarmAllSpeedUp>, withinSeconds: 1);
        Assert.Equal("今日剩余1次", ((UIText)Stage.FindShown("WinFarmAllSpeedUp/TextRemainCount").First()).PlainText);

        // The day's last speed-up is spent elsewhere while the window is open.
        GameServer.EditPlayer(OpenId, player => player.Today.FarmSpeedUps = 15);
        Click("WinFarmAllSpeedUp/ButtonSpeedUp");
        WatchVideo();

        // The video was watched but the server refuses. The opener hears false exactly once, and
        // the corn on plot 3, index 2, keeps growing.
        Assert.Equal([false], outcomes);
        Assert.False(UI.IsOpen<WinFarmAllSpeedUp>());
        Assert.Equal(FieldState.Growing, Plots[2].state);
    }

    [Fact]
    public void An_upgrade_announces_the_level_it_reached_even_when_a_fresh_farm_page_came_first()
    {
        EnterFarm();
        UI.Show<WinFarmFieldDetails>(new WinFarmFieldDetailsContext { id = 1 });
        PlayUntil(UI.IsOpen<WinFarmFieldDetails>, withinSeconds: 1);
        Play(0.4f);
        // Queues the tap directly and plays a single millisecond, so that the request is on its
        // way while the reply is still out. The next assertion confirms that no success window has
        // opened yet.
        Engine.Input.InputQueue.Click(Stage.FindShown("WinFarmFieldDetails/ButtonUpgrade").First().GlobalBounds.Center);
        Play(0.001f);
        Assert.False(UI.IsOpen<WinFarmFieldSuccess>());

        // A farm page asked for by the plots' own timer, answered after the upgrade, overtakes the upgrade's reply.
        FarmingFieldMainInfoReceiveData page = Modules.Data.GetObserverData<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo)!;
        // Entry 0 is plot 1. Raising it to level 2 in the client's own page puts the new level
        // there before the upgrade's reply is handled.
        page.data[0].level = 2;
        Modules.Data.SetObserverData(MessageType.FarmMainInfo, page);
        Settle();

        Assert.True(UI.IsOpen<WinFarmFieldSuccess>());
        // The text must say 1 to 2. Counting up from the level now held by the client would
        // announce 2 to 3.
        Assert.Equal(WinFarmFieldSuccess.Describe(1, 2), TextOf("WinFarmFieldSuccess/TextDescribe"));
    }

    [Fact]
    public void Two_plans_before_the_first_reply_plant_a_plot_once_and_the_refusal_is_shown_once()
    {
        EnterFarm();
        var outcomes = new List<bool>();
        MainMediator.Instance.AutoPlantByOrder(0, outcomes.Add);
        // No time passes between the two calls, so the second is made before the first can be
        // answered.
        MainMediator.Instance.AutoPlantByOrder(0, outcomes.Add);
        Settle();

        // Sorting puts false before true, so the test requires one success and one refusal without
        // fixing which call gets which.
        Assert.Equal([false, true], outcomes.Order());
        // A balance of 490 shows that one cabbage was paid for, not two.
        Assert.Equal((Cabbage, 490), (StoredPlayer.Fields[1].Species, StoredPlayer.Coins));
        Assert.Equal(StoredPlayer.Coins, Player.Coin);
    }

    [Fact]
    public void Locked_species_open_their_unlock_window_and_too_few_coins_the_coin_window()
    {
        EnterFarm(player => player.Coins = 5);
        Click(Plot(1));
        PlayUntil(() => Shows("土豆"), withinSeconds: 2);
        Click("WinVegetable/text:土豆");
        Assert.True(UI.IsOpen<WinUnlockVegetable>());
        Assert.Equal(["土豆", "60秒", "25"], new[] { "TextName", "TextMaturitTime", "TextMatureReward" }.Select(name => TextOf("WinUnlockVegetable/" + name)));
        // With 5 coins against a price of 300, the tap must lead to the coin window without
        // sending an unlock request.
        Click("WinUnlockVegetable/ButtonCoin");
        Assert.True(UI.IsOpen<WinGetCoin>());
        PlayUntil(() => Shows("+300"), withinSeconds: 2);
        Assert.Equal(0, GameServer.CountReceived(MessageType.UnlockCrop));

        Click("WinGetCoin/ButtonAccept");
        WatchVideo();
        TakeRewards();
        // One video adds 300 to the 5 coins, and the server and the client must both arrive at
        // 305.
        Assert.Equal((305, 305), (StoredPlayer.Coins, Player.Coin));
    }

    [Fact]
    public void A_plot_before_its_town_level_says_when_it_opens_and_plays_no_video()
    {
        EnterFarm();
        Click(Plot(5));
        PlayUntil(UI.IsOpen<WinFarmUnlock>, withinSeconds: 1);
        Play(0.4f);
        Click("WinFarmUnlock/ButtonGet");
        // Gives a video time to start, so that the checks for its absence mean something.
        Play(1);

        Assert.True(Shows("完成2级订单后解锁"));
        Assert.False(ADManager.IsShowVideo);
        Assert.Equal(0, GameServer.CountReceived(MessageType.StartVideo));
    }

    /// <summary>
    /// The first value is the window's UIName, used for clicking and for the final check. It can
    /// differ from the class name: WinRareCrop goes by "RareCrop".
    /// </summary>
    [Theory]
    [InlineData("WinDeworming", "ButtonGet")]
    [InlineData("WinFarmUnlock", "ButtonGet")]
    [InlineData("WinUnlockVegetable", "ButtonVideo")]
    [InlineData("RareCrop", "ButtonGet")]
    public void A_video_broken_off_in_a_farm_window_is_told_once_and_the_window_stays(string window, string button)
    {
        EnterFarm(player =>
        {
            // Ripe carrots with a rare find on plot 2 give the rare crop window something to
            // offer.
            Stock(player, 2, Carrot, secondsAgo: 100);
            player.Fields[2].RareSpecies = RareCabbage;
        });
        // Opens the window directly with the context it needs, bypassing the plots. The last arm
        // serves "RareCrop" and would also catch a mistyped name.
        Action open = window switch
        {
            "WinDeworming" => () => UI.Show<WinDeworming>(2),
            "WinFarmUnlock" => () => UI.Show<WinFarmUnlock>(4),
            "WinUnlockVegetable" => () => UI.Show<WinUnlockVegetable>(new WinUnlockContext { Id = Potato }),
            _ => () => UI.Show<WinRareCrop>(new WinRareCropContext { Id = RareCabbage, FarmlandId = 2 }),
        };
        open();
        Play(0.5f);
        var toasts = 0;
        // Subscribed after the window has opened, so a notice raised by the opening itself is not
        // counted.
        Modules.Events.Subscribe(EventDefine.NoticeShow, () => toasts++);

        Click($"{window}/{button}");
        PlayUntil(() => ADManager.IsShowVideo);
        // Closing the host's video panel before the end is what breaks the video off.
        Host.Screen.Find(HostPanelKind.RewardedVideo)!.Close();
        // Long enough for a second notice to turn up, which the count of 1 would then reveal.
        Play(6);

        Assert.Equal(1, toasts);
        Assert.True(UI.IsOpenByPredicate(shown => shown is BaseFGUIWindow { UIName: var name } && name == window));
    }

    /// <summary>
    /// Compares stored coins with the client's value and the label, and stored cash with the
    /// client's. Call it after replies have arrived and rewards have landed, or the sides may
    /// rightly differ.
    /// </summary>
    private void AssertBalancesAgree()
    {
        Assert.Equal(StoredPlayer.Coins, Player.Coin);
        Assert.Equal($"{StoredPlayer.Coins}", Screen.CoinComp.TextCoin.Text);
        Assert.Equal(StoredPlayer.Cash, Player.Money);
    }

    /// <summary>Takes every reward popup and lets the rewards fly home.</summary>
    private void TakeRewards()
    {
        Play(0.3f);
        // Handles one popup per pass and then looks again, because closing one can bring up the
        // next. A new kind of reward popup needs both a place in this condition and a branch
        // below.
        while (UI.IsOpen<WinGetReward>() || UI.IsOpen<WinUnlockSuccess>() || UI.IsOpen<WinFarmFieldSuccess>() || UI.IsOpen<WinFirstRed>()
            || UI.IsOpen<WinOrderEffect>() || UI.IsOpen<WinOrderComplete>())
        {
            if (UI.IsOpen<WinFirstRed>())
            {
                Click("btn_noCash");
            }
            else if (UI.IsOpen<WinOrderEffect>())
            {
                // The hand-in's effect plays out by itself and then shows the reward.
                PlayUntil(() => !UI.IsOpen<WinOrderEffect>(), withinSeconds: 10);
            }
            else if (UI.GetUI<WinOrderComplete>() is { IsOpen: true } complete)
            {
                Click(complete.Component<fui_WinOrderComplete>().Content.ButtonGet.GlobalBounds.Center);
            }
            else if (UI.IsOpen<WinGetReward>())
            {
                Click("btn_Get");
            }
            else
            {
                // Reached when the popup is one of the two success windows, whose buttons share a
                // name but not a path.
                Click(Stage.FindShown(UI.IsOpen<WinUnlockSuccess>() ? "WinUnlockSuccess/ButtonGet" : "WinFarmFieldSuccess/ButtonGet").First());
            }

            Play(0.3f);
        }

        // The coin label is compared right after this method by many callers, so the flying
        // rewards have to finish first.
        PlayUntil(() => !UI.IsOpen<WinFlyReward>(), withinSeconds: 10);
        Settle();
        DismissOtherFeatures();
    }

    /// <summary>Closes what other features pop up as the town grows, such as an event's announcement.</summary>
    private static void DismissOtherFeatures()
    {
        // Closing lets the popup queue show its next window, such as the cash-ratio news after the first order.
        for (int pass = 0; pass < 2; pass++)
        {
            // Spares scenes, notices, flying rewards and the windows named in FarmWindows, and
            // touches nothing from outside the game's assembly. Order popups are not spared, so
            // TakeRewards deals with them before it calls this method.
            UI.CloseAllByCondition(window => window.IsOpen && window is not (BaseFGUIScene or WinNotice or WinFlyReward)
                && window.GetType().Assembly == typeof(WinVegetable).Assembly
                && !FarmWindows.Contains(window.GetType().Name));
            Play(0.2f);
        }
    }

    private void SpeedUpAllFields()
    {
        Click("ButtonFarmAllSppedUp");
        PlayUntil(UI.IsOpen<WinFarmAllSpeedUp>, withinSeconds: 1);
        Play(0.4f);
        Click("WinFarmAllSpeedUp/ButtonSpeedUp");
        WatchVideo();
        // The video's rewards must be taken before the balances can agree.
        TakeRewards();
        AssertBalancesAgree();
    }

    private void TopUpCoinsTo(int coins)
    {
        // Reads the stored balance before each round, so it does nothing when there are enough
        // coins. From 5 coins with 300 wanted, one video worth 300 gives 305 and the loop ends.
        while (StoredPlayer.Coins < coins)
        {
            DismissOtherFeatures();
            Click("ButtonAdd");
            PlayUntil(UI.IsOpen<WinGetCoin>, withinSeconds: 1);
            Play(0.4f);
            Click("WinGetCoin/ButtonAccept");
            WatchVideo();
            TakeRewards();
            AssertBalancesAgree();
        }
    }

    private void HarvestRipePlots()
    {
        // Pests may come by chance from the third order on.
        foreach (FarmFieldData plot in Plots.Where(plot => plot.state == FieldState.Bugs).ToArray())
        {
            // Goes before the ripe plots are listed, so that a plot cleared here is included if it
            // is ripe again.
            Deworm(plot.id);
        }

        foreach (FarmFieldData plot in Plots.Where(plot => plot.state == FieldState.Ripe).ToArray())
        {
            TakeRewards();
            // Counted before the click, so the wait below recognises this plot's harvest whatever
            // was harvested earlier.
            int harvests = GameServer.CountReceived(MessageType.GetCrop);
            DismissOtherFeatures();
            Click(Plot(plot.id));

            // A rare find that turned up by chance is declined, which leaves the ordinary harvest.
            if (plot.rareId >= GameDef.RareStartId)
            {
                PlayUntil(UI.IsOpen<WinRareCrop>, withinSeconds: 1);
                Play(0.4f);
                Click("RareCrop/ButtonClose");
            }

            // A declined rare find sends its harvest after the window closes, so the same wait
            // serves both ways.
            PlayUntil(() => GameServer.CountReceived(MessageType.GetCrop) > harvests, withinSeconds: 2);
            TakeRewards();
        }

        PlayUntil(() => Plots.All(plot => plot.state != FieldState.Ripe), withinSeconds: 2);
        AssertBalancesAgree();
        // Looks up each item stored on the server in the client's depot, which must have followed
        // all harvests by now.
        Assert.All(StoredPlayer.Depot, item => Assert.Equal(item.Value, DepotMediator.Instance.GetDepotItemCountById(item.Key)));
    }

    /// <summary>Plants, speeds up and harvests until the order has been handed in, which a harvest does by itself.</summary>
    private void FillOrder(int order, Action? beforeHarvest = null)
    {
        // The stored town level ends the loop: it stays at the order's number until the hand-in
        // raises it. One harvest may not suffice, so rounds repeat, and after ten the test fails
        // instead of running on.
        for (int round = 0; StoredPlayer.TownLevel == order; round++)
        {
            Assert.True(round < 10, $"order {order} was not filled");
            // Planting costs coins, so the balance is refilled before the order button is pressed.
            TopUpCoinsTo(300);
            if (Plots.Any(plot => plot.state == FieldState.Empty))
            {
                Click("ButtonGet");
                Settle();
            }

            if (Plots.Any(plot => plot.state == FieldState.Growing))
            {
                SpeedUpAllFields();
            }

            beforeHarvest?.Invoke();
            // Cleared after the first round, so pests and the rare find are staged once even if
            // the order takes several rounds.
            beforeHarvest = null;
            HarvestRipePlots();
            // The client learns of a hand-in later than the server. When order 2 is filled the
            // stored level becomes 3, and this waits until the client's current order is 3 too;
            // after an unfilled round it holds already.
            PlayUntil(() => OrderMediator.Instance.GetCurrentOrder()?.id == StoredPlayer.TownLevel, withinSeconds: 5);
        }

        TakeRewards();
    }

    private void ClearPests()
    {
        int plotId = Plots.First(plot => plot.state == FieldState.Ripe).id;
        // A pest time one second in the past makes the plot infested as soon as the page is
        // requested. At least one plot must be ripe on entry.
        GameServer.EditPlayer(OpenId, player => player.Fields[plotId].PestTime = Now - 1000);
        MainMediator.Instance.RequestFarmMainInfo();
        PlayUntil(() => Plots[plotId - 1].state == FieldState.Bugs, withinSeconds: 2);
        Deworm(plotId);
    }

    /// <summary>
    /// Expects the client to show pests on the plot already, since the click on it must open the
    /// deworming window.
    /// </summary>
    private void Deworm(int plotId)
    {
        int cashBefore = StoredPlayer.Cash;
        Click(Plot(plotId));
        PlayUntil(UI.IsOpen<WinDeworming>, withinSeconds: 1);
        Play(0.4f);
        Click("WinDeworming/ButtonGet");
        WatchVideo();
        Assert.False(UI.IsOpen<WinDeworming>());
        Assert.True(Shows("除虫成功"));
        TakeRewards();
        PlayUntil(() => Plots[plotId - 1].state != FieldState.Bugs, withinSeconds: 2);
        // The reward is paid in cash, so an equal balance would mean that it was not credited.
        Assert.True(StoredPlayer.Cash > cashBefore);
        AssertBalancesAgree();
    }

    private void CollectRareCrop()
    {
        int plotId = Plots.First(plot => plot.state == FieldState.Ripe).id;
        // Plants the find on a ripe plot in the server's data; the client has to see it in a new
        // page before the plot is clicked, or the click would be an ordinary harvest.
        GameServer.EditPlayer(OpenId, player => player.Fields[plotId].RareSpecies = RareCabbage);
        MainMediator.Instance.RequestFarmMainInfo();
        PlayUntil(() => Plots[plotId - 1].rareId == RareCabbage, withinSeconds: 2);

        Click(Plot(plotId));
        PlayUntil(UI.IsOpen<WinRareCrop>, withinSeconds: 1);
        Play(0.4f);
        Click("RareCrop/ButtonGet");
        WatchVideo();
        TakeRewards();
        // Exactly one: finds that came by chance earlier were declined and added nothing. A
        // missing entry reads as 0 and fails here.
        Assert.Equal(1, StoredPlayer.Depot.GetValueOrDefault(RareCabbage));
        // Depot and plot are awaited together, because the client may learn of them at different
        // moments.
        PlayUntil(() => DepotMediator.Instance.GetDepotItemCountById(RareCabbage) == 1 && Plots[plotId - 1].state == FieldState.Empty, withinSeconds: 2);
        AssertBalancesAgree();
    }
}
