/*
 * Shows and pays three sets of reward rows, each with a page method and a claim method. A claim
 * finds its row by index, checks the server's own counts, marks the row or stage as paid and adds
 * the reward to that set's money total in the player's Progress. PrizeRecord and UpgradeRecord
 * work out the progress that the pages and the red points share, with -1 for a row that has
 * nothing left to claim.
 */
namespace Server;

/// <summary>
/// The farm prize, the town-upgrade rewards and the crop handbook: rows of whole-yuan rewards that the player earns by
/// farm work the server counted itself, each paid once.
/// </summary>
internal static class CashProgress
{
    private const int Claimed = -1;
    /// <summary>
    /// A farm-prize record packs stage and progress into one number, so progress is capped at 9999
    /// to keep it from spilling into the stage.
    /// </summary>
    private const int StageSize = 10000;
    private const int MaxProgress = StageSize - 1;

    public static OmbrelFarmPrizeReceiveData FarmPrizePage(Turn turn)
    {
        OmbrelFarmPrizeConfig[] rows = turn.Rules.Progress.FarmPrize;
        return new OmbrelFarmPrizeReceiveData
        {
            config = [.. rows],
            currentMoney = turn.Player.Progress.PrizeMoney,
            maxMoney = rows.Sum(PrizeRowTotal),
            getRecord = [.. rows.Select(row => PrizeRecord(turn, row))],
        };
    }

    /// <summary>
    /// Pays one stage per call; the request's id is the row's index in the rules, not a field of
    /// the row.
    /// </summary>
    public static OmbrelMoneyNetReceiveData ClaimFarmPrize(Turn turn, RequestOmbrelData request)
    {
        OmbrelFarmPrizeConfig row = RequireRow(turn.Rules.Progress.FarmPrize, request.id);
        ProgressState progress = turn.Player.Progress;
        int stage = progress.PrizeStagesClaimed.GetValueOrDefault(request.id);
        // Stages count from 0 and rewardTwice is the last one, so a rewardTwice of 2 allows three
        // claims.
        Turn.Require(stage <= row.rewardTwice, ErrorCode.NotEarned);
        // The whole count is compared, with nothing taken off for earlier stages: first 10 and add
        // 5 make the targets 10, 15 and 20. A target above 9999 could not be met, because of the
        // cap.
        Turn.Require(Math.Min(FarmWork.Count(turn, row.type), MaxProgress) >= row.first + (row.add * stage), ErrorCode.NotEarned);

        progress.PrizeStagesClaimed[request.id] = stage + 1;
        // Uses the stage just finished, not the one stored above, so stage 0 pays the plain
        // reward.
        int reward = row.reward + (row.rewardAdd * stage);
        progress.PrizeMoney += reward;
        return new OmbrelMoneyNetReceiveData { addMoney = reward, currentMoney = progress.PrizeMoney };
    }

    public static OmbrelFarmUpgradeReceiveData FarmUpgradePage(Turn turn)
    {
        OmbrelFarmUpgradeConfig[] rows = turn.Rules.Progress.FarmUpgrade;
        // Sums the rewards up to and including the first level still unfinished. With needs of 2,
        // 3 and 4 orders at town level 2, the loop stops at 5 > 2 and has added the first two
        // rewards.
        int reachable = 0;
        int needed = 0;
        foreach (OmbrelFarmUpgradeConfig row in rows)
        {
            needed += row.order;
            reachable += row.reward;
            if (needed > turn.Player.TownLevel)
            {
                break;
            }
        }

        return new OmbrelFarmUpgradeReceiveData
        {
            config = [.. rows],
            currentMoney = turn.Player.Progress.UpgradeMoney,
            maxMoney = reachable,
            allMaxMoney = rows.Sum(row => row.reward),
            level = turn.Player.TownLevel,
            getRecord = [.. rows.Select((row, index) => UpgradeRecord(turn, index))],
        };
    }

    public static OmbrelMoneyUpgradeNetReceiveData ClaimFarmUpgrade(Turn turn, RequestOmbrelFarmUpgradeData request)
    {
        OmbrelFarmUpgradeConfig row = RequireRow(turn.Rules.Progress.FarmUpgrade, request.id);
        ProgressState progress = turn.Player.Progress;
        // The record never exceeds the row's need, so it meets the test below only when the level
        // is complete. Earlier levels need not have been claimed.
        int record = UpgradeRecord(turn, request.id);
        Turn.Require(record != Claimed && record >= row.order, ErrorCode.NotEarned);

        progress.UpgradesClaimed.Add(request.id);
        progress.UpgradeMoney += row.reward;
        return new OmbrelMoneyUpgradeNetReceiveData { addMoney = row.reward, currentMoney = progress.UpgradeMoney, level = turn.Player.TownLevel };
    }

