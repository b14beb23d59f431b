using System.Collections;
using Engine.Assets;

namespace Engine.Scenes;

/// <summary>The loaded scenes. The oldest is the active one, and owns every root object that no other scene brought.</summary>
public static class SceneManager
{
    private const string FirstScene = "Launch";
    private const string Folder = "Scenes/";

    private static List<Scene> scenes = [new(FirstScene)];

    static SceneManager() => RunScope.OnReset(() => scenes = [new(FirstScene)]);

    /// <summary>The scene that new objects belong to.</summary>
    public static Scene ActiveScene => scenes[0];

    /// <summary>The loaded scene of that name, or null.</summary>
    public static Scene? GetSceneByName(string name) => scenes.Find(scene => scene.Name == name);

    /// <summary>Loads a scene at once; a missing one is logged and changes nothing.</summary>
    public static void LoadScene(string name, LoadSceneMode mode) => Enter(name, Resources.Load<SceneFile>(Folder + name), mode);

    /// <summary>The steps of a background load, for a routine to yield.</summary>
    public static IEnumerator LoadSceneAsync(string name, LoadSceneMode mode)
    {
        var load = Resources.LoadAsync<SceneFile>(Folder + name);
        yield return load;
        Enter(name, load.Result, mode);
    }

    /// <summary>The steps of unloading a scene, for a routine to yield. Unloading the last one leaves an empty, unnamed scene.</summary>
    public static IEnumerator UnloadSceneAsync(Scene scene)
    {
        yield return null;
        Unload(scene);
        if (scenes.Count == 0)
        {
            scenes.Add(new Scene(""));
        }
    }

    private static void Enter(string name, SceneFile? file, LoadSceneMode mode)
    {
        if (file is null)
        {
            Log.Error($"Cannot load the scene {name}.");
            return;
        }

        while (mode == LoadSceneMode.Single && scenes.Count > 0)
        {
            Unload(scenes[^1]);
        }

        var scene = new Scene(name);
        scenes.Add(scene);
        scene.Roots.AddRange(file.Templates.Select(template => SceneObject.Instantiate(template)));
    }

    private static void Unload(Scene scene)
    {
        var owned = scene == ActiveScene ? SceneObject.All.Except(scenes.Skip(1).SelectMany(other => other.Roots)) : scene.Roots;
        foreach (var root in owned.Where(candidate => candidate is { Transform.Parent: null, IsKeptAcrossScenes: false }).ToList())
        {
            root.DestroyImmediate();
        }

        scene.IsLoaded = false;
        scenes.Remove(scene);
    }
}
