namespace Engine.Skeletons;

/// <summary>One playing, or queued playing, of an animation.</summary>
public sealed class TrackEntry(SkeletonAnimation animation, bool loop)
{
    /// <summary>What is played.</summary>
    public SkeletonAnimation Animation { get; private set; } = animation;

    /// <summary>Whether it starts over at its end.</summary>
    public bool Loop { get; private set; } = loop;

    /// <summary>Seconds into the present run.</summary>
    public float Time { get; internal set; }

    /// <summary>It has played to its end and holds its last pose; never true of a loop.</summary>
    public bool IsFinished { get; internal set; }

    /// <summary>Starts another run in this entry.</summary>
    internal void Restart(SkeletonAnimation next, bool loops)
    {
        (Animation, Loop, Time, IsFinished) = (next, loops, 0, false);
    }
}
