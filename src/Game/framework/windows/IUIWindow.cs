namespace Game.Framework;

/// <summary>One window, however it is drawn.</summary>
public interface IUIWindow
{
    /// <summary>The scene object that holds the window; null for a window that lives in the UI toolkit's tree.</summary>
    SceneObject? UIObject { get; }

    Transform? UITransform { get; }

    UILayer Layer { get; set; }

    /// <summary>The argument record of the last show.</summary>
    object? Data { get; set; }

    bool IsOpen { get; }

    /// <summary>Binds the window to its visual component; called once after creation.</summary>
    void Initialize(object uiComponent);

    void OnEnable();

    void OnDisable();

    void OnDestroy();

    /// <summary>Shows or hides the visual component with the matching notification.</summary>
    void SetActive(bool active);

    /// <summary>Destroys the visual component.</summary>
    void Destroy();

    /// <summary>Destroys the visual component after some seconds.</summary>
    void Destroy(float time);

    void Show();

    void Close();

    void SetAlpha(float alpha);

    /// <summary>Blocks or allows input to the window.</summary>
    void Lock(bool isLock);

    /// <summary>Sets the drawing order within the layer.</summary>
    void SetSiblingIndex(int siblingIndex);
}

/// <summary>A window with opening and closing animations; it is hidden when the closing one ends.</summary>
public interface IUIAnimation
{
    void ShowAnimation(Action? onComplete);

    void CloseAnimation(Action? onComplete);
}
