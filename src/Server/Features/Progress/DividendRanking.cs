/*
 * Builds one reply with two rankings, today's and yesterday's. Page has Shareholders rebuild both
 * lists from their day numbers on each request, so nothing is stored, then PageOf cuts out the
 * wanted page and RankOf places the player by share count. The player is never inserted into the
 * lists; only the place, shares and money are reported beside them.
 */
namespace Server;

/// <summary>
/// The dividend's ranking. Nobody else plays on this server, so the other shareholders are made up, once a day and the
/// same for every player, from names that belong to nobody.
/// </summary>
internal static class DividendRanking
{
    private static readonly string[] Moods = ["快乐", "勤劳", "幸运", "阳光", "悠闲", "开心", "聪明", "可爱", "元气", "淡定"];
    private static readonly string[] Things = ["农夫", "果农", "小鱼", "菜园", "牧场主", "稻草人", "向日葵", "小蜜蜂", "胡萝卜", "南瓜"];

    public static ShareMoneyRankReceiveData Page(Turn turn, RequestShareMoneyRank request)
    {
        DividendRules rules = turn.Rules.Progress.Dividend;
        PlayerState player = turn.Player;
        // Pages count from 1, and a lower number is read as the first page, which keeps the skip
        // in PageOf from going negative.
        int page = Math.Max(1, request.page);
        int sharesToday = Dividend.SharesFor(rules, Dividend.IsNewPlayer(player), player.Today.Videos);
        // The stored count is used only when it was recorded for the day just before this one; an
        // older record gives 0, which RankOf reports as unranked.
        int sharesYesterday = player.Progress.Dividend.YesterdayDay == turn.Day - 1 ? player.Progress.Dividend.YesterdayShares : 0;
        List<ShareMoneyRankItemData> today = Shareholders(rules, turn.Day);
        List<ShareMoneyRankItemData> yesterday = Shareholders(rules, turn.Day - 1);
        return new ShareMoneyRankReceiveData
        {
            list = PageOf(today, page, rules.PageSize),
            listYes = PageOf(yesterday, page, rules.PageSize),
            totalCount = today.Count,
            totalCountYes = yesterday.Count,
            sort = RankOf(today, sharesToday),
            sortYes = RankOf(yesterday, sharesYesterday),
            sortNum = sharesToday,
            sortMoney = Dividend.Yuan(sharesToday * Dividend.ShareYuan(rules, turn.Day)),
            sortNumYes = sharesYesterday,
            sortMoneyYes = Dividend.Yuan(sharesYesterday * Dividend.ShareYuan(rules, turn.Day - 1)),
        };
    }

    /// <summary>A day's made-up shareholders, most shares first.</summary>
    public static List<ShareMoneyRankItemData> Shareholders(DividendRules rules, int day)
    {
        // The seed depends on the day alone, so day 100 gives 3117 on each call and tomorrow's
        // "yesterday" list matches today's. The order of the draws below is part of that result:
        // adding or moving one changes the list.
        var dice = new Random(unchecked((day * 31) + 17));
        double share = Dividend.ShareYuan(rules, day);
        return
        [
            .. Enumerable.Range(0, rules.RankedPlayers)
                .Select(_ =>
                {
                    int shares = rules.Shares[dice.Next(rules.Shares.Length)];
                    return new ShareMoneyRankItemData
                    {
                        nickName = Moods[dice.Next(Moods.Length)] + Things[dice.Next(Things.Length)] + dice.Next(10, 1000),
                        num = shares,
                        money = (float)Dividend.Yuan(shares * share),
                    };
                })
                .OrderByDescending(entry => entry.num),
        ];
    }

    // The place the player would take among them; 0 for a player without shares, who is not ranked.
    private static int RankOf(List<ShareMoneyRankItemData> shareholders, int shares) =>
        shares == 0 ? 0 : 1 + shareholders.Count(entry => entry.num > shares);

    /// <summary>
    /// Page 3 of size 20 skips 40 entries. The product is computed as a long and capped, so a huge
    /// page number gives an empty list instead of overflowing.
    /// </summary>
    private static List<ShareMoneyRankItemData> PageOf(List<ShareMoneyRankItemData> all, int page, int size) =>
        [.. all.Skip((int)Math.Min((long)(page - 1) * size, int.MaxValue)).Take(size)];
}
