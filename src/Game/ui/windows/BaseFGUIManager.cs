using Engine.UI;

namespace Game.UI;

/// <summary>The window registry, the five layers and the current scene.</summary>
public abstract class BaseFGUIManager : IUIManager, IGameModule
{
    private UIComponent[] uiLayers = [];
    private IUIWindow? fguiScene;

    public abstract string Name { get; }

    public abstract int Priority { get; }

    public Vector2 Resolution => Stage.Root.Size;

    /// <summary>The held windows by the simple name of their class.</summary>
    protected Dictionary<string, IUIWindow> UIDic { get; } = [];

    public virtual void Initialize()
    {
        if (App.Module<AppSetting>() is { } settings
            && settings.TryGetSetting("UIWidth", out SettingField width)
            && settings.TryGetSetting("UIHeight", out SettingField height)
            && settings.TryGetSetting("UIMatchWidthOrHeight", out SettingField match))
        {
            Stage.Root.SetContentScale(width.IntValue, height.IntValue, (ScreenMatchMode)match.IntValue);
        }
        else
        {
            Stage.Root.SetContentScale(720, 1280, ScreenMatchMode.MatchWidth);
        }

        uiLayers = new UIComponent[(int)UILayer.Max];
        for (int i = 0; i < uiLayers.Length; i++)
        {
            uiLayers[i] = Stage.Root.AddChild(new UIComponent { Name = ((UILayer)i).ToString() });
            uiLayers[i].MakeFullScreen();
        }
    }

    public virtual void Update(float deltaTime)
    {
    }

    public virtual void Terminate() => Stage.Root.Dispose();

    /// <summary>The container of a layer.</summary>
    public UIComponent GetLayer(UILayer uiLayer) => uiLayers[(int)uiLayer];

    public void Preload<T>()
        where T : class, IUIWindow, new() => GetOrCreatorUIWindow<T>();

    /// <summary>Does nothing: the game keeps no history of its windows.</summary>
    public void Back()
    {
    }

    public bool IsContains<T>()
        where T : class, IUIWindow => GetUI<T>() != null;

    public bool IsOpen<T>()
        where T : class, IUIWindow => GetUI<T>() is { IsOpen: true };

    // A loop: Any over the values would box their enumerator and make a delegate of the predicate on every call.
    public bool IsOpenByPredicate(Predicate<IUIWindow> predicate)
    {
        foreach (IUIWindow window in UIDic.Values)
        {
            if (predicate(window))
            {
                return true;
            }
        }

        return false;
    }

    public void SetSiblingIndex<T>(int siblingIndex)
        where T : class, IUIWindow => GetUI<T>()?.SetSiblingIndex(siblingIndex);

    public T? GetUI<T>()
        where T : class, IUIWindow => UIDic.TryGet(TypeName<T>.Value) as T;

    public virtual void Show<T>(object? data = null, int siblingIndex = -1, UILayer layer = UILayer.Normal, NavigationMode mode = NavigationMode.Navigation)
        where T : class, IUIWindow, new() => ShowInternal(GetOrCreatorUIWindow<T>(), layer, siblingIndex, data);

    public void Close<T>(NavigationMode mode = NavigationMode.Navigation)
        where T : class, IUIWindow
    {
        if (GetUI<T>() is { IsOpen: true } window)
        {
            window.Close();
        }
    }

    public void CloseAll() => CloseAllByCondition(_ => true);

    /// <summary>Closes the windows that meet a condition; the toast window always stays.</summary>
    public void CloseAllByCondition(Predicate<IUIWindow>? condition) => ForEachWindow(window =>
    {
        if (window is not WinNotice && condition?.Invoke(window) == true)
        {
            window.Close();
        }
    });

    public void SetAlpha<T>(float alpha)
        where T : class, IUIWindow => GetUI<T>()?.SetAlpha(alpha);

    public void SetAllAlpha(float alpha) => ForEachWindow(window => window.SetAlpha(alpha));

    public void Lock<T>(bool isLock)
        where T : class, IUIWindow => GetUI<T>()?.Lock(isLock);

    public void LockAll(bool isLock) => ForEachWindow(window => window.Lock(isLock));

    public void Destroy<T>()
        where T : class, IUIWindow
    {
        if (UIDic.Remove(TypeName<T>.Value, out IUIWindow? window))
        {
            window.Destroy();
        }
    }

    public void DestroyAll()
    {
        ForEachWindow(window => window.Destroy());
        UIDic.Clear();
    }

    public void Clear() => DestroyAll();

    /// <summary>Builds a window at once; null, after a log line, when it cannot.</summary>
    protected abstract T? CreateUIObject<T>()
        where T : class, IUIWindow, new();

    /// <summary>Puts a window on its layer and shows it; a scene first closes the one before it, even itself.</summary>
    protected void ShowInternal(IUIWindow? ui, UILayer layer, int siblingIndex, object? data)
    {
        if (ui == null)
        {
            return;
        }

        if (ui is BaseFGUIScene)
        {
            fguiScene?.Close();
            fguiScene = ui;
            layer = UILayer.Bottom;
        }

        if (ui is BaseFGUIWindow window && window.GetContainer().Parent != GetLayer(layer))
        {
            GetLayer(layer).AddChild(window.GetContainer());
        }

        ui.Layer = layer;
        ui.Data = data;
        ui.SetSiblingIndex(siblingIndex);
        ui.Show();
    }

    private T? GetOrCreatorUIWindow<T>()
        where T : class, IUIWindow, new()
    {
        if (!IsContains<T>() && CreateUIObject<T>() is { } window)
        {
            UIDic.TryAdd(TypeName<T>.Value, window);
        }

        return GetUI<T>();
    }

    // Over a copy: a closing window may preload or destroy another.
    private void ForEachWindow(Action<IUIWindow> action) => Array.ForEach([.. UIDic.Values], action);
}
