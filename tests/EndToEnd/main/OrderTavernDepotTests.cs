/*
 * Follows harvested crops through the tavern, the depot and the order chain to the cash they earn.
 * Tests seed the stored player through EnterFarm or edit it on the server during play, act by
 * clicks or by direct mediator requests, and then compare the server's record with the client's
 * data and the text on screen. Most of the waiting is for popups, because a click lands on
 * whatever is on top. An edit made with EditPlayer is not seen by the client until some reply
 * brings it.
 */
using Game.Farm;
using Game.UI;
using Server;

namespace EndToEnd;

// Order 5 asks for a salad and three corn; a salad takes two cabbages and a carrot.
public sealed class OrderTavernDepotTests : MainSceneTest
{
    private const int SaladOrder = 5;
    private const int Carrot = 1;
    private const int Salad = 10000;
    private const int LockedDish = 10002;

    private static fui_winTavernContent Tavern => Window<WinTavern>().Component<fui_winTavern>().content;

    /// <summary>
    /// Waits until no reward popup or flying reward is left to cover the next click. The half
    /// second gives a popup time to open, and when none does the button is skipped, so a video that
    /// brings no popup passes too.
    /// </summary>
    private void TakeReward()
    {
        Play(0.5f);
        if (UI.IsOpen<WinGetReward>())
        {
            Click("btn_Get");
        }

        PlayUntil(() => !UI.IsOpen<WinGetReward>() && !UI.IsOpen<WinFlyReward>(), withinSeconds: 10);
    }

    /// <summary>
    /// The null-forgiving operator checks nothing at run time, so callers wait for the window to
    /// open first.
    /// </summary>
    private static T Window<T>()
        where T : class, IUIWindow => UI.GetUI<T>()!;

