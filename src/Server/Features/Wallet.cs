namespace Server;

/// <summary>The debug top-up of the coin balance.</summary>
internal static class Wallet
{
    public static BaseNetReceiveData AddDebugCoins(Turn turn, int amount)
    {
        Turn.Require(amount > 0, ErrorCode.BadRequest);
        turn.PayCoins(amount);
        return new BaseNetReceiveData();
    }
}
