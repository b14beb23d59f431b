/*
 * Wraps a scene object and its CanvasGroup, through which the window is shown, faded and locked.
 * Initialize must come first: until it supplies the object, IsOpen is false and alpha, lock and
 * index changes do nothing. The manager sets Layer and Data and reads them back for its undo
 * steps.
 */
using Engine.Canvases;

namespace Game.Framework.Canvases;

/// <summary>A window that is a scene object under one of the canvases of <see cref="BaseUIManager"/>.</summary>
public abstract class BaseUIWindow : IUIWindow
{
    private CanvasGroup? group;

    public SceneObject? UIObject { get; private set; }

    public Transform? UITransform => UIObject?.Transform;

    public UILayer Layer { get; set; }

    public object? Data { get; set; }

    public bool IsOpen => Active;

    /// <summary>The object's own active flag; setting it notifies first and changes the flag afterwards.</summary>
    public bool Active
    {
        get => UIObject?.ActiveSelf ?? false;
        set
        {
            if (value != Active)
            {
                Notification(value)();
                UIObject?.SetActive(value);
            }
        }
    }

    public void Initialize(object uiComponent)
    {
        UIObject = uiComponent as SceneObject;
        // An existing group is reused, and one is added only where the object has none.
        group = UIObject?.GetComponent<CanvasGroup>() ?? UIObject?.AddComponent<CanvasGroup>();
        OnInitialize();
        // An object that starts out active goes through no change of flag, so it is notified here,
        // after OnInitialize.
        if (Active)
        {
            OnEnable();
        }
    }

    public abstract void OnEnable();

    public abstract void OnDisable();

    public abstract void OnDestroy();

    public void SetActive(bool active)
    {
        if (active != Active)
        {
            // The flag changes before the notification, so OnEnable already sees IsOpen as true,
            // unlike through the Active setter.
            UIObject?.SetActive(active);
            Notification(active)();
        }
    }

    public virtual void Show() => UIObject?.SetActive(true);

    public virtual void Close() => UIObject?.SetActive(false);

    public void SetAlpha(float alpha) => group?.Alpha = alpha;

    public void Lock(bool isLock) => group?.Interactable = !isLock;

    public void SetSiblingIndex(int siblingIndex) => UITransform?.SetSiblingIndex(siblingIndex);

    public void Destroy()
    {
        // Runs while the object still exists, so subclasses can reach it for cleanup.
        OnDestroy();
        UIObject?.Destroy();
    }

    public void Destroy(float time) => TimeManager.Start(time, Destroy);

    /// <summary>Sets the window up once its object is known.</summary>
    protected abstract void OnInitialize();

    private Action Notification(bool active) => active ? OnEnable : OnDisable;
}
