namespace Game.Core;

/// <summary>A reward the server has granted, and how <see cref="GameMgr.AddCoin"/> is to show it.</summary>
public struct AddRewardData
{
    /// <summary>Cash to add, in fen.</summary>
    public int Money;

    /// <summary>Gold to show; without any, the gold of the last rewarded video is shown.</summary>
    public int Gold;

    /// <summary>Coins to add.</summary>
    public int Coin;

    /// <summary>Order cash to show, in fen.</summary>
    public int OrderWX;

    /// <summary>Whether a reward window is shown.</summary>
    public bool ShowGetRewardWindow;

    /// <summary>Whether the rewards fly to their counters at once, without the popup.</summary>
    public bool OnlyFly;

    /// <summary>Runs when the shown window closes, or at once when none is shown.</summary>
    public Action? Callback;

    /// <summary>The screen point the cash flies from.</summary>
    public Vector2? MoneyGlobalStartPos;

    /// <summary>The screen point the coins fly from.</summary>
    public Vector2? CoinGlobalStartPos;

    /// <summary>The screen point the gold flies from.</summary>
    public Vector2? GoldGlobalStartPos;
}
