namespace Engine.Canvases;

/// <summary>
/// Marks a scene object as a surface for windows made of scene objects. Canvases hold layout state only:
/// the renderer draws the UI toolkit's tree and nothing else.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The drawing order among canvases; higher is on top.</summary>
    public int SortingOrder { get; set; }
}

/// <summary>The design size of a root canvas and how it is fitted to the screen.</summary>
public sealed class CanvasScaler : Component
{
    /// <summary>The design size.</summary>
    public Vector2 ReferenceResolution { get; set; }

    /// <summary>0 fits the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }
}

/// <summary>The opacity and the input switch of everything under a scene object.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>The opacity, 0 to 1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether it takes input.</summary>
    public bool Interactable { get; set; } = true;
}
