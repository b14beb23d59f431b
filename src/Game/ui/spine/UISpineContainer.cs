using System.Collections;
using Engine.Skeletons;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// Loads a skeleton from a bundle into a loader and plays it. Until the load has completed every operation is ignored,
/// except those that say they wait for it. Get one from <see cref="SpineUtil"/>.
/// </summary>
public class UISpineContainer : IDisposable
{
    private UISkeletonLoader? host;
    private Action<UISpineContainer>? onInitializeCompleted;
    private Action<TrackEntry>? onAnimationCompleted;
    private Action<TrackEntry>? onAnimationCompletedOnce;

    // Made once: a method group is a new delegate at every load.
    private Action<TrackEntry>? raiseCompleted;
    private float lastSpeed;
    private string? loadedBundle;
    private string? loadedPath;
    private bool loaded;

    // Counts the requests, so that a slow load cannot replace a later one or bring back a destroyed skeleton.
    private int lastRequest;

    /// <summary>True from a completed load until <see cref="Dispose"/> or the next <see cref="Initialize"/>.</summary>
    public bool InitializeCompleted => Loaded is not null;

    private Skeleton? Loaded => loaded ? host?.Skeleton : null;

    /// <summary>Starts loading a skeleton. Graying is always per instance, so <paramref name="cloneMat"/> changes nothing.</summary>
    public void Initialize(UISkeletonLoader? gLoader, string abName, string resPath, bool sync, int warpWidth, int warpHeight, bool cloneMat)
    {
        if (gLoader is null)
        {
            LogUtil.LogError($"UISpineContainer::Initialize->no loader for {abName}/{resPath}");
            return;
        }

        host = gLoader;
        loaded = false;
        lastRequest++;
        var size = new Vector2(warpWidth == 0 ? (int)gLoader.Width : warpWidth, warpHeight == 0 ? (int)gLoader.Height : warpHeight);
        if (sync)
        {
            CompleteLoad(gLoader, App.Module<IAssetsManager>()?.Load<SkeletonData>(abName, resPath), abName, resPath, size);
        }
        else if (App.Module<IAssetsManager>() is { } assets && assets.TryGetLoaded(abName, resPath, out SkeletonData? kept))
        {
            SpareSkeletons.Prepare(kept);
            KeptSkeletonLoads.Complete(this, gLoader, kept, abName, resPath, size, lastRequest);
        }
        else
        {
            RoutineUtil.StartRoutine(LoadAsync(gLoader, abName, resPath, size, lastRequest));
        }
    }

    /// <summary>Completes a load of a kept asset, unless a later request or the loader's end came first.</summary>
    internal void CompleteKept(UISkeletonLoader loader, SkeletonData asset, string abName, string resPath, Vector2 size, int request)
    {
        if (request == lastRequest && !loader.IsDisposed)
        {
            CompleteLoad(loader, asset, abName, resPath, size);
        }
    }

    /// <summary>Plays an animation in place of what plays.</summary>
    public UISpineContainer PlaySpine(string? animationName, bool loop = false, float speed = 1)
    {
        if (Loaded is { } skeleton && !string.IsNullOrEmpty(animationName))
        {
            skeleton.TimeScale = lastSpeed = speed;
            skeleton.State.SetAnimation(animationName, loop);
        }

        return this;
    }

    /// <summary>Plays now, or, in place of the initialisation callback, when the skeleton has loaded.</summary>
    public UISpineContainer PlaySpineOnInitialized(string animationName, bool loop = false) =>
        InitializeCompleted ? PlaySpine(animationName, loop) : PlayWhenLoaded(animationName, loop);

    // Apart, so that the callback is only made when it is needed.
    private UISpineContainer PlayWhenLoaded(string animationName, bool loop) => OnInitializeCompleted(_ => PlaySpine(animationName, loop));

    /// <summary>Queues an animation after the present one. The speed applies at once, to the whole skeleton.</summary>
    public UISpineContainer AddSpine(string animation, bool loop, float aniSpeed = 1)
    {
        if (Loaded is { } skeleton)
        {
            skeleton.TimeScale = lastSpeed = aniSpeed;
            skeleton.State.AddAnimation(animation, loop);
        }

        return this;
    }

    /// <summary>Queues now, or, in place of the initialisation callback, when the skeleton has loaded.</summary>
    public UISpineContainer AddSpineOnInitialized(string animation, bool loop, float aniSpeed = 1) =>
        InitializeCompleted ? AddSpine(animation, loop, aniSpeed) : OnInitializeCompleted(_ => AddSpine(animation, loop, aniSpeed));

    /// <summary>Freezes the skeleton.</summary>
    public UISpineContainer Stop()
    {
        if (Loaded is { } skeleton)
        {
            lastSpeed = skeleton.TimeScale;
            skeleton.TimeScale = 0;
        }

        return this;
    }

