/*
 * Covers the way from launch to a running game: the messages sent, refused logins, the debug
 * login, and what outlives a restart. Tests that expect success use EnterGame, while the refusal
 * tests use Launch and then let time pass, since the game is never entered. Restart tests pair
 * Quit with a second EnterGame, so whatever is still there afterwards must have been kept outside
 * the running game.
 */
using Game.Cash;

namespace EndToEnd;

public sealed class StartUpTests : GameTest
{
    [Fact]
    public void A_launch_logs_in_reports_and_fetches_the_farm()
    {
        EnterGame(options => options.Record["gameName"] = "小农场");
        Play(1);

        Assert.NotEmpty(HttpNetSetting.SK);
        // The player's id must not be written to the log.
        Assert.DoesNotContain(Logs, line => line.Contains(OpenId));
        Assert.Equal("小农场", GameDef.GameName);
        Assert.Equal(StoredPlayer.Coins, Player.Coin);
        Assert.True(GameMgr.Instance.IsNewPlayer);
        string[] sentOnce =
        [
            MessageType.UserLogin, MessageType.UserMarketingPlatform, MessageType.UserChannelCode, MessageType.GetUserTarget,
            MessageType.ABTestGroup, MessageType.FirstLevelEcpm, MessageType.HeartBeat, MessageType.GetHandBookData,
        ];
        // These belong to the login itself, so a second copy would mean that start-up ran a step
        // twice; the home pages below may be fetched more than once.
        Assert.All(sentOnce, message => Assert.Equal(1, GameServer.CountReceived(message)));
        string[] homePages =
        [
            MessageType.GetUnlockInfo, MessageType.FarmMainInfo, MessageType.AnimalMainInfo, MessageType.FishMainInfo,
            MessageType.OrderMainInfo, MessageType.DepotMainInfo, MessageType.TavernMainInfo,
        ];
        Assert.All(homePages, message => Assert.NotEqual(0, GameServer.CountReceived(message)));
        Assert.NotEmpty(Modules.Data.GetObserverData<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo)!.data);
        Assert.Empty(Errors);

        Play(30);
        // About 31 seconds have been played since entry, enough for the second heartbeat but not
        // for a third.
        Assert.Equal(2, GameServer.CountReceived(MessageType.HeartBeat));
    }

    [Theory]
    [InlineData(150, "风险用户禁止登陆")]
    [InlineData(151, "禁止渠道2的用户登录")]
    [InlineData(154, "新账号创建过于频繁，请稍后再试")]
    [InlineData(155, "本设备创建的账号已达上限")]
    public void A_refused_login_ends_the_start_up_and_says_why(int error, string reason)
    {
        GameServer.RefuseLoginsWith = error;

        Launch();
        // Twelve seconds would hold two of the 5.5 second retries made when no server answers, so
        // the count of one below proves that a refusal is not retried.
        Play(12);

        Assert.False(Host.GameEntered);
        Assert.Equal(1, GameServer.CountReceived(MessageType.UserLogin));
        Assert.Contains(reason, Logs);
        Assert.Contains($"服务器返回错误码{error}", Errors);
    }

    [Fact]
    public void A_refusal_without_words_of_its_own_is_told_in_words_and_its_code_only_logged()
    {
        GameServer.RefuseLoginsWith = 999;

        Launch();
        Play(12);

        // Code 999 has no text of its own, so the player sees the general wording, and the number
        // appears only in the error log.
        Assert.True(Engine.UI.Stage.FindShown("text:" + LoginState.UnknownRefusal).Any());
        Assert.False(Engine.UI.Stage.FindShown("text:错误码").Any());
        Assert.Contains("服务器返回错误码999", Errors);
    }

    [Fact]
    public void A_debug_host_logs_in_with_the_debug_message_and_a_bad_game_id_keeps_the_default()
    {
        // The server has to be in debug mode before the game enters, as the client will send the
        // debug login.
        StartServer(debug: true);
        int builtInGameId = HttpNetSetting.GameID;

        EnterGame(options =>
        {
            options.Record["debug"] = true;
            options.Record["gameid"] = "not a number";
        });

        // No ordinary login arrived, yet the coins did, so they came with the reply to the debug
        // message.
        Assert.Equal(0, GameServer.CountReceived("userLogin"));
        Assert.Equal(StoredPlayer.Coins, GameMgr.Instance.LoginReply!.coin);
        Assert.Equal(StoredPlayer.Coins, Player.Coin);
        Assert.Equal(builtInGameId, HttpNetSetting.GameID);
    }

    [Fact]
    public void The_daily_counters_survive_a_restart_but_not_the_night()
    {
        EnterGame();
        Play(3);
        // Set only in memory here; it must be saved by the time Quit is done to be found again.
        GameMgr.Instance.Data.DailyVideoCount = 4;
        Quit();

        EnterGame();
        Play(1.5f);
        Assert.False(GameMgr.Instance.IsNewPlayer);
        Assert.Equal(4, GameMgr.Instance.Data.DailyVideoCount);
        Quit();

        // The date changes while the game is closed, so the reset has to happen on loading.
        Clock.Advance(TimeSpan.FromDays(1));
        EnterGame();
        Play(1.5f);
        Assert.Equal(0, GameMgr.Instance.Data.DailyVideoCount);
    }

    [Fact]
    public void The_messaging_wallet_is_bound_through_the_host_and_stays_bound()
    {
        EnterGame(options => options.Settings.NickName = "阿花");
        bool bound = false;

        CashMediator.Instance.DrawCashFilterBindWX(() => bound = true);
        PlayUntil(() => bound);
        Quit();
        // This launch passes no nickname, so the name and the binding must both come from what was
        // kept.
        EnterGame();

        Assert.True(Player.IsBind);
        Assert.Equal("阿花", HttpNetSetting.NickName);
    }
}
