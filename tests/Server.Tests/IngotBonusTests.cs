/*
 * Draws the first ingot tier with two simultaneous requests and checks that the bonus is paid
 * once, in ingots. The player logs in with an install secret and binds a wallet first, then gets
 * the level, video and login counts used for the draw.
 */
using Game.Cash;

namespace Server.Tests;

public sealed class IngotBonusTests : ServerTest
{
    private const string Secret = "install secret";
    private const int FirstTier = 1;

    [Fact]
    public void TheFirstTierPaysTheBonusTheClientCountsUpOnceWhenAskedTwiceAtOnce()
    {
        LogInWith(Secret);
        Do(MessageType.BindWeiXin, new RequestWeiXinBindData
        {
            wxOpenId = "wx_open", unionId = "u", nickName = "农夫", avatarUrl = "", accessToken = Token(Secret, "wx_open"),
        });
        Arrange(player => (player.TownLevel, player.Videos.Total, player.LoginDays) = (1, 1, 1));
        int before = Player.Ingots;
        int price = Rules.IngotTiers[FirstTier].cash;

        NetResult<GoldDrawNetReceiveData>[] replies =
            ExchangeTwiceAtOnce<GoldDrawNetReceiveData>(MessageType.GoldDrawMoney, new RequestGoldDrawMoney { cash = FirstTier });

        // Assert.Single fails on two matches as well as on none, so a double payment and a double
        // refusal both show here.
        GoldDrawNetReceiveData paid = Assert.Single(replies, reply => reply.Data!.error == 0).Data!;
        Assert.Single(replies, reply => reply.Data!.error == (int)Ingots.AlreadyDrawn);
        Assert.Equal((1, 0, Rules.Economy.IngotBonus), (paid.type, paid.money, paid.currentWing));
        // The balance loses the tier's price once and gains the bonus once, and the reply's uWing
        // must be that same stored balance.
        Assert.Equal((before - price + Rules.Economy.IngotBonus, paid.uWing), (Player.Ingots, Player.Ingots));
        Assert.Empty(Server.ReadPayouts(OpenId));

        // The ingot window counts up its own figure after a bonus; it must be what the server paid.
        Assert.Equal(new GoldMediator().DrawGoldReward, Rules.Economy.IngotBonus);
    }
}
