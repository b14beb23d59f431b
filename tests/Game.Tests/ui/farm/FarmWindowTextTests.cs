/*
 * Checks, without a stage or packages, the texts, the sorting and the upgrade prices that the farm
 * windows take from static methods. Each test calls them directly with small values.
 */
using Game.UI;

namespace Game.Tests;

public class FarmWindowTextTests
{
    [Fact]
    public void AmountsAllowancesAndBonusesReadAsTheWindowsShowThem()
    {
        (string Case, string Actual, string Expected)[] cases =
        [
            ("a negative allowance is spent", WinGetCoin.RemainText(-3), "今日次数已用尽"),
            ("no allowance", WinGetCoin.RemainText(0), "今日次数已用尽"),
            ("two left", WinGetCoin.RemainText(2), "今日剩余[color=#ffe241]2[/color]次"),
            ("fen as yuan", WinUnlockSuccess.RewardText(150), "+1.50元"),
            ("a few fen", WinUnlockSuccess.RewardText(5), "+0.05元"),
            ("nothing", WinUnlockSuccess.RewardText(0), "+0.00元"),
            ("a bonus without trailing zeros", FarmBuildings.Percent(0.05f), "5"),
            ("a fractional bonus", FarmBuildings.Percent(0.125f), "12.5"),
            ("the pond's upgrade", WinFarmFieldSuccess.Describe(9, 3), "恭喜你鱼塘升到[color=#f13d3f]3级[/color],获得奖励"),
            ("a plot's upgrade", WinFarmFieldSuccess.Describe(4, 2), "恭喜你农田升到[color=#f13d3f]2级[/color],获得奖励"),
        ];

        // The case's name stands in both tuples so that a mismatch shows which case failed.
        Assert.All(cases, item => Assert.Equal((item.Case, item.Expected), (item.Case, item.Actual)));
    }

    [Fact]
    public void SpeciesListUnlockedFirstThenById()
    {
        List<(int Id, int LockFlag)> flags = [(3, 0), (1, 1), (2, 0)];
        // A flag of 0 sorts before 1, and ids ascend within a flag, so 2 and 3 come ahead of the
        // locked 1.
        flags.Sort(PlantingWindow.SortKeyValuePair);
        Assert.Equal([2, 3, 1], flags.Select(flag => flag.Id));
    }

    [Fact]
    public void AnUpgradeCostsTheTablesPriceForTheLevelAndNothingAtTheTop()
    {
        var row = new BuildConfig { gold = [200, 400, 0], speed = [0, 0.05f, 0.1f] };
        // Level 1 costs the first entry, 200, and level 2 the second, 400. Level 3 has an entry of
        // 0 and gives null, as do levels 0 and 4, which have no entry.
        Assert.Equal<int?[]>([null, 200, 400, null, null], [.. new[] { 0, 1, 2, 3, 4 }.Select(level => FarmBuildings.UpgradeCost(row, level))]);
    }
}
