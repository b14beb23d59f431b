/*
 * Carries out the requests to plant, speed up, harvest, unlock and upgrade. Planting, speeding up
 * and harvesting find their field through Fields, which also checks its state, moves the coins and
 * changes it; the methods here choose the field and build the reply. Buying a species and
 * upgrading a building are checked and charged here, with the checks ahead of the spending. The
 * class keeps no state: everything changes in turn.Player.
 */
namespace Server;

/// <summary>The farm's actions that cost coins or nothing.</summary>
internal static class Farm
{
    private const int TutorialPlanting = 1;

    public static CultivationVegetableReceiveData PlantCrop(Turn turn, RequestCultivationCrop request)
    {
        Field plot = Fields.FindPlot(turn, request.farmlandId);
        Fields.Plant(turn, plot, request.id);

        // The tutorial's speed-up step never reads the new balance, so charging for it would leave the client wrong.
        if (request.type == TutorialPlanting && request.id == 0 && !turn.Player.Guidance.TutorialCropPlanted)
        {
            // Set only after Plant has succeeded, so a refused planting does not use up the
            // player's one free speed-up.
            turn.Player.Guidance.TutorialCropPlanted = true;
            // Fields.BuySpeedUp then charges 0 for this plot and leaves BoughtRipe unset, so its
            // harvest still pays cash.
            plot.FreeSpeedUp = true;
        }

        return new CultivationVegetableReceiveData { coin = turn.Player.Coins };
    }

    /// <summary>Plants every plot of the request or none: the client counts each of them as planted on success.</summary>
    public static BatchCultivationVegetableReceiveData PlantCrops(Turn turn, RequestBatchCultivationVegetable request)
    {
        // Each pair pays before the next is checked, so later ones need coins left over by earlier
        // ones. A plot id listed twice is refused, since its second planting finds the field no
        // longer empty.
        foreach ((int plotId, int species) in Request.Pair(request.farmlandIds, request.ids))
        {
            Fields.Plant(turn, Fields.FindPlot(turn, plotId), species);
        }

        return new BatchCultivationVegetableReceiveData { coin = turn.Player.Coins };
    }

    public static PlantAnimalReceiveData RaiseLivestock(Turn turn, RequestPlantAnimal request)
    {
        // Plant compares the species' type with the kind of field, so a crop or fish id sent here
        // is refused before any coins are spent.
        Fields.Plant(turn, Fields.Pasture(turn), request.id);
        return new PlantAnimalReceiveData { coin = turn.Player.Coins };
    }

    public static FishPlantReceiveData RaiseAquatic(Turn turn, RequestPlantFishData request)
    {
        Fields.Plant(turn, Fields.Pond(turn), request.id);
        return new FishPlantReceiveData { coin = turn.Player.Coins };
    }

    public static AcceleratedMaturityReceiveData SpeedUpPlot(Turn turn, RequestVegetableAccelerate request)
    {
        Fields.BuySpeedUp(turn, Fields.FindPlot(turn, request.farmlandId));
        return new AcceleratedMaturityReceiveData { coin = turn.Player.Coins };
    }

    public static AccelerateCropReceiveData SpeedUpPastureOrPond(Turn turn, RequestAccelerateCrop request)
    {
        // Find accepts any building, so this check keeps plots out; they are sped up through
        // SpeedUpPlot.
        Turn.Require(request.id is Fields.PastureId or Fields.PondId, ErrorCode.NoSuchThing);
        Fields.BuySpeedUp(turn, Fields.Find(turn, request.id));
        return new AccelerateCropReceiveData { coin = turn.Player.Coins };
    }

    public static GetVegetableReceiveData HarvestPlots(Turn turn, RequestGetCrop request)
    {
        // The pattern refuses a null list as well as an empty one.
        Turn.Require(request.farmlandIds is { Count: > 0 }, ErrorCode.BadRequest);
        var reply = new GetVegetableReceiveData();
        List<int> harvested = [];
        foreach (int plotId in request.farmlandIds)
        {
            Field plot = Fields.FindPlot(turn, plotId);
            // Noted before the harvest, because Fields.Harvest clears the field.
            harvested.Add(plot.Species);
            (int coins, int cash) = Fields.Harvest(turn, plot);
            reply.currentCoin += coins;
            reply.currentUMoney += cash;
        }

        reply.data = new HarvestDataVo { gold = reply.currentCoin, money = reply.currentUMoney, ids = [.. harvested] };
        return reply;
    }

    public static HarvestAnimalReceiveData HarvestPasture(Turn turn)
    {
        (int coins, int cash) = Fields.Harvest(turn, Fields.Pasture(turn));
        return new HarvestAnimalReceiveData { currentCoin = coins, currentUMoney = cash };
    }

    public static FishHarvestFishReceiveData HarvestPond(Turn turn)
    {
        (int coins, int cash) = Fields.Harvest(turn, Fields.Pond(turn));
        return new FishHarvestFishReceiveData { currentCoin = coins, currentUMoney = cash };
    }

    public static UnlockVegetableReceiveData BuySpecies(Turn turn, RequestCropUnlock request)
    {
        CropConfig species = turn.Rules.RequireSpecies(request.id);
        // Unlock refuses an id that is already in the player's set, so a repeated purchase stops
        // before it costs anything.
        Unlock(turn, species.id);
        turn.SpendCoins(species.unlockPrice);
        return new UnlockVegetableReceiveData { coin = turn.Player.Coins, currentUMoney = turn.PayCash(turn.Economy.SpeciesUnlockCash) };
    }

    /// <summary>Unlocks a species or a dish that is still locked.</summary>
    public static void Unlock(Turn turn, int id) => Turn.Require(turn.Player.Unlocked.Add(id), ErrorCode.WrongState);

    /// <summary>Raises a building by one level; the better speed holds from the next planting.</summary>
    public static FarmUpgradeReceiveData Upgrade(Turn turn, RequestUpgradeFarm request)
    {
        Field field = Fields.Find(turn, request.farmlandId);
        BuildConfig building = turn.Rules.Buildings[field.Id];
        Turn.Require(field.Unlocked, ErrorCode.Locked);
        Turn.Require(field.Level < building.speed.Length, ErrorCode.LimitReached);
        // Levels count from 1 and prices from index 0. With three speeds, level 1 pays gold[0],
        // level 2 pays gold[1], and level 3 has been refused above.
        turn.SpendCoins(building.gold[field.Level - 1]);
        field.Level++;
        return new FarmUpgradeReceiveData { coin = turn.Player.Coins, currentUMoney = turn.PayCash(building.upgradeCash) };
    }
}
