/*
 * Checks the bee-guard rules on the real play screen: how levels are built, when bees leave, where
 * a stroke may start or must end, and how bees steer. Most tests open a stored level with
 * OpenPlay, send pointer input through Draw or InputQueue, and read the outcome from Game. The
 * spacing and steering tests build a BeeGuardLine or a Bee by hand instead, call it directly and
 * release it at the end.
 */
using Engine;
using Engine.Input;
using Engine.UI;
using Game.BeeGuard;
using Game.SaveBeeHome;

namespace EndToEnd;

public sealed class BeeGuardRulesTests : BeeGuardTest
{
    [Theory]
    [InlineData(1, "Dog LandBox BeeHome")]
    [InlineData(2, "Dog BeeHome LandPolygon RoadPoint RoadPoint")]
    [InlineData(3, "Dog AreaFire LandBox BeeHome LandPolygon")]
    [InlineData(4, "BeeHome AreaFire Dog LandBox Dog LandBox")]
    [InlineData(5, "BeeHome LandPolygon RoadPoint RoadPoint Dog")]
    [InlineData(6, "BeeHome LandPolygon Dog")]
    [InlineData(7, "BeeHome LandPolygon RoadPoint RoadPoint Dog")]
    public void Each_level_builds_its_entities_in_child_order_and_binds_its_road_points_to_its_hive(int level, string kinds)
    {
        OpenPlay(level);
        Assert.Equal(kinds, string.Join(' ', Game.Map.Entities.Select(entity => entity.GetType().Name)));
        BeeHome hive = Game.Map.GetEntityByClass<BeeHome>()[0];
        // The hive must hold the map's road points in the same order; on levels without any, both
        // lists are empty.
        Assert.Equal(Game.Map.GetEntityByClass<RoadPoint>(), hive.RoadPointList);
        Assert.All(hive.RoadPointList, point => Assert.Equal(0, point.FuiComponent!.Alpha));
        Assert.All(Game.Map.GetEntityByClass<LandPolygon>(), ground => Assert.NotNull(ground.Collider2D));
    }

    [Fact]
    public void Bees_leave_every_half_second_up_to_five_and_go_for_the_dogs_in_turn()
    {
        Rand.Seed(4);
        OpenPlay(4);
        // Ends the drawing phase with a line that shields no dog. The clock starts after it, so
        // the times below count from the end of the stroke.
        DrawUselessLine();
        double start = Time.SinceStartup;
        var emitted = new List<(double Seconds, Dog Target)>();
        while (Time.SinceStartup - start < 4)
        {
            Play(FrameLength);
            // Skipping the bees already noted leaves those added in this frame, which relies on
            // new bees going to the end of the list and none being removed.
            emitted.AddRange(Game.Bees.Bees.Skip(emitted.Count).Select(bee => (Time.SinceStartup - start, bee.TargetDog!)));
        }

        List<Dog> dogs = Game.Dogs.DogList;
        Assert.Equal([dogs[0], dogs[1], dogs[0], dogs[1], dogs[0]], emitted.Select(bee => bee.Target));
        // Index 0 is due at 0.5 seconds and index 4 at 2.5. The loop runs to 4 seconds, so a sixth
        // bee at 3.0 would be caught by the target list above.
        Assert.All(emitted.Index(), bee => Assert.Equal(0.5 * (bee.Index + 1), bee.Item.Seconds, 2 * FrameLength));
    }

    [Theory]
    [InlineData(3, "dog_1")]
    [InlineData(3, "landbox_1")]
    [InlineData(3, "beehome_1")]
    [InlineData(3, "areafire_1")]
    [InlineData(3, "landpolygon_1")]
    [InlineData(2, "roadpoint_1")]
    public void A_first_touch_on_anything_solid_or_invisible_draws_nothing(int level, string child)
    {
        OpenPlay(level);
        UIObject target = Level.GetChild(child)!;
        // A polygon need not cover the centre of its bounds, so the ground is touched at a fixed
        // local point inside it.
        Vector2 point = child == "landpolygon_1" ? target.LocalToGlobal(new Vector2(100, 400)) : target.GlobalBounds.Center;
        Draw(point, point + new Vector2(0, -60));
        Assert.Null(Game.LineControl.Line);

        // The same screen still takes a stroke begun in the open, so the refusal above came from
        // the starting point alone.
        Draw(new Vector2(360, 120), new Vector2(380, 120));
        Assert.NotNull(Game.LineControl.Line);
    }