    [Fact]
    public void A_harvest_is_cooked_the_dish_fills_the_order_and_its_popups_land_the_reward()
    {
        EnterFarm(player =>
        {
            (player.TownLevel, player.Depot) = (SaladOrder, new() { [Cabbage] = 2, [Corn] = 3 });
            // The carrot is the one ingredient missing. Planted 999 seconds ago, it is ripe on
            // entry, and a single click on the plot brings it in to join the two cabbages.
            Stock(player, 2, Carrot, secondsAgo: 999);
        });
        Click(Plot(2));
        PlayUntil(() => DepotMediator.Instance.GetDepotItemCountById(Carrot) == 1, withinSeconds: 5);

        Click("ButtonTavern");
        PlayUntil(UI.IsOpen<WinTavern>, withinSeconds: 2);
        Play(0.5f);
        // The next click takes row 0 of the list, so the salad has to head the menu.
        Assert.Equal(Salad, Window<WinTavern>().Menu[0].id);
        Click(((fui_TavernCookListItem)Tavern.list.GetChildAt(0)).ButtonCook);
        Assert.Equal(Salad, StoredPlayer.Pots[1].Dish);
        // Only the corn key remains: an ingredient used up loses its entry on the server instead
        // of staying at zero, while the client's count for it reads 0.
        Assert.Equal([Corn], StoredPlayer.Depot.Keys);
        Assert.Equal((0, 0, 3), (DepotMediator.Instance.GetDepotItemCountById(Cabbage), DepotMediator.Instance.GetDepotItemCountById(Carrot), DepotMediator.Instance.GetDepotItemCountById(Corn)));

        int cashBefore = StoredPlayer.Cash;
        Play(GameMgr.Instance.ServerConfig.FoodConfig[Salad].growTime + 1.5f);
        // The server numbers pots from 1 and the client from 0, so stored pot 1 is index 0 here
        // and potComp0 on screen.
        Assert.Equal(PotState.Done, TavernMediator.Instance.potSeverData[0].state);
        Click("potComp0");
        PlayUntil(UI.IsOpen<WinGetThing>, withinSeconds: 2);
        Assert.True(Shows("+1"));

        // The salad in the depot fills the order, which is handed in at once, under the tavern and the got-things popup.
        PlayUntil(UI.IsOpen<WinOrderEffect>, withinSeconds: 2);
        PlayUntil(UI.IsOpen<WinOrderComplete>, withinSeconds: 5);
        Play(0.5f);
        fui_WinOrderCompleteContent complete = Window<WinOrderComplete>().Component<fui_WinOrderComplete>().Content;
        Assert.Equal(("恭喜你完成6级订单", "+2元", "+3.5元"), (complete.TextDescribe.PlainText, complete.TextMoney.Text, complete.TextWeiXinMoney.Text));
        // Filling order 5 raises the town level to 6, the level named in the popup. Cash is
        // counted in hundredths of a yuan, so the 200 added here is the popup's +2.
        Assert.Equal((SaladOrder + 1, cashBefore + 200), (StoredPlayer.TownLevel, StoredPlayer.Cash));
        // Subscribed only once the popup is open, so the count covers what the button sets off.
        int events = 0;
        Modules.Events.Subscribe(EventDefine.OnOrderEffectCompleted, () => events++);
        Click(complete.ButtonGet);
        PlayUntil(() => !UI.IsOpen<WinFlyReward>(), withinSeconds: 5);
        // The client's two balances must have caught up with the server by the time the reward has
        // landed.
        Assert.Equal((1, StoredPlayer.Cash, StoredPlayer.OrderCash), (events, Player.Money, Player.WeiXinMoney));

        UI.CloseAllByCondition(window => window is not MainScene);
        Play(0.5f);
        Click("TextOrder");
        PlayUntil(UI.IsOpen<WinOrder>, withinSeconds: 2);
        Play(1.8f);
        WinOrder list = Window<WinOrder>();
        // Sorting by id puts order 5 first: -1 marks it as finished, 1 marks order 6 as the
        // current one. In the window's own sequence the current order comes first, as the next
        // check shows.
        Assert.Equal([-1, 1], list.Orders.Where(order => order.id is SaladOrder or SaladOrder + 1).OrderBy(order => order.id).Select(order => order.state));
        Assert.Equal(SaladOrder + 1, list.Orders[0].id);
        Assert.True(Shows("7级订单"));
        Assert.True(Shows($"{AmountText.Yuan(StoredPlayer.OrderCash)}"));
    }

    [Fact]
    public void An_order_sent_twice_at_once_pays_once()
    {
        EnterFarm(player => player.TownLevel = SaladOrder);
        // The goods are added on the server after entry, so the client does not know of them and
        // does not hand the order in by itself before the two requests go out.
        GameServer.EditPlayer(OpenId, player => player.Depot = new() { [Salad] = 1, [Corn] = 3 });
        int cashBefore = StoredPlayer.Cash;
        List<bool> answers = [];

        // The mediator's own guard would send one; two raw requests in one frame race on the server.
        OrderMediator.Instance.RequestGetReward(SaladOrder, (success, _) => answers.Add(success));
        OrderMediator.Instance.RequestGetReward(SaladOrder, (success, _) => answers.Add(success));
        Settle();

        // False sorts before true, so the check holds whichever of the two requests wins.
        Assert.Equal([false, true], answers.Order());
        Assert.Equal((cashBefore + 200, SaladOrder + 1), (StoredPlayer.Cash, StoredPlayer.TownLevel));
        Assert.Empty(StoredPlayer.Depot);
    }

    [Fact]
    public void The_completion_check_hands_an_order_in_once_while_its_reward_is_under_way()
    {
        EnterFarm(player => (player.TownLevel, player.Depot) = (SaladOrder, new() { [Corn] = 3 }));
        // The salad arrives only after entry, which leaves the order unfilled until a depot reply
        // reports it.
        GameServer.EditPlayer(OpenId, player => player.Depot[Salad] = 1);
        // Taken as a baseline, so that only requests sent from here on are counted.
        int sent = GameServer.CountReceived(MessageType.OrderGetReward);
        // Three requests go out with no frame between them, so further replies can arrive while
        // the first hand-in is still unanswered.
        DepotMediator.Instance.RequestDepotInfo();
        DepotMediator.Instance.RequestDepotInfo();
        OrderMediator.Instance.RequestMainInfo();
        Settle();
        PlayUntil(UI.IsOpen<WinOrderComplete>, withinSeconds: 5);

        Assert.Equal(1, GameServer.CountReceived(MessageType.OrderGetReward) - sent);
    }

