namespace Engine.Rendering;

/// <summary>Something that will be drawn later and is drawn ahead meanwhile, only so that what it shows is prepared.</summary>
public interface IDrawnAhead
{
    /// <summary>Draws it as it will be drawn, if it is time to; false when it needs drawing ahead no more.</summary>
    bool DrawAhead(IRenderer renderer);
}

/// <summary>
/// Views and texts made ahead of their first showing, such as characters waiting off the map and the lines they say. The
/// renderer that draws next draws them now and then through a renderer that draws nothing and only asks for their pictures
/// and characters, so that the first frame that shows them finds those prepared. Main thread only.
/// </summary>
public static class DrawingAhead
{
    /// <summary>Frames between two turns: four a second, rare enough to cost little.</summary>
    public const int FramesApart = 15;

    // A minute of turns at most, whatever those drawn ahead say.
    private const int MostTurns = 240;

    private static readonly List<(IDrawnAhead Drawn, int Turns)> Waiting = [];
    private static long frames;

    static DrawingAhead() => RunScope.OnReset(() =>
    {
        Waiting.Clear();
        frames = 0;
    });

    /// <summary>Whether something is being drawn ahead now: its hidden parts are drawn too, as they are what it shows later.</summary>
    public static bool IsDrawing { get; private set; }

    /// <summary>How many are being drawn ahead.</summary>
    public static int Count => Waiting.Count;

    /// <summary>Has something drawn ahead at every turn until it says it is done.</summary>
    public static void Add(IDrawnAhead drawn) => Waiting.Add((drawn, 0));

    /// <summary>On a turn, draws everything waiting through <paramref name="asking"/>, and lets go of what is done.</summary>
    internal static void Draw(IRenderer asking)
    {
        if (Waiting.Count == 0 || frames++ % FramesApart != 0)
        {
            return;
        }

        IsDrawing = true;
        try
        {
            for (var i = Waiting.Count - 1; i >= 0; i--)
            {
                var (drawn, turns) = Waiting[i];
                if (!drawn.DrawAhead(asking) || turns + 1 >= MostTurns)
                {
                    Waiting.RemoveAt(i);
                }
                else
                {
                    Waiting[i] = (drawn, turns + 1);
                }
            }
        }
        finally
        {
            IsDrawing = false;
        }
    }
}
