using Engine.Rendering;
using Engine.UI;
using Game.UI;

namespace EndToEnd;

// Rows of list windows on a farm with data, read from the built rows.
public sealed class RowLookTests : MainSceneTest
{
    [Fact]
    public void The_new_versions_envelope_ends_the_line_that_promises_it_and_clears_the_button()
    {
        EnterFarm();
        Open<WinDownloadNewGame>();
        Settle();
        Play(0.2f);

        var row = UI.GetUI<WinDownloadNewGame>()!.Component<fui_winDownloadNewTipList>().content.com_QLTJ;
        UIObject icon = row.loadIcon;
        UIText line = row.tfText;
        Assert.True(icon.IsShown);
        Assert.InRange(icon.Y + (icon.Height / 2), line.Y + (line.Height / 2) - 2, line.Y + (line.Height / 2) + 2);
        Assert.True(icon.X >= line.X + line.TextSize.X, "The envelope covers its line.");
        Assert.False(icon.GlobalBounds.Overlaps(row.btn_get.GlobalBounds), "The envelope runs into the button.");
    }
}
