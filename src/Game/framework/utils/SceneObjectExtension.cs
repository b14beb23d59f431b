namespace Game.Framework;

/// <summary>Scene-object helpers.</summary>
public static class SceneObjectExtension
{
    /// <summary>The object's component, or null; despite the name it adds nothing.</summary>
    public static T? TryGetOrAddComponent<T>(this SceneObject sceneObject)
        where T : class => sceneObject.GetComponent<T>();
}
