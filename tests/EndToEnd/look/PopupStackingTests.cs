using Engine.Host;
using Engine.Rendering;
using Engine.UI;
using Game.Cash;
using Game.Core;
using Game.UI;

namespace EndToEnd;

// Popups that come of their own accord, and the host's toasts, over a popup the player is reading.
public sealed class PopupStackingTests : WindowTest
{
    [Fact]
    public void The_wallet_offer_waits_for_the_popup_in_front_to_close()
    {
        Enter();
        Open<WinThousandYuanTask>();
        GameMgr.Instance.Data.DailyOnLineTime = AlipayMgr.MinOnlineSeconds + 1;
        AlipayMgr.Instance.checkRTA();
        Play(2);
        Assert.Equal(0, GameMgr.Instance.Data.AliRTAResult);
        Assert.False(UI.IsOpen<WinAlipayRTA>());

        UI.Close<WinThousandYuanTask>();
        PlayUntil(UI.IsOpen<WinAlipayRTA>, withinSeconds: 2);
    }

    [Fact]
    public void The_thousand_yuan_opening_waits_for_the_offline_reward_to_close()
    {
        Enter(options => options.SdkConfig["alipay_fornewuser_open"] = 0);
        Open<WinOffLineReward>();
        GameMgr.Instance.Data.DailyOnLineTime = ThousandYuanOpen.DELAY_ALIVE + 1;
        Play(3);
        Assert.False(UI.IsOpen<WinThousandYuanOpen>());

        UI.Close<WinOffLineReward>();
        PlayUntil(UI.IsOpen<WinThousandYuanOpen>, withinSeconds: 2);
    }

    [Fact]
    public void A_toast_leaves_the_buttons_of_the_popup_under_it_uncovered()
    {
        Enter();
        HostOverlay.Attach(Host.Screen);
        Open<WinSuccessDrawCash>(new ShowSuccessDrawCashData { money = 0.3f });
        Host.CallStatic("vl_jsbridge_showtoast", "模拟微信登录：桌面版没有真实钱包，提现不会转出真实资金");
        Play(0.2f);

        Box toast = Stage.FindShown("HostToast/Back").Single().GlobalBounds;
        var window = UI.GetUI<WinSuccessDrawCash>()!.GetContainer();
        var covered = window.Descendants().OfType<UIButton>().Where(button => button.IsShown && button.GlobalBounds.Overlaps(toast));
        Assert.Empty(covered.Select(button => button.Name));
        Assert.True(new Box(Vector2.Zero, Stage.Size).Intersect(toast) == toast);
    }
}
