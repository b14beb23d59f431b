namespace Server;

/// <summary>
/// The features this server does not run: withdrawals, the offline reward, character events and promotions. Their pages
/// show nothing on offer, and their draws and claims are refused rather than reported as paying nothing.
/// </summary>
internal static class DormantFeatures
{
    public static MessageHandler? Find(string messageType) => messageType switch
    {
        MessageType.NewGameListState => (_, _) => new NewGameListReceiveData(),
        MessageType.MoreGameGameList => (_, _) => new MoreGameGameListReceiveData(),
        MessageType.PredictCraneReward => (_, _) => new PredictCraneRewardReceiveData(),

        // In these two pages a zero would announce an offer.
        MessageType.GetAliPayRTAState => (_, _) => new AlipayRTAStateNetReceiveData { RTAState = 1 },
        MessageType.MoreGameCashList => (_, _) => new MoreGameCashListReceiveData { boxState = 1 },

        MessageType.MainCashOut or MessageType.MainCashOutAlipay or MessageType.GoldDrawMoney
            or MessageType.DrawRedAlipay or MessageType.DrawAlipayRTA or MessageType.NewGameListGetReward
            or MessageType.MoreGameUpdateState or MessageType.MoreGameBoxReward or MessageType.MoreGameMoneyDraw
            or MessageType.GetCraneReward or MessageType.GetPandaReward or MessageType.HitThief
            or MessageType.ThiefGetMoney => (_, _) => throw new RefusedException(ErrorCode.NotOffered),

        _ => null,
    };
}
