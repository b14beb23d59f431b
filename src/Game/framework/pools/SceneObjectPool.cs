/*
 * Lends out copies of a template component and takes them back. Get prefers an idle copy and
 * otherwise clones the template; Recycle resets the copy, then parks it.
 */
namespace Game.Framework;

/// <summary>Recycles copies of a scene object; idle ones wait deactivated under the pool's own parent.</summary>
public class SceneObjectPool<T> : IObjectPool<T>
    where T : Component, IPoolObject
{
    private readonly Stack<T> objs = [];
    private readonly Transform objParent = new SceneObject(TypeName<T>.Value + "Pool").Transform;
    private T? template;

    public SceneObjectPool() => objParent.SceneObject.KeepAcrossScenes();

    public virtual string PoolName => TypeName<T>.Value;

    public virtual void Preload(int count)
    {
        // Stops at the first null, so without a usable template nothing is stocked.
        for (int i = 0; i < count && Create() is { } obj; i++)
        {
            Store(obj);
        }
    }

    public virtual void Initialize(T? obj) => template = obj;

    public virtual T? Get()
    {
        if (!objs.TryPop(out T? obj))
        {
            return Create();
        }

        obj.SceneObject.SetActive(true);
        return obj;
    }

    public virtual void Recycle(T obj)
    {
        obj.Reset();
        Store(obj);
    }

    public virtual void Clear()
    {
        // The parent is made once with the pool and destroyed here, so a cleared pool is finished;
        // the manager forgets it as well.
        objs.Clear();
        objParent.SceneObject.Destroy();
    }

    private T? Create()
    {
        if (template == null || template.IsDestroyed)
        {
            return null;
        }

        // The copy starts under the pool's parent, and Get does not move it; placing it elsewhere
        // is up to the caller.
        T copy = SceneObject.Instantiate(template, objParent);
        copy.SceneObject.SetActive(true);
        return copy;
    }

    private void Store(T obj)
    {
        obj.Transform.SetParent(objParent);
        obj.SceneObject.SetActive(false);
        objs.Push(obj);
    }
}
