namespace Server;

/// <summary>The player's stock of produce and dishes.</summary>
internal static class Depot
{
    // Dishes have one price for everybody, whatever their adverts earn.
    private const int PriceTier = 0;

    public static DepotInfoReceiveData Page(Turn turn) => new() { data = new Dictionary<int, int>(turn.Player.Depot), index = PriceTier };

    public static DepotSellInfoReceiveData Sell(Turn turn, RequestDepotSellData request)
    {
        (int coins, int cash) = Sell(turn, request.id, request.count, multiplier: 1);
        return new DepotSellInfoReceiveData { currentCoin = coins, currentUMoney = cash };
    }

    /// <summary>Sells at the price the sale window shows: dishes for cash, everything else for coins.</summary>
    public static (int Coins, int Cash) Sell(Turn turn, int item, int count, int multiplier)
    {
        Turn.Require(count > 0, ErrorCode.BadRequest);
        Take(turn, item, count);
        long units = (long)count * multiplier;
        if (turn.Rules.Dishes.TryGetValue(item, out FoodConfig? dish))
        {
            return (0, turn.PayCash(units * dish.redCash[PriceTier]));
        }

        int price = turn.Rules.RareSpecies.GetValueOrDefault(item)?.sellProfit ?? turn.Rules.RequireSpecies(item).sellProfit;
        return (turn.PayCoins(units * price), 0);
    }

    public static int Count(Turn turn, int item) => turn.Player.Depot.GetValueOrDefault(item);

    public static void Add(Turn turn, int item, int count) => turn.Player.Depot[item] = Count(turn, item) + count;

    /// <summary>Takes a list of [item, count] pairs out of the depot.</summary>
    public static void TakeAll(Turn turn, int[][] goods)
    {
        foreach (int[] pair in goods)
        {
            Take(turn, pair[0], pair[1]);
        }
    }

    private static void Take(Turn turn, int item, int count)
    {
        int left = Count(turn, item) - count;
        Turn.Require(left >= 0, ErrorCode.NotEnoughItems);
        if (left == 0)
        {
            turn.Player.Depot.Remove(item);
        }
        else
        {
            turn.Player.Depot[item] = left;
        }
    }
}
