/*
 * Covers two promotions on the running farm: the trial games of MoreGameMediator and the new
 * versions of DownloadNewGameMediator. Both credit a trial by the time between the jump out and
 * the return, so the tests jump, shift the clock or the stored jump time, and then resume. Both
 * also run one download at a time, with index -1 standing for a free slot. Their lists change
 * order as states change, so entries are looked up again by id or reference instead of by a
 * remembered position.
 */
using Game.Bridge;
using Game.Rewards;
using Game.UI;

namespace EndToEnd;

public sealed class PromotionPlayTests : MainSceneTest
{
    private const string Fishpond = "g101";
    private const string Teahouse = "g102";
    private const string Orchard = "g103";

    private static MoreGameMediator Trials => MoreGameMediator.Instance;

    private static DownloadNewGameMediator NewVersions => DownloadNewGameMediator.Instance;

    private static fui_group_playOtherGame TrialWindow => UI.GetUI<WinMoreGame>()!.Component<fui_winMoreGame>().content;

    /// <summary>
    /// State 1 is cash waiting to be collected and scores highest; state 2 is cash already drawn
    /// and scores below zero. An unlisted state such as 7 scores like 0, where only the install
    /// state counts: 10 or 9.
    /// </summary>
    [Theory]
    [InlineData(1, true, 1009)]
    [InlineData(1, false, 1008)]
    [InlineData(0, true, 10)]
    [InlineData(0, false, 9)]
    [InlineData(2, false, -90)]
    [InlineData(2, true, -999)]
    [InlineData(7, true, 10)]
    public void A_trial_game_scores_by_its_server_state_and_install_state(int state, bool installed, int score)
    {
        EnterFarm();
        var game = new MoreGameItemData { gameid = "g", appid = "a" };
        Trials.appIsInstallDictionary = new() { ["a"] = installed };
        // Before the server's list has arrived, the install state alone decides the score.
        Assert.Equal(installed ? 10 : 9, Trials.GetOutGameListScore(game));
        Trials.ServerData = new MoreGameCashListReceiveData { list = { ["g"] = state } };
        Assert.Equal(score, Trials.GetOutGameListScore(game));
    }

    [Fact]
    public void The_trial_list_sorts_cash_first_and_drawn_last_and_a_trial_counts_only_after_fifteen_seconds()
    {
        // Teahouse gets no state here, so it scores 9 or 10 and lands between Orchard, at 1008 or
        // more, and Fishpond, below zero.
        EnterFarm(player => player.Events.Trials = new() { [Fishpond] = 2, [Orchard] = 1 });
        Open<WinMoreGame>();
        Settle();
        Assert.Equal([Orchard, Teahouse, Fishpond], Trials.OutGameList.Select(game => game.gameid));
        Assert.Equal([3, 2, 5], Items().Select(item => item.state.SelectedIndex));

        Click(Items()[1].btn_goto);
        // The return is judged when ONSHOW is dispatched, at about 14.5 seconds; the half second
        // played afterwards only lets the tip appear.
        Skip(TimeSpan.FromSeconds(14.5));
        Modules.Events.Dispatch(EventDefine.VL_PLATFORM_ONSHOW);
        Play(0.5f);
        Assert.Equal(0, GameServer.CountReceived(MessageType.MoreGameUpdateState));
        PlayUntil(UI.IsOpen<WinTip>, withinSeconds: 1);
        UI.Close<WinTip>();

        // The list is sorted again before the player comes back: the trial still belongs to the game that was opened.
        GameServer.EditPlayer(OpenId, player => player.Events.Trials[Orchard] = 2);
        // With Orchard drawn, Teahouse moves from index 1 to index 0. A trial remembered by
        // position would now credit another game.
        Trials.UpdateListByServer();
        Settle();
        Assert.Equal(Teahouse, Trials.OutGameList[0].gameid);
        // The failed return did not end the trial: 14.5 seconds, the time played since and this
        // one second together pass fifteen.
        Skip(TimeSpan.FromSeconds(1));
        Modules.Events.Dispatch(EventDefine.VL_PLATFORM_ONSHOW);
        Play(0.5f);
        Settle();
        Assert.Equal(1, StoredPlayer.Events.Trials[Teahouse]);
        Assert.Equal(Teahouse, Trials.OutGameList[0].gameid);

        int cash = Player.Money;
        // Collecting moves the server's state from 1 to 2, and the cash shown must equal what the
        // server stored.
        Click(Items()[0].btn_getCash);
        Settle();
        Assert.Equal((2, StoredPlayer.Cash), (StoredPlayer.Events.Trials[Teahouse], Player.Money));
        Assert.True(Player.Money > cash);
    }

