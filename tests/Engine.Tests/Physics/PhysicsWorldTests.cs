/*
 * Runs a PhysicsWorld end to end: bodies and colliders go in, Step moves them, and the tests read
 * back point queries, bounds, positions and contact events. xUnit makes a new instance of the
 * class for every test, so the world field starts empty each time, while Swarm builds worlds of
 * its own. Coordinates are design units with y growing downwards, so a falling body's Y increases.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public class PhysicsWorldTests
{
    private readonly PhysicsWorld world = new();

    [Fact]
    public void A_concave_outline_is_cut_into_parts_that_answer_as_one_collider()
    {
        // A U opening upwards: its notch is outside the shape.
        Vector2[] u = [new(0, 0), new(30, 0), new(30, 70), new(70, 70), new(70, 0), new(100, 0), new(100, 100), new(0, 100)];
        // The outline is local to the body at (200, 300), so the query at (215, 350) asks for (15,
        // 50) in the left arm, (285, 310) for (85, 10) in the right arm, (250, 390) for (50, 90)
        // in the base and (250, 330) for (50, 30) in the notch.
        PhysicsCollider ground = world.CreateBody(new Vector2(200, 300), PhysicsBodyKind.Static).AddPolygon(u)!;

        Assert.Same(ground, world.QueryPoint(new Vector2(215, 350)));
        Assert.Same(ground, world.QueryPoint(new Vector2(285, 310)));
        Assert.Same(ground, world.QueryPoint(new Vector2(250, 390)));
        Assert.Null(world.QueryPoint(new Vector2(250, 330)));
        // The solver keeps a skin of one centimetre round polygons.
        Assert.Equal((new Vector2(199, 299), new Vector2(301, 401)), Rounded(ground.Bounds));
        // Three points on one line enclose no area, so no collider comes back.
        Assert.Null(world.CreateBody(Vector2.Zero, PhysicsBodyKind.Static).AddPolygon([new(0, 0), new(10, 10), new(20, 20)]));
    }

    [Fact]
    public void Bodies_fall_in_design_units_and_rest_on_boxes_and_edge_chains()
    {
        world.CreateBody(new Vector2(100, 500), PhysicsBodyKind.Static).AddBox(new Vector2(200, 20), Vector2.Zero);
        world.CreateBody(Vector2.Zero, PhysicsBodyKind.Static).AddEdgeChain([new(300, 520), new(400, 520), new(500, 520)]);
        PhysicsBody onBox = Ball(new Vector2(100, 300));
        PhysicsBody onEdge = Ball(new Vector2(400, 300));
        PhysicsBody floating = Ball(new Vector2(700, 300));
        (floating.UsesGravity, floating.Velocity) = (false, new Vector2(100, 0));

        world.Step(1);
        Assert.Equal(new Vector2(800, 300), Rounded(floating.Position));
        for (int frame = 0; frame < 120; frame++)
        {
            world.Step(1 / 60f);
        }

        // The box's top is at 500 - 20 / 2 = 490 and the chain lies at 520; a ball of radius 20
        // rests with its centre that much higher, at 470 and 500.
        Assert.Equal(470, onBox.Position.Y, 1.5);
        Assert.Equal(500, onEdge.Position.Y, 1.5);
    }

    [Fact]
    public void Contacts_tell_collisions_from_trigger_overlaps_once_each_and_ignored_layers_pass_through()
    {
        world.IgnoreCollision(1, 1);
        PhysicsBody lava = world.CreateBody(new Vector2(0, 200), PhysicsBodyKind.Static);
        PhysicsCollider lavaArea = lava.AddBox(new Vector2(400, 40), Vector2.Zero, trigger: true);
        PhysicsBody floor = world.CreateBody(new Vector2(0, 400), PhysicsBodyKind.Static);
        floor.AddBox(new Vector2(400, 40), Vector2.Zero);
        floor.Layer = 1;
        PhysicsBody ghost = Ball(new Vector2(100, 100));
        // The layer is set after the circle was attached, so the collider already there must
        // follow it. The other ball keeps its default layer and still lands on the floor.
        ghost.Layer = 1;
        PhysicsBody ball = Ball(new Vector2(0, 100));
        var seen = new List<string>();
        ball.TriggerBegan += (_, other) => seen.Add(other.IsTrigger ? "trigger" : "?");
        ball.CollisionBegan += (_, other) => seen.Add(other.Body == floor ? "floor" : "?");

        Assert.Same(lavaArea, world.QueryPoint(new Vector2(0, 200)));
        for (int frame = 0; frame < 120; frame++)
        {
            world.Step(1 / 60f);
        }

        // The ball passes the trigger at y 200 before it lands on the floor at 400, and comparing
        // the whole list also catches an event raised twice.
        Assert.Equal(["trigger", "floor"], seen);
        Assert.True(ghost.Position.Y > 500, "a body of an ignored layer falls through the floor");
    }

    [Fact]
    public void A_removed_collider_no_longer_answers_and_removing_twice_is_harmless()
    {
        PhysicsBody body = world.CreateBody(new Vector2(50, 50), PhysicsBodyKind.Static);
        PhysicsCollider box = body.AddBox(new Vector2(20, 20), Vector2.Zero);
        box.Remove();
        box.Remove();
        Assert.Null(world.QueryPoint(new Vector2(50, 50)));
        body.Remove();
        body.Remove();
        Assert.Equal(0, world.BodyCount);
    }

    private static (Vector2, Vector2) Rounded((Vector2 Min, Vector2 Max) box) => (Rounded(box.Min), Rounded(box.Max));

    private static Vector2 Rounded(Vector2 point) => new(MathF.Round(point.X), MathF.Round(point.Y));

    // A swarm kept from touching itself flies into a post from all sides: its boxes pair with one another by the hundred, and
    // every ball's contact with the post begins at a step of its own. The first swarm meets the solver's code for the first time.
    [Fact]
    public void A_world_reserved_for_its_contacts_steps_a_swarm_into_contact_without_allocating()
    {
        _ = Swarm();

        Assert.Equal((0L, 30), Swarm());
    }

    private static (long Bytes, int Touches) Swarm()
    {
        var swarmed = new PhysicsWorld(continuous: false);
        swarmed.IgnoreCollision(1, 1);
        swarmed.ReserveContacts(256);
        PhysicsBody post = swarmed.CreateBody(Vector2.Zero, PhysicsBodyKind.Static);
        post.AddCircle(30, Vector2.Zero);
        int touches = 0;
        void Touched(PhysicsCollider own, PhysicsCollider other) => touches++;
        for (int i = 0; i < 30; i++)
        {
            // Ball i starts 300 + 7i out with that distance as its speed, and touches at 30 + 20 =
            // 50 from the centre: ball 0 after 1 - 50 / 300 = 0.83 s, ball 29 after 1 - 50 / 503 =
            // 0.90 s, well inside the 2.5 s measured.
            var from = new Vector2(MathF.Cos(i * 0.21f), MathF.Sin(i * 0.21f)) * (300 + (i * 7));
            PhysicsBody ball = swarmed.CreateBody(from, PhysicsBodyKind.Dynamic);
            ball.UsesGravity = false;
            ball.AddCircle(20, Vector2.Zero);
            ball.Layer = 1;
            ball.Velocity = -from;
            ball.CollisionBegan += Touched;
        }

        // The first step, with all the bodies new, stays outside the measurement, which counts
        // this thread's allocations alone.
        swarmed.Step(1 / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 150; frame++)
        {
            swarmed.Step(1 / 60f);
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before, touches);
    }

    private PhysicsBody Ball(Vector2 at)
    {
        PhysicsBody ball = world.CreateBody(at, PhysicsBodyKind.Dynamic);
        ball.AddCircle(20, Vector2.Zero);
        return ball;
    }
}
