using Settings = nkast.Aether.Physics2D.Settings;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using Vector2 = System.Numerics.Vector2;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics;

/// <summary>A rigid body with its colliders. Positions are in design units of the world, y downwards; angles in degrees clockwise.</summary>
public sealed class PhysicsBody
{
    private const float Density = 1;

    private readonly PhysicsWorld world;
    private readonly Body body;
    private readonly List<PhysicsCollider> colliders = [];
    private float? mass;
    private int layer;

    internal PhysicsBody(PhysicsWorld world, Vector2 position, PhysicsBodyKind kind, object? owner)
    {
        this.world = world;
        Owner = owner;
        body = world.Solver.CreateBody(PhysicsWorld.ToMetres(position), 0, ToSolver(kind));
        body.Tag = this;
        body.IgnoreCCD = !world.Continuous;
    }

    /// <summary>A collision with another solid collider began: this body's collider, then the other.</summary>
    public event Action<PhysicsCollider, PhysicsCollider>? CollisionBegan;

    /// <summary>An overlap in which a trigger takes part began: this body's collider, then the other.</summary>
    public event Action<PhysicsCollider, PhysicsCollider>? TriggerBegan;

    /// <summary>The object it was made for.</summary>
    public object? Owner { get; }

    /// <summary>Whether it has been taken out of the world.</summary>
    public bool IsRemoved { get; private set; }

    /// <summary>Its colliders, in the order they were added.</summary>
    public IReadOnlyList<PhysicsCollider> Colliders => colliders;

