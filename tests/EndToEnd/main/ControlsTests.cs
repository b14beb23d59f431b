/*
 * Plays the main screen through its controls and checks that labels, badges and windows agree with
 * the game's state. Some tests click as a player would and compare the screen with what the server
 * stored; others publish made-up states and run through a table of cases, playing a short moment
 * so the screen can catch up. The last one walks over the entry points and expects each to answer
 * with its window.
 */
using Engine.UI;
using Game.Cash;
using Game.Farm;
using Game.UI;

namespace EndToEnd;

public sealed class ControlsTests : MainSceneTest
{
    [Fact]
    public void Harvesting_what_the_order_needs_hands_it_in_and_draws_the_next()
    {
        // Planted 100 seconds ago, the cabbage is ripe at launch, so one click harvests it.
        EnterFarm(player => Stock(player, 1, Cabbage, secondsAgo: 100));
        Assert.Equal("1级订单", TextOf("TextOrder"));
        Assert.Equal(["[color=#ff1d15]0[/color]/1"], Stage.FindShown("TextCount").Select(count => count.Text));

        Click(Plot(1));
        PlayUntil(UI.IsOpen<WinFirstRed>, withinSeconds: 5);
        PlayScript("click btn_noCash");
        PlayUntil(() => TextOf("TextOrder") == "2级订单", withinSeconds: 5);
        Assert.Equal("1.5元", TextOf("TextWeiXinMoney"));
        // The second order has two needs, and two counters show that its items were drawn as well
        // as its title.
        Assert.Equal(2, Stage.FindShown("TextCount").Count());
    }

    [Fact]
    public void An_order_that_is_already_filled_at_launch_is_handed_in()
    {
        // Town level 1 shows as the second order, and this stock fills it before anything is
        // clicked.
        LaunchFarm(player => (player.TownLevel, player.Depot) = (1, new() { [0] = 3, [1] = 2 }));
        PlayUntil(UI.IsOpen<WinOrderComplete>, withinSeconds: 10);
        Play(0.5f);
        Click(UI.GetUI<WinOrderComplete>()!.Component<fui_WinOrderComplete>().Content.ButtonGet);
        PlayUntil(() => TextOf("TextOrder") == "3级订单", withinSeconds: 5);
    }

    /// <summary>
    /// A plot at level 1 needs 200 coins and one at level 9 needs 8000, with one coin less leaving
    /// the badge dark. At level 10 no amount lights it.
    /// </summary>
    [Fact]
    public void The_upgrade_badge_lights_when_an_owned_plot_can_be_paid_for_at_its_present_level()
    {
        (int Level, int Coins, bool Lit)[] cases = [(1, 200, true), (1, 199, false), (9, 8000, true), (9, 7999, false), (10, 99999, false)];
        EnterFarm();
        foreach ((int level, int coins, bool lit) in cases)
        {
            // Plot 4 is locked at level 1, so it must not light the badge even when the coins
            // would pay for that level.
            Publish(MessageType.FarmMainInfo, new FarmingFieldMainInfoReceiveData
            {
                data = [new() { id = 1, level = level, state = FieldState.Empty }, new() { id = 4, level = 1, state = FieldState.Locked }],
            });
            Player.Coin = coins;
            Play(0.1f);
            Assert.Equal((level, coins, lit), (level, coins, Screen.ButtonFarmBuild.TextRedPoint.IsShown));
        }
    }

    /// <summary>
    /// A finished pot comes before an idle one, and an idle one before one that is cooking; a
    /// locked pot is passed over, so cooking beside locked reads 制作中.
    /// </summary>
    [Fact]
    public void The_tavern_label_names_the_most_urgent_pot()
    {
        (int First, int Second, string Label)[] cases =
        [
            (PotState.Idle, PotState.Done, "可领取"), (PotState.Cooking, PotState.Locked, "制作中"), (PotState.Cooking, PotState.Idle, "可制作"),
        ];
        EnterFarm();
        foreach ((int first, int second, string label) in cases)
        {
            Publish(MessageType.TavernMainInfo, new TavernMainInfoReceiveData { data = [new() { id = 1, state = first }, new() { id = 2, state = second }] });
            Assert.Equal(label, TextOf("ButtonTavern/TextRedPoint"));
            Assert.Single(Stage.FindShown("ButtonTavernInFarm/text:" + label));
        }
    }

    /// <summary>
    /// With 60 videos seen, 40 more are asked for, so the first tier takes 100. At 0.2 yuan the
    /// next tier is shown: 150 - 120 leaves 30, and at 150 it can be withdrawn.
    /// </summary>
    [Fact]
    public void The_dividend_button_shows_the_tier_being_worked_towards()
    {
        (double Yuan, int Videos, string Reward, string Progress)[] cases =
            [(0.05, 60, "0.3元", "40次视频"), (0.2, 120, "1.2元", "30次视频"), (0.2, 150, "1.2元", "可提现")];
        EnterFarm();
        ShareMoneyReceiveData today = ShareCashMgr.Instance.ShareMoneyReceiveData!;
        fui_BtnShareCash button = Screen.morePlayComp.ButtonShareCash;
        foreach ((double yuan, int videos, string reward, string progress) in cases)
        {
            (today.isNewUser, today.rewardMoney, today.passCount) = (false, yuan, videos);
            // The figures were written straight into the client's data, so the button has to be
            // told to read them again.
            Modules.Events.Dispatch(EventDefine.Event_Update_ShareMoney);
            Play(0.1f);
            Assert.Equal((reward, progress), (button.t_reward.Text, button.t_prog.Text));
        }
    }

