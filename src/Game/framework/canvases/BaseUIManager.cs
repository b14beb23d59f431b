/*
 * Holds one window per type and shows, closes or destroys it, keeping a stack of undo steps beside
 * the table. Show and Close act on the window first and then push the opposite command, which Back
 * pops and carries out. The steps are pooled records, so Initialize has to create their pool
 * before any navigation is recorded. Subclasses decide how a window is built.
 */
namespace Game.Framework.Canvases;

/// <summary>A window manager on engine canvases whose shows and closes can be undone. The farm's own windows use the UI toolkit instead.</summary>
public abstract class BaseUIManager : IUIManager, IGameModule
{
    private readonly Dictionary<string, IUIWindow> allUI = [];
    private readonly Stack<NavigationData> navigationDatas = [];
    private readonly UIRoot uiRoot = new();

    public abstract string Name { get; }

    public int Priority => 9;

    public Vector2 Resolution => uiRoot.Resolution;

    private static IObjectPoolManager Pools => App.Module<IObjectPoolManager>();

    public virtual void Initialize()
    {
        uiRoot.CreateUIRoot();
        Pools.CreateObjectPool<ObjectPool<NavigationData>, NavigationData>(null);
    }

    public virtual void Update(float deltaTime)
    {
    }

    public virtual void Terminate() => Clear();

    public void Preload<T>() where T : class, IUIWindow, new() => Hold<T>();

    public bool IsContains<T>() where T : class, IUIWindow => GetUI<T>() is not null;

    public bool IsOpen<T>() where T : class, IUIWindow => GetUI<T>()?.IsOpen ?? false;

    /// <summary>
    /// The predicate is given every held window, closed ones included, so it has to test IsOpen
    /// itself if that matters.
    /// </summary>
    public bool IsOpenByPredicate(Predicate<IUIWindow> predicate) => Windows().Exists(predicate);

    public T? GetUI<T>() where T : class, IUIWindow => allUI.GetValueOrDefault(TypeName<T>.Value) as T;

    /// <summary>The held window, or else a new one that is not held.</summary>
    public T GetOrCreate<T>() where T : class, IUIWindow, new() => GetUI<T>() ?? CreateUI<T>();

    public void Show<T>(object? data = null, int siblingIndex = -1, UILayer layer = UILayer.Normal, NavigationMode mode = NavigationMode.Navigation)
        where T : class, IUIWindow, new() => Show(Hold<T>(), siblingIndex, layer, mode, data);

    /// <summary>Shows a window on a layer; a negative index puts it on top.</summary>
    public void Show(IUIWindow? ui, int siblingIndex, UILayer layer = UILayer.Normal, NavigationMode mode = NavigationMode.Navigation, object? data = null)
    {
        if (ui is null)
        {
            return;
        }

        uiRoot.AddToLayer(layer, ui);
        // The index counts among the children of the layer, so the window must have been added to
        // it first.
        ui.SetSiblingIndex(siblingIndex);
        // Data and layer are set before the window appears, so its own Show can read them, and
        // Record copies them afterwards.
        ui.Data = data;
        ui.Layer = layer;
        ui.Show();
        if (ui is IUIAnimation animation)
        {
            // Input stays blocked until the animation calls back; Show itself returns at once,
            // with the undo step already recorded.
            ui.Lock(true);
            animation.ShowAnimation(() => ui.Lock(false));
        }

        Record(ui, UICommand.Close, mode);
    }

    public void Close<T>(NavigationMode mode = NavigationMode.Navigation) where T : class, IUIWindow => Close(GetUI<T>(), mode);

    /// <summary>Hides a window, after its closing animation if it has one.</summary>
    public void Close(IUIWindow? ui, NavigationMode mode)
    {
        if (ui is null)
        {
            return;
        }

        if (ui is IUIAnimation animation)
        {
            ui.Lock(true);
            // An animated window is really closed only in this callback, so it still counts as
            // open while the animation runs.
            animation.CloseAnimation(() =>
            {
                ui.Lock(false);
                ui.Close();
            });
        }
        else
        {
            ui.Close();
        }

        Record(ui, UICommand.Open, mode);
    }

    public void Back()
    {
        // After showing A, showing B and closing B, the stack holds close A, close B, open B.
        // Three calls to Back therefore reopen B, close B and close A.
        while (navigationDatas.TryPop(out var record))
        {
            // The fields are copied out before the record returns to the pool, which may hand it
            // out again.
            var (ui, command, layer, data) = (record.UI, record.Command, record.Layer, record.Data);
            Pools.Recycle(record);
            // Destroying a window leaves its steps on the stack; they are skipped here, so that
            // one call still undoes something visible.
            if (ui?.UIObject is { IsDestroyed: true })
            {
                continue;
            }

            if (command == UICommand.Close)
            {
                // Undoing with None records nothing. Otherwise closing a window here would push a
                // step to open it, and repeated calls would switch between the two.
                Close(ui, NavigationMode.None);
            }
            else
            {
                Show(ui, -1, layer, NavigationMode.None, data);
            }

            return;
        }
    }

    public void CloseAll() => CloseAllByCondition(_ => true);

    /// <summary>
    /// These closes cannot be undone by Back, and steps recorded earlier stay on the stack.
    /// </summary>
    public void CloseAllByCondition(Predicate<IUIWindow> condition) => Windows().FindAll(condition).ForEach(ui => Close(ui, NavigationMode.None));

    public void SetSiblingIndex<T>(int siblingIndex) where T : class, IUIWindow => GetUI<T>()?.SetSiblingIndex(siblingIndex);

    public void SetAlpha<T>(float alpha) where T : class, IUIWindow => GetUI<T>()?.SetAlpha(alpha);

    public void SetAllAlpha(float alpha) => Windows().ForEach(ui => ui.SetAlpha(alpha));

    public void Lock<T>(bool isLock) where T : class, IUIWindow => GetUI<T>()?.Lock(isLock);

    public void LockAll(bool isLock) => Windows().ForEach(ui => ui.Lock(isLock));

    public void Destroy<T>() where T : class, IUIWindow
    {
        if (allUI.Remove(TypeName<T>.Value, out var ui))
        {
            ui.Destroy();
        }
    }

    public void DestroyAll()
    {
        var windows = Windows();
        // Emptied before the windows are destroyed, so a window that one of them shows while going
        // down is entered in the fresh table and not lost.
        allUI.Clear();
        windows.ForEach(ui => ui.Destroy());
    }

    public void Clear()
    {
        DestroyAll();
        // Cleared last, to drop steps recorded during the destruction as well.
        navigationDatas.Clear();
    }

    /// <summary>Creates a window and answers it initialised.</summary>
    protected abstract T CreateUI<T>() where T : class, IUIWindow, new();

    // A copy, since a window may show or destroy others while it is being handled.
    private List<IUIWindow> Windows() => [.. allUI.Values];

    /// <summary>
    /// A window is entered only after CreateUI returns, so GetUI does not find it while it is being
    /// built.
    /// </summary>
    private IUIWindow Hold<T>() where T : class, IUIWindow, new() => allUI[TypeName<T>.Value] = GetOrCreate<T>();

    private void Record(IUIWindow ui, UICommand undo, NavigationMode mode)
    {
        // The mode is tested first, so unrecorded actions take nothing from the pool; if the pool
        // has no record to give, the action simply cannot be undone.
        if (mode == NavigationMode.Navigation && Pools.Get<NavigationData>() is { } record)
        {
            record.UI = ui;
            record.Command = undo;
            record.Layer = ui.Layer;
            record.Data = ui.Data;
            navigationDatas.Push(record);
        }
    }
}