    [Fact]
    public void The_depot_sells_what_the_server_holds_and_says_when_a_sale_fails()
    {
        EnterFarm(player => player.Depot = new() { [Corn] = 3, [Salad] = 2 });
        Click("ButtonDepot");
        PlayUntil(UI.IsOpen<WinDepot>, withinSeconds: 2);
        Play(0.5f);
        // The counter gives kinds held, not pieces: three corn count as 1.
        Assert.True(Shows("玉米") && Shows("1/21"));

        Click("text:玉米");
        PlayUntil(UI.IsOpen<WinDepotSell>, withinSeconds: 2);
        Play(0.4f);
        fui_winDepotSellContent sell = Window<WinDepotSell>().Component<fui_winDepotSell>().content;
        Click(sell.ButtonAdd);
        Click(sell.ButtonAdd);
        Click(sell.ButtonAdd);
        // All three corn are sold, so the total is three times the unit profit and the corn entry
        // then disappears from the stored depot.
        int price = GameMgr.Instance.ServerConfig.CropConfig[Corn].sellProfit;
        Assert.Equal(("3", $"{3 * price}"), (sell.TextSellCount.Text, sell.TextPrice.Text));
        int coinsBefore = StoredPlayer.Coins;
        Click(sell.ButtonNormalSell);
        PlayUntil(() => !UI.IsOpen<WinDepotSell>(), withinSeconds: 2);
        Assert.Equal(coinsBefore + (3 * price), StoredPlayer.Coins);
        Assert.False(StoredPlayer.Depot.ContainsKey(Corn));
        PlayUntil(() => DepotMediator.Instance.GetDepotItemCountById(Corn) == 0, withinSeconds: 2);

        // The dish tab; its stock is then taken away behind the window's back.
        Click("ButtonChooseType1");
        Assert.True(Shows("田园沙拉") && Shows($"1/{GameMgr.Instance.ServerConfig.FoodConfig.Count}"));
        Click("text:田园沙拉");
        PlayUntil(UI.IsOpen<WinDepotSell>, withinSeconds: 2);
        Play(0.4f);
        // A dish is priced in cash, not coins. The variable still holds the content fetched at the
        // first opening, so this relies on the window being reused when it opens again.
        Assert.Equal(AmountText.Yuan(GameMgr.Instance.ServerConfig.FoodConfig[Salad].redCash[0]), sell.TextPrice.Text);
        GameServer.EditPlayer(OpenId, player => player.Depot.Clear());
        int cashBefore = Player.Money;
        Click(sell.ButtonNormalSell);
        Assert.True(Shows("出售失败，请稍后再试"));
        // The failed sale also brings the client's stock back in line with the server, without the
        // test asking for it.
        PlayUntil(() => DepotMediator.Instance.GetDepotItemCountById(Salad) == 0, withinSeconds: 2);
        Assert.True(Shows("这里空空如也"));
        Assert.Equal(cashBefore, Player.Money);
    }

