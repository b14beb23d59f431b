/*
 * Follows the farm's visitors and the offline reward through to their payments, comparing the
 * client's balances with the server's stored ones after each step. The long test is one session in
 * which crane, thief and walker are dealt with in turn, followed by two relaunches, so each part
 * inherits the balances and windows of the one before. Balances are read again just before each
 * payment, because earlier steps have moved them.
 */
using Game.Rewards;
using Game.UI;

namespace EndToEnd;

public sealed class VisitorPlayTests : EventTest
{
    // Eight hours at two coins a minute: the longest absence that the server's table pays for.
    private const int MostOfflineCoins = 960;

    [Fact]
    public void A_crane_a_thief_a_walkers_envelope_and_a_night_away_each_pay_once_with_both_sides_agreeing()
    {
        // Past its first days, so that the greeting offers the offline reward behind the other popups.
        EnterWithVisitors(arrange: player => player.CreateTime = Now - (3 * TimeUtil.DayMilliseconds));
        PlayUntil(() => Screen.Crane.Visible, withinSeconds: 60);
        Play(9);
        Click(Screen.Crane);
        PlayUntil(UI.IsOpen<WinCraneGift>, withinSeconds: 1);
        int cash = Player.Money;
        Click(UI.GetUI<WinCraneGift>()!.Component<fui_winCraneGift>().content.ButtonOnlyGet);
        Settle();
        Assert.True(Player.Money > cash);
        AssertBalancesAgree();
        UI.Close<WinGetReward>();

        PlayUntil(() => Screen is { } _ && UI.GetUI<MainScene>()!.Characters.Thief is not null, withinSeconds: 60);
        int stolen = GameEventMediator.Instance.thiefMoney;
        Assert.True(stolen > 0);
        AssertBalancesAgree();
        // The thief is a character on the map, so its click handler is called directly.
        UI.GetUI<MainScene>()!.Characters.Thief!.Comp!.OnClick.Call();
        PlayUntil(UI.IsOpen<WinThiefEvent>, withinSeconds: 1);
        // Read after the theft, so the stolen sum is already missing. With 500 left and 100
        // stolen, sending the thief off gives 600, and the second video gives 700.
        int coins = Player.Coin;
        Click(UI.GetUI<WinThiefEvent>()!.Component<fui_winThiefEvent>().content.ButtonSend);
        WatchVideo();
        PlayUntil(UI.IsOpen<WinThiefEventResult>, withinSeconds: 1);
        Assert.Equal((coins + stolen, 0), (Player.Coin, GameEventMediator.Instance.ThiefState));
        Assert.Null(UI.GetUI<MainScene>()!.Characters.Thief);
        Click(UI.GetUI<WinThiefEventResult>()!.Component<fui_winThiefEventResult>().content.ButtonDouGet);
        WatchVideo();
        Assert.Equal(coins + (2 * stolen), Player.Coin);
        Assert.False(UI.IsOpen<WinThiefEventResult>());
        Assert.True(GameEventMediator.Instance.Scheduled.Thief);
        AssertBalancesAgree();
        UI.Close<WinGetReward>();

        PlayUntil(() => UI.GetUI<MainScene>()!.Characters.Walkers.Count > 0, withinSeconds: 30);
        RedNpc walker = UI.GetUI<MainScene>()!.Characters.Walkers[0];
        // The envelope is set by hand so that the test does not wait for chance to give a walker
        // one; the click must use it up.
        walker.haveRed = true;
        walker.Comp!.OnClick.Call();
        PlayUntil(UI.IsOpen<WinNpcRed>, withinSeconds: 1);
        Assert.False(walker.haveRed);
        cash = Player.Money;
        Click(UI.GetUI<WinNpcRed>()!.Component<fui_winNpcRed>().content.ButtonVideoGet);
        WatchVideo();
        Assert.True(Player.Money > cash);
        Assert.False(UI.IsOpen<WinNpcRed>());
        AssertBalancesAgree();

        Quit();
        // Nine hours at two coins a minute would be 1080, but the pay stops at eight hours, which
        // makes 960.
        Clock.Advance(TimeSpan.FromHours(9));
        LaunchFarm(configure: WithoutSignIn);
        PlayUntil(UI.IsOpen<WinOffLineReward>, withinSeconds: 30);
        Play(0.5f);
        int earned = GameMgr.Instance.LoginReply!.offLineGoldCoin;
        Assert.Equal(MostOfflineCoins, earned);
        AssertBalancesAgree();
        coins = Player.Coin;
        Click(UI.GetUI<WinOffLineReward>()!.Component<fui_WinOffLineReward>().Content.ButtonGet);
        Play(1.5f);
        // The coins were already credited at login, so taking them in the window must not add them
        // again.
        Assert.Equal(coins, Player.Coin);
        AssertBalancesAgree();

        Quit();
        EnterFarm(configure: WithoutSignIn);
        // No time away was added between this quit and the new entry, so nothing is earned and the
        // window stays shut.
        Assert.Equal(0, GameMgr.Instance.LoginReply!.offLineGoldCoin);
        Assert.False(UI.IsOpen<WinOffLineReward>());
        AssertBalancesAgree();
    }

    [Fact]
    public void The_offline_video_pays_the_coins_once_more_and_flies_twice_them()
    {
        // LastSeen lies 3,600,000 ms back, which is 60 minutes at two coins each: the 120 the
        // window shows.
        LaunchFarm(player => (player.CreateTime, player.Events.LastSeen) = (Now - (3 * TimeUtil.DayMilliseconds), Now - 3_600_000), WithoutSignIn);
        PlayUntil(UI.IsOpen<WinOffLineReward>, withinSeconds: 30);
        Play(0.5f);
        fui_WinOffLineRewardContent window = UI.GetUI<WinOffLineReward>()!.Component<fui_WinOffLineReward>().Content;
        Assert.Equal(("+120", true), (window.TextCoin.Text, Shows("你离开了01小时00分")));
        int coins = Player.Coin;

        Click(window.ButtonDoubleGet);
        WatchVideo();
        Play(1.5f);
        // The first 120 were in the balance before coins was read, so only the video's second 120
        // shows up here.
        Assert.Equal(coins + 120, Player.Coin);
        Assert.False(UI.IsOpen<WinOffLineReward>());
        AssertBalancesAgree();
    }

    private void AssertBalancesAgree()
    {
        // Requests still under way would leave the two sides apart, so they are settled before the
        // comparison.
        Settle();
        Assert.Equal((StoredPlayer.Coins, StoredPlayer.Cash), (Player.Coin, Player.Money));
    }
}
