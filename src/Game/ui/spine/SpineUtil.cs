using System.Runtime.CompilerServices;
using Engine.UI;

namespace Game.UI;

/// <summary>Keeps exactly one <see cref="UISpineContainer"/> per skeleton loader.</summary>
public static class SpineUtil
{
    // Weak, so that a container goes when its loader does.
    private static readonly ConditionalWeakTable<UISkeletonLoader, UISpineContainer> Containers = [];

    /// <summary>Loads a skeleton into <paramref name="loader"/>, in the background unless <paramref name="sync"/>. A wrap size of 0 is the loader's own.</summary>
    public static UISpineContainer CreateSpine(
        UISkeletonLoader loader, string abName, string resPath, bool sync = false, int warpWidth = 0, int warpHeight = 0, bool cloneMat = false)
    {
        if (loader.Parent is fui_effectContainer holder)
        {
            loader.Pivot = holder.Pivot;
        }

        UISpineContainer container = Containers.GetOrCreateValue(loader);
        container.Initialize(loader, abName, resPath, sync, warpWidth, warpHeight, cloneMat);
        return container;
    }

    /// <summary>The loader's container once its skeleton has loaded; otherwise null.</summary>
    public static UISpineContainer? GetUISpineContainer(UISkeletonLoader loader) =>
        Containers.TryGetValue(loader, out UISpineContainer? container) && container.InitializeCompleted ? container : null;

    /// <summary>Removes the loader's skeleton, if it has one.</summary>
    public static void DestroySpine(UISkeletonLoader loader)
    {
        if (Containers.TryGetValue(loader, out UISpineContainer? container))
        {
            container.Dispose();
        }
    }
}
