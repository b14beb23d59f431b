namespace Engine.Rendering.Batching;

/// <summary>What the batching renderer remembers about a text between frames.</summary>
internal sealed class GlyphRun
{
    /// <summary>The characters' places in the atlas; two for each character, its outline first.</summary>
    public List<AtlasRegion> Regions { get; } = [];

    /// <summary>The contents of the atlas that the regions belong to; null when they must be looked up again.</summary>
    public object? Generation { get; set; }

    /// <summary>The pixels per unit that the regions were rasterised for.</summary>
    public float RasterScale { get; set; }

    /// <summary>The pixels per unit the text was last drawn at.</summary>
    public float LastScale { get; set; }

    /// <summary>For how many draws that has not changed.</summary>
    public int SteadyDraws { get; set; }

    /// <summary>The most pixels per unit at which all of this text is known to fit into the atlas.</summary>
    public float ScaleLimit { get; set; } = float.MaxValue;

    /// <summary>The text has changed.</summary>
    public void Invalidate() => (Generation, ScaleLimit) = (null, float.MaxValue);
}
