namespace Protocol.Net;

/// <summary>The server paths, which are also the data-bus keys their replies are published under.</summary>
public static class MessageType
{
    private const string NormalLogin = "userLogin";

    /// <summary>The login in use: start-up switches it to <see cref="UserDebugLogin"/> on a debug host.</summary>
    public static string UserLogin { get; set; } = NormalLogin;

    /// <summary>Returns <see cref="UserLogin"/> to the plain login, as a new run of the game expects.</summary>
    public static void ResetUserLogin() => UserLogin = NormalLogin;

    /// <summary>Sends <see cref="RequestUserLoginData"/>; answered with <see cref="UserLoginNetReceiveData"/>.</summary>
    public const string UserDebugLogin = "userDebugLogin";

    /// <summary>Sends <see cref="RequestFirstLevelEcpmData"/>; answered with <see cref="BaseNetReceiveData"/>.</summary>
    public const string FirstLevelEcpm = "firstLevelEcpm";

    /// <summary>Sends <see cref="RequestGameAdInfoData"/>; answered with <see cref="GameAdInfoNetReceiveData"/>.</summary>
    public const string VideoReportAdInfo = "log/gameAdInfo";

    /// <summary>Sends <see cref="RequestABTestData"/>; answered with <see cref="ABTestReceiveData"/>.</summary>
    public const string ABTestGroup = "getAllExperiment";

    /// <summary>Answered with <see cref="GetUserTargetReceiveData"/>.</summary>
    public const string GetUserTarget = "log/getUserTarget";

    /// <summary>Sends <see cref="RequestUserMarketingPlatformData"/>; answered with <see cref="BaseNetReceiveData"/>.</summary>
    public const string UserMarketingPlatform = "log/upDateUserChannel";

    /// <summary>Sends <see cref="RequestUserChannelCodeData"/>; the answer is not read.</summary>
    public const string UserChannelCode = "log/userChannelCode";

    /// <summary>Answered with <see cref="TurnTableHomeNetReceiveData"/>.</summary>
    public const string SpinTableHome = "turntableHome";

    /// <summary>Answered with <see cref="TurnTableLotteryNetReceiveData"/>.</summary>
    public const string SpinTableLottery = "turntableLottery";

    /// <summary>The answer is not read.</summary>
    public const string StartVideo = "taskMoneyAdGet";

    /// <summary>Sends <see cref="RequestEndVideoData"/> or <see cref="RequestEndVideoDepotSellData"/>; answered with <see cref="EndVideoNetReceiveData"/>.</summary>
    public const string EndVideo = "taskMoneyAdSend";

    /// <summary>Answered with <see cref="TimeOutVideoNetReceiveData"/>.</summary>
    public const string VideoTimeOut = "timeoutVideoReward";

    /// <summary>Sends <see cref="RequestWeiXinBindData"/>; answered with <see cref="NoDataReceiveData"/>.</summary>
    public const string BindWeiXin = "bind/bindWX";

    /// <summary>Answered with <see cref="MainCashInfoReceiveData"/>.</summary>
    public const string MainCashInfo = "mainNewTrickPage";

    /// <summary>Answered with <see cref="MainCashOutReceiveData"/>.</summary>
    public const string MainCashOut = "mainNewTrickDrawV1";

    /// <summary>Answered with <see cref="MainCashOutReceiveData"/>.</summary>
    public const string MainCashOutAlipay = "mainNewTrickDrawAlipayV1";

    /// <summary>Answered with <see cref="GoldHomeNetReceiveData"/>.</summary>
    public const string GoldHomePage = "wingHomePage";

    /// <summary>Sends <see cref="RequestGoldDrawMoney"/>; answered with <see cref="GoldDrawNetReceiveData"/>.</summary>
    public const string GoldDrawMoney = "wingDrawMoney";

    /// <summary>Answered with <see cref="HeartBeatReceiveData"/>.</summary>
    public const string HeartBeat = "heartBeat";

    /// <summary>Answered with <see cref="DrawRedAlipayNetReceiveData"/>.</summary>
    public const string DrawRedAlipay = "alipay/drawRedAlipay";

