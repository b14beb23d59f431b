namespace Server;

/// <summary>
/// The features this server does not run: the wheel, sign-in, the gift box and daily tasks. Their pages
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

        // In this page a zero would announce an offer.
        MessageType.SignHomePage => (_, _) =>
            new SignHomePageReceiveData { showList = new int[SignInDays], drawHistroy = [.. Enumerable.Repeat(-1, SignInDays)] },

        MessageType.SpinTableLottery or MessageType.SignDrawByDay
            or MessageType.GiftBoxDraw or MessageType.GiftBoxStartVideo or MessageType.GiftBoxEndVideo
            or MessageType.DailyReceiveProgress or MessageType.GetDailyActiveReward => (_, _) => throw new RefusedException(ErrorCode.NotOffered),

        _ => null,
    };
}
