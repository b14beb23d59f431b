using Engine.Physics;
using Game.UI;

namespace Game.BeeGuard;

/// <summary>Passes a body's contact reports on: solid collisions and trigger overlaps, each as it begins.</summary>
public sealed class CollisionTrigger2dProxy
{
    private Action<PhysicsCollider>? collisionCallBack;
    private Action<PhysicsCollider>? triggerCallBack;

    public CollisionTrigger2dProxy(PhysicsBody body)
    {
        body.CollisionBegan += (_, other) => collisionCallBack?.Invoke(other);
        body.TriggerBegan += (_, other) => triggerCallBack?.Invoke(other);
    }

    public void SetCollisionCallBack(Action<PhysicsCollider>? callback) => collisionCallBack = callback;

    public void SetTriggerCallBack(Action<PhysicsCollider>? callback) => triggerCallBack = callback;
}