    /// <summary>Sends <see cref="RequestAlipayRTAStateData"/>; answered with <see cref="AlipayRTAStateNetReceiveData"/>.</summary>
    public const string GetAliPayRTAState = "alipay/getAliPayRTAState";

    /// <summary>Answered with <see cref="DrawAlipayRTANetReceiveData"/>.</summary>
    public const string DrawAlipayRTA = "alipay/drawAlipayRTA";

    /// <summary>Sends <see cref="RequestThousandYuanOpen"/>; answered with <see cref="NoDataReceiveData"/>.</summary>
    public const string ThousandYuanOpen = "thousandyuan/open";

    /// <summary>Answered with <see cref="ThousandYuanDataNetReceiveData"/>.</summary>
    public const string ThousandYuanGetData = "thousandyuan/getThousandData";

    /// <summary>Sends <see cref="RequestThousandMoneyData"/>; answered with <see cref="ThousandYuanMoneyNetReceiveData"/>.</summary>
    public const string ThousandYuanGetMoney = "thousandyuan/getMoney";

    /// <summary>Answered with <see cref="SignHomePageReceiveData"/>.</summary>
    public const string SignHomePage = "alipay/signHomePage";

    /// <summary>Answered with <see cref="SignDrawByDayReceiveData"/>.</summary>
    public const string SignDrawByDay = "alipay/signDrawByDay";

    /// <summary>Sends <see cref="RequestNewGameListState"/>; answered with <see cref="NewGameListReceiveData"/>.</summary>
    public const string NewGameListState = "newversion/getstate";

    /// <summary>Sends <see cref="RequestNewGameListGetRewardData"/>; answered with <see cref="NewGameListGetRewardReceiveData"/>.</summary>
    public const string NewGameListGetReward = "newversion/getreward";

    /// <summary>Answered with <see cref="MoreGameGameListReceiveData"/>.</summary>
    public const string MoreGameGameList = "trialGame/gamelist";

    /// <summary>Sends <see cref="MoreGameCashListRequestData"/>; answered with <see cref="MoreGameCashListReceiveData"/>.</summary>
    public const string MoreGameCashList = "trialGame/list";

    /// <summary>Sends <see cref="MoreGameUpdateStateRequestData"/>; answered with <see cref="MoreGameUpdateStateReceiveData"/>.</summary>
    public const string MoreGameUpdateState = "trialGame/updateState";

    /// <summary>Answered with <see cref="MoreGameBoxRewardReceiveData"/>.</summary>
    public const string MoreGameBoxReward = "trialGame/boxRewardNewV2";

    /// <summary>Sends <see cref="MoreGameMoneyDrawRequestData"/>; answered with <see cref="MoreGameMoneyDrawReceiveData"/>.</summary>
    public const string MoreGameMoneyDraw = "trialGame/trialMoneyDrawV2";

    /// <summary>Answered with <see cref="GiftBoxHomeInfoReceiveData"/>.</summary>
    public const string GiftBoxHomeInfo = "gift/home";

    /// <summary>Sends <see cref="RequestGiftBoxDrawData"/>; answered with <see cref="GiftBoxDrawReceiveData"/>.</summary>
    public const string GiftBoxDraw = "gift/draw";

    /// <summary>Answered with <see cref="GiftBoxEndVideoReceiveData"/>.</summary>
    public const string GiftBoxEndVideo = "gift/endVideo";

    /// <summary>The answer is not read.</summary>
    public const string GiftBoxStartVideo = "gift/startVideo";

    /// <summary>Answered with <see cref="ShareMoneyReceiveData"/>.</summary>
    public const string ShareMoneyHome = "dividend/home";

    /// <summary>Answered with <see cref="ShareMoneyDrawReceiveData"/>.</summary>
    public const string CashShareMoneyDraw = "dividend/draw";

    /// <summary>Sends <see cref="RequestShareMoneyRank"/>; answered with <see cref="ShareMoneyRankReceiveData"/>.</summary>
    public const string ShareMoneyRank = "dividend/rank";

    /// <summary>Answered with <see cref="FarmingFieldMainInfoReceiveData"/>.</summary>
    public const string FarmMainInfo = "farmland/homePage";

    /// <summary>Sends <see cref="RequestGetUnlockInfo"/>; answered with <see cref="GetUnlockInfoReceiveData"/>.</summary>
    public const string GetUnlockInfo = "farmland/getUnlock";