    [Fact]
    public void A_pot_and_a_dish_are_unlocked_by_video()
    {
        EnterFarm();
        int cashBefore = StoredPlayer.Cash;
        Click("ButtonTavern");
        PlayUntil(UI.IsOpen<WinTavern>, withinSeconds: 2);
        Play(0.5f);
        Assert.Equal(PotState.Locked, Tavern.potComp2.state.SelectedIndex);

        Click(Tavern.potComp2);
        PlayUntil(UI.IsOpen<WinUnlockPot>, withinSeconds: 2);
        Play(0.4f);
        Click("ButtonUnlock");
        WatchVideo();
        Assert.True(StoredPlayer.Pots[3].Unlocked);
        // Pot 2 stays locked, which shows that the video unlocks the pot that was clicked and not
        // simply the next one in line.
        Assert.False(StoredPlayer.Pots[2].Unlocked);
        PlayUntil(() => Tavern.potComp2.state.SelectedIndex == PotState.Idle, withinSeconds: 2);
        Assert.False(UI.IsOpen<WinUnlockPot>());
        TakeReward();

        int row = Window<WinTavern>().Menu.ToList().FindIndex(dish => dish.id == LockedDish);
        Tavern.list.ScrollToView(row);
        Play(0.2f);
        // Found by its data, as a child's position among the shown items need not match its menu
        // row. The cast unboxes a short, so data boxed as another number type would throw, while
        // null just fails to match.
        var item = Tavern.list.Children.OfType<fui_TavernCookListItem>().First(shown => (short?)shown.Data == LockedDish);
        Click(item.ButtonUnlock);
        PlayUntil(UI.IsOpen<WinUnlockFood>, withinSeconds: 2);
        Play(0.4f);
        Assert.True(Shows("番茄意面"));
        Click("ButtonUnlock");
        WatchVideo();
        Assert.Contains(LockedDish, StoredPlayer.Unlocked);
        PlayUntil(() => TavernMediator.Instance.CheckFoodIsUnlockById(LockedDish), withinSeconds: 2);
        TakeReward();
        Assert.Equal(StoredPlayer.Cash, Player.Money);
        // The videos may add cash of their own, so only a loss is ruled out.
        Assert.True(StoredPlayer.Cash >= cashBefore);
    }

    /// <summary>
    /// The cases are a locked pot, a locked recipe and a dish id that does not exist, which gets
    /// the general failure message.
    /// </summary>
    [Theory]
    [InlineData(2, Salad, "这个灶台未解锁")]
    [InlineData(1, LockedDish, "这个菜谱还未解锁")]
    [InlineData(1, 99999, "制作失败，请稍后再试")]
    public void A_refused_cooking_is_told_to_the_player(int pot, int dish, string toast)
    {
        // Two cabbages and a carrot cover a salad, so the locked-pot case is not refused for want
        // of materials.
        EnterFarm(player => (player.TownLevel, player.Depot) = (1, new() { [Cabbage] = 2, [Carrot] = 1, [4] = 2, [Corn] = 1 }));
        List<bool> answers = [];
        TavernMediator.Instance.RequestCooking(pot, dish, answers.Add);
        Settle();

        Assert.Equal([false], answers);
        Assert.True(Shows(toast));
    }

    [Fact]
    public void Collecting_all_takes_the_finished_pots_and_leaves_the_cooking_one()
    {
        // One timestamp serves the three pots: those started 3,600,000 ms, or an hour, earlier are
        // done on entry, while pot 2 has only just begun.
        long now = Now;
        EnterFarm(player =>
        {
            Array.ForEach([2, 3], id => player.Pots[id].Unlocked = true);
            (player.Pots[1].Dish, player.Pots[1].CookTime) = (Salad, now - 3_600_000);
            (player.Pots[2].Dish, player.Pots[2].CookTime) = (Salad, now);
            (player.Pots[3].Dish, player.Pots[3].CookTime) = (Salad, now - 3_600_000);
        });
        Open<WinNotEnoughPot>();
        Click("ButtonAllCollect");
        PlayUntil(UI.IsOpen<WinGetThing>, withinSeconds: 2);

        Assert.True(Shows("+2"));
        Assert.Equal(2, StoredPlayer.Depot[Salad]);
        // Pot 2 keeps its dish, and the two salads come from pots 1 and 3.
        Assert.Equal(Salad, StoredPlayer.Pots[2].Dish);
    }
}
