using Game.Cash;
using Game.UI;

namespace EndToEnd;

/// <summary>The one-time payment-wallet envelope tapped by a player the server does not yet know by login.</summary>
public sealed class GuestEnvelopeTests : WindowTest
{
    [Fact]
    public void A_guest_who_taps_the_envelope_is_logged_in_and_paid_and_a_second_draw_is_refused_in_words()
    {
        Enter();
        Assert.False(Player.IsBind);
        OpenEnvelope();

        TapEnvelope();

        PlayUntil(UI.IsOpen<WinSuccessDrawCashAlipay>, withinSeconds: 3);
        Assert.NotNull(StoredPlayer.Profile);
        Assert.Equal(["one-time"], GameServer.ReadPayouts(OpenId).Select(payout => payout.Source));
        Assert.Equal(1, AlipayMgr.Instance.drawAliSuccCNT);
        UI.Close<WinSuccessDrawCashAlipay>();
        Play(0.5f);

        // Drawn once already: the server refuses, and the player reads words, not its code.
        OpenEnvelope();
        TapEnvelope();
        PlayUntil(() => Shows(WinAlipayRTA.DrawFailed), withinSeconds: 3);
        Assert.False(Shows("错误码"));
        Assert.Single(GameServer.ReadPayouts(OpenId));
    }

    private void OpenEnvelope()
    {
        AlipayMgr.Instance.RequestAlipayRTAState((_, _) => { });
        Settle();
        Open<WinAlipayRTA>();
        Play(1.5f);
    }

    private void TapEnvelope()
    {
        Click(UI.GetUI<WinAlipayRTA>()!.GetContainer().GlobalBounds.Center);
        PlayUntil(() => !UI.IsOpen<WinAlipayRTA>(), withinSeconds: 3);
        Settle();
    }
}
