namespace Game.Framework;

/// <summary>The window manager. It holds one window per type, created on first use and kept when closed.</summary>
public interface IUIManager
{
    /// <summary>The size of the UI root in UI units.</summary>
    Vector2 Resolution { get; }

    /// <summary>Creates a window without showing it.</summary>
    void Preload<T>()
        where T : class, IUIWindow, new();

    /// <summary>Undoes the newest recorded show or close.</summary>
    void Back();

    /// <summary>Whether the window is held, open or not.</summary>
    bool IsContains<T>()
        where T : class, IUIWindow;

    bool IsOpen<T>()
        where T : class, IUIWindow;

    /// <summary>Whether any held window, open or not, satisfies the predicate.</summary>
    bool IsOpenByPredicate(Predicate<IUIWindow> predicate);

    /// <summary>Sets the drawing order within the layer; a negative index is on top.</summary>
    void SetSiblingIndex<T>(int siblingIndex)
        where T : class, IUIWindow;

    /// <summary>The held window, or null.</summary>
    T? GetUI<T>()
        where T : class, IUIWindow;

    /// <summary>Shows a window with an argument record, creating it on first use.</summary>
    void Show<T>(object? data = null, int siblingIndex = -1, UILayer layer = UILayer.Normal, NavigationMode mode = NavigationMode.Navigation)
        where T : class, IUIWindow, new();

    /// <summary>Hides a window; it stays held.</summary>
    void Close<T>(NavigationMode mode = NavigationMode.Navigation)
        where T : class, IUIWindow;

    void CloseAll();

    void CloseAllByCondition(Predicate<IUIWindow> condition);

    void SetAlpha<T>(float alpha)
        where T : class, IUIWindow;

    void SetAllAlpha(float alpha);

    /// <summary>Blocks or allows input to a window.</summary>
    void Lock<T>(bool isLock)
        where T : class, IUIWindow;

    void LockAll(bool isLock);

    void Destroy<T>()
        where T : class, IUIWindow;

    void DestroyAll();

    /// <summary>Destroys every held window and forgets them.</summary>
    void Clear();
}
