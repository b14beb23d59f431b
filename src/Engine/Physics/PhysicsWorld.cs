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

    // Short enough to move nothing, long enough for the solver to build its islands.
    private const float ReserveStep = 1e-4f;

    // Further than the solver's margin around a box, less than it lets a body move in one step, in metres.
    private const float ReserveShift = 0.5f;

    // The solver has 31 categories.
    private const int FilteredLayers = 31;

    private readonly World world;
    private readonly HashSet<(int, int)> ignoredLayers = [];

    /// <summary>
    /// Makes a world whose gravity pulls downwards at <paramref name="gravity"/> design units a second squared. Without
    /// <paramref name="continuous"/> collision, a body that moves further in one step than its own size may pass through a thin one;
    /// in return a step allocates nothing, where the solver's continuous pass builds new proxies for every contact at every step.
    /// </summary>
    public PhysicsWorld(float gravity = StandardGravity, bool continuous = true)
    {
        world = new World(new AVector2(0, gravity / UnitsPerMetre));
        world.ContactManager.BeginContact = OnContactBegan;
        Continuous = continuous;
    }

    /// <summary>Whether fast bodies are kept from passing through others between steps.</summary>
    public bool Continuous { get; }

    /// <summary>The bodies in the world.</summary>
    public int BodyCount => world.BodyList.Count;

    internal World Solver => world;

    /// <summary>
    /// Has the solver make at least <paramref name="contacts"/> contact records, and room for as many in its steps, ahead: it
    /// pools the records of contacts that end, but makes a new one whenever more bodies touch at once than ever before. Its
    /// search for pairs of overlapping boxes keeps room for twice as many. A crowd of small bodies that all overlap is stepped,
    /// moved as one and taken out again; call it before the world is peopled.
    /// </summary>
    public void ReserveContacts(int contacts)
    {
        // Boxes that overlap are paired before the layers are told apart, so a swarm kept from touching itself still pairs.
        int crowd = (int)MathF.Ceiling((1 + MathF.Sqrt(1 + (8f * 2 * contacts))) / 2);
        var bodies = new Body[crowd];
        for (int i = 0; i < crowd; i++)
        {
            bodies[i] = world.CreateBody(AVector2.Zero, 0, BodyType.Dynamic);
            bodies[i].CreateCircle(0.01f, 1);
        }

        // Bodies added one by one are paired one by one; a crowd that moves past the boxes' margin in one step is paired at once.
        world.Step(ReserveStep);
        foreach (Body body in bodies)
        {
            body.LinearVelocity = new AVector2(ReserveShift / ReserveStep, 0);
        }

        world.Step(ReserveStep);
        foreach (Body body in bodies)
        {
            world.Remove(body);
        }
    }

    /// <summary>Makes a body whose origin is at <paramref name="position"/>.</summary>
    public PhysicsBody CreateBody(Vector2 position, PhysicsBodyKind kind, object? owner = null) => new(this, position, kind, owner);

    /// <summary>Keeps colliders of the two layers from touching each other; it holds for colliders made later too.</summary>
    public void IgnoreCollision(int layerA, int layerB)
    {
        ignoredLayers.Add((layerA, layerB));
        ignoredLayers.Add((layerB, layerA));
        foreach (Body body in world.BodyList)
        {
            (body.Tag as PhysicsBody)?.Refilter();
        }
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

    // The world's one callback tells both bodies, each with its own collider first: a body's own collision event would be
    // run through a list of its handlers made anew for every contact that begins.
    private static bool OnContactBegan(nkast.Aether.Physics2D.Dynamics.Contacts.Contact contact)
    {
        Fixture first = contact.FixtureA, second = contact.FixtureB;
        bool firstAgrees = first.Body.Tag is not PhysicsBody own || own.OnContactBegan(first, second);
        bool secondAgrees = second.Body.Tag is not PhysicsBody other || other.OnContactBegan(second, first);
        return firstAgrees && secondAgrees;
    }

    internal bool LayersCollide(int a, int b) => !ignoredLayers.Contains((a, b));

    /// <summary>
    /// The solver's category of a layer and the categories it touches. Only the first layers have a category of their own;
    /// the others touch everything here, and the contact callback keeps them apart instead.
    /// </summary>
    internal (Category Own, Category Touches) FilterOf(int layer)
    {
        if (layer is < 0 or >= FilteredLayers)
        {
            return (Category.All, Category.All);
        }

        var touches = Category.All;
        foreach ((int a, int b) in ignoredLayers)
        {
            if (a == layer && b is >= 0 and < FilteredLayers)
            {
                touches &= ~(Category)(1 << b);
            }
        }

        return ((Category)(1 << layer), touches);
    }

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
