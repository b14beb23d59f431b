namespace Engine.Rendering;

/// <summary>Something that will be drawn later and is drawn ahead meanwhile, only so that what it shows is prepared.</summary>
public interface IDrawnAhead
{
    /// <summary>Draws it as it will be drawn; false when it needs drawing ahead no more.</summary>
    bool DrawAhead(IRenderer renderer);
}

/// <summary>
/// Views built ahead of their first showing, such as characters waiting off the map. The renderer that draws next draws them
/// now and then for a few seconds through a renderer that draws nothing and only asks for their pictures and characters, so
/// that their first frame on screen finds those prepared, even the ones of a skeleton that was still loading. Main thread only.
/// </summary>
public static class DrawingAhead
{
    // Four times a second for four seconds: long enough for a skeleton to load, rare enough to cost the opening little.
    private const int FramesApart = 15;
    private const int Passes = 16;

    private static readonly List<(IDrawnAhead Drawn, int Passes)> Waiting = [];
    private static long frames;

    static DrawingAhead() => RunScope.OnReset(() => (frames, _) = (0, Forget()));

    /// <summary>How many views are being drawn ahead.</summary>
    public static int Count => Waiting.Count;

    /// <summary>Has a view drawn ahead from the next frame on.</summary>
    public static void Add(IDrawnAhead drawn) => Waiting.Add((drawn, 0));

    /// <summary>Draws the views whose turn it is through <paramref name="asking"/>, and lets go of those that are done.</summary>
    internal static void Draw(IRenderer asking)
    {
        if (Waiting.Count == 0 || frames++ % FramesApart != 0)
        {
            return;
        }

        for (var i = Waiting.Count - 1; i >= 0; i--)
        {
            var (drawn, passes) = Waiting[i];
            if (!drawn.DrawAhead(asking) || passes + 1 >= Passes)
            {
                Waiting.RemoveAt(i);
            }
            else
            {
                Waiting[i] = (drawn, passes + 1);
            }
        }
    }

    private static bool Forget()
    {
        Waiting.Clear();
        return true;
    }
}