    /// <summary>
    /// The records here tell only claimed from unclaimed; progress shows in the list of collected
    /// species.
    /// </summary>
    public static OmbrelHandBookReceiveData HandBookPage(Turn turn)
    {
        OmbrelHandBookConfig[] rows = turn.Rules.Progress.HandBook;
        HashSet<int> claimed = turn.Player.Progress.HandBookClaimed;
        return new OmbrelHandBookReceiveData
        {
            config = [.. rows],
            unLockCropList = FarmWork.CollectedSpecies(turn),
            currentMoney = turn.Player.Progress.HandBookMoney,
            maxMoney = rows.Sum(row => row.reward),
            getRecord = [.. rows.Select((_, index) => claimed.Contains(index) ? Claimed : 0)],
        };
    }

    public static OmbrelMoneyNetReceiveData ClaimHandBook(Turn turn, RequestOmbrelData request)
    {
        OmbrelHandBookConfig row = RequireRow(turn.Rules.Progress.HandBook, request.id);
        ProgressState progress = turn.Player.Progress;
        Turn.Require(!progress.HandBookClaimed.Contains(request.id), ErrorCode.NotEarned);
        // Each row is compared with the number of species collected so far, so rows can be claimed
        // in any order once their number is reached.
        Turn.Require(FarmWork.CollectedSpecies(turn).Count >= row.farming, ErrorCode.NotEarned);

        progress.HandBookClaimed.Add(request.id);
        progress.HandBookMoney += row.reward;
        return new OmbrelMoneyNetReceiveData { addMoney = row.reward, currentMoney = progress.HandBookMoney };
    }

    /// <summary>Whether a farm-prize stage is finished and unclaimed, which lights the main screen's button.</summary>
    public static int FarmPrizeRedPoint(Turn turn) =>
        turn.Rules.Progress.FarmPrize.Any(row => PrizeRecord(turn, row) is var record and >= 0
            && record % StageSize >= row.first + (row.add * (record / StageSize))) ? 1 : 0;

    /// <summary>Whether a town level's reward is earned and unclaimed.</summary>
    public static int FarmUpgradeRedPoint(Turn turn) =>
        turn.Rules.Progress.FarmUpgrade.Where((row, index) => UpgradeRecord(turn, index) is var record and >= 0 && record >= row.order).Any() ? 1 : 0;

    // Stage × 10000 + progress towards that stage's target, or -1 once the last stage is paid.
    private static int PrizeRecord(Turn turn, OmbrelFarmPrizeConfig row)
    {
        // Claimed stages are stored under the row's index, so reordering the rules' rows would
        // attach a player's saved stages to other rows.
        int index = Array.IndexOf(turn.Rules.Progress.FarmPrize, row);
        int stage = turn.Player.Progress.PrizeStagesClaimed.GetValueOrDefault(index);
        // Stage 2 with a count of 137 gives 20137, which FarmPrizeRedPoint splits again by
        // division and remainder.
        return stage > row.rewardTwice ? Claimed : (stage * StageSize) + Math.Min(FarmWork.Count(turn, row.type), MaxProgress);
    }

    // The orders counted for a level: those handed in beyond what the levels before it needed, up to its own need.
    private static int UpgradeRecord(Turn turn, int index)
    {
        if (turn.Player.Progress.UpgradesClaimed.Contains(index))
        {
            return Claimed;
        }

        OmbrelFarmUpgradeConfig[] rows = turn.Rules.Progress.FarmUpgrade;
        // With needs of 2, 3 and 4 at town level 4, the second level has 4 - 2 = 2 of its 3
        // orders, and the third gets 4 - 5 = -1, raised to 0.
        int before = rows.Take(index).Sum(row => row.order);
        return Math.Clamp(turn.Player.TownLevel - before, 0, rows[index].order);
    }

    /// <summary>
    /// Adds up all rewardTwice + 1 stages: reward 2, rewardAdd 1 and rewardTwice 2 give 2 + 3 + 4 =
    /// 9.
    /// </summary>
    private static int PrizeRowTotal(OmbrelFarmPrizeConfig row) =>
        Enumerable.Range(0, row.rewardTwice + 1).Sum(stage => row.reward + (row.rewardAdd * stage));

    /// <summary>
    /// The id comes from the client, so one outside the array is answered with a refusal instead of
    /// an index exception.
    /// </summary>
    private static T RequireRow<T>(T[] rows, int id) =>
        id >= 0 && id < rows.Length ? rows[id] : throw new RefusedException(ErrorCode.NoSuchThing);
}
