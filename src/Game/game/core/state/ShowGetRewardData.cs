namespace Game.Core;

/// <summary>What the reward popup shows.</summary>
public sealed class ShowGetRewardData
{
    /// <summary>Cash gained, in fen.</summary>
    public int AddMoney;

    /// <summary>Gold gained, in 1/10000 yuan.</summary>
    public int AddGold;

    /// <summary>Coins gained.</summary>
    public int AddCoin;

    /// <summary>Order cash gained, in fen.</summary>
    public int OrderWX;

    /// <summary>Runs once the rewards have flown to their counters.</summary>
    public Action? Callback;
}
