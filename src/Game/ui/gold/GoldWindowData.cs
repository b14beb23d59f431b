namespace Game.UI;

/// <summary>The argument of <see cref="WinGold"/>.</summary>
public sealed class ShowWinGoldData
{
    /// <summary>Counts the balance up as the window opens.</summary>
    public bool isAni;

    /// <summary>Counts up the new player's ingots rather than a draw's bonus, and points at the close button.</summary>
    public bool isFirst;

    /// <summary>Runs when the window closes.</summary>
    public Action? closeCallBack;
}

/// <summary>The argument of <see cref="WinGetGold"/>.</summary>
public sealed class ShowWinGetGoldData
{
    /// <summary>Plays the new player's box rather than a draw's.</summary>
    public bool isFirst;

    /// <summary>Handed on to the ingot window that the popup opens.</summary>
    public Action? GoldCallBack;
}
