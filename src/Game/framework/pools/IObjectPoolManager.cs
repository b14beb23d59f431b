using System.Diagnostics.CodeAnalysis;

namespace Game.Framework;

/// <summary>Keeps one shared pool per element type.</summary>
public interface IObjectPoolManager
{
    /// <summary>Creates the pool of a type unless it exists; <paramref name="obj"/> is its template.</summary>
    void CreateObjectPool<TPool, TObject>(TObject? obj)
        where TPool : IObjectPool<TObject>, new()
        where TObject : IPoolObject;

    bool ContainsPool<TObject>();

    bool TryGetPool<TObject>([NotNullWhen(true)] out IObjectPool<TObject>? pool);

    /// <summary>The pool of a type, or null.</summary>
    IObjectPool<TObject>? GetPool<TObject>();

    /// <summary>Clears and forgets the pool of a type.</summary>
    void DestroyPool<TObject>();

    /// <summary>An object from the type's pool; null when there is no pool.</summary>
    TObject? Get<TObject>();

    /// <summary>Returns an object to the type's pool; ignored when there is no pool.</summary>
    void Recycle<TObject>(TObject obj);

    /// <summary>Clears and forgets every pool.</summary>
    void Clear();
}
