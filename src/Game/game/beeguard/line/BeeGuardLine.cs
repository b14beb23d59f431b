using Engine.Physics;
using Engine.UI;
using Game.UI;

namespace Game.BeeGuard;

/// <summary>The player's line: its points, its look and its colliders; kinematic while drawn, then a falling body.</summary>
public sealed class BeeGuardLine
{
    /// <summary>Half the line's width and the radius of each point's collider, in metres.</summary>
    public static readonly float circleRadius = 0.05f;

    /// <summary>The least distance, in design units, between two points of the line.</summary>
    public static readonly float pointsMinDistance = 10;

    private const float Mass = 0.1f;
    private const float NoPoint = 9999;

    private readonly List<Vector2> points = [];
    private readonly List<PhysicsCollider> collider2Ds = [];
    private UIComponent? fuiComponent;
    private LineStroke? lineRenderer;
    private PhysicsCollider? edgeCollider;
    private PhysicsBody? rigidBody;
    private int pointCount;
    private Vector2 lastPosition;
    private float radius = circleRadius;

    public UIComponent? FuiComponent
    {
        get => fuiComponent;
        set => fuiComponent = value;
    }

    public PhysicsCollider? Collider2D => edgeCollider;

    public IReadOnlyList<Vector2> Points => points;

    public PhysicsBody? Body => rigidBody;

    /// <summary>Makes the line's component over the whole of <paramref name="size"/>, its renderer and its body.</summary>
    public void Init(Vector2 size)
    {
        fuiComponent = new UIComponent { Name = "line", Size = size, Touchable = false };
        lineRenderer = fuiComponent.AddChild(new LineStroke { Size = size, Touchable = false });
        rigidBody = BeeGuardWorld.Instance.Node(fuiComponent).Body;
        rigidBody.Kind = PhysicsBodyKind.Kinematic;
        rigidBody.Mass = Mass;
        SetLineRadius(circleRadius);
    }

    /// <summary>Sets half the width, in metres.</summary>
    public void SetLineRadius(float width)
    {
        radius = width;
        lineRenderer?.LineWidth = 2 * width * PhysicsWorld.UnitsPerMetre;
    }

    /// <summary>Adds a point given in the line component's own coordinates, unless it lies too near the last one.</summary>
    public bool AddPoint(Vector2 p)
    {
        if (fuiComponent is null || rigidBody is null || (pointCount > 0 && Vector2.Distance(lastPosition, p) < pointsMinDistance))
        {
            return false;
        }

        PhysicsNode node = BeeGuardWorld.Instance.Node(fuiComponent);
        points.Add(p);
        pointCount++;
        collider2Ds.Add(rigidBody.AddCircle(radius * PhysicsWorld.UnitsPerMetre, node.FromBox(p)));
        lastPosition = p;
        lineRenderer?.SetPoints(points);
        if (pointCount > 1)
        {
            edgeCollider?.Remove();
            edgeCollider = rigidBody.AddEdgeChain([.. points.Select(node.FromBox)]);
        }

        rigidBody.Mass = Mass;
        return true;
    }

    public float GetDistanceAbLast(Vector2 point) => pointCount == 0 ? NoPoint : Vector2.Distance(lastPosition, point);

    public Vector2 GetLastPoint() => lastPosition;

    /// <summary>False for the line's own colliders, true for any other.</summary>
    public bool CheckHitOther(PhysicsCollider collider) => collider != edgeCollider && !collider2Ds.Contains(collider);

    public void UsePhysics(bool use) => rigidBody?.Kind = use ? PhysicsBodyKind.Dynamic : PhysicsBodyKind.Kinematic;

    public void Release()
    {
        if (fuiComponent is not null)
        {
            BeeGuardWorld.Instance.DestroyWithin(fuiComponent);
            fuiComponent.Dispose();
        }

        points.Clear();
        collider2Ds.Clear();
        pointCount = 0;
        (fuiComponent, lineRenderer, edgeCollider, rigidBody) = (null, null, null, null);
    }
}
