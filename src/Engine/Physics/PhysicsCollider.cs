using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>One shape of a body; a concave polygon is several convex parts that answer as one.</summary>
public sealed class PhysicsCollider
{
    private static long serials;
    private readonly List<Fixture> parts = [];

    static PhysicsCollider() => RunScope.OnReset(() => serials = 0);

    internal PhysicsCollider(PhysicsBody body, bool isTrigger)
    {
        Body = body;
        IsTrigger = isTrigger;
        Serial = ++serials;
    }

    /// <summary>The body it belongs to.</summary>
    public PhysicsBody Body { get; }

    /// <summary>Whether it only reports overlaps instead of colliding.</summary>
    public bool IsTrigger { get; }

    /// <summary>Whether it has been taken off its body.</summary>
    public bool IsRemoved { get; private set; }

    /// <summary>The object the body was made for.</summary>
    public object? Owner => Body.Owner;

    /// <summary>Its axis-aligned box in the world, in design units; polygons and edges carry the solver's skin of one unit.</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var part in parts)
            {
                for (int child = 0; child < part.Shape.ChildCount; child++)
                {
                    part.GetAABB(out AABB box, child);
                    min = Vector2.Min(min, PhysicsWorld.ToUnits(box.LowerBound));
                    max = Vector2.Max(max, PhysicsWorld.ToUnits(box.UpperBound));
                }
            }

            return parts.Count == 0 ? (Vector2.Zero, Vector2.Zero) : (min, max);
        }
    }

    /// <summary>The middle of <see cref="Bounds"/>.</summary>
    public Vector2 Center => (Bounds.Min + Bounds.Max) / 2;

    /// <summary>How much it grips what slides over it, 0 and up.</summary>
    public float Friction
    {
        get => parts.Count > 0 ? parts[0].Friction : 0;
        set => parts.ForEach(part => part.Friction = value);
    }

    /// <summary>How much of its speed a collision gives back, 0 to 1.</summary>
    public float Bounciness
    {
        get => parts.Count > 0 ? parts[0].Restitution : 0;
        set => parts.ForEach(part => part.Restitution = value);
    }

    internal long Serial { get; }

    internal IReadOnlyList<Fixture> Parts => parts;

    /// <summary>Whether the axis-aligned box holds the point.</summary>
    public bool BoundsContain(Vector2 point)
    {
        var (min, max) = Bounds;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }

    /// <summary>Takes it off its body; a second call does nothing.</summary>
    public void Remove()
    {
        if (IsRemoved)
        {
            return;
        }

        IsRemoved = true;
        foreach (var part in parts)
        {
            if (part.Body is { } owner)
            {
                owner.Remove(part);
            }
        }

        parts.Clear();
        Body.Forget(this);
    }

    internal void Add(Fixture part)
    {
        part.Tag = this;
        part.IsSensor = IsTrigger;
        parts.Add(part);
    }
}
