/*
 * Clicks farm plots and checks that the crop, effect, countdown and balances on screen agree with
 * what the server stored. Plots are set up through Stock or direct edits, either before the game
 * starts or behind the client's back during play; the last test instead publishes hand-made
 * records straight to the client. The effect names tell a plot's state: zhongzhi on an empty plot,
 * shouhuo on a ripe one and chuchong on one with pests.
 */
using Game.Farm;
using Game.UI;

namespace EndToEnd;

public sealed class PlotTests : MainSceneTest
{
    [Fact]
    public void A_click_on_a_ripe_plot_harvests_it_once_and_the_screen_agrees_with_the_server()
    {
        EnterFarm();
        int coinsBefore = StoredPlayer.Coins;
        // A new player's plot 1 is empty and plot 2 ripe; plots 3 and 4 show no effect.
        Assert.Equal(["zhongzhi", "shouhuo", "", ""], Enumerable.Range(1, 4).Select(id => AnimationOf(Plot(id).stateEffect)));
        Assert.Equal($"{coinsBefore}", Screen.CoinComp.TextCoin.Text);

        DoubleClick(Plot(2));
        PlayUntil(UI.IsOpen<WinFlyReward>, withinSeconds: 1);
        PlayUntil(() => !UI.IsOpen<WinFlyReward>(), withinSeconds: 5);

        // Both clicks fell before any reply could arrive, so the client itself must hold back the
        // second request.
        Assert.Equal(1, GameServer.CountReceived(MessageType.GetCrop));
        Assert.True(StoredPlayer.Coins > coinsBefore);
        Assert.Equal($"{StoredPlayer.Coins}", Screen.CoinComp.TextCoin.Text);
        Assert.Equal(AmountText.Yuan(StoredPlayer.Cash), Screen.mainCashComp.t_cash.Text);
        Assert.Equal(1, DepotMediator.Instance.GetDepotItemCountById(1));
        Assert.Equal("zhongzhi", AnimationOf(Plot(2).stateEffect));
        Assert.False(Plot(2).IconVegetable.Visible);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_growing_crop_counts_down_and_ripens_by_itself()
    {
        EnterFarm(player => Stock(player, 3, Corn, secondsAgo: 0));
        Assert.Equal("idle", AnimationOf(Plot(3).IconVegetable));
        Click(Plot(3));
        string first = TextOf("Farmland_3/TextTime");
        Play(2);
        // Ordinal comparison goes character by character, so it orders times correctly only while
        // both texts have the same layout and number of digits.
        Assert.True(string.CompareOrdinal(TextOf("Farmland_3/TextTime"), first) < 0);

        PlayUntil(() => AnimationOf(Plot(3).IconVegetable) == "idle2", withinSeconds: 45);
        Assert.Equal("shouhuo", AnimationOf(Plot(3).stateEffect));
        Assert.False(Plot(3).TextTime.IsShown);
    }

    /// <summary>
    /// The balance must exceed the price: with cost + 1 coins the crop ripens, with exactly the
    /// cost it goes on growing.
    /// </summary>
    [Theory]
    [InlineData(1, FieldState.Ripe)]
    [InlineData(0, FieldState.Growing)]
    public void Only_a_second_click_speeds_a_crop_up_and_only_with_coins_to_spare(int spareCoins, int expectedState)
    {
        EnterFarm(player => Stock(player, 3, Corn, secondsAgo: 0));
        int cost = GameMgr.Instance.ServerConfig.CropConfig[Corn].quickenConsume;
        // Sets the client's and the server's balance together, so that both judge the speed-up by
        // the same amount.
        GameServer.EditPlayer(OpenId, player => Player.Coin = player.Coins = cost + spareCoins);

        Click(Plot(3));
        Assert.Equal($"{cost}", TextOf("Farmland_3/TextAccelerateCoin"));
        // The first click only shows the price; nothing has been sent yet.
        Assert.Equal(0, GameServer.CountReceived(MessageType.AcceleratedMaturity));

        Click(Plot(3));
        Assert.Equal(expectedState, Plot(3).state.SelectedIndex);
        Assert.Equal($"{StoredPlayer.Coins}", Screen.CoinComp.TextCoin.Text);
    }

    [Fact]
    public void A_refused_harvest_is_reported_and_can_be_tried_again()
    {
        EnterFarm();
        // The client is not told, so it still draws plot 2 as ripe and the click sends a harvest
        // that the server refuses.
        GameServer.EditPlayer(OpenId, player => player.Fields[2].Clear());
        Click(Plot(2));
        Assert.True(Shows("收获失败"));

        // Again only the server's field changes. The plot must still take a click after the
        // refusal for this harvest to empty it.
        GameServer.EditPlayer(OpenId, player => Stock(player, 2, Corn, secondsAgo: 100));
        Click(Plot(2));
        Assert.Equal(FieldState.Empty, Plot(2).state.SelectedIndex);
    }

    [Fact]
    public void Pests_that_leave_by_themselves_leave_the_screen_too()
    {
        EnterFarm(player =>
        {
            Stock(player, 3, Corn, secondsAgo: 100);
            player.Fields[3].PestTime = Now;
        });
        Assert.Equal("chuchong", AnimationOf(Plot(3).stateEffect));

        int pagesBefore = GameServer.CountReceived(MessageType.FarmMainInfo);
        Skip(TimeSpan.FromHours(1));
        // Just over a minute of frames lets the screen notice by itself that the pests are gone.
        // It may ask for the farm page only once in that time.
        Play(65);
        Assert.Equal("shouhuo", AnimationOf(Plot(3).stateEffect));
        Assert.Equal(pagesBefore + 1, GameServer.CountReceived(MessageType.FarmMainInfo));
    }

    [Fact]
    public void A_plot_unlocked_during_play_keeps_its_lock_until_the_reward_flies()
    {
        EnterFarm();
        Assert.Equal(0, Plot(1).anistate.SelectedIndex);
        GameServer.EditPlayer(OpenId, player => player.Fields[4].Unlocked = true);
        MainMediator.Instance.RequestFarmMainInfo();
        Play(3);
        // State 1 keeps the lock drawn although the field is already open; plot 1, open since
        // entry, has state 0.
        Assert.Equal(1, Plot(4).anistate.SelectedIndex);

        // A reward that only flies is enough to release the lock.
        GameMgr.Instance.AddCoin(new AddRewardData { Coin = 1, OnlyFly = true });
        PlayUntil(() => AnimationOf(Plot(4).stateEffect) == "zhongzhi", withinSeconds: 3);
        Assert.Equal("", AnimationOf(Plot(4).unlockEffect));
    }

    [Fact]
    public void Records_that_cannot_be_drawn_are_logged_once_and_the_rest_is_drawn()
    {
        EnterFarm();
        // Kept in a variable because the planting guide is pointed at this same record below, and
        // plot 8 has no view either time.
        var stray = new FarmFieldData { id = 8, state = FieldState.Empty };
        Publish(MessageType.FarmMainInfo, new FarmingFieldMainInfoReceiveData
        {
            data =
            [
                new() { id = 0, state = FieldState.Empty },
                new() { id = 1, state = FieldState.Growing, vegeId = 999, plantTime = Now },
                new() { id = 2, state = FieldState.Growing, vegeId = Corn, plantTime = Now, bugTime = 1 },
                stray,
            ],
        });
        Publish(MessageType.AnimalMainInfo, new AnimalMainInfoReceiveData());
        Publish(MessageType.FishMainInfo, new FishMainInfoReceiveData());
        Modules.Events.Dispatch(EventDefine.WeakGuideToPlant, stray);
        // Two clicks, as the second is the one that would speed up a growing crop; with unknown
        // species 999 neither may raise an error.
        Click(Plot(1));
        Click(Plot(1));
        Play(3);

        Assert.False(Plot(1).IconVegetable.Visible);
        Assert.Equal("chuchong", AnimationOf(Plot(2).stateEffect));
        Assert.Equal(FieldState.Empty, Map.animalBuild.state.SelectedIndex);
        // Each problem must give exactly one log line, even though the stray plot is met twice and
        // frames keep playing.
        Assert.All(
            ["no view for plot 0", "no view for plot 8", "no configuration for species 999", "field 9 lists no", "field 10 lists no"],
            problem => Assert.Single(Logs, line => line.Contains(problem)));
        Assert.Empty(Errors);
    }
}
