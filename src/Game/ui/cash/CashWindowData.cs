using Game.Cash;

namespace Game.UI;

/// <summary>The argument of <see cref="WinCashMain"/>.</summary>
public sealed class ShowCashMainData
{
    /// <summary>Glows the current tier once, after the cash ratio went up.</summary>
    public bool playLightAni;

    /// <summary>Runs when the window closes.</summary>
    public Action? callBack;
}

/// <summary>The argument of <see cref="WinCashMainRecord"/>.</summary>
public sealed class ShowCashMainRecordData
{
    /// <summary>Whose payouts to list.</summary>
    public CashRecordType cashRecordType;
}

/// <summary>The argument of <see cref="WinSuccessDrawCash"/>.</summary>
public sealed class ShowSuccessDrawCashData
{
    /// <summary>The amount sent, in yuan.</summary>
    public float money;
}

/// <summary>The argument of <see cref="WinSuccessDrawCashAlipay"/>.</summary>
public sealed class ShowSuccessDrawCashAlipayData
{
    /// <summary>The amount sent, in yuan.</summary>
    public float money;
}

/// <summary>The argument of <see cref="WinTipForBindWX"/>.</summary>
public sealed class ShowTipForBindWXData
{
    /// <summary>The cash-out the failed binding interrupted; none when the binding was all that was asked.</summary>
    public Action? callBack;
}
