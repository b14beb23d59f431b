namespace Engine.Rendering.Batching;

/// <summary>
/// Running counts of what atlases have asked their worker for, so that a bench can tell which frames met something for the first
/// time. Main thread only, as atlases are.
/// </summary>
public static class AtlasActivity
{
    /// <summary>Characters asked for, at a size and outline not in an atlas yet.</summary>
    public static long GlyphsAsked { get; internal set; }

    /// <summary>Pictures asked for, at a size not in an atlas yet.</summary>
    public static long PicturesAsked { get; internal set; }

    /// <summary>Corners asked for.</summary>
    public static long CornersAsked { get; internal set; }
}
