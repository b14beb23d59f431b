/*
 * Drives the reward popups in a running game and checks what the player is paid, which window is
 * open and how often the caller hears back. A test enters the game, provokes or opens a popup,
 * taps it or lets time pass, then compares the player's state, and after the first order the
 * server's stored copy too. The test framework builds a new instance for each case, so callbacks
 * starts from zero each time.
 */
using Game.Farm;
using Game.UI;

namespace EndToEnd;

public sealed class RewardPopupTests : WindowTest
{
    private int callbacks;

    [Theory]
    [InlineData("btn_Get")]
    [InlineData("btn_close")]
    [InlineData("tipComp")]
    public void Any_tap_takes_the_cash_and_the_caller_hears_after_the_flight(string tapped)
    {
        Enter();
        GameMgr.Instance.AddCoin(new AddRewardData { Money = 1234, Coin = 5, ShowGetRewardWindow = true, Callback = () => callbacks++ });
        Play(0.6f);
        // Money is counted in hundredths of a yuan, so 1234 is shown as 12.34.
        Assert.Equal(("12.34", "现金红包入账+12.34元"), (TextOf("t_number"), TextOf("t_cashDesc")));

        Click(tapped);
        // The tap replaces the reward window with the flight window, and the count is still 0
        // because the caller is told only once the flight has played.
        Assert.Equal((false, true, 0), (UI.IsOpen<WinGetReward>(), UI.IsOpen<WinFlyReward>(), callbacks));

        Play(3);
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void The_virtual_reward_tells_its_caller_once_where_to_fly_from()
    {
        Enter();
        List<Vector2> points = [];
        Open<WinGetVirtualReward>(new GetVirtualRewardData { AddMoney = 1200, Callback = points.Add });
        Assert.Equal("12", TextOf("t_number"));

        Click("btn_Get");
        // Closing everything after the tap would expose a window that calls back on closing as
        // well; the list must still hold a single point.
        UI.CloseAll();

        Assert.Equal([new Vector2(360, 640)], points);
        Assert.False(UI.IsContains<WinFlyReward>());
    }

    [Theory]
    [InlineData("btn_drawCash", true)]
    [InlineData("btn_drawCash", false)]
    [InlineData("btn_noCash", false)]
    [InlineData("btnClose", false)]
    public void The_first_order_pays_in_full_only_for_a_video_watched_to_its_end(string button, bool watched)
    {
        GameServer.EditPlayer(OpenId, player => player.Depot = new(Enumerable.Range(0, 5).ToDictionary(crop => crop, _ => 99)));
        Enter();
        int cashBefore = Player.Money;
        OrderMediator.Instance.IsCompletedOrder(null);
        PlayUntil(UI.IsOpen<WinFirstRed>);
        Play(0.4f);
        // The full amount is shown in money and the smaller claim in t_money. It is read before
        // the tap because the window is gone when the payment is checked, and the two texts must
        // differ or the last comparison could not tell which was paid.
        string promised = TextOf(watched ? "money" : "t_money");
        Assert.NotEqual(TextOf("money"), TextOf("t_money"));

        Click(button);
        if (watched)
        {
            WatchVideo();
        }

        // For btn_drawCash without watching, this is what ends the video early; where no video
        // panel is up, the null check makes it do nothing.
        Host.Screen.Find(HostPanelKind.RewardedVideo)?.Close();
        PlayUntil(() => Player.Money > cashBefore, withinSeconds: 2);

        // Even a video closed early pays something here, so the host must not say otherwise.
        Assert.DoesNotContain("没有获得奖励", Host.Screen.Find(HostPanelKind.Toast)?.Body ?? "");
        Assert.False(UI.IsOpen<WinFirstRed>());
        Assert.Equal(promised, AmountText.Yuan(Player.Money - cashBefore));
        Assert.Equal((1, Player.Money), (StoredPlayer.TownLevel, StoredPlayer.Cash));
    }

    [Fact]
    public void Untouched_the_lobby_envelopes_close_in_turn_and_count_as_taken()
    {
        Enter();
        UI.Show<WinNewPlayerLobbyRed>(() => UI.Show<WinNewPlayerLobbyRed2>(() => { callbacks++; }));

        // The first envelope is still open at 7.9 s, the second is open but not yet taken at 12.8
        // s, and by 13.3 s it has closed itself and set the flag.
        Play(7.9f);
        Assert.True(UI.IsOpen<WinNewPlayerLobbyRed>());
        Play(4.9f);
        Assert.Equal((true, false), (UI.IsOpen<WinNewPlayerLobbyRed2>(), GameMgr.Instance.Data.GetFreeLobbyRed));
        Play(0.5f);

        Assert.Equal((1, true), (callbacks, GameMgr.Instance.Data.GetFreeLobbyRed));
        Assert.Single(Sounds, "GaiZhang");
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_lobby_envelope_closed_from_outside_is_not_taken_later_and_its_next_show_gets_its_full_time()
    {
        Enter();
        Action count = () => callbacks++;
        Open<WinNewPlayerLobbyRed2>(count);
        ViewUtil.CloseAllPopWindow();
        Play(3);
        Open<WinNewPlayerLobbyRed2>(count);
        Play(3);
        // The single callback comes from the close from outside. Six seconds have passed since the
        // first show, so a timer left over from it would have run out by now and taken the
        // envelope.
        Assert.Equal((1, false), (callbacks, GameMgr.Instance.Data.GetFreeLobbyRed));

        Click(new Vector2(20, 1260));
        Assert.Equal((2, true), (callbacks, GameMgr.Instance.Data.GetFreeLobbyRed));
    }
}
