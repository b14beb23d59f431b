namespace Game.Framework;

/// <summary>A scene object with a life cycle.</summary>
public interface IEntity
{
    /// <summary>The instance id of its object; -1 without one.</summary>
    int ID { get; }

    /// <summary>The object's own active flag.</summary>
    bool Active { get; }

    /// <summary>The wrapped object; null while the entity rests in its pool.</summary>
    SceneObject? EntityObject { get; }

    /// <summary>The wrapped object's place in the scene.</summary>
    Transform? EntityTransform { get; }

    /// <summary>The name, shared with its object.</summary>
    string? Name { get; }

    /// <summary>Takes over an object.</summary>
    void Initialize(SceneObject sceneObject, object? data);

    /// <summary>Called as the entity becomes active.</summary>
    void OnEnable();

    /// <summary>Called as the entity stops being active.</summary>
    void OnDisable();

    /// <summary>Called once as the entity is destroyed.</summary>
    void OnDestroy();

    /// <summary>Changes the active flag, then notifies.</summary>
    void SetActive(bool active);

    /// <summary>Destroys the object and returns the entity to its pool.</summary>
    void Destroy();

    /// <summary>Destroys the entity after some seconds of game time.</summary>
    void Destroy(float time);
}
