using System.Collections;
using Engine.Diagnostics;
using Engine.UI;

namespace Game.UI;

/// <summary>The game's window manager. A window is built on first use and shown in a later frame, never inside the call.</summary>
public sealed partial class FGUIManager : BaseFGUIManager
{
    // The windows being built ahead: a show waits for the one under way rather than building a second.
    private readonly Dictionary<Type, Underway> prebuilding = [];

    // The windows being built and made ready over frames for a first show: another show waits for that one to show the
    // window, and then shows it with its own data.
    private readonly Dictionary<Type, Underway> preparing = [];

    public override string Name => "FGUIManager";

    public override int Priority => 10;

    public override void Initialize()
    {
        base.Initialize();
        Stage.Root.DefaultFont = "微软雅黑";
    }

    public override void Terminate()
    {
        base.Terminate();
        RemoveAllPackage();
    }

    public override void Show<T>(object? data = null, int siblingIndex = -1, UILayer layer = UILayer.Normal, NavigationMode mode = NavigationMode.Navigation)
    {
        if (!IsUnderway<T>() && GetUI<T>() is { } held)
        {
            ShowHeld(held, layer, siblingIndex, data);
        }
        else
        {
            RoutineUtil.StartRoutine(ShowAsync<T>(layer, siblingIndex, data));
            KeepShowingHeld();
        }
    }

    /// <summary>
    /// Loads a window's package in the background and builds the window, hidden, in later frames, so that its first show
    /// neither reads a package nor builds anything.
    /// </summary>
    public void Prebuild<T>()
        where T : class, IUIWindow, new()
    {
        if (!IsContains<T>() && !IsUnderway<T>() && new T() is BaseFGUIWindow window)
        {
            RoutineUtil.StartRoutine(PrebuildAsync<T>(window, Begin<T>(prebuilding)));
        }
    }

    protected override T? CreateUIObject<T>()
        where T : class
    {
        var ui = new T();
        return Prepare(ui) is { } window && Attach(window, UIPackage.CreateObject(window.PackageName, window.UIName)) ? ui : null;
    }

    private static bool Attach(BaseFGUIWindow window, UIObject? component)
    {
        if (component == null)
        {
            LogCreationFailure(window);
            return false;
        }

        window.Initialize(component);
        return true;
    }

    private static void LogCreationFailure(BaseFGUIWindow window) => LogUtil.LogError($"{window.UIName}创建失败,对应的包{window.PackageName}创建失败");

    private IEnumerator ShowAsync<T>(UILayer layer, int siblingIndex, object? data)
        where T : class, IUIWindow, new()
    {
        long asked = StartupTrace.IsRecording ? System.Diagnostics.Stopwatch.GetTimestamp() : 0;
        while (prebuilding.TryGetValue(typeof(T), out Underway? prebuild))
        {
            yield return prebuild;
        }

        // The first show of a window not built yet builds it and makes it ready; a second show in the meantime, even one
        // that builds it too, shows it after that one.
        Underway? mine = GetUI<T>() is null && !preparing.ContainsKey(typeof(T)) ? Begin<T>(preparing) : null;
        try
        {
            // Its package is read on a worker while the frames go on; the window then shows a frame or two later.
            if (GetUI<T>() is null && new T() is BaseFGUIWindow unbuilt)
            {
                yield return LoadAhead(unbuilt);
            }

            var request = new UICreateRequest<T>();
            if (GetUI<T>() is { } held)
            {
                request.Asset = held;
            }
            else
            {
                CreateUIObjectAsync(request);
            }

            yield return request;
            while (mine is null && preparing.TryGetValue(typeof(T), out Underway? first))
            {
                yield return first;
            }

            if (mine is not null && request.Asset is BaseFGUIWindow { IsOpen: false } built)
            {
                yield return FrameBudget.Spread(built.PrepareAhead());
            }

            ShowInternal(request.Asset, layer, siblingIndex, data);
        }
        finally
        {
            if (mine is not null)
            {
                End<T>(preparing, mine);
            }
        }

        if (asked != 0)
        {
            StartupTrace.Add(typeof(T).Name + ": asked for, up to shown", asked, System.Diagnostics.Stopwatch.GetTimestamp());
        }
    }

    private IEnumerator PrebuildAsync<T>(BaseFGUIWindow unbuilt, Underway building)
        where T : class, IUIWindow, new()
    {
        try
        {
            yield return LoadAhead(unbuilt);
            if (IsContains<T>())
            {
                yield break;
            }

            var request = new UICreateRequest<T>();
            CreateUIObjectAsync(request);
            yield return request;
            if (request.Asset is BaseFGUIWindow { IsOpen: false } prepared)
            {
                yield return FrameBudget.Spread(prepared.PrepareAhead());
            }

            // Drawn ahead until it shows: its texts are laid out and its pictures and characters prepared before the frame that shows it.
            if (request.Asset is BaseFGUIWindow { IsOpen: false } built && built.GetContainer().Parent is null)
            {
                built.GetContainer().DrawAhead(GetLayer(UILayer.Normal));
            }
        }
        finally
        {
            End<T>(prebuilding, building);
        }
    }

    private bool IsUnderway<T>() => prebuilding.ContainsKey(typeof(T)) || preparing.ContainsKey(typeof(T));

    private static Underway Begin<T>(Dictionary<Type, Underway> under)
    {
        var work = new Underway();
        under[typeof(T)] = work;
        return work;
    }

    private static void End<T>(Dictionary<Type, Underway> under, Underway work)
    {
        work.IsDone = true;
        if (under.TryGetValue(typeof(T), out Underway? listed) && listed == work)
        {
            under.Remove(typeof(T));
        }
    }

    // Its package, and what its building needs off the main thread, while the frames go on.
    private IEnumerator LoadAhead(BaseFGUIWindow unbuilt)
    {
        Task? offThread = unbuilt.PrepareOffThread();
        yield return AddPackageAsync(unbuilt.PackageName);
        while (offThread is { IsCompleted: false })
        {
            yield return null;
        }
    }

    private void CreateUIObjectAsync<T>(UICreateRequest<T> request)
        where T : class, IUIWindow, new()
    {
        if (Prepare(new T()) is not { } window)
        {
            request.Asset = null;
            return;
        }

        UIPackage.CreateObjectAsync(window.PackageName, window.UIName, component =>
        {
            StartupTrace.Mark(window.UIName, ": component built");
            try
            {
                if (IsContains<T>())
                {
                    // Dropped before its set-up runs, which may subscribe and start timers that nothing would undo.
                    LogUtil.LogWaring("连续调用的UI，类型名为" + typeof(T).Name);
                    component?.Dispose();
                }
                else if (Attach(window, component))
                {
                    UIDic[TypeName<T>.Value] = window;
                }
            }
            finally
            {
                request.Asset = GetUI<T>();
            }
        });
    }

    /// <summary>Loads what a new window needs; null, after a log line, when it cannot be built.</summary>
    private BaseFGUIWindow? Prepare(IUIWindow ui)
    {
        if (ui is not BaseFGUIWindow window)
        {
            LogUtil.LogError(ui.GetType().Name + "未继承BaseFGUIWindow");
            return null;
        }

        if (!AddPackage(window.PackageName))
        {
            LogCreationFailure(window);
            return null;
        }

        return window;
    }

    private sealed class Underway : IWaitable
    {
        public bool IsDone { get; set; }
    }
}
