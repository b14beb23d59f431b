/*
 * Checks the hints that FarmWeakGuideMediator gives a player who touches nothing, and the finger
 * it puts on a screen. StartWithPlots logs in, publishes the plots and then initialises the
 * mediator, after which stepping time stands for idling. Hints are observed as events carrying the
 * plot, the finger as an extra child of the screen.
 */
using Engine.Input;
using Engine.UI;
using Game.Farm;
using Game.UI;

namespace Game.Tests;

public sealed class IdleHintTests : CoreTest
{
    /// <summary>
    /// The rows fix the priority: ripe before empty, empty before bugs, bugs before growing, and a
    /// locked plot is passed over. Among equals the first wins, so of two empty plots 2 and 3 the
    /// hint names 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { FieldState.Growing, FieldState.Empty, FieldState.Ripe }, EventDefine.WeakGuideToHavrest, 3)]
    [InlineData(new[] { FieldState.Bugs, FieldState.Empty, FieldState.Empty }, EventDefine.WeakGuideToPlant, 2)]
    [InlineData(new[] { FieldState.Growing, FieldState.Bugs }, EventDefine.WeakGuideToBug, 2)]
    [InlineData(new[] { FieldState.Locked, FieldState.Growing }, EventDefine.WeakGuideToSpeedUpClick, 2)]
    public void An_idle_player_is_pointed_at_the_most_useful_plot(short[] states, EventDefine hint, int plot)
    {
        List<object?> hints = Listen(hint);
        StartWithPlots(states);

        StepSeconds(11);

        Assert.Equal(plot, Assert.IsType<FarmFieldData>(hints[0]).id);
    }

    [Fact]
    public void The_finger_needs_a_visible_target_stops_further_hints_and_leaves_at_a_touch()
    {
        UIPackage.AddPackage(Path.Combine(Paths.Assets, "ui", "A_Common"));
        FGUIBinder.BindPackage("A_Common");
        UIComponent screen = Stage.Root.AddChild(new UIComponent { Size = Stage.Size, Visible = false });
        UIComponent target = screen.AddChild(new UIComponent());
        List<object?> hints = Listen(EventDefine.WeakGuideToHavrest);
        StartWithPlots([FieldState.Ripe]);

        // The target itself is visible but its screen is not, so no finger is added and the target
        // remains the only child.
        FarmWeakGuideMediator.Instance.ShowGuide(target, screen, Vector2.One);
        Assert.Equal(1, screen.NumChildren);

        screen.Visible = true;
        FarmWeakGuideMediator.Instance.ShowGuide(target, screen, Vector2.One);
        // Twelve idle seconds would normally bring a hint; the finger on screen holds it back.
        StepSeconds(12);
        Assert.Equal(2, screen.NumChildren);

        InputQueue.Click(new Vector2(100, 100));
        // The touch removes the finger and restarts the idle time. Nothing is hinted after 7
        // seconds, and one hint has come after 9.
        StepSeconds(7);
        Assert.Equal(1, screen.NumChildren);
        Assert.Empty(hints);

        StepSeconds(2);
        Assert.Single(hints);
    }

    private void StartWithPlots(short[] states)
    {
        LogIn();
        // Plot ids start at 1, so an expected plot of 3 is the state at index 2. States above
        // Empty get crop 0, the others -1 for no crop.
        FarmFieldData[] plots = [.. states.Select((state, i) => new FarmFieldData { id = i + 1, state = state, vegeId = state > FieldState.Empty ? 0 : -1 })];
        Modules.Data.SetObserverData(MessageType.FarmMainInfo, new FarmingFieldMainInfoReceiveData { data = plots });
        FarmWeakGuideMediator.Instance.Init();
    }
}
