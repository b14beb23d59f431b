using Engine.Physics;
using Engine.UI;
using Game.UI;

namespace Game.BeeGuard;

/// <summary>A dog to shield: stung by its own bees or touching lava, it dies.</summary>
public sealed class Dog : PhyEntityBase
{
    private const string LavaName = "BeeGuardArea";

    private static readonly Dictionary<Type, string> TypeNames = [];

    private UISpineContainer? spineContainer;
    private PhysicsBody rigidbody2D = null!;
    private CollisionTrigger2dProxy collisionTrigger2dProxy = null!;
    private bool dead;

    public bool Dead => dead;

    public PhysicsBody Rigidbody2D => rigidbody2D;

    public new void Init(UIComponent component)
    {
        base.Init(component);
        dead = false;
        rigidbody2D = NodeOf(component).Body;
        rigidbody2D.Kind = PhysicsBodyKind.Dynamic;

        // Round for the physics, but a dog: it may slide and fall, never roll over onto its back.
        rigidbody2D.FixedRotation = true;
        bindCircleCollider(component);
        collisionTrigger2dProxy = new CollisionTrigger2dProxy(rigidbody2D);
        collisionTrigger2dProxy.SetTriggerCallBack(OnTrigger);
        if (component is fui_BeeGuardDog_1 dog)
        {
            SpineUtil.DestroySpine(dog.loader2.effectContent);
            spineContainer = SpineUtil.CreateSpine(dog.loader2.effectContent, AssetBundleDefine.BeeGuard, SpineAnimationDefine.GOUTOU, sync: true)
                .PlaySpine("idle", true);
        }
    }

    /// <summary>Kills the dog; later calls change nothing.</summary>
    public void Hurt()
    {
        if (dead)
        {
            return;
        }

        dead = true;
        spineContainer?.PlaySpine("sting", false, 1);
    }

    /// <summary>
    /// Whether the item name of a node, its binding class's name without "fui_" as the designer named the component, starts so.
    /// Read in place: a touch is tested on every contact, and a cut-out name would be a new string each time.
    /// </summary>
    internal static bool NodeNameStartsWith(object? owner, string start) =>
        owner is not null && NameOf(owner.GetType()) is var type && type.StartsWith("fui_", StringComparison.Ordinal)
        && type.AsSpan(4).StartsWith(start, StringComparison.Ordinal);

    // Kept: a type reads its name again, into a new string, after every collection.
    private static string NameOf(Type type)
    {
        if (!TypeNames.TryGetValue(type, out string? name))
        {
            TypeNames[type] = name = type.Name;
        }

        return name;
    }

    private void OnTrigger(PhysicsCollider other)
    {
        if (NodeNameStartsWith(other.Owner, LavaName))
        {
            Hurt();
        }
    }
}

/// <summary>The dogs of the level.</summary>
public sealed class DogControl
{
    public List<Dog> DogList { get; set; } = [];

    public void Init() => DogList = [];

    public void SetBodyType(PhysicsBodyKind kind) => DogList.ForEach(dog => dog.Rigidbody2D.Kind = kind);

    /// <summary>True as soon as any one dog is dead; a level is lost with its first dog.</summary>
    public bool CheckDogAllDead() => DogList.Any(dog => dog.Dead);

    public void Release() => DogList.Clear();
}