    [Fact]
    public void The_trial_window_runs_one_download_at_a_time_and_a_failure_or_a_foreign_download_frees_the_slot()
    {
        EnterFarm();
        Open<WinMoreGame>();
        Settle();
        // The items stand in the order of OutGameList, so IndexOf finds the row that belongs to a
        // game.
        fui_moreGameItem fishpond = Items()[Trials.IndexOf(Fishpond)];
        fui_moreGameItem orchard = Items()[Trials.IndexOf(Orchard)];
        Click(fishpond.btn_download);
        Assert.Equal((1, Trials.IndexOf(Fishpond)), (fishpond.state.SelectedIndex, Trials.DOWNLOADINDEX));
        Click(orchard.btn_download);
        // The refused item keeps its page 0, and the running download keeps the slot.
        Assert.Equal(0, orchard.state.SelectedIndex);
        Assert.True(Shows("正在下载其他游戏"));

        PlayUntil(() => Trials.DOWNLOADINDEX == -1, withinSeconds: 5);

        // The host refuses a download without an address.
        Trials.OutGameList[Trials.IndexOf(Orchard)].url = "";
        Click(orchard.btn_download);
        Play(0.5f);
        Assert.Equal((2, -1), (orchard.state.SelectedIndex, Trials.DOWNLOADINDEX));

        // Progress arriving while no download of this list is running marks the slot as foreign;
        // reaching a percent of 1 frees it again.
        Modules.Events.Dispatch(EventDefine.VL_PLATFORM_DOWNLOADAPP_PROGRESS, new DownLoadAppProgressInfo { percent = 0.5f });
        Play(0.1f);
        Assert.Equal(MoreGameMediator.ForeignDownload, Trials.DOWNLOADINDEX);
        Modules.Events.Dispatch(EventDefine.VL_PLATFORM_DOWNLOADAPP_PROGRESS, new DownLoadAppProgressInfo { percent = 1 });
        Play(0.1f);
        Assert.Equal(-1, Trials.DOWNLOADINDEX);

        Modules.Events.Dispatch(EventDefine.VL_PLATFORM_ONSHOW);
        Play(0.5f);
        Assert.True(Trials.CheckHasPkg("com.velmo.fishpond"));
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 14,999 ms fails and 15,000 ms passes.
    /// </summary>
    [Theory]
    [InlineData(14_999, false)]
    [InlineData(15_000, true)]
    public void A_new_version_trial_needs_more_than_14999_ms(long away, bool passes)
    {
        EnterFarm();
        Assert.Equal(["丰收小镇2", "丰收小镇3"], NewVersions.ConfigList!.Select(entry => entry.config.name));
        NewVersions.JumpToApp(1, false);
        NewGameData tried = NewVersions.ConfigList![NewVersions.ChooseIndex];
        // Backdating the jump sets the absence to the millisecond without moving the clock.
        // NowTime must read the same until the comparison below, which is why Play comes only
        // after it.
        tried.jumpTime = GameMgr.NowTime - away;
        NewVersions.OnResume();
        Assert.Equal(passes, tried.isJump);
        // A failed trial resets jumpTime to -1, so a new jump is needed; a passed one keeps its
        // time.
        Assert.Equal(passes ? GameMgr.NowTime - away : -1, tried.jumpTime);
        Play(0.1f);
        Assert.Equal(!passes, Shows("体验时间不足15秒，体验失败"));
    }

    [Fact]
    public void A_new_version_downloads_one_at_a_time_a_failed_download_frees_the_slot_and_a_reward_is_paid_once()
    {
        EnterFarm();
        Open<WinDownloadNewGame>();
        Settle();
        NewVersions.DownloadGame(0, false);
        NewVersions.DownloadGame(1, false);
        Play(0.1f);
        Assert.True(Shows("正在下载其他游戏"));
        Assert.Equal((true, 0), (NewVersions.IsLoading, NewVersions.ChooseIndex));

        // The failure names the app id of the chosen entry, and the slot is freed for the next
        // download.
        Modules.Events.Dispatch(EventDefine.VL_PLATFORM_DOWNLOADAPP_FAIL, NewVersions.ConfigList![0].config.appid);
        Play(0.1f);
        Assert.Equal((false, -1), (NewVersions.IsLoading, NewVersions.ChooseIndex));

        NewVersions.DownloadGame(1, false);
        PlayUntil(() => !NewVersions.IsLoading, withinSeconds: 5);
        NewVersions.CheckIsInstall();
        NewGameData installed = NewVersions.ConfigList!.Single(entry => entry.isInstall);
        int position = PositionOf(installed);
        NewVersions.JumpToApp(position, false);
        // Twenty seconds taken off the jump time put the trial past the fifteen it needs.
        installed.jumpTime -= 20_000;
        NewVersions.OnResume();
        int cash = Player.Money;
        NewVersions.RequestReward(PositionOf(installed), false);
        Settle();
        Assert.True(installed.isGet);
        Assert.Equal((StoredPlayer.Cash, installed), (Player.Money, NewVersions.ConfigList![0]));
        // The paid entry was just found at index 0, so this second request is for the same game
        // and must leave the balance unchanged.
        NewVersions.RequestReward(0, false);
        Settle();
        Assert.Equal(StoredPlayer.Cash, Player.Money);
        Assert.True(Player.Money > cash);
    }

    private static int PositionOf(NewGameData entry) => NewVersions.ConfigList!.ToList().IndexOf(entry);

    private static fui_moreGameItem[] Items() => [.. TrialWindow.itemList.Children.OfType<fui_moreGameItem>()];
}
