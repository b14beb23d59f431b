using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>
/// A 2D physics world in design units with y downwards, as the UI lays things out. The solver works in metres,
/// <see cref="UnitsPerMetre"/> design units each, so that bodies the size of a hand behave as a hand would.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Design units in one metre of the solver.</summary>
    public const float UnitsPerMetre = 100;

    /// <summary>Design units a second squared, downwards.</summary>
    public const float StandardGravity = 9.8f * UnitsPerMetre;

    // Long frames are cut into steps no longer than this, so a stall does not let bodies pass through walls.
    private const float MaxStep = 1 / 30f;

    private readonly World world;
    private readonly HashSet<(int, int)> ignoredLayers = [];

    /// <summary>Makes a world whose gravity pulls downwards at <paramref name="gravity"/> design units a second squared.</summary>
    public PhysicsWorld(float gravity = StandardGravity)
    {
        world = new World(new AVector2(0, gravity / UnitsPerMetre));
    }

    /// <summary>The bodies in the world.</summary>
    public int BodyCount => world.BodyList.Count;

    internal World Solver => world;

    /// <summary>Makes a body whose origin is at <paramref name="position"/>.</summary>
    public PhysicsBody CreateBody(Vector2 position, PhysicsBodyKind kind, object? owner = null) => new(this, position, kind, owner);

    /// <summary>Keeps colliders of the two layers from touching each other; it holds for colliders made later too.</summary>
    public void IgnoreCollision(int layerA, int layerB)
    {
        ignoredLayers.Add((layerA, layerB));
        ignoredLayers.Add((layerB, layerA));
    }

    /// <summary>Advances the world; contact callbacks run inside.</summary>
    public void Step(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        int steps = (int)MathF.Ceiling(seconds / MaxStep);
        for (int i = 0; i < steps; i++)
        {
            world.Step(seconds / steps);
        }
    }

    /// <summary>The collider at a point, triggers included; null when there is none. The most recently made wins a tie.</summary>
    public PhysicsCollider? QueryPoint(Vector2 point)
    {
        var metres = ToMetres(point);
        var box = new nkast.Aether.Physics2D.Collision.AABB(metres, 0.001f, 0.001f);
        PhysicsCollider? found = null;
        world.QueryAABB(
            fixture =>
            {
                if (fixture.TestPoint(ref metres) && fixture.Tag is PhysicsCollider collider && (found is null || collider.Serial > found.Serial))
                {
                    found = collider;
                }

                return true;
            },
            ref box);
        return found;
    }

    internal bool LayersCollide(int a, int b) => !ignoredLayers.Contains((a, b));

    internal static AVector2 ToMetres(Vector2 units) => new(units.X / UnitsPerMetre, units.Y / UnitsPerMetre);

    internal static Vector2 ToUnits(AVector2 metres) => new(metres.X * UnitsPerMetre, metres.Y * UnitsPerMetre);
}

/// <summary>How a body moves.</summary>
public enum PhysicsBodyKind
{
    /// <summary>Never moves.</summary>
    Static,

    /// <summary>Moves only as code says, and pushes dynamic bodies.</summary>
    Kinematic,

    /// <summary>Falls, collides and is pushed.</summary>
    Dynamic,
}
