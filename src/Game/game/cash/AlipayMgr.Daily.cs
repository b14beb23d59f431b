namespace Game.Cash;

// What sign-in needs of the payment wallet until its binding flow is in place.
public sealed partial class AlipayMgr
{
    /// <summary>Whether the payment wallet has paid today.</summary>
    public bool IsDrawAliToday { get; set; }

    /// <summary>Runs the callback with true once the payment wallet is bound, with false when it cannot be.</summary>
    public void DrawCashFilterBindAlipay(Action<bool>? callBack)
    {
        if (GameMgr.Instance.CheckIsBindAlipay())
        {
            callBack?.Invoke(true);
            return;
        }

        NotBuilt.Log("LoginByBindAlipay");
        callBack?.Invoke(false);
    }
}
