/*
 * Opens the guide for cabbage three times and follows a different button each time, checking which
 * farm window comes up and what data it is handed. Each pass starts in OpenGuide, which first
 * clears the window that the previous pass left open.
 */
using Game.UI;

namespace EndToEnd;

// The first order asks for one cabbage, which a field is growing.
public sealed class OrderGuideTests : MainSceneTest
{
    private const int GrowingPlot = 2;

    private static fui_WinOrderGuideContent Guide => UI.GetUI<WinOrderGuide>()!.Component<fui_WinOrderGuide>().Content;

    [Fact]
    public void The_ways_of_a_vegetable_open_the_farm_windows_that_grow_more_of_it()
    {
        EnterFarm(player => Stock(player, GrowingPlot, Cabbage, secondsAgo: 0));

        OpenGuide();
        Assert.True(Guide.Comp4.Visible);
        // Read before the click, since the click closes the guide; the unlock window must receive
        // this same plot id.
        int lockedPlot = (int)Guide.Comp4.ButtonGoto.Data!;
        Click(Guide.Comp4.ButtonGoto);
        PlayUntil(UI.IsOpen<WinFarmUnlock>, withinSeconds: 1);
        Assert.Equal(lockedPlot, UI.GetUI<WinFarmUnlock>()!.Data);
        Assert.False(UI.IsOpen<WinOrderGuide>());

        OpenGuide();
        Assert.True(Guide.Comp5.Visible);
        Click(Guide.Comp5.ButtonGoto);
        PlayUntil(UI.IsOpen<WinFarmFieldDetails>, withinSeconds: 1);
        Assert.Equal(GrowingPlot, (UI.GetUI<WinFarmFieldDetails>()!.Data as WinFarmFieldDetailsContext)?.id);

        OpenGuide();
        Click(Guide.Comp3.ButtonGoto);
        PlayUntil(UI.IsOpen<WinFarmAllSpeedUp>, withinSeconds: 1);
        Assert.NotNull((UI.GetUI<WinFarmAllSpeedUp>()!.Data as WinFarmAllSpeedUpData)?.CallBack);
    }

    private void OpenGuide()
    {
        // The main scene stays, as the guide and its target windows open over it.
        UI.CloseAllByCondition(window => window is not MainScene);
        Play(0.5f);
        Open<WinOrderGuide>(new WinOrderGuideContext { CropID = Cabbage, OrderIndex = 0 });
        Play(0.4f);
    }
}
