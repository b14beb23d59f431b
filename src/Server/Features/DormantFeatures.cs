namespace Server;

/// <summary>
/// The features this server does not run: withdrawals and daily rewards. Their pages
/// show nothing on offer, and their draws and claims are refused rather than reported as paying nothing.
/// </summary>
internal static class DormantFeatures
{
    private const int SignInDays = 7;

    public static MessageHandler? Find(string messageType) => messageType switch
    {
        MessageType.SpinTableHome => (_, _) => new TurnTableHomeNetReceiveData(),
        MessageType.GiftBoxHomeInfo => (_, _) => new GiftBoxHomeInfoReceiveData(),
        MessageType.DailyTaskHomePage => (_, _) => new DailyTaskHomePageReceiveData(),

        // In these two pages a zero would announce an offer.
        MessageType.GetAliPayRTAState => (_, _) => new AlipayRTAStateNetReceiveData { RTAState = 1 },
        MessageType.SignHomePage => (_, _) =>
            new SignHomePageReceiveData { showList = new int[SignInDays], drawHistroy = [.. Enumerable.Repeat(-1, SignInDays)] },

        MessageType.SpinTableLottery or MessageType.MainCashOut or MessageType.MainCashOutAlipay or MessageType.GoldDrawMoney
            or MessageType.DrawRedAlipay or MessageType.DrawAlipayRTA or MessageType.SignDrawByDay
            or MessageType.GiftBoxDraw or MessageType.GiftBoxStartVideo or MessageType.GiftBoxEndVideo
            or MessageType.DailyReceiveProgress or MessageType.GetDailyActiveReward => (_, _) => throw new RefusedException(ErrorCode.NotOffered),

        _ => null,
    };
}
