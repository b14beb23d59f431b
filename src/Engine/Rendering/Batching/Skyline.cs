namespace Engine.Rendering.Batching;

/// <summary>
/// Finds room in the atlas: each rectangle goes as low as it can on the outline of those placed before it, the leftmost
/// such place first. Rows of one height each, the simpler way, give a tall picture a row as wide as the atlas, and every
/// height of character a row of its own; a screen with a large picture over it then wants more rows than the atlas has.
/// </summary>
internal sealed class Skyline(int width, int height)
{
    // The top of what is placed, left to right: where each stretch starts, how high it is filled and how wide it is.
    private readonly List<(int X, int Y, int Width)> outline = new(1024);

    /// <summary>Makes the whole atlas free.</summary>
    public void Clear()
    {
        outline.Clear();
        outline.Add((0, 0, width));
    }

    /// <summary>Takes room for a rectangle; false when there is none.</summary>
    public bool TryPlace(int w, int h, out (int X, int Y) at)
    {
        var (best, bestY) = (-1, int.MaxValue);
        for (var i = 0; i < outline.Count && outline[i].X + w <= width; i++)
        {
            var y = RestingHeight(i, w);
            if (y + h <= height && y < bestY)
            {
                (best, bestY) = (i, y);
            }
        }

        if (best < 0)
        {
            at = default;
            return false;
        }

        at = (outline[best].X, bestY);
        Cover(best, at.X, w, bestY + h);
        return true;
    }

    // How high a rectangle that wide would rest, starting at that stretch.
    private int RestingHeight(int first, int w)
    {
        var (end, y) = (outline[first].X + w, 0);
        for (var i = first; i < outline.Count && outline[i].X < end; i++)
        {
            y = Math.Max(y, outline[i].Y);
        }

        return y;
    }

    private void Cover(int first, int x, int w, int top)
    {
        var end = x + w;
        outline.Insert(first, (x, top, w));
        var next = first + 1;
        while (next < outline.Count && outline[next].X < end)
        {
            var (nextX, nextY, nextWidth) = outline[next];
            if (nextX + nextWidth <= end)
            {
                outline.RemoveAt(next);
                continue;
            }

            outline[next] = (end, nextY, nextX + nextWidth - end);
            break;
        }

        // Stretches of one height side by side are one.
        if (next < outline.Count && outline[next].Y == top)
        {
            outline[first] = (x, top, w + outline[next].Width);
            outline.RemoveAt(next);
        }

        if (first > 0 && outline[first - 1].Y == top)
        {
            outline[first - 1] = (outline[first - 1].X, top, outline[first - 1].Width + outline[first].Width);
            outline.RemoveAt(first);
        }
    }
}
