/*
 * Maps a message type to the code that answers it and, separately, tells whether that message
 * counts as a pure read. Both are stateless lookups over the same constants, but nothing ties them
 * together: a type added to Find alone gets false from ReadsOnly and so is treated as one that may
 * change the player. That is the cautious default, and a page is no exception: TavernMainInfo is
 * routed to a Page method yet is absent from ReadsOnly. RequestBounds.For is keyed by the same
 * types, so a new message whose record can exceed the ordinary bound needs an entry there too.
 */
namespace Server;

/// <summary>Answers one message for one player, or throws a <see cref="RefusedException"/>.</summary>
internal delegate BaseNetReceiveData MessageHandler(Turn turn, Request request);

/// <summary>Which feature answers which scrambled message.</summary>
internal static class MessageRoutes
{
    /// <summary>
    /// Whether a message only reads the player, apart from what every message may change (bringing the player up to date,
    /// noting when it was seen, storing an order the first time it is shown), which its turn notes with <see cref="Turn.Touch"/>.
    /// Such a message is neither written out nor stored unless its turn was touched. A handler joins this list only once
    /// everything it calls is known to change nothing else; debug builds check every such message against its stored text.
    /// </summary>
    public static bool ReadsOnly(string messageType) => messageType is
        MessageType.HeartBeat or MessageType.ABTestGroup or MessageType.GetUserTarget
        or MessageType.FirstLevelEcpm or MessageType.UserMarketingPlatform or MessageType.UserChannelCode
        or MessageType.FarmMainInfo or MessageType.AnimalMainInfo or MessageType.FishMainInfo or MessageType.GetUnlockInfo
        or MessageType.DepotMainInfo or MessageType.OrderMainInfo or MessageType.FirstOrderInfo;

