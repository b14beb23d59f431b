using Engine.Diagnostics;
using Engine.UI;

namespace Game.UI;

/// <summary>Base of every window: one designed component in a full-screen container, hidden on close and reused.</summary>
public abstract class BaseFGUIWindow : IUIWindow
{
    private const float MaskOpacity = 0.8f;
    private static readonly Vector2 ButtonLightSize = new(310, 118);

    private readonly UIComponent container = new() { Visible = false };
    private UIComponent? uiComponent;

    SceneObject? IUIWindow.UIObject => null;

    Transform? IUIWindow.UITransform => null;

    public UILayer Layer { get; set; }

    /// <summary>The argument of the last show; cleared after <see cref="OnClose"/>.</summary>
    public object? Data { get; set; }

    public bool IsOpen => Active;

    /// <summary>Whether the container is visible; a change calls <see cref="OnEnable"/> or <see cref="OnDisable"/>.</summary>
    public bool Active
    {
        get => container.Visible;
        set
        {
            if (container.Visible == value)
            {
                return;
            }

            container.Visible = value;
            if (value)
            {
                OnEnable();
            }
            else
            {
                OnDisable();
            }
        }
    }

    /// <summary>The name of the designed component.</summary>
    public abstract string UIName { get; }

    /// <summary>The UI package that holds it.</summary>
    public abstract string PackageName { get; }

    /// <summary>Whether the component is stretched over the screen.</summary>
    protected virtual bool FullScreen => true;

    /// <summary>Whether a dark mask hides and shields what lies below; clear it in <see cref="OnInitialize"/>.</summary>
    protected bool ShowMask { get; set; } = true;

    /// <summary>What <see cref="AddEvent"/> subscribes here is taken off again when the window closes.</summary>
    protected Subscriptions WhileShown { get; } = new();

    public void Initialize(object uiComponent)
    {
        container.Name = UIName + "Container";
        container.MakeFullScreen();
        if (uiComponent is UIComponent component)
        {
            this.uiComponent = container.AddChild(component);
            if (FullScreen)
            {
                component.MakeFullScreen();
            }
        }

        using (StartupTrace.IsRecording ? StartupTrace.Time(UIName + ": set up") : default)
        {
            OnInitialize();
        }

        container.Opaque = ShowMask;
        if (ShowMask)
        {
            CreateMask();
        }
    }

    public void Show()
    {
        if (Active)
        {
            OnShowAgain();
            return;
        }

        Active = true;
        using (StartupTrace.IsRecording ? StartupTrace.Time(UIName + ": shown") : default)
        {
            AddEvent();
            OnShow();
        }
    }

    public void Close()
    {
        Lock(true);
        try
        {
            if (Active)
            {
                Active = false;
                RemoveEvent();
                WhileShown.Clear();
                OnClose();
                Data = null;
            }
        }
        finally
        {
            // A failing close action must not leave the window deaf the next time it opens.
            Lock(false);
        }
    }

    public void SetActive(bool active) => Active = active;

    public void Lock(bool isLock) => uiComponent?.Touchable = !isLock;

    public void SetAlpha(float alpha) => uiComponent?.Alpha = alpha;

    public void SetSiblingIndex(int siblingIndex) =>
        container.Parent?.SetChildIndex(container, siblingIndex < 0 ? container.Parent.NumChildren : siblingIndex);

    public void Destroy()
    {
        OnDestroy();

        // The container goes too: left on its layer, an open window's would swallow every touch.
        container.Visible = false;
        container.Dispose();
        uiComponent = null;
    }

    public void Destroy(float time) => TimeManager.Start(time, Destroy);

    /// <summary>What the UI module puts on a layer.</summary>
    public UIComponent GetContainer() => container;

    /// <summary>The designed component as its binding class; null once the window is destroyed.</summary>
    public T Component<T>()
        where T : UIComponent => (T)uiComponent!;

    public virtual void OnEnable()
    {
    }

    public virtual void OnDisable()
    {
    }

    public virtual void OnDestroy()
    {
    }

    /// <summary>Sweeps a light over the button that a loader lies on.</summary>
    protected static void AddButtonLight(UISkeletonLoader parent, bool sync = false, bool clone = false)
    {
        UISpineContainer light = SpineUtil.GetUISpineContainer(parent)
            ?? SpineUtil.CreateSpine(parent, AssetBundleDefine.Common, SpineAnimationDefine.FX_BUTTON1, sync, 0, 0, clone);
        light.PlaySpineOnInitialized("idle", loop: true);
        parent.Scale = parent.Size / ButtonLightSize;
    }

    protected static void RemoveButtonLight(UISkeletonLoader parent) => SpineUtil.DestroySpine(parent);

    /// <summary>
    /// Work off the main thread that building the window needs, begun when the window is first asked for, beside the reading
    /// of its package; the building waits for it while the frames go on. Called on an instance that is not built.
    /// </summary>
    protected internal virtual Task? PrepareOffThread() => null;

    /// <summary>
    /// Main-thread work its first show would otherwise do in its frame, such as building list rows: done ahead in small
    /// steps, a few a frame, while the window is still unseen.
    /// </summary>
    protected internal virtual IEnumerable<Action> PrepareAhead() => [];

    /// <summary>Runs once, when the component has been built.</summary>
    protected abstract void OnInitialize();

    /// <summary>Subscribes to clicks and events, through <see cref="WhileShown"/> unless a handler stays; runs before each <see cref="OnShow"/>.</summary>
    protected virtual void AddEvent()
    {
    }

    /// <summary>Undoes <see cref="AddEvent"/>; runs before each <see cref="OnClose"/>.</summary>
    protected virtual void RemoveEvent()
    {
    }

    protected virtual void OnShow() => Modules.Events.Dispatch(EventDefine.UI_OpenWindow, this);

    /// <summary>Runs in place of <see cref="OnShow"/> when the window is already open; <see cref="Data"/> is the new argument.</summary>
    protected virtual void OnShowAgain()
    {
    }

    protected virtual void OnClose()
    {
        Modules.Events.Dispatch(EventDefine.Ui_Hidewindow, this);
        ADManager.CloseExpress();
        ADManager.CloseBanner();
    }

    private void CreateMask()
    {
        if (uiComponent == null)
        {
            return;
        }

        var blackMask = new UIGraph { Name = "blackMask" };
        Vector2 size = Modules.UI.Resolution;
        blackMask.DrawRect(size.X, size.Y, 0, Color.Black, Color.Black.Faded(MaskOpacity));
        uiComponent.AddChildAt(blackMask, 0).AddRelation(uiComponent, RelationType.Size);
    }
}
