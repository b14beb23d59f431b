using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// Colliders of layers kept apart must not even become the solver's contacts: a refused contact is offered again at every step
/// for as long as the two overlap, which costs time and garbage with every pair of a crowd.
/// </summary>
public class LayerFilterTests
{
    public static TheoryData<bool, bool, int, int, bool> Cases => new()
    {
        // ignore first, layer before collider, layers, contact expected
        { true, true, 1, 1, false },
        { true, false, 1, 1, false },
        { false, true, 1, 1, false },
        { false, false, 1, 1, false },
        { true, true, 1, 2, true },
        { true, true, 2, 1, true },
        // Past the solver's categories the contact callback still keeps them apart, but the pair is a contact.
        { true, true, 40, 40, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Overlapping_colliders_of_ignored_layers_form_no_contact(bool ignoreFirst, bool layerFirst, int layerA, int layerB, bool contact)
    {
        var world = new PhysicsWorld();
        if (ignoreFirst)
        {
            world.IgnoreCollision(1, 1);
            world.IgnoreCollision(40, 40);
        }

        PhysicsBody a = Ball(world, new Vector2(100, 100), layerA, layerFirst);
        PhysicsBody b = Ball(world, new Vector2(110, 100), layerB, layerFirst);
        int touches = 0;
        a.CollisionBegan += (_, _) => touches++;
        if (!ignoreFirst)
        {
            world.IgnoreCollision(1, 1);
            world.IgnoreCollision(40, 40);
        }

        for (int frame = 0; frame < 5; frame++)
        {
            world.Step(1 / 60f);
        }

        Assert.Equal(contact, world.Solver.ContactManager.ContactCount > 0);
        Assert.Equal(layerA != layerB, touches > 0);
        _ = b;
    }

    private static PhysicsBody Ball(PhysicsWorld world, Vector2 at, int layer, bool layerFirst)
    {
        PhysicsBody ball = world.CreateBody(at, PhysicsBodyKind.Dynamic);
        ball.UsesGravity = false;
        if (layerFirst)
        {
            ball.Layer = layer;
        }

        ball.AddCircle(20, Vector2.Zero);
        ball.Layer = layer;
        return ball;
    }
}
