/*
 * Plays the celebration that follows a handed-in order against reward windows that want the screen
 * at the same time. The first test fills the depot on the server so that the farm's current order
 * is handed in, with or without a reward window in front, and reads the popup's text. The second
 * starts a celebration directly, asks for two coin rewards during it and collects the windows that
 * follow.
 */
using Game.Core;
using Game.Farm;
using Game.Rewards;
using Game.UI;

namespace EndToEnd;

/// <summary>An order's celebration that waits behind a reward window still tells of the order handed in.</summary>
public sealed class OrderCelebrationTests : MainSceneTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_celebration_names_the_order_handed_in_whether_or_not_it_waited(bool behindReward)
    {
        EnterFarm(player => player.TownLevel = 6);
        Settle();
        Play(0.5f);
        var order = OrderMediator.Instance.GetCurrentOrder()!;
        if (behindReward)
        {
            Open<WinGetReward>(new ShowGetRewardData { AddMoney = 30 });
        }

        GameServer.EditPlayer(OpenId, player =>
        {
            foreach (var need in order.order)
            {
                // Five more than each need, so the order is covered; the client learns of the new
                // stock only through the depot request below.
                player.Depot[need[0]] = need[1] + 5;
            }
        });
        DepotMediator.Instance.RequestDepotInfo();
        Settle();
        Play(2);
        UI.Close<WinGetReward>();
        PlayUntil(UI.IsOpen<WinOrderComplete>, withinSeconds: 10);

        // The next order is fetched meanwhile; the popup is of the one handed in.
        string text = UI.GetUI<WinOrderComplete>()!.Component<fui_WinOrderComplete>().Content.TextDescribe.PlainText;
        // The order was read before it was handed in, and its number is shown one higher than its
        // id: id 6 must read 7级.
        Assert.Contains($"{order.id + 1}级", text);
    }
}

/// <summary>Rewards that come while an order is celebrated each get their window in turn.</summary>
public sealed class RewardsBehindACelebrationTests : WindowTest
{
    [Fact]
    public void Two_rewards_that_come_during_a_celebration_both_land_one_window_after_the_other()
    {
        Enter();
        OrderMediator.Instance.ShowOrderAnimation(30, 0);
        PlayUntil(UI.IsOpen<WinOrderEffect>, withinSeconds: 1);
        int landed = 0;
        GameMgr.Instance.AddCoin(new AddRewardData { Money = 30, ShowGetRewardWindow = true, Callback = () => landed++ });
        GameMgr.Instance.AddCoin(new AddRewardData { Money = 40, ShowGetRewardWindow = true, Callback = () => landed++ });
        PlayUntil(UI.IsOpen<WinOrderComplete>, withinSeconds: 10);
        UI.Close<WinOrderComplete>();

        var shown = new List<string>();
        // Each round looks once, so a window must be open at the end of its 1.5 seconds to be
        // counted; rounds that find none just pass.
        for (int i = 0; i < 4; i++)
        {
            Play(1.5f);
            if (UI.GetUI<WinGetReward>() is { IsOpen: true } reward)
            {
                shown.Add(reward.Component<fui_winGetReward>().tmp.t_number.Text);
                reward.AutoClose();
            }
        }

        Play(3);
        Assert.Equal(2, landed);
        Assert.Equal(2, shown.Count);
        // The amounts differ, 30 and 40, so equal texts would mean that one reward was shown
        // twice.
        Assert.NotEqual(shown[0], shown[1]);
    }
}
