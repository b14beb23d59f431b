namespace Server;

/// <summary>
/// The features this server does not run: daily rewards, character events and promotions. Their pages
/// show nothing on offer, and their draws and claims are refused rather than reported as paying nothing.
/// </summary>
internal static class DormantFeatures
{
    private const int SignInDays = 7;

    public static MessageHandler? Find(string messageType) => messageType switch
    {
        MessageType.SpinTableHome => (_, _) => new TurnTableHomeNetReceiveData(),
        MessageType.NewGameListState => (_, _) => new NewGameListReceiveData(),
        MessageType.MoreGameGameList => (_, _) => new MoreGameGameListReceiveData(),
        MessageType.GiftBoxHomeInfo => (_, _) => new GiftBoxHomeInfoReceiveData(),
        MessageType.DailyTaskHomePage => (_, _) => new DailyTaskHomePageReceiveData(),
        MessageType.PredictCraneReward => (_, _) => new PredictCraneRewardReceiveData(),

        // In these two pages a zero would announce an offer.
        MessageType.MoreGameCashList => (_, _) => new MoreGameCashListReceiveData { boxState = 1 },
        MessageType.SignHomePage => (_, _) =>
            new SignHomePageReceiveData { showList = new int[SignInDays], drawHistroy = [.. Enumerable.Repeat(-1, SignInDays)] },

        MessageType.SpinTableLottery or MessageType.SignDrawByDay or MessageType.NewGameListGetReward
            or MessageType.MoreGameUpdateState or MessageType.MoreGameBoxReward or MessageType.MoreGameMoneyDraw
            or MessageType.GiftBoxDraw or MessageType.GiftBoxStartVideo or MessageType.GiftBoxEndVideo
            or MessageType.DailyReceiveProgress or MessageType.GetDailyActiveReward
            or MessageType.GetCraneReward or MessageType.GetPandaReward or MessageType.HitThief
            or MessageType.ThiefGetMoney => (_, _) => throw new RefusedException(ErrorCode.NotOffered),

        _ => null,
    };
}
