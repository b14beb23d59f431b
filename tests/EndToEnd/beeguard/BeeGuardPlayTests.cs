/*
 * Plays whole levels of the bee game and checks the rules, the saved level and the ways out. A
 * level waits in Start until a line is drawn, runs through BeeTime, passes DeadTime if a dog dies,
 * and returns to Init before its result window opens. Tests that are not about bees call
 * SilenceHives before drawing, so that only the cause under test can kill a dog. StoredLevel is
 * what the server or save holds, while Game.Level is the one being played.
 */
using Engine;
using Engine.Input;
using Game.BeeGuard;
using Game.UI;

namespace EndToEnd;

public sealed class BeeGuardPlayTests : BeeGuardTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Every_level_is_won_with_a_dome_over_its_dogs_and_leaves_nothing_behind(int level)
    {
        Rand.Seed(level);
        OpenPlay(level);
        DrawDome();
        Assert.Equal(BeeGuardGameState.BeeTime, Game.State);

        Assert.True(PlayToResult(), $"level {level} was lost");
        // The last level wraps round to the first: with seven levels, 3 leads to 4 and 7 leads to
        // 1.
        Assert.Equal(level % BeeGuardLevelControl.MaxLevel + 1, StoredLevel);
        Assert.Equal(BeeGuardGameState.Init, Game.State);
        Assert.Empty(UI.GetUI<BeeGuardGameScene>()!.Component<fui_BeeGuardGameScene>().gameContain.Children);
        Assert.Null(Game.LineControl.Line);
        // The physics world is shared between levels, so a body left behind would raise this count
        // and disturb the next one.
        Assert.Equal(4, BeeGuardWorld.Instance.NodeCount);
    }

    [Fact]
    public void A_line_that_shields_nothing_loses_to_a_sting_three_seconds_later_and_retry_replays_the_level()
    {
        // The seed fixes the random numbers, so the sting comes the same way in each run.
        Rand.Seed(7);
        OpenPlay(2);
        DrawUselessLine();
        PlayUntil(Game.Dogs.CheckDogAllDead, withinSeconds: 10);
        Dog dog = Game.Dogs.DogList[0];
        // The death must be a sting: a bee that was after this very dog has to be close to it.
        Assert.Contains(Game.Bees.Bees, bee => bee.TargetDog == dog && Vector2.Distance(bee.Position, dog.Collider2D!.Center) < 120);
        Assert.Equal(BeeGuardGameState.DeadTime, Game.State);

        // Stops just short of the three seconds, when the result must not be showing yet.
        Play(2.9f);
        Assert.False(UI.IsOpen<WinBeeGuardFail>());
        Assert.False(PlayToResult());
        Assert.Equal(2, StoredLevel);

        Click("btn_retry");
        Assert.Equal((2, BeeGuardGameState.Start), (Game.Level, Game.State));
    }

    [Fact]
    public void Lava_kills_a_dog_that_loses_its_footing_even_with_no_bee_about()
    {
        OpenPlay(3);
        SilenceHives();
        // Without their colliders the shelves hold nothing, but the dog falls only once the line
        // sets it free.
        Game.Map.GetEntityByClass<LandBox>().ForEach(shelf => shelf.Collider2D!.Remove());
        DrawUselessLine();

        PlayUntil(Game.Dogs.CheckDogAllDead, withinSeconds: 5);
        // With no bee in the level, the lava is the only cause of death left.
        Assert.Empty(Game.Bees.Bees);
        Assert.False(PlayToResult());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_death_in_the_frame_where_bee_time_runs_out_still_wins(int framesLeft, bool won)
    {
        OpenPlay(1);
        SilenceHives();
        DrawUselessLine();
        // StateDelay counts down. With one frame left the next frame ends the time and the win
        // stands; with two left, a frame still runs in which the death is seen.
        PlayUntil(() => Game.StateDelay <= framesLeft * FrameLength);
        Game.Dogs.DogList[0].Hurt();

        Assert.Equal(won, PlayToResult());
        Assert.Equal(won ? 2 : 1, StoredLevel);
    }

    /// <summary>
    /// The edges are an empty record (0), which plays level 1 and stays 0 after a loss, the last
    /// level (7), which wraps to 1, and a number beyond the last (99), which ends at 2.
    /// </summary>
    [Theory]
    [InlineData(0, true, 2)]
    [InlineData(3, true, 4)]
    [InlineData(7, true, 1)]
    [InlineData(5, false, 5)]
    [InlineData(0, false, 0)]
    [InlineData(99, true, 2)]
    public void The_level_is_saved_after_a_win_and_not_after_a_loss(int stored, bool win, int storedAfter)
    {
        OpenPlay(stored);
        SilenceHives();
        DrawUselessLine();
        if (!win)
        {
            Game.Dogs.DogList[0].Hurt();
        }

        Assert.Equal(win, PlayToResult());
        Assert.Equal(storedAfter, StoredLevel);

        // The result window's first button plays what is stored now: the next level after a win, the same after a loss.
        Click(win ? "btn_next" : "btn_retry");
        // A stored 0 is played as level 1, hence the lower bound.
        Assert.Equal(Math.Max(1, storedAfter), Game.Level);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_visit_plays_level_one_and_only_a_debug_host_shows_its_number(bool debug)
    {
        if (debug)
        {
            // A debug client sends a different login message, so the server must be in debug mode
            // before the level is opened.
            StartServer(debug: true);
        }

        OpenPlay(configure: options => options.Record["debug"] = debug);
        fui_BeeGuardGameScene view = UI.GetUI<BeeGuardGameScene>()!.Component<fui_BeeGuardGameScene>();
        Assert.Equal((1, debug, "1"), (Game.Level, view.txt_level.IsShown, view.txt_level.Text));
    }

    [Fact]
    public void The_state_machine_keeps_its_times()
    {
        OpenPlay(1);
        SilenceHives();

        // No line, or a line of one point: the level waits for ever and the dog stays where it is.
        Play(30);
        // The two points are only about 3.6 units apart, too close for the second to be kept, so
        // the line has one point and does not start the level.
        Draw(new(300, 300), new(303, 302));
        Play(1);
        Assert.Equal((BeeGuardGameState.Start, 1), (Game.State, Game.LineControl.Line!.Points.Count));
        Assert.Equal(Engine.Physics.PhysicsBodyKind.Static, Game.Dogs.DogList[0].Rigidbody2D.Kind);

        // A real line turns the dog from static to dynamic and starts the clock, so the
        // measurement begins right after it.
        DrawUselessLine();
        Assert.Equal(Engine.Physics.PhysicsBodyKind.Dynamic, Game.Dogs.DogList[0].Rigidbody2D.Kind);
        double started = Time.SinceStartup;
        PlayUntil(() => Game.State != BeeGuardGameState.BeeTime);
        Assert.Equal(BeeGuardGameControl.BeeTimeMax, Time.SinceStartup - started, 0.05);
    }

    [Fact]
    public void The_back_key_leaves_a_level_for_the_lobby_and_keeps_the_level_reached()
    {
        OpenPlay(4);
        DrawDome();
        // Gives the hives time to release bees, so that leaving has something to clear away.
        Play(2);
        Assert.NotEmpty(Game.Bees.Bees);

        BackKey.Press();
        Play(0.5f);
        Assert.True(UI.IsOpen<BeeGuardLobbyScene>());
        Assert.False(UI.IsOpen<BeeGuardGameScene>());
        // Leaving is neither a win nor a loss: the stored level stays and the state machine is
        // reset.
        Assert.Equal((4, BeeGuardGameState.Init), (StoredLevel, Game.State));

        Click("btn_start");
        PlayUntil(UI.IsOpen<BeeGuardGameScene>, withinSeconds: 2);
        Assert.Equal(4, Game.Level);
    }

    [Fact]
    public void The_back_key_between_the_end_of_a_level_and_its_result_window_leaves_the_result_window_in_charge()
    {
        OpenPlay(2);
        SilenceHives();
        DrawUselessLine();
        // Init is reached before the window is up, and the back key is pressed in exactly this
        // gap.
        PlayUntil(() => Game.State == BeeGuardGameState.Init);
        Assert.False(UI.IsOpen<WinBeeGuardWin>());

        BackKey.Press();
        Play(0.5f);
        Assert.True(UI.IsOpen<WinBeeGuardWin>());
        // Going to the lobby here would take away the result of a level already decided.
        Assert.False(UI.IsOpen<BeeGuardLobbyScene>());

        Click("btn_next");
        Assert.Equal((3, BeeGuardGameState.Start), (Game.Level, Game.State));
    }

    [Fact]
    public void The_win_window_plays_its_ribbon_and_back_leads_to_the_lobby_then_the_farm()
    {
        OpenPlay(6);
        SilenceHives();
        DrawUselessLine();
        Assert.True(PlayToResult());
        var effect = UI.GetUI<WinBeeGuardWin>()!.Component<fui_WinBeeGuardWin>().content.effectContent;
        Assert.False(effect.Visible);
        // The ribbon starts hidden and appears a moment after the window, so both states are
        // checked.
        Play(0.2f);
        Assert.True(effect.Visible);

        Click("btn_back");
        PlayUntil(UI.IsOpen<BeeGuardLobbyScene>, withinSeconds: 2);
        // The animation's container must be released with the window.
        Assert.Null(SpineUtil.GetUISpineContainer(effect.effectContent));
        Click("btn_close");
        PlayUntil(UI.IsOpen<MainScene>, withinSeconds: 5);
        Assert.False(UI.IsOpen<BeeGuardLobbyScene>());
    }
}
