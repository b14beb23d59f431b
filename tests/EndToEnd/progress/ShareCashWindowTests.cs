using Game.Cash;
using Game.UI;

namespace EndToEnd;

/// <summary>The dividend window follows the tier row of every home reply, not only the one it was made with.</summary>
public sealed class ShareCashWindowTests : WindowTest
{
    [Fact]
    public void A_refresh_that_changes_the_tier_row_relabels_the_tiers_and_the_bar()
    {
        Enter();
        UI.Show<WinShareCash>();
        PlayUntil(UI.IsOpen<WinShareCash>, withinSeconds: 2);
        Play(0.5f);
        fui_ShareCashContent view = UI.GetUI<WinShareCash>()!.Component<fui_winShareCash>().content;
        Assert.Equal("30次视频", view.shareCashMessageComp.reward1.t_level.Text);

        // The next day the player is no longer new, and the open window's refresh brings the other row.
        GameServer.EditPlayer(OpenId, player => player.LoginDays = 5);
        ShareCashMgr.Instance.UpdateShareMoneyData();
        Settle();

        Assert.Equal(
            ["50次视频", "100次视频", "150次视频"],
            new[] { view.shareCashMessageComp.reward1, view.shareCashMessageComp.reward2, view.shareCashMessageComp.reward3 }.Select(reward => reward.t_level.Text));
        Assert.Equal(150, view.progComp.Max);
    }
}
