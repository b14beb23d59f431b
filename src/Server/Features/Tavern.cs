/*
 * Moves each pot through locked, idle, cooking and done. No state is stored: StateOf derives it
 * from Unlocked, Dish, CookTime and the current time, so the other methods change a pot by setting
 * those fields. Cook and CookAll go through StartCooking, which spends depot materials, and
 * Collect puts finished dishes into the depot. UnlockPot, FinishAllPots and SupplyMaterials are
 * the rewards that VideoRewards grants here, and CollectCoins runs on a timer of its own.
 */
namespace Server;

/// <summary>The cooking pots and the tea house's coins.</summary>
internal static class Tavern
{
    public static TavernMainInfoReceiveData Page(Turn turn) => new()
    {
        data =
        [
            .. turn.Player.Pots.Select(entry => new PotSeverData
            {
                id = entry.Key,
                state = StateOf(turn, entry.Value),
                foodId = entry.Value.Dish,
                cookTime = entry.Value.CookTime,
            }),
        ],
        unlockData = FarmPages.LockFlags(turn, turn.Rules.Dishes.Keys),
        count = turn.Economy.DailyPotSpeedUps - turn.Player.Today.PotSpeedUps,
    };

    public static NoDataReceiveData Cook(Turn turn, RequestTavernCooking request)
    {
        StartCooking(turn, request.hotelId, request.id);
        return new NoDataReceiveData();
    }

    /// <summary>Starts every pot of the request or none.</summary>
    public static NoDataReceiveData CookAll(Turn turn, RequestTavernBatchCooking request)
    {
        foreach ((int potId, int dish) in Request.Pair(request.hotelIds, request.ids))
        {
            StartCooking(turn, potId, dish);
        }

        return new NoDataReceiveData();
    }

    /// <summary>Collects the finished pots among those named; "collect all" names every pot whatever its state.</summary>
    public static NoDataReceiveData Collect(Turn turn, RequestTavernHarvest request)
    {
        Turn.Require(request.hotelIds is not null, ErrorCode.BadRequest);
        // Distinct matters: a pot listed twice would be emptied on the first pass and then add
        // Field.Nothing to the depot on the second. Pots that are not done are skipped, but an
        // unknown id refuses the whole request.
        Pot[] done = [.. request.hotelIds.Distinct().Select(id => FindPot(turn, id)).Where(pot => StateOf(turn, pot) == PotState.Done)];
        Turn.Require(done.Length > 0, ErrorCode.WrongState);
        foreach (Pot pot in done)
        {
            Depot.Add(turn, pot.Dish, 1);
            pot.Dish = Field.Nothing;
            pot.CookTime = 0;
        }

        return new NoDataReceiveData();
    }

    public static TavernCoinReceiveData CollectCoins(Turn turn)
    {
        // Waiting longer earns no more: after twice the interval the payment is still a single
        // one, and the timer restarts from now.
        Turn.Require(turn.Now - turn.Player.TavernCoinTime >= turn.Economy.TavernCoinSeconds * 1000L, ErrorCode.LimitReached);
        turn.Player.TavernCoinTime = turn.Now;
        return new TavernCoinReceiveData { currentCoin = turn.PayCoins(turn.Economy.TavernCoins) };
    }

    public static void UnlockPot(Turn turn, int potId)
    {
        Pot pot = FindPot(turn, potId);
        Turn.Require(!pot.Unlocked, ErrorCode.WrongState);
        pot.Unlocked = true;
        turn.Player.Guidance.Record(Deed.UnlockPot);
    }

    public static void FinishAllPots(Turn turn)
    {
        // A pot that finished while the video played still counts, so the player is not refused what they tapped for.
        Turn.Require(turn.Player.Pots.Values.Any(pot => pot.Unlocked && pot.Dish != Field.Nothing), ErrorCode.WrongState);
        Turn.Require(++turn.Player.Today.PotSpeedUps <= turn.Economy.DailyPotSpeedUps, ErrorCode.LimitReached);
        foreach (Pot pot in turn.Player.Pots.Values.Where(pot => StateOf(turn, pot) == PotState.Cooking))
        {
            // Moves the start back by the full cooking time, which StateOf then reads as done. For
            // a 30-second dish at time 1,000,000 the start becomes 970,000.
            pot.CookTime = turn.Now - CookingTime(turn, pot);
        }
    }

    /// <summary>Tops the depot up to the materials of one serving.</summary>
    public static void SupplyMaterials(Turn turn, int dishId)
    {
        foreach (int[] material in FindUnlockedDish(turn, dishId).foodMaterials)
        {
            Fields.RequireRaisable(turn, turn.Rules.RequireSpecies(material[0]));
            // Each material is a species id and a needed count. The depot is raised to that count
            // and never lowered: 3 of 5 becomes 5, while 8 stays 8.
            turn.Player.Depot[material[0]] = Math.Max(Depot.Count(turn, material[0]), material[1]);
        }
    }

    private static void StartCooking(Turn turn, int potId, int dishId)
    {
        Pot pot = FindPot(turn, potId);
        Turn.Require(pot.Unlocked, ErrorCode.PotLocked);
        Turn.Require(pot.Dish == Field.Nothing, ErrorCode.PotBusy);
        // Materials are taken only after the pot has passed its checks, so a locked or busy pot
        // costs nothing.
        Depot.TakeAll(turn, FindUnlockedDish(turn, dishId).foodMaterials);
        pot.Dish = dishId;
        pot.CookTime = turn.Now;
        turn.Player.Guidance.Record(Deed.Cook, dishId);
    }

    /// <summary>
    /// The order of the checks matters: CookingTime looks the dish up in the rules, so an empty pot
    /// must be answered as idle before it is called. A pot is done at the exact moment its time is
    /// reached.
    /// </summary>
    private static int StateOf(Turn turn, Pot pot)
    {
        if (!pot.Unlocked)
        {
            return PotState.Locked;
        }

        if (pot.Dish == Field.Nothing)
        {
            return PotState.Idle;
        }

        return turn.Now - pot.CookTime >= CookingTime(turn, pot) ? PotState.Done : PotState.Cooking;
    }

    /// <summary>
    /// growTime is in seconds and the clock in milliseconds; the long factor keeps the product from
    /// overflowing an int.
    /// </summary>
    private static long CookingTime(Turn turn, Pot pot) => turn.Rules.Dishes[pot.Dish].growTime * 1000L;

    private static Pot FindPot(Turn turn, int id) => turn.Player.Pots.GetValueOrDefault(id) ?? throw new RefusedException(ErrorCode.NoSuchThing);

    private static FoodConfig FindUnlockedDish(Turn turn, int id)
    {
        FoodConfig dish = turn.Rules.RequireDish(id);
        Turn.Require(turn.Player.Unlocked.Contains(id), ErrorCode.DishLocked);
        return dish;
    }
}
