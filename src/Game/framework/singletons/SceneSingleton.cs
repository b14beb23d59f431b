namespace Game.Framework;

/// <summary>A singleton that is a component of a scene object.</summary>
public abstract class SceneSingleton<T> : Behaviour
    where T : SceneSingleton<T>, new()
{
    private static T? instance;

    /// <summary>The instance: found or made on first use, and again once its object has been destroyed.</summary>
    public static T Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
            {
                instance = SingletonCreator.CreateSceneSingleton<T>();
                instance.OnInit();
            }

            return instance;
        }
    }

    /// <summary>Set-up after each creation.</summary>
    public abstract void OnInit();
}
