/*
 * Follows an order from the check of its goods to its payment and the fetch of the next page.
 * Stock supplies the order page and the depot, and Check asks the mediator and records what its
 * callback reports. An ordinary order is handed in by OrderGetReward, whereas order 0 first plays
 * an effect and is paid by OrderGetRewardV1. Windows are only recorded, so the tests run the
 * action given to WinOrderEffect to stand for the end of the effect.
 */
using Game.Farm;
using Game.UI;

namespace Game.Tests;

public sealed class OrderMediatorTests : CoreTest
{
    /// <summary>
    /// One entry per callback: completed or not, money, order cash. A hand-in still waiting for its
    /// reply adds none.
    /// </summary>
    private readonly List<(bool, int, int)> outcomes = [];

    /// <summary>
    /// The order wants one of good 1 and three of good 2. Holding three sends the hand-in, with no
    /// callback until the reply; holding two calls back at once without sending. An order in state
    /// 0 does neither.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1, 0)]
    [InlineData(1, 2, 0, 1)]
    [InlineData(0, 3, 0, 0)]
    public void Only_an_order_in_progress_whose_goods_are_held_is_handed_in(int state, int held, int handIns, int redraws)
    {
        Stock(orderId: 4, state, held);

        Check();

        Assert.Equal((handIns, redraws), (Server.Count(MessageType.OrderGetReward), outcomes.Count));
    }

    [Fact]
    public void An_order_is_handed_in_once_however_often_it_is_checked_unless_that_failed()
    {
        Stock(orderId: 4, state: 1, held: 3);
        List<object?> completed = Listen(EventDefine.CompleteOrder);

        // Four checks lead to two requests. The second is ignored while the first is pending, the
        // lost reply reports (false, 0, 0) and allows a retry, and after the accepted reply a
        // further check sends nothing.
        Check();
        Check();
        Server.Answer(MessageType.OrderGetReward, null);
        Check();
        Server.Answer(MessageType.OrderGetReward, new OrderGetRewardReceiveData { currentUMoney = 200, currentWXMoney = 30, farmUpgradeLevel = 5, unlock = 2 });
        Check();
        Step();

        Assert.Equal(2, Server.Count(MessageType.OrderGetReward));
        Assert.Equal([(false, 0, 0), (true, 200, 30)], outcomes);
        Assert.Equal([4], completed);
        // The unlock of 2 in the reply causes the fish data to be fetched, but not the animal
        // data.
        Assert.Equal((5, 1, 0), (Player.farmUpgradeLevel, Server.Count(MessageType.FishMainInfo), Server.Count(MessageType.AnimalMainInfo)));
    }

    [Fact]
    public void The_first_order_is_paid_even_when_its_video_offer_cannot_be_fetched()
    {
        Stock(orderId: 0, state: 1, held: 3);

        Check();
        Assert.True(AskedFor(nameof(WinOrderEffect)));
        ((Action)Windows.Shown.Last(shown => shown.Window == nameof(WinOrderEffect)).Data!)();
        // A failed fetch of the offer must not block payment, so the hand-in still goes out, with
        // video type 0.
        Server.Answer(MessageType.FirstOrderInfo, null);
        Server.Answer(MessageType.OrderGetRewardV1, new OrderGetRewardReceiveData { currentUMoney = 100, WXMoney = 80, currentWXMoney = 80 });

        Assert.Equal(0, Server.Last<RequestOrderGetRewardData>(MessageType.OrderGetRewardV1).videoType);
        Assert.Equal((100, 80), (Player.Money, Player.WeiXinMoney));
        // One page request comes from Stock, the other follows the payment. The callback given to
        // Check stays unused on this path.
        Assert.Equal(2, Server.Count(MessageType.OrderMainInfo));
        Assert.Empty(outcomes);

        // The raised cash-out share is announced a moment later, through the popup queue.
        Assert.False(AskedFor(nameof(WinAdvancement)));
        StepSeconds(3);
        Assert.True(AskedFor(nameof(WinAdvancement)));
    }

    [Fact]
    public void A_handed_in_order_plays_its_effect_then_shows_its_reward_and_fetches_the_next()
    {
        Stock(orderId: 4, state: 1, held: 3);
        int pagesBefore = Server.Count(MessageType.OrderMainInfo);
        OrderMediator.Instance.ShowOrderAnimation(250, 30);
        // The reward window must wait for the effect, whose closing action is run next.
        Assert.False(AskedFor(nameof(WinOrderComplete)));

        ((Action)Windows.Shown.Last(shown => shown.Window == nameof(WinOrderEffect)).Data!)();

        var context = (WinOrderCompleteContext)Windows.Shown.Last(shown => shown.Window == nameof(WinOrderComplete)).Data!;
        Assert.Equal((4, 250, 30), (context.OrderId, context.Money, context.WeiXinMoney));
        Assert.Equal(pagesBefore + 1, Server.Count(MessageType.OrderMainInfo));
        // Listening starts this late so that the one event recorded can come only from the
        // window's callback.
        List<object?> closed = Listen(EventDefine.OnOrderEffectCompleted);
        context.Callback!();
        Step();
        Assert.Single(closed);
    }

    private void Check() => OrderMediator.Instance.IsCompletedOrder((complete, money, orderCash) => outcomes.Add((complete, money, orderCash)));

    private void Stock(int orderId, int state, int held)
    {
        OrderMediator.Instance.RequestMainInfo();
        // Order 9 stands first but is not in progress, so the mediator has to pick by state and
        // not by position. The request above must precede this answer.
        Server.Answer(MessageType.OrderMainInfo, new OrderMainInfoReceiveData
        {
            config = [new() { id = 9, state = 0 }, new() { id = orderId, state = state, order = [[1, 1], [2, 3]] }],
        });
        DepotMediator.Instance.RequestDepotInfo();
        Server.Answer(MessageType.DepotMainInfo, new DepotInfoReceiveData { data = { [1] = 1, [2] = held } });
    }
}
