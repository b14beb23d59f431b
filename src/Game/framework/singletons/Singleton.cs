namespace Game.Framework;

/// <summary>Gives a class one instance, created and set up on first use.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static T? instance;

    static Singleton() => RunScope.OnReset(() => instance = null);

    /// <summary>The instance. It is stored before <see cref="OnInit"/> runs, so set-up code may read it.</summary>
    public static T Instance
    {
        get
        {
            if (instance == null)
            {
                instance = SingletonCreator.CreateSingleton<T>();
                instance.OnInit();
            }

            return instance;
        }
    }

    /// <summary>One-time set-up.</summary>
    protected virtual void OnInit()
    {
    }
}
