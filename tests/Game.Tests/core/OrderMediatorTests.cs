using Game.Farm;

namespace Game.Tests;

public sealed class OrderMediatorTests : CoreTest
{
    private readonly List<(bool, int, int)> outcomes = [];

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
        Assert.Equal((5, 1, 0), (Player.farmUpgradeLevel, Server.Count(MessageType.FishMainInfo), Server.Count(MessageType.AnimalMainInfo)));
    }

    [Fact]
    public void The_first_order_is_paid_even_when_its_video_offer_cannot_be_fetched()
    {
        Stock(orderId: 0, state: 1, held: 3);

        Check();
        Server.Answer(MessageType.FirstOrderInfo, null);
        Server.Answer(MessageType.OrderGetRewardV1, new OrderGetRewardReceiveData { currentUMoney = 100, WXMoney = 80, currentWXMoney = 80 });

        Assert.Equal(0, Server.Last<RequestOrderGetRewardData>(MessageType.OrderGetRewardV1).videoType);
        Assert.Equal((100, 80), (Player.Money, Player.WeiXinMoney));
        Assert.Equal(2, Server.Count(MessageType.OrderMainInfo));
        Assert.Empty(outcomes);
    }

    private void Check() => OrderMediator.Instance.IsCompletedOrder((complete, money, orderCash) => outcomes.Add((complete, money, orderCash)));

    private void Stock(int orderId, int state, int held)
    {
        OrderMediator.Instance.RequestMainInfo();
        Server.Answer(MessageType.OrderMainInfo, new OrderMainInfoReceiveData
        {
            config = [new() { id = 9, state = 0 }, new() { id = orderId, state = state, order = [[1, 1], [2, 3]] }],
        });
        DepotMediator.Instance.RequestDepotInfo();
        Server.Answer(MessageType.DepotMainInfo, new DepotInfoReceiveData { data = { [1] = 1, [2] = held } });
    }
}
