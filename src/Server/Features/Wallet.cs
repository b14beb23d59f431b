namespace Server;

/// <summary>The pages that report the cash and ingot balances.</summary>
internal static class Wallet
{
    public static MainCashInfoReceiveData CashPage(Turn turn)
    {
        PlayerState player = turn.Player;
        decimal percent = turn.Economy.WithdrawablePercentByTownLevel.LastOrDefault(tier => tier.Key <= player.TownLevel).Value;
        return new MainCashInfoReceiveData
        {
            uMoney = player.Cash,
            drawMoney = (int)(player.Cash * percent / 100),
            pLevel = player.TownLevel,
            dayCount = player.LoginDays,
        };
    }

    public static GoldHomeNetReceiveData IngotPage(Turn turn) =>
        new() { uWing = turn.Player.Ingots, videoCount = turn.Player.Videos.Total, loginCount = turn.Player.LoginDays };

    public static BaseNetReceiveData AddDebugCoins(Turn turn, int amount)
    {
        Turn.Require(amount > 0, ErrorCode.BadRequest);
        turn.PayCoins(amount);
        return new BaseNetReceiveData();
    }
}
