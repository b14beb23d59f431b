/*
 * Builds entities around scene objects and keeps the live ones in a table by instance id. Creation
 * instantiates the asset, takes an entity from its type's pool, lists it and initialises it. An
 * entity's Destroy comes back through RecycleEntity, which unlists it and runs its stored way to
 * the pool. The pool then calls Reset, which can lead into RecycleEntity again, so an entry must
 * leave the table before its entity is returned. The update callbacks are independent of the
 * table.
 */
namespace Game.Framework;

/// <summary>The entity module; a game that wants entities derives from it, names it and registers it.</summary>
public abstract class BaseEntityManager : IEntityManager, IGameModule
{
    // Each entry remembers the way back to its own type's pool, which a caller holding a plain BaseEntity cannot name.
    private readonly OrderedDictionary<int, (IEntity Entity, Action ReturnToPool)> table = [];
    private bool updating;

    private event Action<float>? OnUpdateEvent;

    public abstract string Name { get; }

    public int Priority => 6;

    private static IAssetsManager Assets => App.Module<IAssetsManager>();

    public void Initialize() => updating = true;

    public void Update(float deltaTime)
    {
        if (updating)
        {
            OnUpdateEvent?.Invoke(deltaTime);
        }
    }

    public void Terminate() => Clear();

    public T CreatEntity<T>(string abName, string resPath, object? data) where T : BaseEntity, new() =>
        Create<T>(Assets.Instantiate<SceneObject>(abName, resPath), data);

    public T CreateEntity<T>(string resPath, object? data) where T : BaseEntity, new() =>
        Create<T>(Assets.Instantiate<SceneObject>(resPath), data);

    public void RecycleEntity<T>(T obj) where T : BaseEntity
    {
        // Remove runs first, so the entry goes even while a pool is resetting the entity;
        // IsResetting then only prevents a second push. For a live entity, ReturnToPool leads
        // through Reset and Destroy back here, where the missing entry ends the round.
        if (table.Remove(obj.ID, out var entry) && !obj.IsResetting)
        {
            entry.ReturnToPool();
        }
    }

    public T? GetEntity<T>(int entityID) where T : class, IEntity => table.GetValueOrDefault(entityID).Entity as T;

    public T? GetEntity<T>(string name) where T : class, IEntity => Named(name).FirstOrDefault() as T;

    public IEntity[] GetEntities(string name) => [.. Named(name)];

    public void GetEntities(string name, List<IEntity> entities) => entities.AddRange(Named(name));

    public void ResumeUpdate() => updating = true;

    public void PauseUpdate() => updating = false;

    /// <summary>
    /// A callback added twice runs twice per frame, and each DisableUpdate takes away one of them.
    /// </summary>
    public void EnableUpdate(Action<float> updateAction) => OnUpdateEvent += updateAction;

    public void DisableUpdate(Action<float> updateAction) => OnUpdateEvent -= updateAction;

    public void Clear()
    {
        var entries = table.Values.ToList();
        // Emptied before the first return, so that nested RecycleEntity calls find no entry.
        table.Clear();
        entries.ForEach(entry => entry.ReturnToPool());
    }

    private IEnumerable<IEntity> Named(string name) => table.Values.Select(entry => entry.Entity).Where(entity => entity.Name == name);

    private T Create<T>(SceneObject? sceneObject, object? data) where T : BaseEntity, new()
    {
        var pools = App.Module<IObjectPoolManager>();
        pools.CreateObjectPool<ObjectPool<T>, T>(null);
        var entity = pools.Get<T>()!;
        if (sceneObject is null)
        {
            pools.Recycle(entity);
            return entity;
        }

        // Listed first, so that an entity which destroys itself while initialising is recycled like any other.
        table[sceneObject.InstanceId] = (entity, () => pools.Recycle(entity));
        entity.Initialize(sceneObject, data);
        return entity;
    }
}
