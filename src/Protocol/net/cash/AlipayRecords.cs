namespace Protocol.Net;

/// <summary>Asks whether the payment-wallet offer applies to this device.</summary>
public struct RequestAlipayRTAStateData
{
    /// <summary>The device's advertising id.</summary>
    public string? OAID;
}

/// <summary>The payment-wallet offer.</summary>
public sealed class AlipayRTAStateNetReceiveData : BaseNetReceiveData
{
    /// <summary>0 opens the offer window.</summary>
    public int RTAState;

    /// <summary>Fen.</summary>
    public int RTAMoney;
}

/// <summary>The offer was paid.</summary>
public sealed class DrawAlipayRTANetReceiveData : BaseNetReceiveData
{
    /// <summary>Fen.</summary>
    public int money;
}

/// <summary>A red envelope was paid.</summary>
public sealed class DrawRedAlipayNetReceiveData : BaseNetReceiveData
{
    /// <summary>Fen.</summary>
    public int addMoney;
}
