namespace Game.UI;

/// <summary>What <see cref="WinGetVirtualReward"/> announces.</summary>
public sealed class GetVirtualRewardData
{
    /// <summary>Cash gained, in fen.</summary>
    public int AddMoney;

    /// <summary>Runs when the popup closes, with the screen point to fly the money from.</summary>
    public Action<Vector2>? Callback;
}

/// <summary>Announces cash for the cash-progress features, which fly the money themselves.</summary>
public sealed class WinGetVirtualReward : BaseGetRewardWindow
{
    protected override int? AddMoney => (Data as GetVirtualRewardData)?.AddMoney;

    protected override void OnClose()
    {
        base.OnClose();
        (Data as GetVirtualRewardData)?.Callback?.Invoke(View.GlobalCentre());
    }
}
