/*
 * Plays the farm prize and handbook windows as a player would and checks each claim on both sides:
 * in the server's stored player and in what the client shows. Each test enters the game, brings
 * the server's record to the state it needs, by real farm requests or by EditPlayer, then opens
 * the window through OmbrelMgr and claims with ClaimShownRow. The expected rewards come from
 * Rules, read from the cash-progress.json under the server's assets, so the tests follow a change
 * in the table.
 */
using Engine.UI;
using Game.Cash;
using Game.Farm;
using Game.UI;

namespace EndToEnd;

/// <summary>The farm prize and the handbook earned by real farm work, claimed through their windows and paid by the server.</summary>
public sealed class CashProgressWindowTests : WindowTest
{
    private const int Plot = 1;
    private const int Cabbage = 0;
    private const int HarvestsKind = 7;

    [Fact]
    public void Harvests_earn_a_farm_prize_that_is_claimed_once_and_flies_into_the_total()
    {
        Enter();
        OmbrelFarmPrizeConfig row = Rules.FarmPrize.First(prize => prize.type == HarvestsKind);
        // Each pass plants, skips an hour so the cabbage can be picked, and harvests. Every pass
        // uses the same plot, so Settle lets one harvest finish before the next planting.
        for (int harvest = 0; harvest < row.first; harvest++)
        {
            MainMediator.Instance.RequestCultivationVegetable(Plot, Cabbage, null);
            Skip(TimeSpan.FromHours(1));
            MainMediator.Instance.RequestGetVegetable(Plot, null);
            Settle();
        }

        OmbrelMgr.Instance.OpenFarmPrizeWindow();
        PlayUntil(UI.IsOpen<WinFarmPrize>, withinSeconds: 2);
        Play(0.5f);
        ClaimShownRow<WinFarmPrize, fui_FarmPrizeListItem1>(item => item.txt_desc.Text.Contains("农作物"), item => item.btn_ok);

        Assert.Equal(row.reward, StoredPlayer.Progress.PrizeMoney);
        PlayUntil(UI.IsOpen<WinGetVirtualReward>, withinSeconds: 2);
        // The claim opens a reward popup. Only after it is closed are the coins looked for, 0.3
        // seconds on while some are still in the air; the two seconds after that let them land
        // before the total is read.
        UI.Close<WinGetVirtualReward>();
        Play(0.3f);
        Assert.True(UI.GetUI<WinFarmPrize>()!.Flight.Flying > 0);
        Play(2);
        Assert.Equal(RedCoinFlight.Yuan(row.reward), UI.GetUI<WinFarmPrize>()!.Component<fui_WinFarmPrize>().content.txt_money.Text);
        Assert.Equal(-1, Modules.Data.GetObserverData<OmbrelFarmPrizeReceiveData>(MessageType.GetFarmPrizeData)!.getRecord[row.id]);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_claim_the_servers_records_do_not_support_is_refused_and_the_player_told()
    {
        Enter();
        // The window opens while the server counts 100 videos, so the row can be claimed on
        // screen. The count then drops to 0 behind the window's back, and the click sends a claim
        // the server must refuse.
        GameServer.EditPlayer(OpenId, player => player.Videos.Total = 100);
        OmbrelMgr.Instance.OpenFarmPrizeWindow();
        PlayUntil(UI.IsOpen<WinFarmPrize>, withinSeconds: 2);
        Play(0.5f);
        GameServer.EditPlayer(OpenId, player => player.Videos.Total = 0);

        ClaimShownRow<WinFarmPrize, fui_FarmPrizeListItem1>(item => item.txt_desc.Text.Contains("视频"), item => item.btn_ok);

        PlayUntil(UI.IsOpen<WinTip>, withinSeconds: 2);
        Play(0.5f);
        Assert.True(Shows(OmbrelMgr.ClaimRefused));
        Assert.Equal(0, StoredPlayer.Progress.PrizeMoney);
    }

    [Fact]
    public void The_species_a_new_player_holds_earn_the_first_handbook_reward()
    {
        Enter();
        OmbrelMgr.Instance.OpenHandBookWindow();
        PlayUntil(UI.IsOpen<WinHandBook>, withinSeconds: 2);
        Play(0.5f);
        WinHandBook book = UI.GetUI<WinHandBook>()!;
        Assert.Contains(book.Species, cell => cell.Id == Cabbage);

        ClaimShownRow<WinHandBook, fui_HandBookListItem1>(item => item.c1.SelectedIndex == 0, item => item.btn_getreward);

        Assert.Equal(Rules.HandBook[0].reward, StoredPlayer.Progress.HandBookMoney);
        Assert.Equal(-1, book.Rows.Last().Record);
    }

    private static ProgressTables Rules { get; } =
        WireJson.Read<ProgressTables>(File.ReadAllText(Path.Combine(Paths.Assets, "server", "cash-progress.json")))!;

    /// <summary>
    /// Clicks the centre of the chosen button on the first row of that type that is shown and
    /// matches, then settles so the server's answer is in before the caller asserts. The window
    /// must already be open, and First throws when no row matches.
    /// </summary>
    private void ClaimShownRow<TWindow, TItem>(Func<TItem, bool> which, Func<TItem, UIObject> button)
        where TWindow : BaseFGUIWindow
        where TItem : UIComponent
    {
        TItem item = UI.GetUI<TWindow>()!.GetContainer().Descendants().OfType<TItem>().First(candidate => candidate.IsShown && which(candidate));
        Click(button(item).GlobalBounds.Center);
        Settle();
    }

    private sealed class ProgressTables
    {
        public OmbrelFarmPrizeConfig[] FarmPrize = [];
        public OmbrelHandBookConfig[] HandBook = [];
    }
}
