/*
 * Sends withdrawal messages to a test server and checks the reply, the player's stored state and
 * the payout ledger from Server.ReadPayouts against each other. The payout tests call Bind,
 * because the main draw and the envelopes are refused to an unbound player, and use Arrange to set
 * the balance or counters that the case needs. Wait moves the test clock past a daily limit.
 */
namespace Server.Tests;

/// <summary>Withdrawals: the main cash-out to both wallets, the payment wallet's envelopes and the gold ingots.</summary>
public sealed class CashOutTests : ServerTest
{
    /// <summary>
    /// The main draw pays a hundredth of the balance, so 3000 gives 30, and only those 30 leave the
    /// balance.
    /// </summary>
    private const int BalanceOf30Fen = 3000;

    private const string Secret = "install secret";

    private static CashOutRules Limits => Rules.CashOut;

    [Fact]
    public void TheFirstSecretKeepsTheFarmToItsInstallAndOnlyItsPlatformLoginsBind()
    {
        Arrange(player => player.Coins = 777);
        // The first login with a secret ties the farm to it. An empty or different secret is then
        // refused, and the 777 coins show that the right one still reaches the same farm.
        Assert.Equal(0, LogInWith(Secret).error);
        Assert.Equal((int)ErrorCode.WrongInstall, LogInWith("").error);
        Assert.Equal((int)ErrorCode.WrongInstall, LogInWith("another install").error);
        Assert.Equal((0, 777), (LogInWith(Secret).error, Player.Coins));

        // A token belongs to one secret and one open id together, so a wrong install, a wrong id
        // or no token at all must each fail to bind.
        AssertRefused(ErrorCode.NotBound, MessageType.BindWeiXin, BindRequest("wx_open", Token("another install", "wx_open")));
        AssertRefused(ErrorCode.NotBound, MessageType.BindWeiXin, BindRequest("wx_other", Token(Secret, "wx_open")));
        AssertRefused(ErrorCode.NotBound, MessageType.BindWeiXin, BindRequest("wx_open", null));
        Do(MessageType.BindWeiXin, BindRequest("wx_open", Token(Secret, "wx_open")));
        Assert.Equal("农夫", Player.Profile?.NickName);
        Assert.DoesNotContain(Secret, Json.Write(Player));
    }


    [Fact]
    public void TheMainDrawPaysTheWithdrawablePartOnceIntoTheLedgerAndKeepsTheDailyCount()
    {
        Arrange(player => player.Cash = BalanceOf30Fen);
        AssertRefused(ErrorCode.NotBound, MessageType.MainCashOut);
        Bind();
        var page = Ask<MainCashInfoReceiveData>(MessageType.MainCashInfo);
        Assert.Equal((BalanceOf30Fen, 30, 0), (page.uMoney, page.drawMoney, page.mCount));

        var paid = Ask<MainCashOutReceiveData>(MessageType.MainCashOut);
        Assert.Equal((30, 30, BalanceOf30Fen - 30), (paid.money, paid.drawSum, Player.Cash));
        Assert.Equal([new Payout(Clock.GetUtcNow().ToUnixTimeMilliseconds(), "main", "wx", 30, "wx_open")], Server.ReadPayouts(OpenId));

        // 1% of what is left is below the minimum.
        AssertRefused(CashOut.BelowMinimum, MessageType.MainCashOut);
        // A large balance keeps each draw in the loop above the minimum, so that the daily limit
        // is what stops them.
        Arrange(player => player.Cash = 1_000_000);
        // Starts at 1 because one draw was already paid above.
        for (int draw = 1; draw < Limits.DailyWXDraws; draw++)
        {
            Do(MessageType.MainCashOut);
        }

        AssertRefused(CashOut.DailyLimit, MessageType.MainCashOut);
        Wait(TimeSpan.FromDays(1).TotalSeconds);
        Do(MessageType.MainCashOut);
        Assert.Equal(Limits.DailyWXDraws + 1, Server.ReadPayouts(OpenId).Count);
        // mCount runs on across days: it includes the first day's draws as well as the one after
        // the wait.
        Assert.Equal(Limits.DailyWXDraws + 1, Ask<MainCashInfoReceiveData>(MessageType.MainCashInfo).mCount);
    }

    /// <summary>
    /// A hundredth is paid here too: 100 gives 1 fen and 10000 gives 100. A balance of 10100 would
    /// give 101, and it is refused whole with 1007 rather than cut to 100.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 0)]
    [InlineData(100, 0, 1)]
    [InlineData(10000, 0, 100)]
    [InlineData(10100, 1007, 0)]
    public void ThePaymentWalletTakesOneToAHundredFenOnceADay(int balance, int error, int paid)
    {
        Bind();
        Arrange(player => player.Cash = balance);
        var reply = Exchange<MainCashOutReceiveData>(MessageType.MainCashOutAlipay).Data!;
        Assert.Equal((error, paid), (reply.error, reply.money));
        Assert.Equal(paid, Server.ReadPayouts(OpenId).Sum(payout => payout.Fen));
        Assert.Equal(error == 1007, reply.errorInfo.Contains("微信"));
        if (paid > 0)
        {
            Assert.Equal("alipay", Server.ReadPayouts(OpenId).Single().Wallet);
            // The balance is filled again so that the second refusal comes from the daily limit
            // and not from too little cash.
            Arrange(player => player.Cash = balance);
            AssertRefused(CashOut.DailyLimit, MessageType.MainCashOutAlipay);
        }
    }