    /// <summary>Sends <see cref="RequestVegetableAccelerate"/>; answered with <see cref="AcceleratedMaturityReceiveData"/>.</summary>
    public const string AcceleratedMaturity = "farmland/quickenFarmland";

    /// <summary>Sends <see cref="RequestCultivationCrop"/>; answered with <see cref="CultivationVegetableReceiveData"/>.</summary>
    public const string CultivationCrop = "farmland/plant";

    /// <summary>Sends <see cref="RequestBatchCultivationVegetable"/>; answered with <see cref="BatchCultivationVegetableReceiveData"/>.</summary>
    public const string BatchCultivationCrop = "farmland/plants";

    /// <summary>Sends <see cref="RequestGetCrop"/>; answered with <see cref="GetVegetableReceiveData"/>.</summary>
    public const string GetCrop = "farmland/harvest";

    /// <summary>Sends <see cref="RequestCropUnlock"/>; answered with <see cref="UnlockVegetableReceiveData"/>.</summary>
    public const string UnlockCrop = "farmland/unlock";

    /// <summary>Answered with <see cref="GetCoinReceiveData"/>.</summary>
    public const string GetGoldCoin = "/farmland/getGoldCoin";

    /// <summary>Sends <see cref="RequestUpgradeFarm"/>; answered with <see cref="FarmUpgradeReceiveData"/>.</summary>
    public const string UpgradeFarm = "farmland/updateFarmland";

    /// <summary>Answered with <see cref="AnimalMainInfoReceiveData"/>.</summary>
    public const string AnimalMainInfo = "farmland/pastureHomePage";

    /// <summary>Sends <see cref="RequestPlantAnimal"/>; answered with <see cref="PlantAnimalReceiveData"/>.</summary>
    public const string PlantAnimal = "farmland/plantAnimal";

    /// <summary>Answered with <see cref="HarvestAnimalReceiveData"/>.</summary>
    public const string HarvestAnimal = "farmland/harvestAnimal";

    /// <summary>Sends <see cref="RequestAccelerateCrop"/>; answered with <see cref="AccelerateCropReceiveData"/>.</summary>
    public const string AccelerateCrop = "farmland/quickenCrop";

    /// <summary>Answered with <see cref="FishMainInfoReceiveData"/>.</summary>
    public const string FishMainInfo = "farmland/AquaticProductsHomePage";

    /// <summary>Sends <see cref="RequestPlantFishData"/>; answered with <see cref="FishPlantReceiveData"/>.</summary>
    public const string PlantFish = "farmland/plantAquaticProducts";

    /// <summary>Answered with <see cref="FishHarvestFishReceiveData"/>.</summary>
    public const string HarvestFish = "farmland/harvestAquaticProducts";

    /// <summary>Answered with <see cref="FirstOrderInfoReceiveData"/>.</summary>
    public const string FirstOrderInfo = "order/getOrderOneReward";

    /// <summary>Answered with <see cref="OrderMainInfoReceiveData"/>.</summary>
    public const string OrderMainInfo = "order/orderHomePage";

    /// <summary>Sends <see cref="RequestOrderGetRewardData"/>; answered with <see cref="OrderGetRewardReceiveData"/>.</summary>
    public const string OrderGetRewardV1 = "order/orderGetRewardV1";

    /// <summary>Sends <see cref="RequestOrderGetRewardData"/>; answered with <see cref="OrderGetRewardReceiveData"/>.</summary>
    public const string OrderGetReward = "order/orderGetReward";

    /// <summary>Sends {"version": 1}; answered with <see cref="OmbrelFarmPrizeReceiveData"/>.</summary>
    public const string GetFarmPrizeData = "ombrel/getFarmPrizeData";

    /// <summary>Answered with <see cref="OmbrelFarmUpgradeReceiveData"/>.</summary>
    public const string GetFarmUpgradeData = "ombrel/getFarmUpgradeData";

    /// <summary>Answered with <see cref="OmbrelHandBookReceiveData"/>.</summary>
    public const string GetHandBookData = "ombrel/getHandBookData";

