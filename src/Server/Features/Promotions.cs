/*
 * Pays cash for three things: trying listed games, a daily gift and new app versions. A trial
 * moves from untried (0) to Tried through ReportTrial, then to Drawn through DrawTrialCash, and
 * never back. The progress, the last-change times and the gift day all live in the player's
 * EventState. Payout amounts come from Characters.Draw over a range set in the rules and are
 * credited with PayCash.
 */
namespace Server;

/// <summary>
/// The trial games and the new versions. The server cannot see another app being played, so it trusts the client's report
/// of a trial but paces it, lets each game be tried and paid once, and draws each payout once.
/// </summary>
internal static class Promotions
{
    private const int Tried = 1;
    private const int Drawn = 2;
    private const int AlreadyDrawn = 2001;
    private const int NotYetTried = 1001;

    public static MoreGameGameListReceiveData TrialGames(Turn turn) =>
        new() { list = turn.Rules.Promotions.TrialGames.ToDictionary(game => game.id) };

    /// <summary>
    /// Ids that match no trial game are dropped, and a null list is treated as empty. Distinct is
    /// needed because ToDictionary throws on a repeated key. A game without an entry reports 0, and
    /// boxState is 0 while today's gift can still be taken.
    /// </summary>
    public static MoreGameCashListReceiveData TrialStates(Turn turn, MoreGameCashListRequestData request)
    {
        EventState events = Characters.Today(turn);
        return new MoreGameCashListReceiveData
        {
            boxState = turn.IsNewDay(events.GiftDay) ? 0 : 1,
            list = (request.ids ?? "").Split(',').Where(id => FindTrial(turn, id) is not null).Distinct()
                .ToDictionary(id => id, id => events.Trials.GetValueOrDefault(id)),
        };
    }

    public static MoreGameUpdateStateReceiveData ReportTrial(Turn turn, MoreGameUpdateStateRequestData request)
    {
        MoreGameItemData game = RequireTrial(turn, request.gid);
        EventState events = turn.Player.Events;
        // Both known states return before the pace check, so repeating a report for a tried game
        // succeeds without changing anything or being refused as too soon.
        switch (events.Trials.GetValueOrDefault(game.gameid))
        {
            case Drawn:
                return new MoreGameUpdateStateReceiveData { error = AlreadyDrawn, msg = "已提现" };
            case Tried:
                return new MoreGameUpdateStateReceiveData();
        }

        // The timer is shared by all trial games. With a pace of 60 seconds, at least 60,000 ms
        // must have passed since the last report or draw of any game.
        Turn.Require(turn.Now - events.LastTrialChange >= turn.Rules.Events.TrialPaceSeconds * 1000L, ErrorCode.LimitReached);
        events.Trials[game.gameid] = Tried;
        events.LastTrialChange = turn.Now;
        return new MoreGameUpdateStateReceiveData();
    }

    public static MoreGameMoneyDrawReceiveData DrawTrialCash(Turn turn, MoreGameMoneyDrawRequestData request)
    {
        MoreGameItemData game = RequireTrial(turn, request.gid);
        EventState events = turn.Player.Events;
        int state = events.Trials.GetValueOrDefault(game.gameid);
        if (state != Tried)
        {
            return new MoreGameMoneyDrawReceiveData { error = state == Drawn ? AlreadyDrawn : NotYetTried, msg = state == Drawn ? "已提现" : "未试玩" };
        }

        events.Trials[game.gameid] = Drawn;
        // Drawing restarts the timer, so the next game's report has to wait, although the draw
        // itself is not paced.
        events.LastTrialChange = turn.Now;
        return new MoreGameMoneyDrawReceiveData { currentUMoney = turn.PayCash(Characters.Draw(turn, [game.ecpm_min, game.ecpm_max])) };
    }

    public static MoreGameBoxRewardReceiveData TakeDailyGift(Turn turn)
    {
        EventState events = turn.Player.Events;
        Turn.Require(turn.IsNewDay(events.GiftDay), ErrorCode.LimitReached);
        events.GiftDay = turn.Day;
        return new MoreGameBoxRewardReceiveData { currentUMoney = turn.PayCash(Characters.Draw(turn, turn.Rules.Promotions.GiftCash)) };
    }

    public static NewGameListReceiveData NewVersionStates(Turn turn, RequestNewGameListState request) => new()
    {
        packages = (request.packageNames ?? "").Split(',').Where(turn.Rules.Promotions.NewVersions.ContainsKey).Distinct()
            .ToDictionary(name => name, name => turn.Player.Events.NewVersionsRewarded.Contains(name) ? 1 : 0),
    };

    public static NewGameListGetRewardReceiveData RewardNewVersion(Turn turn, RequestNewGameListGetRewardData request)
    {
        // A dictionary lookup throws on a null key, so a missing name is replaced first and then
        // refused as unknown.
        string name = request.packageName ?? "";
        Turn.Require(turn.Rules.Promotions.NewVersions.TryGetValue(name, out int[]? range), ErrorCode.NoSuchThing);
        EventState events = turn.Player.Events;
        Turn.Require(!events.NewVersionsRewarded.Contains(name), ErrorCode.NotEarned);
        // New versions use the same interval as the trials but keep their own timer, so neither
        // delays the other.
        Turn.Require(turn.Now - events.LastNewVersionReward >= turn.Rules.Events.TrialPaceSeconds * 1000L, ErrorCode.LimitReached);
        events.NewVersionsRewarded.Add(name);
        events.LastNewVersionReward = turn.Now;
        return new NewGameListGetRewardReceiveData { currentUMoney = turn.PayCash(Characters.Draw(turn, range)) };
    }

    private static MoreGameItemData? FindTrial(Turn turn, string? gid) =>
        Array.Find(turn.Rules.Promotions.TrialGames, game => game.gameid == gid);

    private static MoreGameItemData RequireTrial(Turn turn, string? gid) => FindTrial(turn, gid) ?? throw new RefusedException(ErrorCode.NoSuchThing);
}
