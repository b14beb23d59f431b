/*
 * Finds or builds the objects that the singleton bases hand out. It caches nothing: the bases
 * store the result and then call OnInit on it, so a call made elsewhere gets an instance without
 * that set-up.
 */
using Engine.Assets;
using System.Reflection;

namespace Game.Framework;

/// <summary>Makes the instances behind the singleton bases.</summary>
public static class SingletonCreator
{
    public static T CreateSingleton<T>()
        where T : new() => new();

    /// <summary>The scene's one <typeparamref name="T"/>, else a copy of its ready-made object, else a new object.</summary>
    public static T CreateSceneSingleton<T>()
        where T : Component, new()
    {
        T[] existing = SceneObject.FindComponents<T>();
        if (existing.Length == 1)
        {
            return existing[0];
        }

        if (existing.Length > 1)
        {
            LogUtil.LogError("场景中超过一个的类实例，请检查场景实例，类名为" + typeof(T).FullName);
        }

        // A path that yields null, such as one without a resource, falls through to the next
        // attribute; reflection does not guarantee their order.
        foreach (SingletonPathAttribute attribute in typeof(T).GetCustomAttributes<SingletonPathAttribute>(inherit: true))
        {
            if (CreateSceneSingletonOnPath<T>(attribute.Path) is { } readyMade)
            {
                return readyMade;
            }
        }

        // A class Foo gets an object named "FooSingleton".
        return new SceneObject(typeof(T).Name + "Singleton").AddComponent<T>();
    }

    private static T? CreateSceneSingletonOnPath<T>(string path)
        where T : Component => Resources.Load<SceneObject>(path) is { } template ? SceneObject.Instantiate(template).GetComponent<T>() : null;
}
