using Engine.Rendering;

namespace Engine.UI;

/// <summary>Drawing ahead: what a view built ahead of its showing will need is prepared before its first frame on screen.</summary>
public abstract partial class UIObject
{
    /// <summary>
    /// Has it drawn ahead, off the stage, as if it were inside <paramref name="place"/>, its hidden parts too, until it is given a
    /// parent or has been drawn a few seconds: the pictures and characters it shows are then prepared before its first frame on
    /// screen, even those of a skeleton that was still loading. For a view built ahead of its showing.
    /// </summary>
    public void DrawAhead(UIComponent place) => DrawingAhead.Add(new AheadView(this, place));

    /// <summary>
    /// Has it drawn ahead where it stands, its hidden parts too, while it is hidden (by code, a controller page or its group),
    /// until it shows or has been drawn a few seconds: for a view on the stage that waits hidden for its first showing, such as
    /// a visitor that comes now and then or a badge that lights later.
    /// </summary>
    public void DrawAheadWhileHidden() => DrawingAhead.Add(new HiddenView(this));

    /// <summary>The scale it is drawn at on the stage: inside <paramref name="place"/> if it is not there yet, else where it is.</summary>
    private protected float ScaleIn(UIComponent? place)
    {
        var scale = ScaleOf(GlobalTransform);
        for (var above = Parent; place is not null && above is not null; above = above.Parent)
        {
            place = above == place ? null : place;
        }

        return place is null ? scale : scale * ScaleOf(ContentTransform(place));
    }

    private static Matrix3x2 ContentTransform(UIComponent place) => Matrix3x2.CreateTranslation(-place.ScrollOffset) * place.GlobalTransform;

    private static float ScaleOf(in Matrix3x2 transform) =>
        MathF.Sqrt(MathF.Max((transform.M11 * transform.M11) + (transform.M12 * transform.M12), (transform.M21 * transform.M21) + (transform.M22 * transform.M22)));

    /// <summary>
    /// Waits for a scale that holds still from one turn to the next: while it animates, as in the farm's opening zoom, the
    /// sizes asked for would be of no use.
    /// </summary>
    private protected sealed class SteadyScale
    {
        private float last = -1;

        public bool Holds(float scale)
        {
            var holds = scale == last;
            last = scale;
            return holds;
        }
    }

    private sealed class AheadView(UIObject drawn, UIComponent place) : IDrawnAhead
    {
        // Four seconds of turns once the place holds still: long enough for a skeleton to load.
        public const int Turns = 16;

        private readonly SteadyScale steady = new();
        private int turns;

        public bool DrawAhead(IRenderer renderer)
        {
            if (drawn.IsDisposed || drawn.Parent is not null || place.IsDisposed)
            {
                return false;
            }

            var state = new DrawState(ContentTransform(place), 1, false);
            if (steady.Holds(ScaleOf(state.Transform)))
            {
                drawn.Render(renderer, state);
                turns++;
            }

            return turns < Turns;
        }
    }

    private sealed class HiddenView(UIObject drawn) : IDrawnAhead
    {
        private readonly SteadyScale steady = new();
        private int turns;

        public bool DrawAhead(IRenderer renderer)
        {
            if (drawn.IsDisposed || drawn.IsShownInParent || drawn.Parent is not { } parent)
            {
                return false;
            }

            var state = new DrawState(ContentTransform(parent), 1, false);
            if (steady.Holds(ScaleOf(state.Transform)))
            {
                drawn.Render(renderer, state);
                turns++;
            }

            return turns < AheadView.Turns;
        }
    }
}
