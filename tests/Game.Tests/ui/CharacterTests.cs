/*
 * Drives NPCBehavior, which sends walkers and a thief across the real main scene. The constructor
 * starts the app, waits for the config and moves the route markers to known places before the
 * director is built. Tests then spawn characters through Spawn or SetThief, step frames and look
 * at positions, speech, envelopes and flying coins. Walkers come from a direct call, while the
 * thief comes and goes through an event.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;
using Game.UI;

namespace Game.Tests;

public class CharacterTests : ModuleTest
{
    private readonly fui_MainScene screen;
    private readonly fui_NPCMoveContainer map;
    private readonly NPCBehavior director;

    public CharacterTests()
    {
        var ui = new FGUIManager();
        StartApp(new AppSetting(), new ObjectPoolManager(), new AssetManager(), new EventManager(), new ConfigManager(), ui, new AudioManager());
        // Characters take their data from the Npc rows, so nothing can be spawned before the
        // config is in.
        StepUntil(() => Modules.Config.Loaded);
        ui.AddPackage("MainScene");
        screen = Stage.Root.AddChild(fui_MainScene.CreateInstance()!);
        screen.cloudMaskComp.Visible = false;
        map = screen.FarmContent.NpcContainer;

        // Short zigzags in the open middle of the screen, whatever the real map looks like.
        Vector2 origin = map.GlobalToLocal(new Vector2(200, 560));
        // Every leg is 40 across and 30 up or down, so 50 long. Routes 2 and 4 lie 60 lower, so
        // the two routes of a group share no marker and the starting place tells which was taken.
        foreach ((string route, int points) in new[] { ("1", 7), ("2", 7), ("3", 6), ("4", 6), ("Thief", 7) })
        {
            for (int i = 0; i < points; i++)
            {
                map.GetChild($"point{route}_{i}")!.Position = origin + new Vector2(i * 40, (i % 2 * 30) + (route is "2" or "4" ? 60 : 0));
            }
        }

        director = new NPCBehavior(map, screen);
    }

    private int CoinsInFlight => screen.FarmContent.Descendants().OfType<fui_flyRed>().Count();

    [Theory]
    [InlineData(1, "1_0 1_1 1_2 1_3 1_4 1_5 1_6", "2_6 2_5 2_4 2_3 2_2 2_1 2_0")]
    [InlineData(2, "3_5 3_4 3_3 3_2 3_1 3_0", "4_0 4_1 4_2 4_3 4_4 4_5")]
    public void Walkers_follow_the_routes_of_their_group_facing_their_way_and_then_leave(int group, string first, string second)
    {
        List<Vector2[]> unseen = [Markers(first), Markers(second)];
        // The test can't choose which of the two routes a walker gets, so it spawns up to 20 until
        // both have been seen.
        for (int tries = 0; tries < 20 && unseen.Count > 0; tries++)
        {
            fui_NPCComp view = Spawn(group).Comp!;
            var trail = new List<Vector2> { view.Position };
            for (int frame = 0; frame < 200 && !view.IsDisposed; frame++)
            {
                Step(1, 0.1f);
                trail.Add(view.Position);
            }

            Vector2[] route = Assert.Single([Markers(first), Markers(second)], markers => markers[0] == trail[0]);
            // Reduces the trail to the markers it touched, in order of first touch. At 2.5 units a
            // frame a 50 unit leg takes 20 frames, so each corner falls on a frame.
            Assert.Equal(route, trail.SelectMany(place => route.Where(point => Vector2.Distance(point, place) < 0.25f)).Distinct());
            Assert.Equal(2.5f, trail.Zip(trail.Skip(1), Vector2.Distance).Max(), 0.01f);
            // The picture is mirrored by the sign of the horizontal direction: 1 when walking
            // right, -1 when walking left.
            Assert.Equal(MathF.Sign(route[^1].X - route[0].X), view.effect.ScaleX);
            // The lower edge of the view sets the drawing order, so characters further down are
            // drawn in front.
            Assert.Equal((int)(view.Y + view.Height), view.SortingOrder);
            Assert.Empty(director.Walkers);
            unseen.RemoveAll(markers => markers[0] == route[0]);
        }

        Assert.Empty(unseen);
    }

    [Fact]
    public void The_countdowns_run_only_while_the_screen_shows_and_keep_their_place()
    {
        director.Show();
        // A second Show must not start a second set of countdowns.
        director.Show();
        StepSeconds(4.5f);
        director.Close();
        StepSeconds(20);
        Assert.Empty(director.Walkers);

        director.Show();
        // The 20 seconds while closed don't count: 4.5 + 1.2 = 5.7 seconds shown bring the first
        // walker, which neither part would alone.
        StepSeconds(1.2f);
        Assert.Single(director.Walkers);
        StepSeconds(5);
        Assert.Equal(2, director.Walkers.Count);
    }

    [Fact]
    public void Every_row_walks_before_any_repeats_and_its_skeleton_plays()
    {
        Npc[] rows = Modules.Config.GetConfigList<Npc>()!;
        RedNpc[] walkers = [.. rows.Select(_ => Spawn())];

        // The ids run from 0 without gaps, so the sorted ids match the range only if each row was
        // used once.
        Assert.Equal(Enumerable.Range(0, rows.Length), walkers.Select(walker => walker.Data!.Config!.id).Order());
        // Frames of zero length let the skeletons load without the walkers moving on and leaving.
        StepUntil(() => walkers.All(walker => walker.Comp!.effect.effectContent.Skeleton?.AnimationName == "walk"), frameLength: 0);
        Assert.Contains(Spawn().Data!.Config, rows);
        Assert.Empty(Errors);
    }

    [Fact]
    public void At_most_three_carry_envelopes_and_a_taken_one_frees_its_place()
    {
        // ToList makes all 80 spawns happen; First alone would stop at the first carrier and the
        // limit would not be tested.
        RedNpc carrier = Enumerable.Range(0, 80).Select(_ => Spawn()).ToList().First(walker => walker.haveRed);
        Assert.Equal(3, director.RedCount);
        // A walker with an envelope doesn't talk, which is why the speech tests clear haveRed
        // first.
        carrier.Talk();
        Assert.False(carrier.IsTalking);

        // Leaves one envelope on show, so that Single finds it and the tap can't land on another
        // walker.
        foreach (RedNpc walker in director.Walkers)
        {
            walker.Comp!.Visible = walker == carrier;
        }

        InputQueue.Click(Stage.FindShown("_envelope").Single().GlobalBounds.Center);
        Step(3);
        Assert.Equal((2, false, false), (director.RedCount, carrier.haveRed, carrier.IsTalking));

        // One place was freed, so of 80 more walkers just one may carry an envelope.
        Assert.Single(Enumerable.Range(0, 80).Select(_ => Spawn()).ToList(), walker => walker.haveRed);
    }

    [Fact]
    public void A_tap_during_a_line_gives_it_a_fresh_three_seconds()
    {
        RedNpc walker = Spawn();
        walker.haveRed = false;
        director.NPCTalk();
        Assert.Contains(walker.Comp!.TextTalk.Text, walker.Data!.Config!.talk);

        StepSeconds(2);
        walker.Comp.OnClick.Call();
        // This is 4.8 s after the line began but 2.8 s after the tap, so only a restarted
        // countdown still has it talking. The next 0.4 s pass the tap's own limit of 3 s.
        StepSeconds(2.8f);
        Assert.True(walker.IsTalking);
        StepSeconds(0.4f);
        Assert.False(walker.IsTalking);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(360)]
    [InlineData(710)]
    public void A_speech_bubble_stays_inside_the_screen_and_points_at_its_walker(float screenX)
    {
        RedNpc walker = Spawn();
        walker.haveRed = false;
        walker.StopMove();
        fui_NPCComp view = walker.Comp!;
        // Puts the middle of the walker, not its left edge, at screenX.
        view.Position = view.Parent!.GlobalToLocal(new Vector2(screenX, 640)) - new Vector2(view.Width / 2, 0);

        walker.Talk();
        Step();

        var bubble = (UIComponent)view.GetChild("_bubble")!;
        Engine.Rendering.Box shown = bubble.GlobalBounds;
        Assert.InRange(shown.Position.X, 0, Stage.Size.X - shown.Size.X);
        Assert.InRange(view.TextTalk.GlobalBounds.Center.X - shown.Center.X, -1, 1);
        // The bubble's first child is its tail. Near an edge the bubble is pushed inwards, so the
        // tail has to stay within it; in mid-screen it points at the walker's middle.
        Engine.Rendering.Box tail = bubble.GetChildAt(0).GlobalBounds;
        Assert.InRange(tail.Center.X, shown.Position.X, shown.End.X);
        if (screenX == 360)
        {
            Assert.Equal(view.GlobalBounds.Center.X, tail.Center.X, 1f);
        }
    }

    [Fact]
    public void One_thief_steals_twenty_coins_once_and_walks_off()
    {
        ThiefNpc thief = SetThief(true)!;
        Assert.Same(thief, SetThief(true));
        // The text "false" doesn't remove the thief; the tests that do remove him send the
        // boolean.
        Assert.Same(thief, SetThief("false"));
        thief.StopMove();

        // A pooled icon may land and start again within one frame; it only ever grows when it starts.
        int started = 0;
        fui_flyRed[] flying = [];
        var lastScales = new Dictionary<fui_flyRed, float>();
        for (int frame = 0; frame < 900; frame++)
        {
            Step();
            flying = [.. screen.FarmContent.Descendants().OfType<fui_flyRed>()];
            started += flying.Count(coin => !lastScales.TryGetValue(coin, out float scale) || coin.ScaleX > scale);
            // The map is replaced each frame, so an icon missing for a frame counts as new when it
            // returns.
            lastScales = flying.ToDictionary(coin => coin, coin => coin.ScaleX);
        }

        Assert.Equal((20, 0), (started, flying.Length));
        thief.StartMove();
        StepSeconds(60);
        Assert.Null(director.Thief);
    }

    [Fact]
    public void A_thief_out_of_sight_steals_nothing_and_a_removed_one_leaves_nothing_running()
    {
        ThiefNpc thief = SetThief(true)!;
        thief.StopMove();
        thief.Comp!.X -= 5000;
        StepSeconds(3);
        Assert.Equal(0, CoinsInFlight);

        thief.Comp.X += 5000;
        StepSeconds(3);
        Assert.NotEqual(0, CoinsInFlight);
        Assert.Null(SetThief(false));
        Assert.Equal(0, CoinsInFlight);
        // The coins are gone at once; the extra second shows that no running timer sends more.
        StepSeconds(1);
        Assert.Equal(0, CoinsInFlight);

        // Send thieves until one pauses on the way, and remove him during the pause.
        StepUntil(() => (thief = director.Thief ?? SetThief(true)!) is { Moving: false }, frameLength: 0.1f);
        SetThief(false);
        // Long enough for a pause left running to set the removed thief moving again.
        StepSeconds(9);
        Assert.False(thief.Moving);
        Assert.Empty(Errors);
    }

    private RedNpc Spawn(int group = 1)
    {
        director.StartMoveNpc(group);
        return director.Walkers[^1];
    }

    private ThiefNpc? SetThief(object state)
    {
        Modules.Events.DispatchNow(EventDefine.ThiefStateChanged.ToInt(), state);
        return director.Thief;
    }

    /// <summary>
    /// Keeps the order of the names, so a route walked backwards is given as a reversed list.
    /// </summary>
    private Vector2[] Markers(string names) => [.. names.Split(' ').Select(name => map.GetChild("point" + name)!.Position)];
}
