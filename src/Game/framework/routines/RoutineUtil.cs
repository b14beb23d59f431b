using System.Collections;

namespace Game.Framework;

/// <summary>The behaviour that routines run on; it outlives every scene.</summary>
public sealed class RoutineHost : Behaviour;

/// <summary>Runs stepwise routines regardless of scenes and names each by an id.</summary>
public static class RoutineUtil
{
    private static readonly Dictionary<int, Routine> Running = [];
    private static IDPool idPool = new(1);
    private static RoutineHost? host;

    static RoutineUtil() => RunScope.OnReset(() =>
    {
        Running.Clear();
        idPool = new IDPool(1);
        host = null;
    });

    private static RoutineHost Host
    {
        get
        {
            if (host == null)
            {
                host = new SceneObject("RoutineHost").AddComponent<RoutineHost>();
                host.SceneObject.KeepAcrossScenes();
            }

            return host;
        }
    }

    /// <summary>Starts a routine and answers its id; the first step runs before this returns.</summary>
    public static int StartRoutine(IEnumerator routine)
    {
        int id = idPool.Get();
        Host.StartRoutine(Track(routine, id));
        return id;
    }

    /// <summary>Whether the routine of an id is still running.</summary>
    public static bool IsRunning(int id) => Running.ContainsKey(id);

    /// <summary>Stops a routine; an id that is not running is ignored.</summary>
    public static void StopRoutine(int id)
    {
        if (Running.TryGetValue(id, out Routine? routine))
        {
            Host.StopRoutine(routine);
            Forget(id);
        }
    }

    private static IEnumerator Track(IEnumerator routine, int id)
    {
        yield return Running[id] = Host.StartRoutine(routine);
        Forget(id);
    }

    private static void Forget(int id)
    {
        Running.Remove(id);
        idPool.Recycle(id);
    }
}