    /// <summary>Goes on at the speed it had before <see cref="Stop"/>.</summary>
    public UISpineContainer Resume()
    {
        Loaded?.TimeScale = lastSpeed > 0 ? lastSpeed : 1;
        return this;
    }

    /// <summary>Makes the loader invisible.</summary>
    public UISpineContainer Hide()
    {
        if (InitializeCompleted)
        {
            host?.Visible = false;
        }

        return this;
    }

    /// <summary>Draws the skeleton without colour, or with it again.</summary>
    public UISpineContainer Gray(bool gray)
    {
        Loaded?.Gray = gray;
        return this;
    }

    /// <summary>Puts on a skin, or the first one when there is none of that name.</summary>
    public UISpineContainer SetSkin(string skinName)
    {
        if (Loaded is not { } skeleton)
        {
            return this;
        }

        Skin? skin = skeleton.Data.FindSkin(skinName);
        if (skin is null)
        {
            LogUtil.LogError("未找到皮肤，皮肤名字" + skinName);
            skin = skeleton.Data.Skins.FirstOrDefault();
        }

        if (skin is not null)
        {
            skeleton.Skin = skin;
            skeleton.SetToSetupPose();
        }

        return this;
    }

    /// <summary>Shows another attachment in a slot.</summary>
    public UISpineContainer ReplaceSlots(string slotName, string attachmentName)
    {
        Loaded?.SetAttachment(slotName, attachmentName);
        return this;
    }

    /// <summary>Sets the horizontal scale: -1 mirrors, 1 restores.</summary>
    public UISpineContainer Flip(float scaleX)
    {
        Loaded?.ScaleX = scaleX;
        return this;
    }

    /// <summary>Whether the present animation, running or finished, has that name.</summary>
    public bool IsPlaying(string aniName) => Loaded?.State.Current is { } entry && entry.Animation.Name == aniName;

    /// <summary>Whether the last completed load was of that skeleton.</summary>
    public bool IsSameSpine(string abName, string resPath) => loadedBundle == abName && loadedPath == resPath;

    /// <summary>The name of the present animation; empty when no skeleton is hosted.</summary>
    public string GetAnimationName() => host?.Skeleton?.AnimationName ?? "";

    /// <summary>Sets what runs at the end of every run of an animation.</summary>
    public UISpineContainer OnCompleted(Action<TrackEntry>? completed)
    {
        onAnimationCompleted = completed;
        return this;
    }

    /// <summary>Sets what runs at the next end only. The slot is cleared after it returns, so it cannot set a successor.</summary>
    public UISpineContainer OnCompletedOnce(Action<TrackEntry>? completed)
    {
        onAnimationCompletedOnce = completed;
        return this;
    }

    /// <summary>Clears both completion callbacks.</summary>
    public UISpineContainer ClearCompleted() => OnCompleted(null).OnCompletedOnce(null);

    /// <summary>Sets what runs each time a load completes from now on.</summary>
    public UISpineContainer OnInitializeCompleted(Action<UISpineContainer>? completed)
    {
        onInitializeCompleted = completed;
        return this;
    }

    /// <summary>Removes the skeleton and gives up a load in progress. The container can be loaded again.</summary>
    public virtual void Dispose()
    {
        lastRequest++;
        loaded = false;
        host?.ClearSkeleton();
    }

    private IEnumerator LoadAsync(UISkeletonLoader loader, string abName, string resPath, Vector2 size, int request)
    {
        AssetRequest<SkeletonData>? load = App.Module<IAssetsManager>()?.LoadAsync<SkeletonData>(abName, resPath);
        if (load is { Done: true, Asset: { } cached })
        {
            SpareSkeletons.Prepare(cached);
        }

        // Callers set their callback after Initialize returns, so even a cached asset must wait a frame.
        do
        {
            yield return null;
        }
        while (load is { Done: false });

        if (request == lastRequest && !loader.IsDisposed)
        {
            CompleteLoad(loader, load?.Asset, abName, resPath, size);
        }
    }

    private void CompleteLoad(UISkeletonLoader loader, SkeletonData? asset, string abName, string resPath, Vector2 size)
    {
        if (asset is null)
        {
            LogUtil.LogError("加载spine失败" + abName + "/" + resPath);
            return;
        }

        var skeleton = SpareSkeletons.Take(asset);
        skeleton.State.Completed += raiseCompleted ??= RaiseCompleted;
        loader.SetSkeleton(skeleton, size, loader.Pivot * size);
        loaded = true;
        lastSpeed = skeleton.TimeScale;
        loadedBundle = abName;
        loadedPath = resPath;
        onInitializeCompleted?.Invoke(this);
    }

    private void RaiseCompleted(TrackEntry entry)
    {
        onAnimationCompleted?.Invoke(entry);
        onAnimationCompletedOnce?.Invoke(entry);
        onAnimationCompletedOnce = null;
    }
}
