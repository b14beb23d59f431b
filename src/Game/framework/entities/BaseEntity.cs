namespace Game.Framework;

/// <summary>Base of pooled entities. Whether destroyed, recycled or reset, its object dies once and it returns to its pool once.</summary>
public abstract class BaseEntity : IEntity, IPoolObject
{
    private bool destroyed;

    public int ID => EntityObject?.InstanceId ?? -1;

    /// <summary>The object's own active flag; setting it notifies first and changes the flag afterwards.</summary>
    public bool Active
    {
        get => EntityObject?.ActiveSelf ?? false;
        set
        {
            if (EntityObject is { } target && value != Active)
            {
                Notify(value);
                target.SetActive(value);
            }
        }
    }

    public SceneObject? EntityObject { get; private set; }

    public Transform? EntityTransform => EntityObject?.Transform;

    public string? Name
    {
        get => EntityObject?.Name;
        set => EntityObject?.Name = value ?? "";
    }

    /// <summary>Whether a pool is taking the entity back right now.</summary>
    internal bool IsResetting { get; private set; }

    public void Initialize(SceneObject sceneObject, object? data)
    {
        EntityObject = sceneObject;
        destroyed = false;
        OnInitialize(data);
        if (Active)
        {
            OnEnable();
        }
    }

    public void SetActive(bool active)
    {
        if (EntityObject is { } target && active != Active)
        {
            target.SetActive(active);
            Notify(active);
        }
    }

    /// <summary>The per-frame work, for an entity that hands it to <see cref="IEntityManager.EnableUpdate"/>.</summary>
    public virtual void Update(float deltaTime)
    {
    }

    public virtual void OnEnable()
    {
    }

    public virtual void OnDisable()
    {
    }

    public virtual void OnDestroy() => App.Module<IEntityManager>()?.RecycleEntity(this);

    public virtual void Destroy()
    {
        if (destroyed || EntityObject is not { } target)
        {
            return;
        }

        destroyed = true;
        if (Active)
        {
            OnDisable();
        }

        target.Destroy();
        OnDestroy();
    }

    public virtual void Destroy(float time)
    {
        var id = ID;
        TimeManager.Start(time, () =>
        {
            // By now the entity may have been recycled and be living another life.
            if (ID == id)
            {
                Destroy();
            }
        });
    }

    public virtual void Reset()
    {
        IsResetting = true;
        if (!destroyed && EntityObject is not null)
        {
            Destroy();
        }

        EntityObject = null;
        IsResetting = false;
    }

    /// <summary>Sets the entity up for the object it has just been given.</summary>
    protected abstract void OnInitialize(object? data);

    private void Notify(bool active)
    {
        if (active)
        {
            OnEnable();
        }
        else
        {
            OnDisable();
        }
    }
}
