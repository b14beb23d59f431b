namespace Engine.Rendering.Batching;

/// <summary>The sizes of one picture that the atlas holds, the one it waits for, and how steadily the picture is drawn.</summary>
internal sealed class PictureSizes
{
    // Room for the sizes one picture is usually drawn at: at rest, opening and in a list.
    private readonly List<(int Side, Box Pixels)> ready = new(4);
    private long lastFrame;
    private int lastSide;
    private int seen;

    /// <summary>The longer side of the size being prepared; 0 when none is.</summary>
    public int Asked { get; set; }

    /// <summary>It could not be prepared, and is not drawn.</summary>
    public bool Failed { get; set; }

    /// <summary>For how many frames in a row it has been drawn at the same size.</summary>
    public int SteadyFrames { get; private set; }

    /// <summary>Its size on screen is changing, as in a window's opening: it will not stay at this size.</summary>
    public bool IsAnimating => seen > 1 && SteadyFrames == 0;

    /// <summary>Notes the size it is drawn at in a frame; only the first drawing in each frame counts.</summary>
    public void Watch(int side, long frame)
    {
        if (frame != lastFrame)
        {
            SteadyFrames = side == lastSide ? SteadyFrames + 1 : 0;
            (lastSide, lastFrame, seen) = (side, frame, seen + 1);
        }
    }

    /// <summary>Forgets everything, for a picture of an atlas that starts over.</summary>
    public void Clear()
    {
        ready.Clear();
        (lastFrame, lastSide, seen, Asked, Failed, SteadyFrames) = (0, 0, 0, 0, false, 0);
    }

    public void Add(int side, Box pixels)
    {
        ready.Add((side, pixels));
        Asked = Asked == side ? 0 : Asked;
    }

    public bool Has(int side)
    {
        foreach (var size in ready)
        {
            if (size.Side == side)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The smallest size held that is no smaller than the side; else the largest; a side of 0 when none is held.</summary>
    public (int Side, Box Pixels) Best(int side)
    {
        var best = (Side: 0, Pixels: default(Box));
        foreach (var size in ready)
        {
            var better = best.Side == 0 || (size.Side >= side ? best.Side < side || size.Side < best.Side : size.Side > best.Side);
            best = better ? size : best;
        }

        return best;
    }
}
