/*
 * Checks how the main scene behaves around the plots: scrolling and zooming the map, the opening
 * of a first and a later run, closing and reopening the screen, and the crane and guide finger.
 * Input comes from helper clicks or from short scripts of drags, wheel turns and waits. What the
 * game would announce by itself is dispatched as an event, and the tests then compare positions,
 * scale and visibility.
 */
using Engine.UI;
using Game.UI;

namespace EndToEnd;

public sealed class FarmMapTests : MainSceneTest
{
    /// <summary>
    /// Where the map rests at scale 0.68, both on entering the farm and after the opening zoom.
    /// </summary>
    private static readonly Vector2 StartScroll = new(933, 300);

    [Fact]
    public void The_map_scrolls_by_drag_and_zooms_by_wheel_within_its_limits()
    {
        EnterFarm();
        Assert.Equal((0.68f, StartScroll), (Map.ScaleX, Map.ScrollPane!.Position));

        // It starts on the ripe plot, which a drag must not harvest.
        Vector2 grip = Plot(2).GlobalBounds.Center;
        PlayScript($"drag {(int)grip.X} {(int)grip.Y} {(int)grip.X - 100} {(int)grip.Y}");
        // Dragging 100 to the left moves the view right, so PosX must pass 1033.
        Assert.True(Map.ScrollPane.PosX > StartScroll.X + 100);
        Assert.Equal(0, GameServer.CountReceived(MessageType.GetCrop));

        foreach ((int notches, float limit) in new[] { (1, 1.5f), (-1, 0.68f) })
        {
            // Twelve notches push the scale against its limit, 1.5 inwards and 0.68 outwards, and
            // the wait lets the zoom come to rest before the exact comparison.
            PlayScript(string.Concat(Enumerable.Repeat($"wheel 360 640 {notches}\n", 12)) + "wait 2");
            Assert.Equal(limit, Map.ScaleX);
            Assert.True(Vector2.Distance(Stage.Size, Map.GlobalBounds.Size) < 0.01f, "The map must cover the screen.");
        }
    }

    [Fact]
    public void A_new_player_gets_the_envelopes_and_a_returning_one_the_opening_zoom()
    {
        EnterGame();
        PlayUntil(UI.IsOpen<WinNewPlayerLobbyRed>, withinSeconds: 2);
        Assert.False(Screen.cloudMaskComp.Visible);
        // Counted before the coins fly, so that the same count afterwards proves that the ten coin
        // components were removed.
        int children = Screen.NumChildren;
        PlayScript("""
            click WinNewPlayerRed/btnGet
            click WinNewPlayerRed2/btnGet
            wait-gone WinNewPlayerRed2
            """);
        Assert.False(Screen.Touchable);
        Assert.Equal(10, Screen.Children.OfType<fui_flyGoldComp>().Count());
        PlayUntil(() => Screen.Touchable, withinSeconds: 1.5f);
        Assert.Equal(children, Screen.NumChildren);

        Quit();
        // The tutorial step is stored between the two runs, since the next launch reads it to
        // choose the opening zoom over the envelopes.
        GameServer.EditPlayer(OpenId, player => player.Guidance.TutorialStep = FinishedTutorial);
        Launch();
        Step();
        PlayUntil(UI.IsOpen<MainScene>);
        Assert.True(Screen.cloudMaskComp.Visible);
        Assert.Equal(0.4f, Map.ScaleX);
        // The zoom runs from 0.4 to 0.68, and the map's return to the origin marks its end.
        PlayUntil(() => Map.Position == Vector2.Zero, withinSeconds: 4);
        Assert.Equal((0.68f, StartScroll), (Map.ScaleX, Map.ScrollPane!.Position));
        Assert.True(Screen is { Touchable: true, cloudMaskComp.Visible: false });
        Assert.False(UI.IsOpen<WinNewPlayerLobbyRed>());
    }

    [Fact]
    public void A_closed_screen_stops_listening_and_catches_up_when_it_is_shown_again()
    {
        EnterFarm();
        string before = Screen.CoinComp.TextCoin.Text;
        UI.Close<MainScene>();
        Player.Coin = 12345;
        Play(0.1f);
        // The closed scene keeps its old label although the balance changed; opening it again must
        // read the current value.
        Assert.Equal(before, Screen.CoinComp.TextCoin.Text);

        Open<MainScene>();
        Assert.Equal("12345", Screen.CoinComp.TextCoin.Text);
        Click(Screen.ButtonMorePlay);
        Assert.True(Screen.morePlayComp.IsShown);
        Click(Plot(1));
        Assert.False(Screen.morePlayComp.IsShown);
    }

    [Fact]
    public void The_crane_crosses_the_screen_and_the_idle_finger_finds_its_plot_on_the_moved_map()
    {
        EnterFarm();
        Modules.Events.Dispatch(EventDefine.CraneEventTrigger, new PredictCraneRewardReceiveData { predictredCoin = 10 });
        Play(9);
        Assert.True(Screen.GlobalBounds.Contains(Screen.Crane.GlobalBounds.Center));
        Click(Screen.Crane);
        Assert.False(Screen.Crane.Visible);
        PlayUntil(UI.IsOpen<WinCraneGift>, withinSeconds: 1);
        UI.Close<WinCraneGift>();

        // Zooming first shifts the plot on the screen, so a finger placed from the unzoomed layout
        // would miss it.
        PlayScript("wheel 360 800 1\nwait 2");
        Modules.Events.Dispatch(EventDefine.WeakGuideToPlant, new FarmFieldData { id = 1 });
        Step();
        Assert.True(Vector2.Distance(Plot(1).GlobalBounds.Center, Screen.Children.OfType<fui_fingerWeakGuide>().Single().Position) < 1);

        PlayScript("wheel 360 800 1\nwait 2");
        // A further zoom moves the plot away from under the finger, which must then be gone.
        Assert.Empty(Screen.Children.OfType<fui_fingerWeakGuide>());
    }
}