    [Fact]
    public void The_tea_house_pays_only_when_its_coin_has_refilled()
    {
        EnterFarm();
        Click(Map.teaHouseComp);
        // Nothing has refilled right after launch, so the click must not even send a request.
        Assert.Equal(0, GameServer.CountReceived(MessageType.TavernCoin));

        int before = StoredPlayer.Coins;
        Play(10);
        // Two quick clicks must still make a single request; a second would raise the count below
        // to 2.
        DoubleClick(Map.teaHouseComp);
        Assert.Equal(1, GameServer.CountReceived(MessageType.TavernCoin));
        Assert.Equal($"+{StoredPlayer.Coins - before}", TextOf("TxtCoin"));
        Assert.Equal($"{StoredPlayer.Coins}", Screen.CoinComp.TextCoin.Text);
    }

    [Fact]
    public void The_task_bar_counts_and_its_button_claims_the_finished_goal()
    {
        EnterFarm(player =>
        {
            // Plot 2 is cleared and plot 3 opened empty, so three cabbages can be planted one
            // after the other.
            player.Fields[2].Clear();
            (player.Fields[3].Unlocked, player.Fields[3].Species) = (true, Server.Field.Nothing);
        });
        // The third cabbage goes beyond the goal, and the count must stay at (2/2) rather than
        // read (3/2).
        foreach ((int plot, string shown) in new[] { (1, "(1/2)"), (2, "(2/2)"), (3, "(2/2)") })
        {
            MainMediator.Instance.AutoPlant(new() { FarmIdQueue = new([plot]), NeedCropId = [Cabbage] }, null);
            Play(0.1f);
            Assert.True(Shows(shown), shown);
        }

        Click("ButtonGoto/text:领取");
        Assert.Equal(1, StoredPlayer.Guidance.TasksRewarded);
        // Claiming moves the bar on, so the text of the next task must now show.
        Assert.True(Shows("完成订单"));
    }

    [Fact]
    public void The_cash_tip_comes_and_goes_once_enough_can_be_withdrawn()
    {
        EnterFarm();
        // One below the 20 at which the tip appears; the amount is in hundredths of a yuan, so 20
        // reads 0.2元.
        Player.DrawMoney = 19;
        Play(3);
        Assert.False(Screen.mainCashComp.tipComp.IsShown);

        Player.DrawMoney = 20;
        PlayUntil(() => Shows("可提现0.2元"), withinSeconds: 10);
        // Nothing is clicked here: the tip has to go away by itself.
        PlayUntil(() => !Screen.mainCashComp.tipComp.IsShown, withinSeconds: 5.1f);
    }

    [Fact]
    public void Every_control_can_be_reached_and_answers()
    {
        (string Control, string Window)[] entries =
        [
            ("mainCashComp", "WinCashMain"), ("btnGold", "WinGold"), ("ButtonAdd", "WinGetCoin"), ("ButtonMoreGame", "WinMoreGame"),
            ("ButtonDepot", "WinDepot"), ("ButtonTavern", "WinTavern"),
            ("ButtonFarmBuild", "WinFarmBuild"), ("ButtonFarmUpgrade", "WinFarmUpgrade"), ("ButtonTask", "WinTask"),
            ("ButtonFramPrize", "WinFarmPrize"), ("ButtonFarmAllSppedUp", "WinFarmAllSpeedUp"),
            ("TextOrder", "WinOrder"), ("Item1", "WinOrderGuide"), ("Farmland_1", "WinVegetable"), ("Farmland_7", "WinFarmUnlock"),
        ];
        EnterFarm();
        foreach ((string control, string window) in entries)
        {
            // Log lines up to here are skipped, so a window named by an earlier click cannot pass
            // for this one's answer.
            int seen = Logs.Count;
            Click(control);

            // A built window opens after its page arrives; one still to come says so in the log.
            bool Answered() => Logs.Skip(seen).Any(line => line.Contains(window)) || UI.IsOpenByPredicate(shown => shown.GetType().Name == window);
            PlayUntil(Answered, withinSeconds: 5);
            // Closes only the window just tested, so it does not cover the next control.
            UI.CloseAllByCondition(shown => shown.GetType().Name == window);
            Play(0.5f);
        }

        // The first task asks for cabbages, so its window's button plants them.
        Click("ButtonGoto");
        PlayUntil(UI.IsOpen<WinTaskGuide>, withinSeconds: 1);
        Click("WinTaskGuide/ButtonGoto");
        Settle();
        Assert.Equal(Cabbage, StoredPlayer.Fields[1].Species);

        Assert.False(Screen.ButtonGM.Visible);
        // The first click on the head binds the account; only once it is bound does a click open
        // the settings.
        Click("headComp");
        PlayUntil(() => Screen.headComp.isBind.SelectedIndex == 1, withinSeconds: 5);
        Click("headComp");
        Assert.True(UI.IsOpen<WinSetting>());
    }
}
