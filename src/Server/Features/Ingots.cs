namespace Server;

/// <summary>Gold ingots withdrawn tier by tier into the messaging wallet.</summary>
internal static class Ingots
{
    /// <summary>The refusals the client names, by the condition that failed.</summary>
    public const ErrorCode NoSuchTier = (ErrorCode)1000;
    public const ErrorCode TooFewVideos = (ErrorCode)1001;
    public const ErrorCode TooFewLoginDays = (ErrorCode)1002;
    public const ErrorCode TownTooLow = (ErrorCode)1003;
    public const ErrorCode TooFewFriends = (ErrorCode)1004;
    public const ErrorCode AlreadyDrawn = (ErrorCode)(-1001);

    /// <summary>The tier that may be withdrawn only once.</summary>
    private const int FirstTier = 1;
    private const int IngotsPerFen = 100;
    private const int CashDraw = 0;
    private const int BonusDraw = 1;

    public static GoldHomeNetReceiveData Page(Turn turn)
    {
        PlayerState player = turn.Player;
        return new GoldHomeNetReceiveData
        {
            uWing = player.Ingots,
            videoCount = player.Videos.Total,
            loginCount = player.LoginDays,
            isDraw = player.Withdrawals.IngotTiers.Contains(FirstTier) ? 1 : 0,
        };
    }

    /// <summary>Spends a tier's ingots and pays its face value in fen to the messaging wallet, or the ingot bonus for a tier the rules name.</summary>
    public static GoldDrawNetReceiveData Draw(Turn turn, RequestGoldDrawMoney request)
    {
        PlayerState player = turn.Player;
        GoldBeanConfig tier = turn.Rules.IngotTiers.GetValueOrDefault(request.cash) ?? throw new RefusedException(NoSuchTier);
        Turn.Require(tier.id != FirstTier || !player.Withdrawals.IngotTiers.Contains(FirstTier), AlreadyDrawn);
        Turn.Require(player.Ingots >= tier.cash, ErrorCode.NotEnoughCoins);
        Turn.Require(player.TownLevel >= tier.level, TownTooLow);
        Turn.Require(player.Videos.Total >= tier.video, TooFewVideos);
        Turn.Require(player.LoginDays >= tier.day, TooFewLoginDays);
        Turn.Require(tier.friend <= 0, TooFewFriends);
        CashOut.RequireBound(turn);
        bool bonus = turn.Economy.IngotBonusTiers.Contains(tier.id);
        int fen = tier.cash / IngotsPerFen;
        Turn.Require(bonus || fen > 0, ErrorCode.BadRequest);

        player.Ingots -= tier.cash;
        player.Withdrawals.IngotTiers.Add(tier.id);
        if (bonus)
        {
            // The tier is spent like a cash draw; the once-only first tier therefore pays its bonus once, however often it is asked.
            player.Ingots += turn.Economy.IngotBonus;
            return new GoldDrawNetReceiveData { uWing = player.Ingots, currentWing = turn.Economy.IngotBonus, type = BonusDraw };
        }

        CashOut.Paid(turn, "ingots", CashOut.WXWallet, fen);
        return new GoldDrawNetReceiveData { uWing = player.Ingots, money = fen, type = CashDraw };
    }
}
