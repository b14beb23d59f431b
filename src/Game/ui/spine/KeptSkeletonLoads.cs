using System.Collections;
using Engine.Skeletons;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Completes the loads of skeletons whose asset is kept already, in the first frame after the one that asked, as a load's own
/// routine would: on one routine that never ends, as a routine and its steps would be made again at every load.
/// </summary>
internal sealed class KeptSkeletonLoads : IEnumerator
{
    private static KeptSkeletonLoads? running;

    private readonly List<Load> waiting = [];

    static KeptSkeletonLoads() => RunScope.OnReset(static () => running = null);

    private KeptSkeletonLoads()
    {
    }

    public object? Current => null;

    /// <summary>Has the container complete that request with the kept asset in a later frame, unless a later request replaced it.</summary>
    public static void Complete(UISpineContainer container, UISkeletonLoader loader, SkeletonData asset, string abName, string resPath, Vector2 size, int request)
    {
        if (running is null)
        {
            running = new KeptSkeletonLoads();
            RoutineUtil.StartRoutine(running);
        }

        running.waiting.Add(new Load(container, loader, asset, abName, resPath, size, request, Time.FrameCount));
    }

    public bool MoveNext()
    {
        int frame = Time.FrameCount;
        int count = waiting.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Load load = waiting[i];
            if (load.Frame == frame)
            {
                waiting[kept++] = load;
                continue;
            }

            // One failing callback must not end the routine that completes everybody's loads.
            try
            {
                load.Container.CompleteKept(load.Loader, load.Asset, load.AbName, load.ResPath, load.Size, load.Request);
            }
            catch (Exception failure)
            {
                LogUtil.LogError(failure.ToString());
            }
        }

        // Those asked for by the callbacks of this frame wait for the next.
        for (int i = count; i < waiting.Count; i++)
        {
            waiting[kept++] = waiting[i];
        }

        waiting.RemoveRange(kept, waiting.Count - kept);
        return true;
    }

    public void Reset()
    {
    }

    private readonly record struct Load(
        UISpineContainer Container, UISkeletonLoader Loader, SkeletonData Asset, string AbName, string ResPath, Vector2 Size, int Request, int Frame);
}
