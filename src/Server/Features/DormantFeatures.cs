namespace Server;

/// <summary>
/// The features this server does not run: withdrawals. Their pages
/// show nothing on offer, and their draws and claims are refused rather than reported as paying nothing.
/// </summary>
internal static class DormantFeatures
{
    public static MessageHandler? Find(string messageType) => messageType switch
    {
        // In this page a zero would announce an offer.
        MessageType.GetAliPayRTAState => (_, _) => new AlipayRTAStateNetReceiveData { RTAState = 1 },

        MessageType.MainCashOut or MessageType.MainCashOutAlipay or MessageType.GoldDrawMoney
            or MessageType.DrawRedAlipay or MessageType.DrawAlipayRTA => (_, _) => throw new RefusedException(ErrorCode.NotOffered),

        _ => null,
    };
}
