using System.Collections;
using Engine.Scenes;

namespace Game.Framework;

/// <summary>Switches engine scenes. One step-by-step operation runs at a time; a request made meanwhile is dropped.</summary>
public static class SceneUtil
{
    private const string LoadingSceneName = "Loading";

    private static bool sceneProcessing;

    static SceneUtil() => RunScope.OnReset(() => sceneProcessing = false);

    /// <summary>Gets the active scene one frame after a load.</summary>
    public delegate void SceneLoaded(Scene scene);

    /// <summary>Gets whether a loaded scene had the name.</summary>
    public delegate void SceneUnLoaded(bool success);

    /// <summary>The engine's active scene.</summary>
    public static Scene ActiveScene => SceneManager.ActiveScene;

    /// <summary>The loaded scene of that name, or null.</summary>
    public static Scene? GetScene(string name) => SceneManager.GetSceneByName(name);

    /// <summary>Loads a scene at once in place of the current ones.</summary>
    public static void Load(string sceneName, SceneLoaded? onSceneLoaded = null) => LoadNow(sceneName, LoadSceneMode.Single, onSceneLoaded);

    /// <summary>Loads a scene at once beside the current ones.</summary>
    public static void LoadAdditive(string sceneName, SceneLoaded? onSceneLoaded = null) => LoadNow(sceneName, LoadSceneMode.Additive, onSceneLoaded);

    /// <summary>Shows the loading scene while a scene is loaded in place of the current ones.</summary>
    public static void LoadSingleAsync(string sceneName, SceneLoaded? onSceneLoaded = null) =>
        Process(LoadBehindLoadingScene(sceneName), () => onSceneLoaded?.Invoke(ActiveScene));

    /// <summary>Loads a scene in the background beside the current ones.</summary>
    public static void LoadAdditiveAsync(string sceneName, SceneLoaded? onSceneLoaded = null) =>
        Process(SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive), () => onSceneLoaded?.Invoke(ActiveScene));

    /// <summary>Unloads a scene in the background.</summary>
    public static void UnloadAsync(string sceneName, SceneUnLoaded? onSceneUnLoaded = null)
    {
        var scene = GetScene(sceneName);
        Process(scene is null ? null : SceneManager.UnloadSceneAsync(scene), () => onSceneUnLoaded?.Invoke(scene is not null));
    }

    private static void LoadNow(string sceneName, LoadSceneMode mode, SceneLoaded? onSceneLoaded)
    {
        SceneManager.LoadScene(sceneName, mode);
        TimeManager.Start(1, () => onSceneLoaded?.Invoke(ActiveScene));
    }

    private static IEnumerator LoadBehindLoadingScene(string sceneName)
    {
        SceneManager.LoadScene(LoadingSceneName, LoadSceneMode.Single);
        yield return SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Single);
    }

    private static void Process(IEnumerator? operation, Action report)
    {
        if (!sceneProcessing)
        {
            sceneProcessing = true;
            RoutineUtil.StartRoutine(Run());
        }

        IEnumerator Run()
        {
            if (operation is not null)
            {
                yield return operation;
            }

            sceneProcessing = false;
            yield return null;
            report();
        }
    }
}
