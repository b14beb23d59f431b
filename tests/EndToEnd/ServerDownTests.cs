/*
 * Launches the game while no server is running and checks that only a real login lets the player
 * in. Each test waits for the first login failure in the log, then changes one thing: a server
 * starts, it starts on another port, or other start-up events are dispatched.
 */
namespace EndToEnd;

public sealed class ServerDownTests() : GameTest(serverRunning: false)
{
    private int FailedLogins => Logs.Count(line => line == "登录游戏逻辑服失败");

    [Fact]
    public void The_login_is_repeated_until_the_server_is_there()
    {
        Launch();
        PlayUntil(() => FailedLogins == 1);
        double firstFailure = Time.SinceStartup;
        PlayUntil(() => FailedLogins == 2);
        // The gap is measured in game time between two logged failures, so anything from 5.4 to
        // 5.6 seconds passes.
        Assert.Equal(5.5, Time.SinceStartup - firstFailure, tolerance: 0.1);

        StartServer();

        // Six seconds hold one retry gap of about 5.5, so the very next attempt has to succeed.
        PlayUntil(() => Host.GameEntered, withinSeconds: 6);
        Assert.Equal(1, GameServer.CountReceived(MessageType.UserLogin));
    }

    [Fact]
    public void A_server_that_finds_its_port_taken_meanwhile_listens_on_another_and_the_game_follows_it()
    {
        Launch();
        PlayUntil(() => FailedLogins == 1);
        int port = new Uri(HttpNetSetting.ServerUrl).Port;
        using var squatter = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);
        // Occupies the port the client is set to, which forces the server onto another one.
        squatter.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, port));
        squatter.Listen();

        StartServer();

        Assert.NotEqual(port, new Uri(GameServer.Address).Port);
        PlayUntil(() => Host.GameEntered, withinSeconds: 6);
        Assert.Equal(1, GameServer.CountReceived(MessageType.UserLogin));
    }

    [Fact]
    public void Repeated_notifications_do_not_stand_in_for_the_login()
    {
        Launch();
        PlayUntil(() => FailedLogins == 1);

        Modules.Events.Dispatch(EventDefine.ServerDataSyncCompleted);
        Modules.Events.Dispatch(EventDefine.VL_UMSCONFIG_SUCCESS);
        Modules.Events.Dispatch(EventDefine.VL_LAUNCH_SPLASHAD_OVER);
        Play(1);

        Assert.False(Host.GameEntered);
    }
}
