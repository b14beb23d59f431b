/*
 * Keeps one pool per element type in a dictionary keyed by the type's name, and forwards Get and
 * Recycle to it. A pool has to be created before use: until then Get yields the default value and
 * Recycle drops the object.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Framework;

/// <summary>The pool module.</summary>
public abstract class BaseObjectPoolManager : IObjectPoolManager, IGameModule
{
    private readonly Dictionary<string, IPool> poolDic = [];

    public abstract string Name { get; }

    public virtual int Priority => 1;

    public virtual void CreateObjectPool<TPool, TObject>(TObject? obj)
        where TPool : IObjectPool<TObject>, new()
        where TObject : IPoolObject
    {
        // An existing pool wins, so callers may repeat this before each use, but a later template
        // is ignored.
        if (!ContainsPool<TObject>())
        {
            var pool = new TPool();
            pool.Initialize(obj);
            // Stored under the pool's own name but looked up by TypeName, so a pool class must
            // report that same name.
            poolDic[pool.PoolName] = pool;
        }
    }

    public virtual bool ContainsPool<TObject>() => poolDic.ContainsKey(TypeName<TObject>.Value);

    public virtual bool TryGetPool<TObject>([NotNullWhen(true)] out IObjectPool<TObject>? pool) => (pool = GetPool<TObject>()) != null;

    public virtual IObjectPool<TObject>? GetPool<TObject>() => poolDic.TryGet(TypeName<TObject>.Value) as IObjectPool<TObject>;

    public virtual void DestroyPool<TObject>()
    {
        if (poolDic.Remove(TypeName<TObject>.Value, out IPool? pool))
        {
            pool.Clear();
        }
    }

    public virtual TObject? Get<TObject>() => GetPool<TObject>() is { } pool ? pool.Get() : default;

    /// <summary>
    /// The static type picks the pool: an entity passed as BaseEntity would not reach the pool of
    /// its own class.
    /// </summary>
    public virtual void Recycle<TObject>(TObject obj) => GetPool<TObject>()?.Recycle(obj);

    public virtual void Clear()
    {
        foreach (IPool pool in poolDic.Values)
        {
            pool.Clear();
        }

        poolDic.Clear();
    }

    public virtual void Initialize()
    {
    }

    public virtual void Update(float deltaTime)
    {
    }

    public virtual void Terminate() => Clear();
}

/// <summary>The pool module the game registers.</summary>
public sealed class ObjectPoolManager : BaseObjectPoolManager
{
    public override string Name => "ObjectPoolManager";
}
