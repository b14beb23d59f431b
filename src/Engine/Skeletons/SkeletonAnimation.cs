namespace Engine.Skeletons;

/// <summary>A named stretch of keyframes over the parts of one skeleton.</summary>
public sealed class SkeletonAnimation
{
    internal SkeletonAnimation(string name, float duration, Track[][] tracks, bool[] shows)
    {
        Name = name;
        Duration = duration;
        Tracks = tracks;
        Shows = shows;
        MovesPart = Array.ConvertAll(tracks, part => part.Length > 0);
        Moves = Array.IndexOf(MovesPart, true) >= 0;
    }

    /// <summary>The name callers play it by.</summary>
    public string Name { get; }

    /// <summary>Seconds of one run; above 0.</summary>
    public float Duration { get; }

    /// <summary>By part index: the tracks that move the part.</summary>
    internal Track[][] Tracks { get; }

    /// <summary>By part index: a hidden part that this animation shows.</summary>
    internal bool[] Shows { get; }

    /// <summary>By part index: whether it has tracks for the part.</summary>
    internal bool[] MovesPart { get; }

    /// <summary>Whether it has any track, so that its time changes the pose.</summary>
    internal bool Moves { get; }
}
