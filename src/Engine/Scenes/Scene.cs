namespace Engine.Scenes;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    /// <summary>The name it was loaded by.</summary>
    public string Name { get; }

    /// <summary>False once it has been unloaded or replaced.</summary>
    public bool IsLoaded { get; internal set; } = true;

    internal List<SceneObject> Roots { get; } = [];
}

/// <summary>Whether a scene takes the place of the loaded ones or joins them.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}
