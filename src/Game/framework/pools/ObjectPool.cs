/*
 * Keeps idle objects on a stack without an upper limit and makes a new one whenever the stack is
 * empty.
 */
namespace Game.Framework;

/// <summary>Recycles plain objects.</summary>
public class ObjectPool<T> : IObjectPool<T>
    where T : IPoolObject, new()
{
    private readonly Stack<T> objs = [];

    public virtual string PoolName => TypeName<T>.Value;

    public virtual void Preload(int count)
    {
        for (int i = 0; i < count; i++)
        {
            objs.Push(new T());
        }
    }

    public virtual void Initialize(T? obj)
    {
    }

    public virtual T Get() => objs.TryPop(out T? obj) ? obj : new T();

    public virtual void Recycle(T obj)
    {
        // Reset comes before the push, so code it triggers cannot be handed this object half
        // reset.
        obj.Reset();
        objs.Push(obj);
    }

    public virtual void Clear() => objs.Clear();
}
