/*
 * Runs rewarded videos from the request to the payout and checks the client's balances against the
 * player the server has stored. One test watches to the end, so that the server's reply is what
 * credits the coins. The other closes the host's video panel early and counts what was reported
 * and sent.
 */
using Game.Cash;
using Protocol.Adverts;

namespace EndToEnd;

public sealed class RewardedVideoTests : GameTest
{
    [Fact]
    public void A_watched_video_is_paid_by_the_server_and_credited()
    {
        EnterGame();
        int coinsBefore = Player.Coin;
        int cashBefore = Player.Money;

        ADManager.ShowVideo(new ShowVideoContext
        {
            EndVideoType = (int)VideoEndType.VideoGetCoin,
            EndVideoNetCallback = (_, reply) =>
                GameMgr.Instance.AddCoin(new AddRewardData { Coin = reply!.currentCoin, Money = reply.currentUMoney, OnlyFly = true }),
        });
        WatchVideo();

        Assert.True(Player.Coin > coinsBefore && Player.Money > cashBefore);
        // A reward added only on the client would pass the line above but fail here, because the
        // stored balances must be equal.
        Assert.Equal((StoredPlayer.Coins, StoredPlayer.Cash, StoredPlayer.Ingots), (Player.Coin, Player.Money, GoldMediator.Instance.Gold));
        Assert.Equal(1, Player.VideoCount);
        Assert.Single(GameMgr.Instance.Data.ShowEcpmList);
    }

    [Fact]
    public void A_video_closed_early_fails_once_and_claims_nothing()
    {
        EnterGame();
        int failures = 0;

        ADManager.ShowVideo(new ShowVideoContext { Failed = () => failures++ });
        PlayUntil(() => ADManager.IsShowVideo);
        Host.Screen.Find(HostPanelKind.RewardedVideo)!.Close();
        // Playing on gives a second failure call or a delayed claim time to show up in the counts.
        Play(15);

        Assert.Equal(1, failures);
        Assert.Equal(0, GameServer.CountReceived(MessageType.EndVideo));
        Assert.Equal(0, GameServer.CountReceived(MessageType.VideoTimeOut));
    }
}
