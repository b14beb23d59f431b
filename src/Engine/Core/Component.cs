namespace Engine;

/// <summary>Something attached to a <see cref="Engine.SceneObject"/>; made with <see cref="SceneObject.AddComponent{T}"/>.</summary>
public abstract class Component
{
    /// <summary>The object that carries this component.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The carrier's place in the scene tree.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>Whether the carrier has been destroyed.</summary>
    public bool IsDestroyed => SceneObject.IsDestroyed;

    /// <summary>Runs on the copy made by <see cref="SceneObject.Instantiate(SceneObject, Transform)"/>, to take over the original's settings.</summary>
    protected internal virtual void CopyFrom(Component original)
    {
    }
}