    [Fact]
    public void After_a_one_point_line_a_road_point_no_longer_stops_a_stroke()
    {
        OpenPlay(2);
        // The pointer moves only 4 units, under the ten-unit spacing, so the line keeps just the
        // point of the press.
        Draw(new Vector2(100, 300), new Vector2(104, 300));
        BeeGuardLine first = Game.LineControl.Line!;
        Assert.Single(first.Points);

        Vector2 road = Level.GetChild("roadpoint_1")!.GlobalBounds.Center;
        // This start would be refused on a fresh level 2, as the roadpoint_1 case above shows;
        // here it has to replace the first line.
        Draw(road, road + new Vector2(-80, 0));
        Assert.NotSame(first, Game.LineControl.Line);
        Assert.Equal(BeeGuardGameState.BeeTime, Game.State);
        Assert.Equal(road, Game.LineControl.Line!.Points[0]);
    }

    [Fact]
    public void A_stroke_dragged_into_the_ground_ends_at_its_last_point_above_it()
    {
        OpenPlay(1);
        InputQueue.Press(new Vector2(100, 900));
        for (float y = 906; y < 1000; y += 6)
        {
            InputQueue.Move(new Vector2(100, y));
            Play(FrameLength);
        }

        Assert.Equal(BeeGuardGameState.BeeTime, Game.State);
        Assert.False(Game.LineControl.Touching);
        Assert.True(Game.LineControl.Line!.Points[^1].Y < 960);
        // Released only after the checks, so the switch to BeeTime and the end of touching can
        // come only from meeting the ground.
        InputQueue.Release(new Vector2(100, 1000));
        Play(0.1f);
    }

    /// <summary>
    /// In the last row 106 is 6 from 100 and dropped, 112 is 12 from 100 and kept, and 118 is 6
    /// from 112 and dropped, which leaves 2 points.
    /// </summary>
    [Theory]
    [InlineData("a still pointer adds nothing", "100,300 100,300 100,300", 1)]
    [InlineData("moves under ten units add nothing", "100,300 105,300 109.9,300 100,309", 1)]
    [InlineData("ten units is far enough", "100,300 110,300 120,300", 3)]
    [InlineData("distance counts from the last point kept", "100,300 106,300 112,300 118,300", 2)]
    public void Points_are_kept_at_least_ten_units_apart(string name, string points, int kept)
    {
        OpenPlay(1);
        var line = new BeeGuardLine();
        line.Init(new Vector2(720, 1280));
        // An empty line reports 9999 as the distance to its last point, far over the spacing, so
        // the first point is not held back.
        Assert.Equal(9999, line.GetDistanceAbLast(Vector2.Zero));
        foreach (string point in points.Split(' '))
        {
            float[] xy = [.. point.Split(',').Select(float.Parse)];
            line.AddPoint(new Vector2(xy[0], xy[1]));
        }

        Assert.True(kept == line.Points.Count, name);
        Assert.Equal(line.Points[^1], line.GetLastPoint());
        line.Release();
    }

    [Fact]
    public void A_bee_steers_by_its_centre_through_its_road_points_and_keeps_its_speed_when_on_its_target()
    {
        OpenPlay(2);
        Dog dog = Game.Dogs.DogList[0];
        RoadPoint[] road = [.. Game.Map.GetEntityByClass<RoadPoint>()];
        var bee = new Bee();
        bee.Init();
        Level.AddChild(bee.FuiComponent!);
        bee.SetTargetDog(dog);
        bee.RoadPointList = [.. road];

        // Standing on the first road point, the bee only moves its index on to 1 in this update;
        // it turns towards the next point in the following one.
        bee.Body!.Position = road[0].Collider2D!.Center;
        bee.Body.Velocity = new Vector2(7, 0);
        bee.Update(FrameLength);
        Assert.Equal((1, new Vector2(7, 0)), (bee.RoadPointIndex, bee.Body.Velocity));

        bee.Update(FrameLength);
        Vector2 heading = bee.Body.Velocity;
        // 2 to 2.1 metres a second, at 100 units a metre.
        Assert.InRange(heading.Length(), 199.9f, 210.1f);
        Assert.Equal(bee.Speed * 100, heading.Length(), 0.1);
        // Only Update is called and no frame is played, so the body has not moved and the heading
        // must come out the same.
        bee.Update(FrameLength);
        Assert.Equal(heading, bee.Body.Velocity);

        // Without road points the bee aims at the dog. On the dog's very centre there is no
        // direction to take, so the old velocity has to stay.
        bee.RoadPointList = [];
        bee.Body.Position = dog.Collider2D!.Center;
        bee.Update(FrameLength);
        Assert.Equal(heading, bee.Body.Velocity);
        bee.Release();
    }

    /// <summary>
    /// Looked up afresh on each use and valid only while the play screen is open, so call OpenPlay
    /// first.
    /// </summary>
    private static UIComponent Level => (UIComponent)UI.GetUI<Game.UI.BeeGuardGameScene>()!.Component<Game.UI.fui_BeeGuardGameScene>().gameContain.GetChild("levelView")!;
}