    /// <summary>Sends <see cref="RequestOmbrelData"/>; answered with <see cref="OmbrelMoneyNetReceiveData"/>.</summary>
    public const string GetFarmPrizeMoney = "ombrel/getFarmPrizeMoney";

    /// <summary>Sends <see cref="RequestOmbrelFarmUpgradeData"/>; answered with <see cref="OmbrelMoneyUpgradeNetReceiveData"/>.</summary>
    public const string GetFarmUpgradeMoney = "ombrel/getFarmUpgradeMoney";

    /// <summary>Sends <see cref="RequestOmbrelData"/>; answered with <see cref="OmbrelMoneyNetReceiveData"/>.</summary>
    public const string GetHandBookMoney = "ombrel/getHandBookMoney";

    /// <summary>Answered with <see cref="DepotInfoReceiveData"/>.</summary>
    public const string DepotMainInfo = "farmland/getWareHouse";

    /// <summary>Sends <see cref="RequestDepotSellData"/>; answered with <see cref="DepotSellInfoReceiveData"/>.</summary>
    public const string DepotSellInfo = "farmland/sell";

    /// <summary>Answered with <see cref="TavernMainInfoReceiveData"/>.</summary>
    public const string TavernMainInfo = "hotel/homePage";

    /// <summary>Sends <see cref="RequestTavernCooking"/>; answered with <see cref="NoDataReceiveData"/>.</summary>
    public const string TavernCooking = "hotel/cooking";

    /// <summary>Sends <see cref="RequestTavernBatchCooking"/>; answered with <see cref="NoDataReceiveData"/>.</summary>
    public const string TavernBatchCooking = "hotel/cookings";

    /// <summary>Sends <see cref="RequestTavernHarvest"/>; answered with <see cref="NoDataReceiveData"/>.</summary>
    public const string TavernHarvest = "hotel/harvest";

    /// <summary>Answered with <see cref="TavernCoinReceiveData"/>.</summary>
    public const string TavernCoin = "hotel/tavernGold";

    /// <summary>Sends {"version": 1}; answered with <see cref="DailyTaskHomePageReceiveData"/>.</summary>
    public const string DailyTaskHomePage = "dailyTaskHomePage";

    /// <summary>Sends <see cref="RequestAddDailyTaskCountData"/>; answered with <see cref="DailyTaskGetRewardReceiveData"/>.</summary>
    public const string DailyReceiveProgress = "dailyReceiveProgress";

    /// <summary>Sends <see cref="RequestAddDailyTaskCountData"/>; answered with <see cref="BaseNetReceiveData"/>.</summary>
    public const string AddDailyTaskCount = "addDailyTaskCount";

    /// <summary>Sends <see cref="RequestAddDailyTaskCountData"/>; answered with <see cref="DailyActiveRewardReceiveData"/>.</summary>
    public const string GetDailyActiveReward = "getDailyActive";

    /// <summary>Answered with <see cref="GetCraneRewardReceiveData"/>.</summary>
    public const string GetCraneReward = "getCraneReward";

    /// <summary>Answered with <see cref="PredictCraneRewardReceiveData"/>.</summary>
    public const string PredictCraneReward = "predictCraneReward";

    /// <summary>Sends <see cref="RequestPandaRewardData"/>; answered with <see cref="GetPandaRewardReceiveData"/>.</summary>
    public const string GetPandaReward = "getPandaReward";

    /// <summary>Answered with <see cref="HitThiefReceiveData"/>.</summary>
    public const string HitThief = "hitThief";

    /// <summary>Answered with <see cref="ThiefGetMoneyReceiveData"/>.</summary>
    public const string ThiefGetMoney = "thiefGetMoney";

    /// <summary>Sends <see cref="RequestTaskGuideReward"/>; answered with <see cref="TaskGuideRewardReceiveData"/>.</summary>
    public const string GetTaskGuideCoin = "farmland/getFreeGoldCoin";

    /// <summary>Sends <see cref="RequestGuideData"/>; the answer is not read.</summary>
    public const string NewPlayerGuideData = "newPlayerGuide";

    /// <summary>Debug only: sends {"gold": amount}; answered with <see cref="BaseNetReceiveData"/>.</summary>
    public const string AddGold = "addGold";
}