    /// <summary>
    /// Picks the handler without running it; null means the type has no route, and the caller must
    /// check for that before invoking. The request is read as a record only inside the returned
    /// delegate, so a malformed one throws RefusedException when the handler is invoked, not here.
    /// For AddGold, a request of {"gold": 50} passes through Field and As to reach AddDebugCoins as
    /// 50, while one without that field is refused as BadRequest before the wallet is called.
    /// Routes that discard the request ignore whatever the client sent, and EndVideo and
    /// NewPlayerGuideData hand it on unread, leaving the parsing to their methods.
    /// </summary>
    public static MessageHandler? Find(string messageType) => messageType switch
    {
        MessageType.HeartBeat => (turn, _) => Account.HeartBeat(turn),
        MessageType.ABTestGroup => (_, request) => Account.Experiments(request.As<RequestABTestData>()),
        MessageType.GetUserTarget => (_, _) => Account.Tag(),
        MessageType.BindWeiXin => (turn, request) => Account.Bind(turn, request.As<RequestWeiXinBindData>()),

        // Reports: there is no analytics store behind this server.
        MessageType.FirstLevelEcpm or MessageType.UserMarketingPlatform or MessageType.UserChannelCode
            => (_, _) => new BaseNetReceiveData(),

        MessageType.MainCashInfo => (turn, _) => CashOut.Page(turn),
        MessageType.MainCashOut => (turn, _) => CashOut.DrawToWX(turn),
        MessageType.MainCashOutAlipay => (turn, _) => CashOut.DrawToAlipay(turn),
        MessageType.GetAliPayRTAState => (turn, _) => Alipay.OneTimeState(turn),
        MessageType.DrawAlipayRTA => (turn, _) => Alipay.DrawOneTime(turn),
        MessageType.DrawRedAlipay => (turn, _) => Alipay.DrawRedEnvelope(turn),
        MessageType.GoldHomePage => (turn, _) => Ingots.Page(turn),
        MessageType.GoldDrawMoney => (turn, request) => Ingots.Draw(turn, request.As<RequestGoldDrawMoney>()),
        MessageType.AddGold => (turn, request) => Wallet.AddDebugCoins(turn, request.Field("gold").As<int>()),

        MessageType.StartVideo => (turn, _) => Videos.Start(turn),
        MessageType.EndVideo => VideoRewards.Grant,
        MessageType.VideoTimeOut => (turn, _) => Videos.TimeOut(turn),
        MessageType.VideoReportAdInfo => (turn, request) => Videos.Report(turn, request.As<RequestGameAdInfoData>()),
        MessageType.GetGoldCoin => (turn, _) => VideoRewards.CoinOffer(turn),

        MessageType.FarmMainInfo => (turn, _) => FarmPages.Plots(turn),
        MessageType.AnimalMainInfo => (turn, _) => FarmPages.Pasture(turn),
        MessageType.FishMainInfo => (turn, _) => FarmPages.Pond(turn),
        MessageType.GetUnlockInfo => (turn, _) => FarmPages.SpeciesLocks(turn),
        MessageType.CultivationCrop => (turn, request) => Farm.PlantCrop(turn, request.As<RequestCultivationCrop>()),
        MessageType.BatchCultivationCrop => (turn, request) => Farm.PlantCrops(turn, request.As<RequestBatchCultivationVegetable>()),
        MessageType.PlantAnimal => (turn, request) => Farm.RaiseLivestock(turn, request.As<RequestPlantAnimal>()),
        MessageType.PlantFish => (turn, request) => Farm.RaiseAquatic(turn, request.As<RequestPlantFishData>()),
        MessageType.AcceleratedMaturity => (turn, request) => Farm.SpeedUpPlot(turn, request.As<RequestVegetableAccelerate>()),
        MessageType.AccelerateCrop => (turn, request) => Farm.SpeedUpPastureOrPond(turn, request.As<RequestAccelerateCrop>()),
        MessageType.GetCrop => (turn, request) => Farm.HarvestPlots(turn, request.As<RequestGetCrop>()),
        MessageType.HarvestAnimal => (turn, _) => Farm.HarvestPasture(turn),
        MessageType.HarvestFish => (turn, _) => Farm.HarvestPond(turn),
        MessageType.UnlockCrop => (turn, request) => Farm.BuySpecies(turn, request.As<RequestCropUnlock>()),
        MessageType.UpgradeFarm => (turn, request) => Farm.Upgrade(turn, request.As<RequestUpgradeFarm>()),

        MessageType.DepotMainInfo => (turn, _) => Depot.Page(turn),
        MessageType.DepotSellInfo => (turn, request) => Depot.Sell(turn, request.As<RequestDepotSellData>()),

        MessageType.OrderMainInfo => (turn, _) => Orders.Page(turn),
        MessageType.FirstOrderInfo => (turn, _) => Orders.FirstOrderOffer(turn),
        MessageType.OrderGetReward => (turn, request) => Orders.HandIn(turn, request.As<RequestOrderGetRewardData>()),
        MessageType.OrderGetRewardV1 => (turn, request) => Orders.HandInFirst(turn, request.As<RequestOrderGetRewardData>()),

        MessageType.TavernMainInfo => (turn, _) => Tavern.Page(turn),
        MessageType.TavernCooking => (turn, request) => Tavern.Cook(turn, request.As<RequestTavernCooking>()),
        MessageType.TavernBatchCooking => (turn, request) => Tavern.CookAll(turn, request.As<RequestTavernBatchCooking>()),
        MessageType.TavernHarvest => (turn, request) => Tavern.Collect(turn, request.As<RequestTavernHarvest>()),
        MessageType.TavernCoin => (turn, _) => Tavern.CollectCoins(turn),

        MessageType.SpinTableHome => (turn, _) => TurnTable.Home(turn),
        MessageType.SpinTableLottery => (turn, _) => TurnTable.Lottery(turn),
        MessageType.SignHomePage => (turn, _) => SignIn.Home(turn),
        MessageType.SignDrawByDay => (turn, _) => SignIn.Draw(turn),
        MessageType.GiftBoxHomeInfo => (turn, _) => GiftBox.Home(turn),
        MessageType.GiftBoxStartVideo => (turn, _) => GiftBox.StartVideo(turn),
        MessageType.GiftBoxEndVideo => (turn, _) => GiftBox.EndVideo(turn),
        MessageType.GiftBoxDraw => (turn, request) => GiftBox.Draw(turn, request.As<RequestGiftBoxDrawData>()),
        MessageType.DailyTaskHomePage => (turn, _) => DailyTasks.Home(turn),
        MessageType.AddDailyTaskCount => (turn, request) => DailyTasks.Count(turn, request.As<RequestAddDailyTaskCountData>()),
        MessageType.DailyReceiveProgress => (turn, request) => DailyTasks.Claim(turn, request.As<RequestAddDailyTaskCountData>()),
        MessageType.GetDailyActiveReward => (turn, request) => DailyTasks.OpenChest(turn, request.As<RequestAddDailyTaskCountData>()),

        MessageType.NewPlayerGuideData => Guidance.SaveProgress,
        MessageType.GetTaskGuideCoin => (turn, request) => Guidance.RewardTask(turn, request.As<RequestTaskGuideReward>()),

        MessageType.PredictCraneReward => (turn, _) => Characters.PredictCrane(turn),
        MessageType.GetCraneReward => (turn, _) => Characters.ClaimCrane(turn),
        MessageType.ThiefGetMoney => (turn, _) => Characters.SendThief(turn),
        MessageType.HitThief => (turn, _) => Characters.HitThief(turn),
        MessageType.GetPandaReward => (turn, _) => Characters.ClaimPanda(turn),

        MessageType.MoreGameGameList => (turn, _) => Promotions.TrialGames(turn),
        MessageType.MoreGameCashList => (turn, request) => Promotions.TrialStates(turn, request.As<MoreGameCashListRequestData>()),
        MessageType.MoreGameUpdateState => (turn, request) => Promotions.ReportTrial(turn, request.As<MoreGameUpdateStateRequestData>()),
        MessageType.MoreGameMoneyDraw => (turn, request) => Promotions.DrawTrialCash(turn, request.As<MoreGameMoneyDrawRequestData>()),
        MessageType.MoreGameBoxReward => (turn, _) => Promotions.TakeDailyGift(turn),
        MessageType.NewGameListState => (turn, request) => Promotions.NewVersionStates(turn, request.As<RequestNewGameListState>()),
        MessageType.NewGameListGetReward => (turn, request) => Promotions.RewardNewVersion(turn, request.As<RequestNewGameListGetRewardData>()),

        MessageType.GetFarmPrizeData => (turn, _) => CashProgress.FarmPrizePage(turn),
        MessageType.GetFarmPrizeMoney => (turn, request) => CashProgress.ClaimFarmPrize(turn, request.As<RequestOmbrelData>()),
        MessageType.GetFarmUpgradeData => (turn, _) => CashProgress.FarmUpgradePage(turn),
        MessageType.GetFarmUpgradeMoney => (turn, request) => CashProgress.ClaimFarmUpgrade(turn, request.As<RequestOmbrelFarmUpgradeData>()),
        MessageType.GetHandBookData => (turn, _) => CashProgress.HandBookPage(turn),
        MessageType.GetHandBookMoney => (turn, request) => CashProgress.ClaimHandBook(turn, request.As<RequestOmbrelData>()),
        MessageType.ShareMoneyHome => (turn, _) => Dividend.Page(turn),
        MessageType.CashShareMoneyDraw => (turn, _) => Dividend.Draw(turn),
        MessageType.ShareMoneyRank => (turn, request) => DividendRanking.Page(turn, request.As<RequestShareMoneyRank>()),
        MessageType.ThousandYuanOpen => (turn, request) => ThousandYuan.Open(turn, request.As<RequestThousandYuanOpen>()),
        MessageType.ThousandYuanGetData => (turn, _) => ThousandYuan.Page(turn),
        MessageType.ThousandYuanGetMoney => (turn, request) => ThousandYuan.Claim(turn, request.As<RequestThousandMoneyData>()),

        _ => null,
    };
}
