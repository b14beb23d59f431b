namespace Game.Core;

/// <summary>What the fly-reward window shows: each amount that flies and the balance its counter ends on.</summary>
public sealed class ShowFlyRewardData
{
    /// <summary>Cash gained, in fen.</summary>
    public float AddMoney;

    /// <summary>The cash balance after the gain.</summary>
    public float TargetMoney;

    /// <summary>Gold gained, in 1/10000 yuan.</summary>
    public float AddGold;

    /// <summary>The gold balance after the gain.</summary>
    public float TargetGold;

    /// <summary>Coins gained.</summary>
    public float AddCoin;

    /// <summary>The coin balance after the gain.</summary>
    public float TargetCoin;

    /// <summary>Order cash gained, in fen.</summary>
    public float AddOrderWX;

    /// <summary>The order cash after the gain.</summary>
    public float TargetOrderWX;

    /// <summary>Runs when the window closes.</summary>
    public Action? Callback;

    /// <summary>The screen point the cash flies from; the window's own when absent.</summary>
    public Vector2? MoneyGlobalStartPos;

    /// <summary>The screen point the coins fly from; the window's own when absent.</summary>
    public Vector2? CoinGlobalStartPos;

    /// <summary>The screen point the gold flies from; the window's own when absent.</summary>
    public Vector2? GoldGlobalStartPos;
}