    [Fact]
    public void ThePaymentWalletClosesAtTheServersMaximumOfPayouts()
    {
        Bind();
        Arrange(player =>
        {
            player.Cash = 10000;
            // The same 10000 pays 100 fen in the theory above, so the payout count alone causes
            // the refusal.
            player.Withdrawals.AlipayPayouts = Limits.AlipaySuccessMax;
        });
        AssertRefused(CashOut.DailyLimit, MessageType.MainCashOutAlipay);
        Assert.Equal((Limits.AlipaySuccessMax, Limits.AlipaySuccessMax), (LogInWith(Secret).drawAliSuccCNT, LogInWith(Secret).drawAliSuccMAX));
    }

    [Fact]
    public void RedEnvelopesPayThreeTimesADayAndTheOneTimeDrawOnce()
    {
        AssertRefused(ErrorCode.NotBound, MessageType.DrawRedAlipay);
        Bind();
        for (int envelope = 0; envelope < Limits.DailyRedEnvelopes; envelope++)
        {
            Assert.InRange(Ask<DrawRedAlipayNetReceiveData>(MessageType.DrawRedAlipay).addMoney, Limits.RedEnvelopeMinimum, Limits.RedEnvelopeMaximum);
        }

        AssertRefused(CashOut.DailyLimit, MessageType.DrawRedAlipay);

        var offer = Ask<AlipayRTAStateNetReceiveData>(MessageType.GetAliPayRTAState, new RequestAlipayRTAStateData { OAID = "" });
        Assert.Equal((0, Limits.OneTimeDraw), (offer.RTAState, offer.RTAMoney));
        Assert.Equal(Limits.OneTimeDraw, Ask<DrawAlipayRTANetReceiveData>(MessageType.DrawAlipayRTA).money);
        AssertRefused(ErrorCode.NotEarned, MessageType.DrawAlipayRTA);
        // State 0 offers the draw; once it has been paid, another value closes the offer.
        Assert.NotEqual(0, Ask<AlipayRTAStateNetReceiveData>(MessageType.GetAliPayRTAState).RTAState);

        List<Payout> payouts = [.. Server.ReadPayouts(OpenId)];
        Assert.Equal(Limits.DailyRedEnvelopes + 1, payouts.Count);
        Assert.All(payouts, payout => Assert.Equal("alipay", payout.Wallet));
        Assert.Equal(payouts.Sum(payout => payout.Fen), Player.Withdrawals.Total);
    }

    /// <summary>
    /// The refused rows for tiers 1 and 2 each differ from a passing row in one value: town level 0
    /// instead of 1 gives 1003, videos 0 instead of 5 gives 1001, and login days 1 instead of 7
    /// gives 1002. Tier 9 has no such partner and gives 1000.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0, 0, 1000)]
    [InlineData(1, 0, 5, 5, 1003)]
    [InlineData(1, 1, 0, 5, 1001)]
    [InlineData(2, 15, 100, 1, 1002)]
    [InlineData(1, 1, 5, 5, 0)]
    [InlineData(2, 15, 100, 7, 0)]
    public void TheIngotDrawChecksTheTierAndItsConditions(int tier, int townLevel, int videos, int loginDays, int error)
    {
        Bind();
        Arrange(player =>
        {
            player.TownLevel = townLevel;
            player.Videos.Total = videos;
            player.LoginDays = loginDays;
        });
        int before = Player.Ingots;
        var reply = Exchange<GoldDrawNetReceiveData>(MessageType.GoldDrawMoney, new RequestGoldDrawMoney { cash = tier }).Data!;
        Assert.Equal(error, reply.error);
        if (error == 0)
        {
            GoldBeanConfig paid = Rules.IngotTiers[tier];
            bool bonus = Rules.Economy.IngotBonusTiers.Contains(tier);
            // A bonus tier takes its cash in ingots, gives IngotBonus back, pays no money and
            // reports type 1. Another tier pays a hundredth of its cash, so 3000 ingots would give
            // 30.
            Assert.Equal(
                bonus ? (1, 0, before - paid.cash + Rules.Economy.IngotBonus) : (0, paid.cash / 100, before - paid.cash),
                (reply.type, reply.money, reply.uWing));
            Assert.Equal(tier == 1 ? 1 : 0, Ask<GoldHomeNetReceiveData>(MessageType.GoldHomePage).isDraw);
            if (tier == 1)
            {
                AssertRefused(Ingots.AlreadyDrawn, MessageType.GoldDrawMoney, new RequestGoldDrawMoney { cash = tier });
            }

            Assert.Equal(bonus ? 0 : 1, Server.ReadPayouts(OpenId).Count);
        }
        else
        {
            Assert.Empty(Server.ReadPayouts(OpenId));
        }
    }

    /// <summary>
    /// Logs in before binding, because the token has to match the secret that the login tied to the
    /// farm.
    /// </summary>
    private void Bind()
    {
        LogInWith(Secret);
        Do(MessageType.BindWeiXin, BindRequest("wx_open", Token(Secret, "wx_open")));
    }

    private static RequestWeiXinBindData BindRequest(string openId, string? token) =>
        new() { wxOpenId = openId, unionId = "u", nickName = "农夫", avatarUrl = "", accessToken = token };

}
