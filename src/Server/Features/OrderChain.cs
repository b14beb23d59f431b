namespace Server;

/// <summary>
/// The order chain without an end: the authored rows first, then orders made from the rules out of what the player can
/// grow or cook by then. A made order is stored the first time it is shown, so it never changes under the player.
/// </summary>
internal static class OrderChain
{
    // How many orders past the current one the order list shows.
    private const int Lookahead = 2;
    private const int MostGoods = 3;

    /// <summary>The ids the order list shows: the whole authored chain and a few orders ahead of the current one.</summary>
    public static IEnumerable<int> ShownIds(Turn turn) =>
        Enumerable.Range(0, Math.Max(turn.Rules.Orders.Length, turn.Player.TownLevel + Lookahead + 1));

    /// <summary>The order of that id, made and stored when it is past the authored rows; none for a negative id.</summary>
    public static OrderRule? Find(Turn turn, int id)
    {
        OrderRule[] authored = turn.Rules.Orders;
        if (id < 0 || authored.Length == 0)
        {
            return null;
        }

        if (id < authored.Length)
        {
            return authored[id];
        }

        if (id > turn.Player.TownLevel + Lookahead)
        {
            return null;
        }

        SortedDictionary<int, MadeOrder> made = turn.Player.OrderChain.Made;
        if (!made.TryGetValue(id, out MadeOrder? order))
        {
            order = Make(turn, id);
            made[id] = order;
            turn.Touch();
        }

        return new OrderRule(id, order.Order, order.Money, order.WxMoney);
    }

    /// <summary>
    /// Adds an order's cash to the pool, and pays the whole pool out to the messaging wallet once it reaches the promised
    /// amount; without a bound wallet the pool waits, full, for the next order after the binding.
    /// </summary>
    public static void FillPool(Turn turn, int wxMoney)
    {
        PlayerState player = turn.Player;
        player.OrderCash += wxMoney;
        if (player.OrderCash >= turn.Economy.OrderCashPayout && player.Profile is not null)
        {
            ServerLog.Log($"Orders::FillPool->order cash {player.OrderCash} paid out at town level {player.TownLevel}");
            CashOut.Record(turn, "order-pool", CashOut.WXWallet, player.OrderCash);
            player.OrderChain.PaidOut += player.OrderCash;
            player.OrderChain.Payouts++;
            player.OrderCash = 0;
        }
    }

    // Rewards follow the last authored order; the goods are drawn, the same way for every player, from what can be had now.
    private static MadeOrder Make(Turn turn, int id)
    {
        OrderRule last = turn.Rules.Orders[^1];
        int[] goods = Obtainable(turn);
        if (goods.Length == 0)
        {
            return new MadeOrder(last.Order, last.Money, last.WxMoney);
        }

        var dice = new Random(id);
        int steps = (id - turn.Rules.Orders.Length) / 10;
        int[][] order =
        [
            .. goods.OrderBy(_ => dice.Next()).Take(Math.Min(MostGoods, goods.Length)).Order()
                .Select(item => new[] { item, CountOf(turn, item, steps, dice) }),
        ];
        return new MadeOrder(order, last.Money, last.WxMoney);
    }

    private static int CountOf(Turn turn, int item, int steps, Random dice)
    {
        if (turn.Rules.Dishes.ContainsKey(item))
        {
            return 1 + dice.Next(2);
        }

        return (SpeciesKind)turn.Rules.Species[item].type == SpeciesKind.Crop ? Math.Min(3 + steps + dice.Next(2), 8) : 1 + dice.Next(2);
    }

    // Species the player has unlocked and somewhere to raise, and dishes whose materials are all of those.
    private static int[] Obtainable(Turn turn)
    {
        PlayerState player = turn.Player;
        bool pasture = Fields.Pasture(turn).Unlocked;
        bool pond = Fields.Pond(turn).Unlocked;
        HashSet<int> species =
        [
            .. turn.Rules.Species.Values
                .Where(row => player.Unlocked.Contains(row.id))
                .Where(row => (SpeciesKind)row.type switch
                {
                    SpeciesKind.Crop => true,
                    SpeciesKind.Livestock => pasture,
                    SpeciesKind.Aquatic => pond,
                    _ => false,
                })
                .Select(row => row.id),
        ];
        IEnumerable<int> dishes = turn.Rules.Dishes.Values
            .Where(dish => player.Unlocked.Contains(dish.id) && dish.foodMaterials.All(pair => species.Contains(pair[0])))
            .Select(dish => dish.id);
        return [.. species.Concat(dishes).Order()];
    }
}
