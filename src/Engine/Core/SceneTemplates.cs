namespace Engine;

/// <summary>Ready-made scene objects by resource path. There is no scene editor, so code says how each is built.</summary>
public static class SceneTemplates
{
    private static readonly Dictionary<string, Func<SceneObject>> Builders = [];

    static SceneTemplates() => RunScope.OnReset(Builders.Clear);

    /// <summary>Says how the object at a path is built.</summary>
    public static void Register(string path, Func<SceneObject> build) => Builders[path] = build;

    /// <summary>A new copy of the object at a path, or null when there is none.</summary>
    public static SceneObject? Instantiate(string path) => Builders.GetValueOrDefault(path)?.Invoke();
}
