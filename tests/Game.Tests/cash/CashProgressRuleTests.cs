/*
 * Checks the record encoding, list order and red points of the farm prize, farm upgrade and
 * handbook. Pure rules are called directly with small tables, while the rest go through the
 * manager, fed by scripted server answers and heartbeats. A record of -1 means claimed throughout;
 * in the farm prize any other value packs a stage and the progress within it.
 */
using Game.Cash;
using Game.UI;

namespace Game.Tests;

/// <summary>The rules of the farm prize, the farm upgrade and the handbook, as the manager and the windows apply them.</summary>
public sealed class CashProgressRuleTests : CoreTest
{
    /// <summary>
    /// Shared prize row: targets start at 5 and grow by 2 per stage, rewards start at 3 and grow by
    /// 1, and the last stage, number 4, pays 9.
    /// </summary>
    private static readonly OmbrelFarmPrizeConfig Row = new() { first = 5, add = 2, reward = 3, rewardAdd = 1, rewardLast = 9, rewardTwice = 4 };

    /// <summary>
    /// The record is stage times 10000 plus progress. 20003 is stage 2 with progress 3, so the
    /// target is 5 + 2*2 = 9 and the reward 3 + 2*1 = 5. Claimed, -1, shows the last stage: 5 + 4*2
    /// = 13 with the final reward 9.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 3)]
    [InlineData(20003, 9, 5)]
    [InlineData(20009, 9, 5)]
    [InlineData(-1, 13, 9)]
    public void A_stage_has_its_own_target_and_reward(int record, int target, int reward) =>
        Assert.Equal((target, reward), (OmbrelMgr.getPrizeItemMax(record, Row), OmbrelMgr.getPrizeItemReward(record, Row)));

    [Fact]
    public void Farm_prize_rows_list_claimable_then_in_progress_then_claimed()
    {
        // Rows 2 (7 of 7) and 3 (7 of 5) are claimable, rows 0 (4 of 7) and 4 (3 of 5) are in
        // progress, and row 1 is claimed. Within a group the original order stays.
        var page = new OmbrelFarmPrizeReceiveData { config = [Row, Row, Row, Row, Row], getRecord = [10004, -1, 10007, 7, 3] };

        Assert.Equal([2, 3, 0, 4, 1], WinFarmPrize.ListOrder(page).Select(row => row.Id));
    }

    [Fact]
    public void Only_rows_that_both_lists_hold_exist()
    {
        // Six configured rows but four records: the shorter list sets the length, so no row is
        // read past its end.
        var page = new OmbrelFarmPrizeReceiveData { config = [Row, Row, Row, Row, Row, Row], getRecord = [1, 2, 3, 4] };

        Assert.Equal(4, WinFarmPrize.ListOrder(page).Count);
    }

    [Fact]
    public void Town_levels_keep_their_order_until_claimed()
    {
        OmbrelFarmUpgradeConfig level = new() { order = 10 };
        var page = new OmbrelFarmUpgradeReceiveData { config = [level, level, level], getRecord = [-1, 7, 10] };

        // The unclaimed rows 1 and 2 keep their order although 2 has more progress, and both have
        // canGet set; the claimed row 0 moves to the end.
        Assert.Equal([(1, true), (2, true), (0, false)], WinFarmUpgrade.ListOrder(page).Select(row => (row.Id, row.canGet)));
        // Each row counts its own orders beyond the rows before it, and each order is one town level.
        OmbrelFarmUpgradeConfig[] rows = [.. new[] { 2, 3, 4 }.Select((order, id) => new OmbrelFarmUpgradeConfig { id = id, order = order })];
        // The names are running sums of the orders: 2, then 2 + 3 = 5, then 5 + 4 = 9.
        Assert.Equal(["2级小镇", "5级小镇", "9级小镇"], new[] { 0, 1, 2 }.Select(index => WinFarmUpgrade.LevelName(rows, index)));
    }

