using Engine;
using Engine.Physics;
using Engine.UI;
using Game.UI;

namespace Game.BeeGuard;

/// <summary>A bee: it flies its hive's road points, then straight at its dog, and is knocked back by whatever it hits.</summary>
public sealed class Bee : PhyEntityBase
{
    private const float EdgeMargin = 20;

    private readonly float hitDelayMax = 0.5f;
    private readonly Dictionary<int, Vector2> roadRandMap = [];
    private new fui_BeeGuardBee_1? fuiComponent;
    private UISpineContainer? spineContainer;
    private PhysicsBody? rigidbody2D;
    private CollisionTrigger2dProxy? collisionTrigger2dProxy;
    private Dog? targetDog;
    private float speed = 2;
    private float hitDelay;
    private float backSpeedX = 1;
    private int roadPointIndex;

    /// <summary>The road points of the bee's hive.</summary>
    public List<RoadPoint> RoadPointList { get; set; } = [];

    public Dog? TargetDog => targetDog;

    public int RoadPointIndex => roadPointIndex;

    public float BackSpeedX => backSpeedX;

    public float HitDelay => hitDelay;

    public PhysicsBody? Body => rigidbody2D;

    /// <summary>Where the bee is: the centre of its body.</summary>
    public Vector2 Position => rigidbody2D?.Position ?? Vector2.Zero;

    /// <summary>Metres a second, drawn at set-up from 2 to 2.1.</summary>
    public float Speed => speed;

    public void Init()
    {
        fuiComponent = fui_BeeGuardBee_1.CreateInstance();
        if (fuiComponent is null)
        {
            LogUtil.LogError("Bee::Init->the bee component is missing");
            return;
        }

        base.Init(fuiComponent);

        // Mirrored and turned about its middle, as its body turns, so that neither moves the picture off the body.
        fuiComponent.SetPivot(0.5f, 0.5f);
        hitDelay = 0;
        roadPointIndex = 0;
        roadRandMap.Clear();
        rigidbody2D = NodeOf(fuiComponent).Body;
        rigidbody2D.Layer = BeeGuardDefine.BeeLayer;
        bindCircleCollider(fuiComponent);
        rigidbody2D.Kind = PhysicsBodyKind.Dynamic;
        rigidbody2D.UsesGravity = false;
        rigidbody2D.FixedRotation = true;
        rigidbody2D.Mass = 1;
        (collider2D!.Friction, collider2D.Bounciness) = (1, 0);
        collisionTrigger2dProxy = new CollisionTrigger2dProxy(rigidbody2D);
        collisionTrigger2dProxy.SetCollisionCallBack(OnCollision);

        float v = Rand.Value;
        speed = Rand.Range(2, 2 + (0.1f * v));
        backSpeedX = BackSpeedFor(v);

        SpineUtil.DestroySpine(fuiComponent.loader2.effectContent);
        spineContainer = SpineUtil.CreateSpine(fuiComponent.loader2.effectContent, AssetBundleDefine.BeeGuard, SpineAnimationDefine.MIFENG, sync: true)
            .PlaySpine("animation", true);
    }

    /// <summary>The sideways lean of the knock-back for a draw in 0 to 1.</summary>
    public static float BackSpeedFor(float v) => v < 0.3f ? -1 : v < 0.7f ? 0 : 1;

    /// <summary>The push a collision gives, away from the dog's centre, with the lean shifted by <paramref name="k"/> and the force <paramref name="m"/>.</summary>
    public static Vector2 KnockBack(Vector2 position, Vector2 dogCentre, float backSpeedX, float k, float m)
    {
        var d = new Vector2(position.X + (backSpeedX * k * PhysicsWorld.UnitsPerMetre) - dogCentre.X, position.Y - dogCentre.Y);
        return d == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(d) * m;
    }

    /// <summary>Whether a bee knocked back at <paramref name="x"/> in a parent <paramref name="width"/> wide, both in design units, leans the other way from now on.</summary>
    public static bool ReversesAtEdge(float x, float width) => x <= EdgeMargin || x > width - EdgeMargin;

    public void SetTargetDog(Dog? entity) => targetDog = entity;

    /// <summary>Moves the body to where the bee's component was placed.</summary>
    public void PlaceBody()
    {
        if (fuiComponent is not null)
        {
            BeeGuardWorld.Instance.Find(fuiComponent)?.FollowObject();
        }
    }

    public void Update(float deltaTime)
    {
        if (hitDelay > 0)
        {
            hitDelay -= deltaTime;
            return;
        }

        if (targetDog?.Collider2D is not { } dogCollider || rigidbody2D is null)
        {
            return;
        }

        Vector2 pos = Position;
        Vector2 target;
        if (roadPointIndex < RoadPointList.Count)
        {
            if (RoadPointList[roadPointIndex].Collider2D is not { } road)
            {
                roadPointIndex++;
                return;
            }

            if (road.BoundsContain(pos))
            {
                roadPointIndex++;
                return;
            }

            if (!roadRandMap.TryGetValue(roadPointIndex, out target))
            {
                var (min, max) = road.Bounds;
                target = min + new Vector2(Rand.Value * (max.X - min.X), Rand.Value * (max.Y - min.Y));
                roadRandMap[roadPointIndex] = target;
            }
        }
        else
        {
            target = dogCollider.Center;
        }

        Vector2 d = target - pos;

        // Exactly on the target there is no way to face: keep flying as before rather than stop dead.
        if (d == Vector2.Zero)
        {
            return;
        }

        rigidbody2D.Velocity = Vector2.Normalize(d) * speed * PhysicsWorld.UnitsPerMetre;
        rigidbody2D.Rotation = float.RadiansToDegrees(MathF.Atan2(d.Y, d.X)) + 180;

        // The art faces left: turned half round to fly right it would hang on its back, so it is mirrored top to bottom as well,
        // and turned now rather than after the next step, so that the mirror and the turn never show apart.
        if (fuiComponent is not null)
        {
            fuiComponent.ScaleY = d.X > 0 ? -1 : 1;
            fuiComponent.Rotation = rigidbody2D.Rotation;
        }
    }

    public void Release()
    {
        if (fuiComponent is not null)
        {
            BeeGuardWorld.Instance.DestroyWithin(fuiComponent);
            fuiComponent.Dispose();
        }

        fuiComponent = null;
        base.fuiComponent = null;
        roadRandMap.Clear();
    }

    private void OnCollision(PhysicsCollider other)
    {
        if (hitDelay > 0 || rigidbody2D is null || targetDog?.Collider2D is not { } dogCollider)
        {
            return;
        }

        if (other == dogCollider)
        {
            targetDog.Hurt();
        }

        rigidbody2D.AddForce(KnockBack(Position, dogCollider.Center, backSpeedX, Rand.Range(0.3f, 1f), Rand.Range(40f, 100f)));
        hitDelay = hitDelayMax;

        if (ReversesAtEdge(fuiComponent?.X ?? 0, fuiComponent?.Parent?.Width ?? Stage.Size.X))
        {
            backSpeedX = -backSpeedX;
        }
    }
}
