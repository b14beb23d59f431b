/*
 * Turns one watched video into its rewards. Grant redeems the video, lets Fulfil carry out the
 * purpose named in the request, then adds the standard cash and ingots and fills in the player's
 * totals. Fulfil mostly hands over to the feature concerned, such as Tavern, TurnTable or Depot,
 * and passes any purpose it does not list to EventVideos. The reply object is shared along the
 * way, so amounts written by Fulfil must survive the later steps.
 */
using Protocol.Adverts;

namespace Server;

/// <summary>What a watched video buys. Each purpose pays only what its window credits, so both sides' balances agree.</summary>
internal static class VideoRewards
{
    /// <summary>What a video multiplies a depot sale by; a bought speed-up must not pay even at this price.</summary>
    public const int SaleMultiplier = 2;

    public static GetCoinReceiveData CoinOffer(Turn turn) =>
        new() { currentCoin = turn.Economy.VideoCoins, count = turn.Economy.DailyCoinVideos - turn.Player.Today.CoinVideos };

    public static EndVideoNetReceiveData Grant(Turn turn, Request request)
    {
        var purpose = (VideoEndType)request.Field("type").As<int>();
        // Redeeming comes before any reward, so if it throws, nothing is granted.
        Videos.Redeem(turn);
        var reply = new EndVideoNetReceiveData();
        Fulfil(turn, purpose, request, reply);

        // These two tavern popups show ingots only, and the offline reward coins only.
        if (purpose is not (VideoEndType.TavernSpeedUp or VideoEndType.TavernSupplementFoodMaterial or VideoEndType.VideoOffLineReward))
        {
            // Adds to the amount because Fulfil may already have put cash there, for example from
            // the ten-fold offer or a rare harvest; assigning would hide it from the reply.
            reply.currentUMoney += turn.PayCash(turn.Economy.VideoCash);
        }

        VideoState videos = turn.Player.Videos;
        reply.currentWing = turn.PayIngots(turn.Economy.VideoIngots);
        reply.uWing = turn.Player.Ingots;
        reply.VideoCount = turn.Player.Today.Videos;
        reply.userNearestEcpm20 = videos.AverageEcpm();
        reply.UserPreviousEcpm = videos.RecentEcpms.LastOrDefault();
        return reply;
    }

    private static void Fulfil(Turn turn, VideoEndType purpose, Request request, EndVideoNetReceiveData reply)
    {
        // Most purposes need only an id from the request. A depot sale reads the same request
        // again in its own shape, for the item and count.
        var target = request.As<RequestEndVideoData>();
        switch (purpose)
        {
            case VideoEndType.Default:
                break;
            case VideoEndType.Spintable:
                TurnTable.AddTurnByVideo(turn);
                break;
            case VideoEndType.SpineTableTenfold:
                reply.currentUMoney += TurnTable.PayTenFold(turn);
                break;
            case VideoEndType.Deworming:
                Deworm(turn, Fields.FindPlot(turn, target.id));
                break;
            case VideoEndType.FarmUnlock:
                FarmUnlocks.UnlockPlot(turn, Fields.FindPlot(turn, target.id));
                break;
            case VideoEndType.CropUnlock:
                Farm.Unlock(turn, turn.Rules.RequireSpecies(target.id).id);
                break;
            case VideoEndType.CropAccelerate:
                RipenAllFields(turn);
                break;
            case VideoEndType.TavernFoodUnlock:
                Farm.Unlock(turn, turn.Rules.RequireDish(target.id).id);
                break;
            case VideoEndType.TavernSpeedUp:
                Tavern.FinishAllPots(turn);
                break;
            case VideoEndType.TavernSupplementFoodMaterial:
                Tavern.SupplyMaterials(turn, target.id);
                break;
            case VideoEndType.TavernPotUnlock:
                Tavern.UnlockPot(turn, target.id);
                break;
            case VideoEndType.DepotDoubleSell:
                var sale = request.As<RequestEndVideoDepotSellData>();
                (reply.currentCoin, reply.sellUMoney) = Depot.Sell(turn, sale.id, sale.count, SaleMultiplier);
                break;
            case VideoEndType.VideoGetCoin:
                // Counts before comparing: with a limit of 3, the third video raises the counter
                // to 3 and passes, and the fourth raises it to 4 and is refused.
                Turn.Require(++turn.Player.Today.CoinVideos <= turn.Economy.DailyCoinVideos, ErrorCode.LimitReached);
                reply.currentCoin = turn.PayCoins(turn.Economy.VideoCoins);
                break;
            case VideoEndType.VideoGet20Crop:
                SupplyOrderItem(turn, turn.Rules.RequireSpecies(target.id));
                break;
            case VideoEndType.VideoGetRareCrop:
                (reply.currentCoin, reply.currentUMoney) = HarvestRare(turn, Fields.Find(turn, target.farmlandId));
                break;
            default:
                EventVideos.Fulfil(turn, purpose, reply);
                break;
        }
    }

    private static void Deworm(Turn turn, Field plot)
    {
        // Not the state: pests that left during the video must not cost the player its reward.
        Turn.Require(plot.Unlocked, ErrorCode.Locked);
        // A PestTime of 0 means no pests are due; otherwise the time must have been reached.
        // Setting it back to 0 below means a second video for the same pests is refused.
        Turn.Require(plot.PestTime > 0 && turn.Now >= plot.PestTime, ErrorCode.WrongState);
        plot.PestTime = 0;
    }

    private static void RipenAllFields(Turn turn)
    {
        Turn.Require(++turn.Player.Today.FarmSpeedUps <= turn.Economy.DailyFarmSpeedUps, ErrorCode.LimitReached);
        // Only growing fields are ripened. Finding none is not an error: the speed-up still counts
        // towards the day's limit.
        foreach (Field field in turn.Player.Fields.Values.Where(field => Fields.StateOf(turn, field) == FieldState.Growing))
        {
            Fields.Ripen(turn, field);
        }

        // Recorded once per video, not per field; FarmWork.Count sums these records as farm
        // speed-ups.
        turn.Player.Guidance.Record(Deed.SpeedUpFarm);
    }

    private static void SupplyOrderItem(Turn turn, CropConfig species)
    {
        OrderRule? order = OrderChain.Find(turn, turn.Player.TownLevel);
        // The species must be part of the order at the player's current town level, where the
        // first number of each pair is the species id. Without such an order the request is
        // refused.
        Turn.Require(order is not null && order.Order.Any(pair => pair[0] == species.id), ErrorCode.NotEarned);
        Fields.RequireRaisable(turn, species);
        // Everything that is not a crop, aquatic species included, gets the livestock count.
        bool isCrop = (SpeciesKind)species.type == SpeciesKind.Crop;
        Depot.Add(turn, species.id, isCrop ? turn.Economy.VideoCropCount : turn.Economy.VideoLivestockCount);
    }

    /// <summary>Harvests a field as usual and adds the rare species it evolved.</summary>
    private static (int Coins, int Cash) HarvestRare(Turn turn, Field field)
    {
        Turn.Require(field.RareSpecies != 0, ErrorCode.WrongState);
        // The rare unit is added before the harvest runs, while the field still holds the species
        // checked above. The coins and cash returned are those of the ordinary harvest alone.
        Depot.Add(turn, field.RareSpecies, 1);
        return Fields.Harvest(turn, field);
    }
}
