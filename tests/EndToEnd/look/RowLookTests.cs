/*
 * Measures how rows of three list windows are laid out once real farm data has filled them. Each
 * test enters the farm, opens its window, lets it settle and plays a moment, then reads positions,
 * sizes and texts from the built components. Small tolerances are allowed where positions are
 * compared.
 */
using Engine.UI;
using Game.UI;

namespace EndToEnd;

// Rows of list windows on a farm with data, read from the built rows.
public sealed class RowLookTests : MainSceneTest
{
    // A row's text changes with its state: the envelope ends a line of one row only, and never runs into the button.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_new_versions_envelope_ends_the_line_that_promises_it_and_clears_the_button(int state)
    {
        EnterFarm();
        Open<WinDownloadNewGame>();
        Settle();
        Play(0.2f);
        var entry = (Game.Rewards.NewGameData)Game.Rewards.DownloadNewGameMediator.Instance.ConfigList![0];
        (entry.isInstall, entry.isGet) = (state == 1, state == 3);
        // The flags were changed directly on the client's entry, so the open row needs this event
        // to take up its new state.
        Modules.Events.Dispatch(Game.Core.EventDefine.NewGameListUpdate);
        Play(0.2f);

        var row = UI.GetUI<WinDownloadNewGame>()!.Component<fui_winDownloadNewTipList>().content.com_QLTJ;
        UIObject icon = row.loadIcon;
        UIText line = row.tfText;
        // The first state's text is one line, the claimed state's two.
        Assert.Equal(state != 3, icon.IsShown);
        if (icon.IsShown)
        {
            // Compares vertical middles, with two units of play: a line at Y 100 and 40 high has
            // its middle at 120, so the icon's must lie between 118 and 122.
            Assert.InRange(icon.Y + (icon.Height / 2), line.Y + (line.Height / 2) - 2, line.Y + (line.Height / 2) + 2);
            Assert.True(icon.X >= line.X + line.TextSize.X, "The envelope covers its line.");
            Assert.False(icon.GlobalBounds.Overlaps(row.btn_get.GlobalBounds), "The envelope runs into the button.");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ingot_tiers_leave_no_gap_under_them_and_a_withdrawn_first_tier_reads_as_spent(bool withdrawn)
    {
        EnterFarm(player =>
        {
            player.TownLevel = 1;
            if (withdrawn)
            {
                // Recorded before the farm is entered, so the window is built with the first tier
                // already withdrawn.
                player.Withdrawals.IngotTiers.Add(1);
            }
        });
        QuietDay();
        Open<WinGold>();
        Settle();
        Play(0.5f);

        var content = UI.GetUI<WinGold>()!.Component<fui_winGold>().content;
        var tiers = content.list.Children.Cast<fui_winGoldItem>().ToList();
        Assert.Equal(3, tiers.Count);
        // Row positions count from the top of the list, so the list's own Y is added before
        // comparing with the description. With the list at 100 and rows ending at 300, the text
        // may start from 400 to 430.
        float rowsEnd = tiers.Max(tier => tier.Y + tier.Height);
        Assert.InRange(content.t_desc.Y - (content.list.Y + rowsEnd), 0, 30);

        // Both signs are required, the greyed row and a visible label; a label that exists but is
        // hidden does not count.
        static bool Spent(fui_winGoldItem tier) => tier.Grayed && tier.Descendants().OfType<UIText>().Any(text => text.IsShown && text.Text == "已提现");
        Assert.Equal([withdrawn, false, false], tiers.Select(Spent));
    }

    [Fact]
    public void A_short_last_row_of_the_fish_list_stands_in_the_middle_rather_than_leaving_a_hole_at_its_end()
    {
        EnterFarm();
        Open<WinFish>();
        Settle();
        Play(0.3f);

        UIList list = UI.GetUI<WinFish>()!.Component<fui_WinFish>().ListFish;
        List<UIObject> cells = [.. list.Children.Where(cell => cell.Visible)];
        Assert.Equal(8, cells.Count);
        // The last row is found by the greatest Y, so the test does not depend on how many cells
        // fit across.
        float lastRow = cells.Max(cell => cell.Y);
        List<UIObject> last = [.. cells.Where(cell => cell.Y == lastRow)];
        float left = last.Min(cell => cell.X);
        float right = list.Width - last.Max(cell => cell.X + cell.Width);
        // Equal margins mean a centred row: in a list 600 wide, cells from 150 to 450 leave 150 on
        // either side.
        Assert.InRange(left - right, -2, 2);
    }
}