    /// <summary>A layer number; <see cref="PhysicsWorld.IgnoreCollision"/> keeps some layers apart.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            layer = value;
            Refilter();
        }
    }

    /// <summary>How it moves.</summary>
    public PhysicsBodyKind Kind
    {
        get => body.BodyType switch { BodyType.Static => PhysicsBodyKind.Static, BodyType.Kinematic => PhysicsBodyKind.Kinematic, _ => PhysicsBodyKind.Dynamic };
        set
        {
            body.BodyType = ToSolver(value);
            ApplyMass();
            body.Awake = true;
        }
    }

    /// <summary>Where its origin is.</summary>
    public Vector2 Position
    {
        get => PhysicsWorld.ToUnits(body.Position);
        set => body.SetTransform(PhysicsWorld.ToMetres(value), body.Rotation);
    }

    /// <summary>Its turn about the origin.</summary>
    public float Rotation
    {
        get => float.RadiansToDegrees(body.Rotation);
        set => body.SetTransform(body.Position, float.DegreesToRadians(value));
    }

    /// <summary>Design units a second.</summary>
    public Vector2 Velocity
    {
        get => PhysicsWorld.ToUnits(body.LinearVelocity);
        set
        {
            body.LinearVelocity = PhysicsWorld.ToMetres(value);
            body.Awake = true;
        }
    }

    /// <summary>Kilograms; until set, what its colliders weigh at a density of one kilogram a square metre.</summary>
    public float Mass
    {
        get => body.Mass;
        set
        {
            mass = value;
            ApplyMass();
        }
    }

    /// <summary>Whether gravity pulls it.</summary>
    public bool UsesGravity
    {
        get => !body.IgnoreGravity;
        set => body.IgnoreGravity = !value;
    }

    /// <summary>Whether it never turns.</summary>
    public bool FixedRotation
    {
        get => body.FixedRotation;
        set => body.FixedRotation = value;
    }

    /// <summary>Pushes it at its centre of mass during the next step; the force is in newtons, as the solver counts.</summary>
    public void AddForce(Vector2 newtons)
    {
        body.ApplyForce(new AVector2(newtons.X, newtons.Y));
    }

    /// <summary>A point of the body's own space in the world.</summary>
    public Vector2 ToWorld(Vector2 local) => PhysicsWorld.ToUnits(body.GetWorldPoint(PhysicsWorld.ToMetres(local)));

    /// <summary>Adds a circle centred on <paramref name="centre"/> of the body's own space.</summary>
    public PhysicsCollider AddCircle(float radius, Vector2 centre, bool trigger = false) =>
        Attach(trigger, body.CreateCircle(radius / PhysicsWorld.UnitsPerMetre, Density, PhysicsWorld.ToMetres(centre)));

    /// <summary>Adds a box of <paramref name="size"/> centred on <paramref name="centre"/>.</summary>
    public PhysicsCollider AddBox(Vector2 size, Vector2 centre, bool trigger = false) =>
        Attach(trigger, body.CreateRectangle(size.X / PhysicsWorld.UnitsPerMetre, size.Y / PhysicsWorld.UnitsPerMetre, Density, PhysicsWorld.ToMetres(centre)));

    /// <summary>
    /// Adds a filled polygon through the points in order. A concave one is cut into convex parts that answer as one collider;
    /// null, with nothing added, when the points enclose no area.
    /// </summary>
    public PhysicsCollider? AddPolygon(IReadOnlyList<Vector2> points, bool trigger = false)
    {
        var outline = ToVertices(points);
        if (outline.Count < 3 || MathF.Abs(outline.GetArea()) < 1e-6f)
        {
            return null;
        }

        outline.ForceCounterClockWise();
        List<Vertices> convex;
        try
        {
            convex = outline.IsConvex() && outline.Count <= Settings.MaxPolygonVertices
                ? [outline]
                : Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit);
        }
        catch (Exception)
        {
            // Bayazit gives up on some self-touching outlines; ear clipping takes any simple one.
            convex = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip);
        }

        return Attach(trigger, [.. convex.Where(part => part.Count >= 3).Select(part => body.CreatePolygon(part, Density))]);
    }

    /// <summary>Adds an open chain of edges through the points in order; null, with nothing added, for fewer than two points.</summary>
    public PhysicsCollider? AddEdgeChain(IReadOnlyList<Vector2> points, bool trigger = false)
    {
        var chain = ToVertices(points);
        for (int i = chain.Count - 1; i > 0; i--)
        {
            // The solver refuses edges of no length.
            if ((chain[i] - chain[i - 1]).LengthSquared() < 1e-8f)
            {
                chain.RemoveAt(i);
            }
        }

        return chain.Count < 2 ? null : Attach(trigger, body.CreateChainShape(chain));
    }

    /// <summary>Takes it and its colliders out of the world; a second call does nothing.</summary>
    public void Remove()
    {
        if (IsRemoved)
        {
            return;
        }

        IsRemoved = true;
        (CollisionBegan, TriggerBegan) = (null, null);
        colliders.Clear();
        world.Solver.Remove(body);
    }

    internal void Forget(PhysicsCollider collider)
    {
        colliders.Remove(collider);
        ApplyMass();
    }

    private static BodyType ToSolver(PhysicsBodyKind kind) => kind switch
    {
        PhysicsBodyKind.Static => BodyType.Static,
        PhysicsBodyKind.Kinematic => BodyType.Kinematic,
        _ => BodyType.Dynamic,
    };

    private static Vertices ToVertices(IReadOnlyList<Vector2> points) => [.. points.Select(PhysicsWorld.ToMetres)];

    private PhysicsCollider Attach(bool trigger, params Fixture[] parts)
    {
        var collider = new PhysicsCollider(this, trigger);
        foreach (var part in parts)
        {
            collider.Add(part);
        }

        colliders.Add(collider);
        ApplyMass();
        Refilter();
        return collider;
    }

    /// <summary>
    /// Tells the solver which layers this body's colliders may touch, so that pairs kept apart never become contacts:
    /// a contact that the callback below refuses is offered again at every step, for as long as the two overlap.
    /// </summary>
    internal void Refilter()
    {
        (Category own, Category touches) = world.FilterOf(layer);
        foreach (PhysicsCollider collider in colliders)
        {
            foreach (Fixture part in collider.Parts)
            {
                (part.CollisionCategories, part.CollidesWith) = (own, touches);
            }
        }
    }

    private void ApplyMass()
    {
        if (mass is { } kilograms && body.BodyType == BodyType.Dynamic && body.FixtureList.Count > 0)
        {
            body.Mass = kilograms;
        }
    }

    /// <summary>A contact between a collider of this body and another began; false keeps the pair from colliding at all.</summary>
    internal bool OnContactBegan(Fixture own, Fixture other)
    {
        if (IsRemoved)
        {
            return true;
        }

        if (own.Tag is not PhysicsCollider mine || other.Tag is not PhysicsCollider theirs || !world.LayersCollide(Layer, theirs.Body.Layer))
        {
            // Returning false keeps the pair from colliding at all.
            return own.Tag is not PhysicsCollider || other.Tag is not PhysicsCollider;
        }

        Diagnostics.AllocationProbe.Mark probe = Diagnostics.AllocationProbe.Begin();
        (mine.IsTrigger || theirs.IsTrigger ? TriggerBegan : CollisionBegan)?.Invoke(mine, theirs);
        Diagnostics.AllocationProbe.End(probe, "contact handlers");
        return true;
    }
}
