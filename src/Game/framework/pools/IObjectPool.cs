namespace Game.Framework;

/// <summary>An object that a pool can take back.</summary>
public interface IPoolObject
{
    /// <summary>Called as the object returns to its pool.</summary>
    void Reset();
}

/// <summary>What all pools share, whatever they hold.</summary>
public interface IPool
{
    /// <summary>The simple name of the element type.</summary>
    string PoolName { get; }

    void Clear();
}

/// <summary>A last-in first-out pool. It checks nothing: each object must be returned once.</summary>
public interface IObjectPool<T> : IPool
{
    /// <summary>Stocks the pool with new objects.</summary>
    void Preload(int count);

    /// <summary>Hands the pool its template, if it needs one.</summary>
    void Initialize(T? obj);

    /// <summary>The most recently returned object, or a new one; null when the pool cannot make one.</summary>
    T? Get();

    /// <summary>Resets an object and takes it back.</summary>
    void Recycle(T obj);
}
