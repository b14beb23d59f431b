/*
 * Breaks the connection in mid-game in two ways and checks that the client recovers by itself. In
 * the first test the server is started anew and the client must log in again; in the second only
 * the address is wrong for a while, so the old login stays good and just the lost state is
 * fetched. Recovery hangs on the heartbeat, so the tests wait in multiples of BeatSeconds.
 */
using Game.Farm;
using Game.Rewards;

namespace EndToEnd;

/// <summary>The server fails in mid-game. Played on the consent page, where the game sends nothing of its own accord but the heartbeat.</summary>
public sealed class ServerOutageTests : GameTest
{
    /// <summary>
    /// Slightly longer than the gap between heartbeats, so each wait contains at least one.
    /// </summary>
    private const float BeatSeconds = 31;

    public ServerOutageTests() => EnterGame(options => options.Record["channelCode"] = 1);

    [Fact]
    public void After_a_restart_of_the_server_the_game_logs_in_again_and_plays_on()
    {
        StartServer();
        // Logins are refused during the first wait, so recovery must also get past a refusal and
        // try again.
        GameServer.RefuseLoginsWith = 150;
        GameServer.EditPlayer(OpenId, player => (player.Coins, player.Depot[5]) = (4321, 2));
        Play(BeatSeconds);
        GameServer.RefuseLoginsWith = 0;
        Play(2 * BeatSeconds);

        Assert.Equal(2, GameServer.CountReceived(MessageType.UserLogin));
        // A thief may have come meanwhile; he holds what he took until he is caught.
        GameEventMediator thief = GameEventMediator.Instance;
        int stolen = thief.ThiefState == 1 ? thief.thiefMoney : 0;
        // With 100 coins stolen, 4221 are expected; the depot count is unaffected by the thief.
        Assert.Equal((4321 - stolen, 2), (Player.Coin, DepotMediator.Instance.GetDepotItemCountById(5)));
        bool planted = false;
        MainMediator.Instance.RequestCultivationVegetable(1, 0, (success, _) => planted = success);
        Settle();
        Assert.True(planted);
    }

    [Fact]
    public void What_the_server_did_while_its_replies_were_lost_is_fetched_once_it_answers_again()
    {
        string address = HttpNetSetting.ServerUrl;
        int pagesBefore = GameServer.CountReceived(MessageType.OrderMainInfo);
        HttpNetSetting.ServerUrl = "unreachable/";
        OrderMediator.Instance.RequestGetReward(0);
        // The claim above never arrived, so this edit plays the server's part: it acted, and only
        // the reply was lost.
        GameServer.EditPlayer(OpenId, player => (player.TownLevel, player.Cash) = (1, 77));
        Play(BeatSeconds);

        HttpNetSetting.ServerUrl = address;
        Play(2 * BeatSeconds);

        Assert.Equal((1, 77), (OrderMediator.Instance.GetCurrentOrder()?.id, Player.Money));
        // A single login shows the session was kept, and one extra order page shows the fetch was
        // not repeated on the second beat.
        Assert.Equal((1, pagesBefore + 1), (GameServer.CountReceived(MessageType.UserLogin), GameServer.CountReceived(MessageType.OrderMainInfo)));
    }
}
