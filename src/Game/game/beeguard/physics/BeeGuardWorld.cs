using System.Diagnostics;
using Engine.Physics;
using Engine.UI;
using Game.UI;

namespace Game.BeeGuard;

/// <summary>
/// The mini-game's physics world, in stage coordinates (design units, y downwards). Each UI object that carries colliders has one
/// body, its node; moving bodies carry their objects along after every step.
/// </summary>
public sealed class BeeGuardWorld : Singleton<BeeGuardWorld>
{
    // More than a level's bees, dogs, walls and line ever touch at once.
    private const int ReservedContacts = 256;

    // The first world, made on a worker ahead of the screen that needs it.
    private static Task<PhysicsWorld>? coming;
    private static bool made;

    private readonly Dictionary<UIObject, PhysicsNode> nodes = [];
    private readonly List<PhysicsNode> moving = [];

    /// <summary>The physics world.</summary>
    public PhysicsWorld World { get; private set; } = TakeWorld();

    /// <summary>How long the last <see cref="Step"/> took, carrying the objects along included.</summary>
    public TimeSpan LastStepTime { get; private set; }

    /// <summary>The nodes now in the world.</summary>
    public int NodeCount => nodes.Count;

    static BeeGuardWorld() => RunScope.OnReset(() => (coming, made) = (null, false));

    /// <summary>
    /// Begins making the world on a worker, for a screen about to be built, and gives what to wait for; null once it is made.
    /// Made on the main thread, its reserve of contacts held up the frame that built the screen by some ten milliseconds.
    /// </summary>
    public static Task? PrepareWorld() => made ? null : coming ??= Worker.Run(NewWorld);

    /// <summary>The object's node, made on first use as a static body at the object's centre.</summary>
    public PhysicsNode Node(UIObject owner)
    {
        if (!nodes.TryGetValue(owner, out PhysicsNode? node))
        {
            node = new PhysicsNode(owner, World.CreateBody(owner.GlobalBounds.Center, PhysicsBodyKind.Static, owner));
            nodes.Add(owner, node);
        }

        return node;
    }

    /// <summary>The node of an object, if it has one.</summary>
    public PhysicsNode? Find(UIObject owner) => nodes.GetValueOrDefault(owner);

    /// <summary>Takes the node of the object, and those of everything inside it, out of the world.</summary>
    public void DestroyWithin(UIObject root)
    {
        foreach (UIObject owner in nodes.Keys.Where(owner => owner.IsWithin(root)).ToList())
        {
            nodes.Remove(owner, out PhysicsNode? node);
            node!.Body.Remove();
        }
    }

    /// <summary>Advances the world and moves the objects of moving bodies to where their bodies went.</summary>
    public void Step(float deltaTime)
    {
        long began = Stopwatch.GetTimestamp();
        World.Step(deltaTime);
        moving.Clear();
        foreach (PhysicsNode node in nodes.Values)
        {
            if (node.Body.Kind != PhysicsBodyKind.Static)
            {
                moving.Add(node);
            }
        }

        moving.ForEach(node => node.FollowBody());
        LastStepTime = Stopwatch.GetElapsedTime(began);
    }

    /// <summary>Starts again with an empty world.</summary>
    public void Clear()
    {
        nodes.Clear();
        World = NewWorld();
    }

    // One still on its way is left to finish alone: waiting for it would hold the frame up as long as making one.
    private static PhysicsWorld TakeWorld()
    {
        Task<PhysicsWorld>? ready = coming;
        (coming, made) = (null, true);
        return ready is { IsCompletedSuccessfully: true } ? ready.Result : NewWorld();
    }

    private static PhysicsWorld NewWorld()
    {
        // Bees fly and dogs fall a few units a step, far less than any of them or the drawn line is thick.
        var world = new PhysicsWorld(continuous: false);
        world.IgnoreCollision(BeeGuardDefine.BeeLayer, BeeGuardDefine.BeeLayer);
        world.ReserveContacts(ReservedContacts);
        return world;
    }
}

/// <summary>A UI object's body. Its colliders are laid out around the object's centre, where the body's origin is.</summary>
public sealed class PhysicsNode(UIObject owner, PhysicsBody body)
{
    /// <summary>The object that carries the body.</summary>
    public UIObject Owner { get; } = owner;

    /// <summary>The body.</summary>
    public PhysicsBody Body { get; } = body;

    /// <summary>The node's own point of a point given in the object's box, whose top left corner is the origin.</summary>
    public Vector2 FromBox(Vector2 point) => point - (Owner.Size / 2);

    /// <summary>Moves the body to where the object now is, as after placing it by hand.</summary>
    public void FollowObject() => Body.Position = Owner.GlobalBounds.Center;

    internal void FollowBody()
    {
        if (Owner.Parent is not { } parent)
        {
            return;
        }

        Owner.Pivot = new Vector2(0.5f);
        Owner.Position = parent.GlobalToLocal(Body.Position) - (Owner.Size / 2);
        Owner.Rotation = Body.Rotation;
    }
}
