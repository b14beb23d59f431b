namespace Engine.Rendering.Batching;

/// <summary>What the batching renderer remembers about a text between frames.</summary>
internal sealed class GlyphRun
{
    /// <summary>The characters' places in the atlas at <see cref="RasterScale"/>; two for each character, its outline first.</summary>
    public List<AtlasRegion> Regions { get; } = [];

    /// <summary>The contents of the atlas that the regions belong to; null when they must be looked up again.</summary>
    public object? Generation { get; set; }

    /// <summary>Every region was in the atlas when last looked up.</summary>
    public bool IsComplete { get; set; }

    /// <summary>The atlas's count of arrived characters at the last look-up: while it stands, looking again finds nothing new.</summary>
    public int ArrivalsSeen { get; set; }

    /// <summary>How often the atlas started over before the regions were complete.</summary>
    public int LostToResets { get; set; }

    /// <summary>The pixels per unit that the regions were rasterised for.</summary>
    public float RasterScale { get; set; }

    /// <summary>The last complete regions, drawn while a new raster scale is being prepared.</summary>
    public List<AtlasRegion> Shown { get; } = [];

    /// <summary>The pixels per unit of <see cref="Shown"/>.</summary>
    public float ShownScale { get; set; }

    /// <summary>The contents of the atlas that <see cref="Shown"/> belongs to; null when there is nothing to show.</summary>
    public object? ShownGeneration { get; set; }

    /// <summary>The pixels per unit the text was last drawn at.</summary>
    public float LastScale { get; set; }

    /// <summary>For how many draws that has not changed.</summary>
    public int SteadyDraws { get; set; }

    /// <summary>The most pixels per unit at which all of this text is known to fit into the atlas.</summary>
    public float ScaleLimit { get; set; } = float.MaxValue;

    /// <summary>Makes room for the regions of so many characters.</summary>
    public void Reserve(int characters)
    {
        Regions.EnsureCapacity(2 * characters);
        Shown.EnsureCapacity(2 * characters);
    }

    /// <summary>The text has changed.</summary>
    public void Invalidate() => (Generation, ShownGeneration, ScaleLimit, LostToResets) = (null, null, float.MaxValue, 0);
}
