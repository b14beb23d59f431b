/*
 * Lists the order chain and completes its current order, using the town level as the id of the
 * order now in progress. HandInFirst and HandIn both end in Complete, which takes the goods,
 * raises the level, feeds the order-cash pool and pays the cash. OrderChain supplies the orders,
 * authored or made, and keeps the pool.
 */
namespace Server;

/// <summary>The chain of orders. Each one handed in raises the town level by one.</summary>
internal static class Orders
{
    /// <summary>
    /// States of an order in the list: ids below the town level are Claimed, the equal one is
    /// InProgress, later ones are Waiting.
    /// </summary>
    private const int Claimed = -1;
    private const int Waiting = 0;
    private const int InProgress = 1;

    private const int WithVideo = 1;
    private const int OpenedPasture = 1;
    private const int OpenedPond = 2;
    private const int FenPerYuan = 100;

    public static OrderMainInfoReceiveData Page(Turn turn)
    {
        int current = turn.Player.TownLevel;
        return new OrderMainInfoReceiveData
        {
            config =
            [
                .. OrderChain.ShownIds(turn).Select(id => OrderChain.Find(turn, id)!).Select(order => new OrderItemInfo
                {
                    id = order.Id,
                    order = order.Order,
                    money = order.Money,
                    wxMoney = order.WxMoney,
                    state = order.Id < current ? Claimed : order.Id == current ? InProgress : Waiting,
                }),
            ],
            sumCount = OrderChain.ShownIds(turn).Count(),
            totalWXMoneySum = turn.Economy.OrderCashPayout,
            WXMoney = turn.Player.OrderCash,
        };
    }

    /// <summary>
    /// The rewards here are in fen, so an order worth 3 yuan is offered as 300; the order list
    /// leaves its money in yuan.
    /// </summary>
    public static FirstOrderInfoReceiveData FirstOrderOffer(Turn turn) => new()
    {
        needVideo = turn.Player.TownLevel == 0 ? WithVideo : 0,
        needVideoReward = turn.Economy.FirstOrderVideoCash,
        maxShowReward = turn.Economy.FirstOrderVideoCash,
        notVideoReward = turn.Rules.Orders[0].Money * FenPerYuan,
    };

    /// <summary>Hands in the first order, whose envelope a video can raise. That video has no end message but this one.</summary>
    public static OrderGetRewardReceiveData HandInFirst(Turn turn, RequestOrderGetRewardData request)
    {
        Turn.Require(request.orderId == 0, ErrorCode.NoSuchThing);
        if (request.videoType != WithVideo)
        {
            return HandIn(turn, request);
        }

        // The video is redeemed first, and its fixed cash then replaces the order's own money
        // instead of adding to it.
        Videos.Redeem(turn);
        return Complete(turn, request.orderId, turn.Economy.FirstOrderVideoCash);
    }

    public static OrderGetRewardReceiveData HandIn(Turn turn, RequestOrderGetRewardData request) => Complete(turn, request.orderId, cash: null);

    /// <summary>
    /// A null cash means the order's own money, turned from yuan into fen.
    /// </summary>
    private static OrderGetRewardReceiveData Complete(Turn turn, int orderId, int? cash)
    {
        PlayerState player = turn.Player;
        OrderRule order = OrderChain.Find(turn, orderId) ?? throw new RefusedException(ErrorCode.NoSuchThing);
        // Only the order whose id equals the town level can be handed in, so a repeated claim
        // fails once the level has risen.
        Turn.Require(orderId == player.TownLevel, ErrorCode.NotEarned);
        Depot.TakeAll(turn, order.Order);

        // The level must rise before the reply is built, since unlock compares the new level: with
        // a PastureTownLevel of 5, handing in order 4 reports the pasture.
        player.TownLevel++;
        OrderChain.FillPool(turn, order.WxMoney);
        player.Guidance.Record(Deed.CompleteOrder);
        Fields.OpenByTownLevel(turn);
        // WXMoney is read after FillPool, so it is 0 when this order set off the payout, while
        // currentWXMoney still shows what the order added.
        return new OrderGetRewardReceiveData
        {
            currentUMoney = turn.PayCash(cash ?? (order.Money * FenPerYuan)),
            currentWXMoney = order.WxMoney,
            WXMoney = player.OrderCash,
            farmUpgradeLevel = player.TownLevel,
            unlock = player.TownLevel == turn.Economy.PastureTownLevel ? OpenedPasture
                : player.TownLevel == turn.Economy.PondTownLevel ? OpenedPond
                : 0,
        };
    }
}
