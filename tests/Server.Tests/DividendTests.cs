/*
 * Checks how a day's video count turns into dividend shares, how those become money on the
 * following day, and how the ranking is paged. Arrange sets today's videos, and waiting a day
 * turns them into yesterday's, from which the payout is worked out.
 */
namespace Server.Tests;

/// <summary>Yesterday's videos earn shares that can be withdrawn once, to a bound wallet, on the next day only.</summary>
public sealed class DividendTests : ServerTest
{
    /// <summary>
    /// Inside this class the property hides the type Server.Dividend, so the theory below reaches
    /// the type through global::.
    /// </summary>
    private static DividendRules Dividend => Rules.Progress.Dividend;

    /// <summary>
    /// The cases sit on both sides of the thresholds: 49 videos give nothing and 50 give a share,
    /// 149 give 3 and 150 give 6. New players get there with fewer, 30 and 90.
    /// </summary>
    [Theory]
    [InlineData(false, 49, 0)]
    [InlineData(false, 50, 1)]
    [InlineData(false, 149, 3)]
    [InlineData(false, 150, 6)]
    [InlineData(true, 30, 1)]
    [InlineData(true, 90, 6)]
    public void TiersGiveTheirShares(bool newPlayer, int videos, int shares) =>
        Assert.Equal(shares, global::Server.Dividend.SharesFor(Dividend, newPlayer, videos));

    [Fact]
    public void YesterdaysSharesAreWithdrawnOnceToABoundWallet()
    {
        Arrange(player =>
        {
            // Three login days make the player no longer new, so 100 videos fall in the tier of 3
            // shares.
            player.LoginDays = 3;
            player.Today.Videos = 100;
        });
        Wait(TimeSpan.FromDays(1).TotalSeconds);

        var page = Ask<ShareMoneyReceiveData>(MessageType.ShareMoneyHome);
        Assert.Equal((100, 0, false), (page.passCountYes, page.passCount, page.isNewUser));
        Assert.Equal(Math.Round(page.divMoneyYes100 * 3, 2), page.rewardMoneyYes, 2);
        AssertRefused(ErrorCode.WrongState, MessageType.CashShareMoneyDraw);

        Arrange(player => player.Profile = new Profile("农夫", ""));
        int fen = Ask<ShareMoneyDrawReceiveData>(MessageType.CashShareMoneyDraw).money;

        // The page shows the reward in units of 100 fen and the draw answers in whole fen: 1.23 on
        // the page would be 123 here.
        Assert.Equal((int)Math.Round(page.rewardMoneyYes * 100), fen);
        Assert.Equal(0, Ask<ShareMoneyReceiveData>(MessageType.ShareMoneyHome).rewardMoneyYes);
        AssertRefused(ErrorCode.NotEarned, MessageType.CashShareMoneyDraw);
    }

    [Fact]
    public void AfterADayAwayThereIsNothingToDraw()
    {
        Arrange(player =>
        {
            player.Today.Videos = 200;
            player.Profile = new Profile("农夫", "");
        });
        // After two days, yesterday is a day without videos, and the 200 from the day before it
        // are lost.
        Wait(TimeSpan.FromDays(2).TotalSeconds);

        Assert.Equal(0, Ask<ShareMoneyReceiveData>(MessageType.ShareMoneyHome).rewardMoneyYes);
        AssertRefused(ErrorCode.NotEarned, MessageType.CashShareMoneyDraw);
    }

    [Fact]
    public void TheRankingIsMadeUpOnceADayInPages()
    {
        var first = Ask<ShareMoneyRankReceiveData>(MessageType.ShareMoneyRank, new RequestShareMoneyRank { page = 1 });
        var again = Ask<ShareMoneyRankReceiveData>(MessageType.ShareMoneyRank, new RequestShareMoneyRank { page = 1 });
        var last = Ask<ShareMoneyRankReceiveData>(MessageType.ShareMoneyRank, new RequestShareMoneyRank { page = 3 });

        Assert.Equal((Dividend.RankedPlayers, Dividend.PageSize), (first.totalCount, first.list.Count));
        // Page 3 is the last and holds what two full pages leave over.
        Assert.Equal(Dividend.RankedPlayers - (2 * Dividend.PageSize), last.list.Count);
        Assert.Equal(first.list.Select(entry => entry.nickName), again.list.Select(entry => entry.nickName));
        Assert.All(first.list, entry => Assert.False(string.IsNullOrEmpty(entry.nickName)));
        Assert.Equal((0, 0), (first.sort, first.sortNum));

        Arrange(player => player.Today.Videos = 999);
        var ranked = Ask<ShareMoneyRankReceiveData>(MessageType.ShareMoneyRank, new RequestShareMoneyRank { page = 1 });
        // 999 videos put the player first, and sortNum is 6, as many as the top tier's shares.
        Assert.Equal((1, 6), (ranked.sort, ranked.sortNum));
    }
}
