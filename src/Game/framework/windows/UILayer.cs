namespace Game.Framework;

/// <summary>Where a window lives; higher layers are drawn above lower ones.</summary>
public enum UILayer
{
    /// <summary>Full-screen scenes.</summary>
    Bottom,
    Normal,
    Top,

    /// <summary>Toasts.</summary>
    Dynamic,
    Overlay,

    /// <summary>The number of layers; not a layer.</summary>
    Max,
}

/// <summary>Whether a show or close is recorded for <see cref="IUIManager.Back"/>.</summary>
public enum NavigationMode
{
    None,
    Navigation,
}

/// <summary>The kind of a recorded operation.</summary>
public enum UICommand
{
    Open,
    Close,
}
