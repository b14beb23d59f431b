/*
 * Follows the login request that is sent while the game is still loading, with a server that
 * answers and with none. ReplyAhead holds that request's task until the login state uses it. Both
 * tests block on the task without playing frames, which keeps the game from moving on in the
 * meantime.
 */
namespace EndToEnd;

public sealed class LoginAheadTests : GameTest
{
    private static Task? ReplyAhead => App.Module<HttpNetManager>()?.ReplyAhead;

    [Fact]
    public void The_login_sent_ahead_is_applied_only_by_the_login_state_and_reaches_the_server_once()
    {
        Launch();
        Task reply = PlayUntilSentAhead();

        // No frame runs meanwhile, so the game is still loading when the reply is in.
        Assert.True(((IAsyncResult)reply).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(30)));
        // The server has answered, yet neither the session key nor the reply has been applied.
        Assert.Equal(1, GameServer.CountReceived(MessageType.UserLogin));
        Assert.Empty(HttpNetSetting.SK);
        Assert.Null(GameMgr.Instance.LoginReply);

        PlayUntil(() => Host.GameEntered);
        Settle();
        Assert.Equal(1, GameServer.CountReceived(MessageType.UserLogin));
        Assert.NotEmpty(HttpNetSetting.SK);
        Assert.Equal(StoredPlayer.Coins, Player.Coin);
        Assert.Null(ReplyAhead);
    }

    /// <summary>
    /// Plays single frames, at most 600, until the request exists; Play(FrameLength) rounds up to
    /// exactly one frame.
    /// </summary>
    internal static Task PlayUntilSentAhead()
    {
        for (int frame = 0; frame < 600 && ReplyAhead is null; frame++)
        {
            Play(FrameLength);
        }

        return ReplyAhead ?? throw new Xunit.Sdk.XunitException("No login was sent ahead.");
    }
}

/// <summary>
/// The base constructor only picks a free port here, so the launched game is given an address where
/// nothing listens yet.
/// </summary>
public sealed class FailedLoginAheadTests() : GameTest(serverRunning: false)
{
    [Fact]
    public void A_login_ahead_that_found_no_server_is_sent_again_by_the_login_state_without_the_retry_wait()
    {
        Launch();
        Task reply = LoginAheadTests.PlayUntilSentAhead();
        // The wait ends when the task does, whether it succeeded or failed, so this shows only
        // that the attempt is over.
        Assert.True(((IAsyncResult)reply).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(30)));

        StartServer();

        PlayUntil(() => Host.GameEntered, withinSeconds: 5);
        // The first attempt reached no server, so the one login counted is the second.
        Assert.Equal(1, GameServer.CountReceived(MessageType.UserLogin));
        Assert.DoesNotContain("登录游戏逻辑服失败", Logs);
        Assert.Empty(Errors);
    }
}
