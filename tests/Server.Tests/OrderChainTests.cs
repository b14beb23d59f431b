/*
 * Plays the order chain beyond the rows written in the rules, where TownLevel is the id of the
 * current order. Row ids run from 0 to the row count less one, so setting TownLevel to that count
 * starts at the first order without a row. The tests then read the order page, fill the depot with
 * what it asks for and claim the reward, which moves the chain on by one. They also cover the
 * video that supplies a wanted good and the cash pool that orders fill.
 */
using Protocol.Adverts;

namespace Server.Tests;

/// <summary>The order chain past its authored rows.</summary>
public sealed class OrderChainTests : ServerTest
{
    [Fact]
    public void PastTheAuthoredRowsOrdersKeepComingAndAskOnlyForWhatThePlayerCanHave()
    {
        int authored = Rules.Orders.Length;
        int[] unlocked = [Cabbage, Carrot, Corn, Chick, Salad, Salad + 1];
        Arrange(player =>
        {
            player.TownLevel = authored;
            player.Unlocked = [.. unlocked];
        });

        OrderItemInfo[] shownAhead = Ask<OrderMainInfoReceiveData>(MessageType.OrderMainInfo).config;
        HashSet<int> allowed = Player.Unlocked;
        // From the last authored row on, the page shows one finished order (-1), the current one
        // (1) and two still ahead (0).
        Assert.Equal([-1, 1, 0, 0], shownAhead.Skip(authored - 1).Select(order => order.state));
        for (int id = authored; id < authored + 45; id++)
        {
            OrderMainInfoReceiveData page = Ask<OrderMainInfoReceiveData>(MessageType.OrderMainInfo);
            OrderItemInfo current = page.config.Single(order => order.state == 1);
            Assert.Equal(id, current.id);
            Assert.InRange(current.order.Length, 1, 4);

            Assert.All(current.order, pair => Assert.Contains(pair[0], allowed));
            Assert.All(current.order, pair => Assert.InRange(pair[1], 1, 8));
            if (id == authored + 1)
            {
                // This order was already shown while it was still ahead, and it must ask for the
                // same goods once it is current, or a player would have saved up for the wrong
                // ones.
                Assert.Equivalent(shownAhead.Single(order => order.id == id).order, current.order);
            }

            // The depot receives exactly the amounts asked for, so it must be empty again after
            // delivery.
            Arrange(player => Array.ForEach(current.order, pair => player.Depot[pair[0]] = pair[1]));
            var reward = Ask<OrderGetRewardReceiveData>(MessageType.OrderGetReward, new { orderId = id });
            // Orders past the rows go on paying what the last row pays, times 100, and the level
            // becomes the next order's id.
            Assert.Equal((Rules.Orders[^1].Money * 100, id + 1), (reward.currentUMoney, reward.farmUpgradeLevel));
            Assert.Empty(Player.Depot);
        }

        // An order already delivered is refused as not earned, while an id far ahead of the chain
        // does not exist yet.
        AssertRefused(ErrorCode.NotEarned, MessageType.OrderGetReward, new { orderId = authored });
        AssertRefused(ErrorCode.NoSuchThing, MessageType.OrderGetReward, new { orderId = authored + 999 });
    }

    [Fact]
    public void TheGuideVideoSuppliesAGoodOfAnOrderPastTheAuthoredRowsAndNoOther()
    {
        int authored = Rules.Orders.Length;
        int[] crops = [Cabbage, Carrot, Corn, Corn + 1];
        Arrange(player => (player.TownLevel, player.Unlocked) = (authored, [.. crops]));
        OrderItemInfo current = Ask<OrderMainInfoReceiveData>(MessageType.OrderMainInfo).config.Single(order => order.state == 1);
        int wanted = current.order[0][0];

        Watch(VideoEndType.VideoGet20Crop, id: wanted);
        Assert.Equal(Rules.Economy.VideoCropCount, Stock()[wanted]);

        // Picks a crop the order does not ask for; First throws if the order wants all four.
        int other = crops.First(crop => current.order.All(pair => pair[0] != crop));
        StartVideo();
        AssertRefused(ErrorCode.NotEarned, MessageType.EndVideo, new { type = (int)VideoEndType.VideoGet20Crop, id = other });
    }

    [Fact]
    public void ThePoolIsPaidOutWhenItReachesThePromisedAmountAndFillsAgain()
    {
        int payout = Rules.Economy.OrderCashPayout;
        int last = Rules.Orders.Length - 1;
        // The pool starts one short of the payout, so the share of the last authored order takes
        // it to the promised amount.
        Arrange(player => (player.TownLevel, player.OrderCash, player.Depot, player.Profile, player.WalletId) =
            (last, payout - 1, new(Rules.Orders[last].Order.ToDictionary(pair => pair[0], pair => pair[1])), new Profile("农夫", ""), "wx_open"));

        var reward = Ask<OrderGetRewardReceiveData>(MessageType.OrderGetReward, new { orderId = last });
        Assert.Equal(0, reward.WXMoney);
        // The whole pool is paid, including what lies above the promised amount: with a payout of
        // 100 and a share of 5, it would be 99 + 5 = 104.
        Assert.Equal((payout - 1 + Rules.Orders[last].WxMoney, 1), (Player.OrderChain.PaidOut, Player.OrderChain.Payouts));
        Assert.Equal(("order-pool", payout - 1 + Rules.Orders[last].WxMoney, "wx_open"), Server.ReadPayouts(OpenId).Select(paid => (paid.Source, paid.Fen, paid.WalletId)).Single());

        OrderItemInfo next = Ask<OrderMainInfoReceiveData>(MessageType.OrderMainInfo).config.Single(order => order.state == 1);
        Arrange(player => Array.ForEach(next.order, pair => player.Depot[pair[0]] = pair[1]));
        // The pool began again from zero, so after one more order it holds just that order's
        // share.
        Assert.Equal(next.wxMoney, Ask<OrderGetRewardReceiveData>(MessageType.OrderGetReward, new { orderId = next.id }).WXMoney);
    }
}
