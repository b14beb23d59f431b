/*
 * Checks the order in which windows appear when several want the screen. Each test enters the
 * game, puts a window or a celebration in front, triggers another window, plays for a while to see
 * that it stays away, then closes the first and waits for the second. The waiting is therefore
 * proved from both sides: not too early, and within a time limit after the close. The last test is
 * about place rather than time, and compares the toast's bounds with the buttons below it.
 */
using Engine.Host;
using Engine.Rendering;
using Engine.UI;
using Game.Cash;
using Game.Core;
using Game.Farm;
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
        // One second past the minimum, so online time is no longer what holds the offer back and
        // only the open popup can be.
        GameMgr.Instance.Data.DailyOnLineTime = AlipayMgr.MinOnlineSeconds + 1;
        AlipayMgr.Instance.checkRTA();
        Play(2);
        // The result must still be 0 as well as the window closed, so the wait shows in the data
        // too.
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
    public void An_order_handed_in_under_a_reward_window_celebrates_once_it_closes_whatever_else_is_queued()
    {
        Enter();
        Open<WinGetReward>(new ShowGetRewardData { AddMoney = 30 });

        // A popup the player leaves open, queued in front: the celebration must not wait for it.
        ViewUtil.ShowWindowByQueue(() => UI.Show<WinThousandYuanTask>());
        // Asked for after the queued popup, yet expected first once the reward closes; waiting its
        // turn behind a window that nobody closes would time out below.
        OrderMediator.Instance.ShowOrderAnimation(30, 0);
        Play(1);
        Assert.False(UI.IsOpen<WinOrderEffect>());

        UI.Close<WinGetReward>();
        PlayUntil(UI.IsOpen<WinOrderEffect>, withinSeconds: 2);
        PlayUntil(UI.IsOpen<WinOrderComplete>, withinSeconds: 10);
    }

    [Fact]
    public void A_reward_window_asked_for_during_a_celebration_opens_after_the_order_popup_closes()
    {
        Enter();
        OrderMediator.Instance.ShowOrderAnimation(30, 0);
        PlayUntil(UI.IsOpen<WinOrderEffect>, withinSeconds: 1);
        GameMgr.Instance.AddCoin(new AddRewardData { Money = 30, ShowGetRewardWindow = true });
        Play(0.5f);
        Assert.False(UI.IsOpen<WinGetReward>());

        PlayUntil(UI.IsOpen<WinOrderComplete>, withinSeconds: 10);
        Play(0.5f);
        Assert.False(UI.IsOpen<WinGetReward>());

        // Closed by a close-all rather than by its buttons, as a scene change does: the line moves on all the same.
        ViewUtil.CloseAllPopWindow();
        PlayUntil(UI.IsOpen<WinGetReward>, withinSeconds: 2);
        // Money is counted in hundredths of the figure shown, so 30 reads 0.3.
        Assert.Equal("0.3", UI.GetUI<WinGetReward>()!.Component<fui_winGetReward>().tmp.t_number.Text);
    }

    [Fact]
    public void A_second_order_celebrates_after_the_first_ones_popup_closes()
    {
        Enter();
        OrderMediator.Instance.ShowOrderAnimation(30, 0);
        // Both are asked for before any time is played, so the second has to wait from the start.
        OrderMediator.Instance.ShowOrderAnimation(40, 0);
        PlayUntil(UI.IsOpen<WinOrderComplete>, withinSeconds: 10);
        Play(0.5f);
        // The effect belongs to the celebration's beginning; seeing it here would mean the second
        // had started under the first one's popup.
        Assert.False(UI.IsOpen<WinOrderEffect>());

        UI.Close<WinOrderComplete>();
        PlayUntil(UI.IsOpen<WinOrderEffect>, withinSeconds: 2);
    }

    [Fact]
    public void A_celebration_that_opens_no_window_holds_the_reward_window_up_for_a_moment_only()
    {
        Enter();
        // The empty action opens nothing, so no window will ever close to let the reward through;
        // it has to come within two seconds regardless.
        OrderCelebration.Celebrate(() => { });
        GameMgr.Instance.AddCoin(new AddRewardData { Money = 30, ShowGetRewardWindow = true });
        PlayUntil(UI.IsOpen<WinGetReward>, withinSeconds: 2);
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
        // Hidden buttons are left out, since they cannot be pressed whether or not the toast lies
        // over them.
        var covered = window.Descendants().OfType<UIButton>().Where(button => button.IsShown && button.GlobalBounds.Overlaps(toast));
        Assert.Empty(covered.Select(button => button.Name));
        // The overlap with the stage equals the toast only when no part of the toast sticks out of
        // the screen.
        Assert.True(new Box(Vector2.Zero, Stage.Size).Intersect(toast) == toast);
    }
}
