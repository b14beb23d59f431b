using Engine.Tweening;

namespace Engine.UI.Definitions;

/// <summary>A designed animation.</summary>
/// <param name="Name">Its name; empty for a filler.</param>
/// <param name="IsBound">Whether it is a member of the binding class.</param>
/// <param name="AutoPlay">Whether it plays each time its component comes into view.</param>
/// <param name="Loop">Whether playing it repeats until stopped.</param>
public sealed record TransitionDefinition(string Name, bool IsBound, bool AutoPlay, bool Loop)
{
    internal IReadOnlyList<Track> Tracks { get; init; } = [];
}

internal enum TrackProperty
{
    Scale,
    Alpha,
    Rotation,
    X,
    Y,
    Size,
    Move,
    Visible,
    FillAmount,
}

internal readonly record struct Keyframe(float Time, Vector2 Value, Ease Ease);

/// <summary>The keys of one property of one child, or of the component itself when there is no target.</summary>
internal sealed record Track(string? Target, TrackProperty Property, Keyframe[] Keys)
{
    public Vector2 ValueAt(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
        {
            next++;
        }

        var from = Keys[Math.Max(next - 1, 0)];
        if (next == 0 || next == Keys.Length || Property == TrackProperty.Visible)
        {
            return from.Value;
        }

        var to = Keys[next];
        return Vector2.Lerp(from.Value, to.Value, from.Ease.Evaluate((time - from.Time) / (to.Time - from.Time)));
    }
}
