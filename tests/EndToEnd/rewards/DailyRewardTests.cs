using Engine.UI;
using Game.Rewards;
using Game.UI;
using Server;

namespace EndToEnd;

/// <summary>The wheel, the ten-fold offer, sign-in, the gift box and the daily tasks against the local server.</summary>
public sealed class DailyRewardTests : WindowTest
{
    private const int TenFoldCash = 100;
    private const int VideoCash = 30;
    private const int FirstSignIn = 200;
    private const int FirstGift = 30;

    private static fui_spinTable_ui Wheel => UI.GetUI<WinSpinTable>()!.Component<fui_winSpinTable>().spin_ui;

    [Fact]
    public void Every_daily_reward_is_paid_once_and_both_sides_agree_on_the_balances()
    {
        GameServer.EditPlayer(OpenId, player => player.Profile = new Profile("阿花", ""));
        Enter();

        // The wheel stops on the sector the server drew, and what it paid shows on both sides.
        Open<WinSpinTable>();
        DoubleClick(Wheel.btn_turn);
        Play(5.6f + 2.2f);
        WinSpinTable wheel = UI.GetUI<WinSpinTable>()!;
        Assert.Equal(SpinTableSectors.StopAngle(wheel.AwardIndex), Wheel.spin_wheel.boxTurn.Rotation, 0.01);
        Assert.Equal(1, StoredPlayer.Rewards.WheelTurns);
        Assert.Equal(StoredPlayer.Cash, Player.Money);
        CloseDailyWindows();

        // The ten-fold offer pays once, for the video.
        GameServer.EditPlayer(OpenId, player => player.Rewards.TenFoldOpen = true);
        int cash = StoredPlayer.Cash;
        Open<WinToGetTenFold>();
        DoubleClick(Stage.FindShown("btn_videoGet").First());
        WatchVideo();
        PlayUntil(UI.IsOpen<WinGetTenFold>, withinSeconds: 2);
        Assert.Equal((cash + TenFoldCash + VideoCash, StoredPlayer.Cash), (StoredPlayer.Cash, Player.Money));
        Click("btn_iknow");
        PlayUntil(UI.IsOpen<WinSpinTable>, withinSeconds: 2);
        CloseDailyWindows();

        // Sign-in pays the first day to the payment wallet, once.
        Player.IsBindAlipay = true;
        SignInMediator.Instance.Init();
        Open<WinSignIn>();
        DoubleClick(Stage.FindShown("btn_sign").First());
        Settle();
        Assert.False(UI.IsOpen<WinSignIn>());
        Assert.Equal((1, FirstSignIn), (StoredPlayer.Rewards.SignedDays, StoredPlayer.Rewards.WalletPaid));
        Assert.True(UI.IsOpen<WinSuccessDrawCashAlipay>());
        UI.Close<WinSuccessDrawCashAlipay>();
        Assert.False(SignInMediator.Instance.CheckCanSign());

        // The gift box's first tier, its videos watched, draws once.
        GameServer.EditPlayer(OpenId, player => player.Rewards.GiftVideos[1] = 2);
        Open<WinGiftBox>();
        Play(0.5f);
        fui_winCashGiftBoxContent box = UI.GetUI<WinGiftBox>()!.Component<fui_winCashGiftBox>().content;
        var first = (fui_giftBoxItem)box.listItem.GetChildAt(0)!;
        Assert.Equal((1, true), (first.btnItem.c1.SelectedIndex, first.btnItem.Touchable));
        DoubleClick(first.btnItem);
        Settle();
        Assert.Equal((FirstSignIn + FirstGift, FirstSignIn + FirstGift), (StoredPlayer.Rewards.WalletPaid, Player.DrawSum));
        Assert.True(UI.IsOpen<WinSuccessDrawCash>());
        UI.Close<WinSuccessDrawCash>();

        // The drawn tier moves to the end of the ladder.
        Assert.Equal("已提现", ((fui_giftBoxItem)box.listItem.GetChildAt(box.listItem.NumItems - 1)!).tfDesc.Text);
        CloseDailyWindows();

        // The first chest, its points earned, opens once.
        GameServer.EditPlayer(OpenId, player => player.Rewards.On(player.Today.Day).Activity = 20);
        (int money, int coins) = (Player.Money, Player.Coin);
        Open<WinTask>();
        Play(0.3f);
        DoubleClick(Stage.FindShown("level1").First());
        Settle();
        Assert.Equal(1, StoredPlayer.Rewards.Today.ChestsOpened);
        Assert.Equal((money + 10, StoredPlayer.Cash, StoredPlayer.Coins), (Player.Money, Player.Money, Player.Coin));
        Assert.True(Player.Coin > coins);
    }

    private static void CloseDailyWindows()
    {
        UI.Close<WinSpinTable>();
        UI.Close<WinToGetTenFold>();
        UI.Close<WinGetTenFold>();
        UI.Close<WinGetReward>();
        UI.Close<WinGiftBox>();
        Play(0.5f);
    }

    private static void DoubleClick(UIObject control)
    {
        Engine.Input.InputQueue.Click(control.GlobalBounds.Center);
        Click(control.GlobalBounds.Center);
    }
}