    [Fact]
    public void Red_points_follow_the_heartbeat_and_the_cached_pages()
    {
        List<object?> handBook = Listen(EventDefine.HandBookRedPoint);
        List<object?> prize = Listen(EventDefine.FarmPrizeRedPoint);
        OmbrelMgr.Instance.Init();

        Beat(prize: 1, upgrade: 0, species: 7);
        // An identical second heartbeat must not raise the prize event again, so prize holds a
        // single 1. The handbook point stays at -1 until its page has been received.
        Beat(prize: 1, upgrade: 0, species: 7);
        Assert.Equal(-1, OmbrelMgr.Instance.HandBookRedPoint);
        Assert.Equal([1], prize);

        Server.Answer(MessageType.GetHandBookData, new OmbrelHandBookReceiveData
        {
            config = [new() { farming = 5 }, new() { farming = 10 }],
            getRecord = [0, 0],
            unLockCropList = [1, 2, 3],
        });
        Step();
        // The page lists 3 unlocked species, short of the first goal of 5. The next heartbeat
        // reports 7, which passes 5 and lights the point.
        Assert.Equal(0, OmbrelMgr.Instance.HandBookRedPoint);
        Beat(prize: 1, upgrade: 0, species: 7);
        Assert.Equal(1, OmbrelMgr.Instance.HandBookRedPoint);

        // Claims the first goal directly in the cached page. The next goal is 10, so the same 7
        // species turn the point off again.
        Modules.Data.GetObserverData<OmbrelHandBookReceiveData>(MessageType.GetHandBookData)!.getRecord[0] = -1;
        Beat(prize: 1, upgrade: 0, species: 7);
        Step();
        Assert.Equal([0, 1, 0], handBook);
    }

    [Fact]
    public void A_refused_claim_tells_the_player_and_changes_nothing()
    {
        Player.farmUpgradeLevel = 3;
        List<OmbrelMoneyUpgradeNetReceiveData> paid = [];
        OmbrelMgr.Instance.GetFarmUpgradeMoney(0, paid.Add);

        // The reply carries level 9 together with an error, to show that a refused reply is not
        // applied to the player.
        Server.Answer(MessageType.GetFarmUpgradeMoney, new OmbrelMoneyUpgradeNetReceiveData { error = 16, level = 9 });

        Assert.Empty(paid);
        Assert.Equal(3, Player.farmUpgradeLevel);
        Assert.Equal(OmbrelMgr.ClaimRefused, Windows.Shown.Select(shown => shown.Data).OfType<WinTipData>().Single().tips);
    }

    [Fact]
    public void A_window_opens_only_for_an_accepted_page()
    {
        // The refused page opens nothing and does not block a second request; the accepted one
        // opens the window and also stores its configuration.
        OmbrelMgr.Instance.OpenFarmPrizeWindow();
        Server.Answer(MessageType.GetFarmPrizeData, new OmbrelFarmPrizeReceiveData { error = 6 });
        OmbrelMgr.Instance.OpenFarmPrizeWindow();
        Server.Answer(MessageType.GetFarmPrizeData, new OmbrelFarmPrizeReceiveData { config = [Row] });

        Assert.Equal([nameof(WinFarmPrize)], Windows.Shown.Select(shown => shown.Window));
        Assert.Single(GameMgr.Instance.ServerConfig.OmbrelFarmPrizeConfigs);
    }

    [Fact]
    public void Handbook_tabs_count_their_kinds_rare_species_included()
    {
        Dictionary<int, CropConfig> crops = new()
        {
            [0] = new() { id = 0, type = 0 }, [1] = new() { id = 1, type = 0 }, [2] = new() { id = 2, type = 0 },
            [21] = new() { id = 21, type = 1 }, [22] = new() { id = 22, type = 1 }, [23] = new() { id = 23, type = 1 }, [24] = new() { id = 24, type = 1 },
            [30] = new() { id = 30, type = 2 }, [31] = new() { id = 31, type = 2 }, [32] = new() { id = 32, type = 2 }, [33] = new() { id = 33, type = 2 }, [34] = new() { id = 34, type = 2 },
        };
        // Rare types count from 1 and crop types from 0, so rare type 1 joins the first tab and
        // type 3 the last.
        Dictionary<int, RareConfig> rares = new() { [1000] = new() { name = "星", type = 1 }, [1004] = new() { name = "鲤", type = 3 } };
        List<int> unlocked = [0, 1, 1000, 21, 30, 31];

        // First tab: three crops and one rare make 4, of which 0, 1 and 1000 are unlocked. Last
        // tab: five crops and one rare make 6, with 2 unlocked.
        Assert.Equal([(3, 4), (1, 4), (2, 6)], WinHandBook.TabCounts(crops, rares, unlocked));
        // Unlocked species come before locked ones, so crop 2 follows the rare 1000.
        Assert.Equal([0, 1, 1000, 2], WinHandBook.SpeciesOrder(crops, rares, unlocked, page: 1).Select(cell => cell.Id));
        Assert.Equal(1, WinHandBook.SpeciesOrder(crops, rares, unlocked, page: 1)[2].Rare);
    }

    private static void Beat(int prize, int upgrade, int species)
    {
        Modules.Events.Dispatch(EventDefine.ServerHeartBeat, new HeartBeatReceiveData
        {
            ombrelFarmPrizeRedPoint = prize, ombrelFarmUpgradePoint = upgrade, cropUnLockCount = species,
        });
        // Events raised by the heartbeat are handled in the following step, so callers can check
        // them at once.
        Step();
    }
}
