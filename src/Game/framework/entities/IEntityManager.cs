namespace Game.Framework;

/// <summary>Creates pooled entities from assets, finds them again and drives their updates.</summary>
public interface IEntityManager
{
    /// <summary>Creates an entity from a bundle's asset; its id is -1 when the asset is missing.</summary>
    T CreatEntity<T>(string abName, string resPath, object? data) where T : BaseEntity, new();

    /// <summary>Creates an entity from a built-in resource; its id is -1 when the resource is missing.</summary>
    T CreateEntity<T>(string resPath, object? data) where T : BaseEntity, new();

    /// <summary>Destroys a live entity's object and returns the entity to the pool of its own type.</summary>
    void RecycleEntity<T>(T obj) where T : BaseEntity;

    /// <summary>The entity with that id, if it is a <typeparamref name="T"/>.</summary>
    T? GetEntity<T>(int entityID) where T : class, IEntity;

    /// <summary>The first entity of that name, if it is a <typeparamref name="T"/>.</summary>
    T? GetEntity<T>(string name) where T : class, IEntity;

    /// <summary>Runs the update callbacks unless they are paused.</summary>
    void Update(float deltaTime);

    /// <summary>Lets the update callbacks run again.</summary>
    void ResumeUpdate();

    /// <summary>Holds the update callbacks back.</summary>
    void PauseUpdate();

    /// <summary>Adds an update callback.</summary>
    void EnableUpdate(Action<float> updateAction);

    /// <summary>Removes an update callback.</summary>
    void DisableUpdate(Action<float> updateAction);

    /// <summary>Every entity of that name.</summary>
    IEntity[] GetEntities(string name);

    /// <summary>Appends every entity of that name to a list.</summary>
    void GetEntities(string name, List<IEntity> entities);

    /// <summary>Recycles every entity.</summary>
    void Clear();
}
