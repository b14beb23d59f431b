namespace Game.Cash;

/// <summary>Holds the payment wallet's remote switch and withdrawal counters.</summary>
public sealed partial class AlipayMgr : Singleton<AlipayMgr>
{
    /// <summary>Successful payment-wallet withdrawals so far.</summary>
    public int drawAliSuccCNT;

    /// <summary>The most payment-wallet withdrawals the server allows.</summary>
    public int drawAliSuccMax;

    /// <summary>The entry into the wallet's timed red envelopes.</summary>
    public void Init() => NotBuilt.Log("WinAlipayRTA and WinAlipayRed");

    /// <summary>Whether the payment-wallet features are switched on.</summary>
    public bool CheckAlipayUMSOpen() => RemoteConfig.Int("alipay_fornewuser_open") is not (null or 0);
}
