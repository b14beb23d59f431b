namespace Engine.Skeletons;

/// <summary>The one animation track of a skeleton: what plays now and what follows.</summary>
public sealed class AnimationState(SkeletonData data)
{
    private readonly Queue<TrackEntry> queue = new();

    // Entries made ahead by Prepare, for the first plays.
    private TrackEntry?[] spares = [];
    private int spareCount;

    /// <summary>Raised at the end of every run, looping or not. A handler may set or queue animations.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>What plays, or has played to its end; null in the setup pose.</summary>
    public TrackEntry? Current { get; private set; }

    /// <summary>Plays an animation from its start in place of what plays and is queued. An unknown name is logged and changes nothing.</summary>
    public void SetAnimation(string name, bool loop)
    {
        if (Current is { } playing && data.FindAnimation(name) is { } animation)
        {
            // Switching between a character's animations happens all the time; the entry of what played serves again.
            queue.Clear();
            playing.Restart(animation, loop);
        }
        else if (NewEntry(name, loop) is { } entry)
        {
            queue.Clear();
            Current = entry;
        }
    }

    /// <summary>Plays an animation after the last queued one, or after the present run; at once when nothing plays.</summary>
    public void AddAnimation(string name, bool loop)
    {
        if (NewEntry(name, loop) is not { } entry)
        {
            return;
        }

        if (Current is null or { IsFinished: true } && queue.Count == 0)
        {
            Current = entry;
        }
        else
        {
            queue.Enqueue(entry);
        }
    }

    /// <summary>
    /// Makes the entries and the queue room that the first plays and queued plays will take, so that they allocate nothing;
    /// for a skeleton made ahead, before it is handed to the frame's thread.
    /// </summary>
    public void Prepare(int plays)
    {
        if (data.Animations.Count == 0 || plays <= spareCount)
        {
            return;
        }

        spares = new TrackEntry?[plays];
        for (spareCount = 0; spareCount < plays; spareCount++)
        {
            spares[spareCount] = new TrackEntry(data.Animations[0], loop: false);
        }

        queue.EnsureCapacity(plays);
    }

    /// <summary>Plays nothing, and drops the queue and the listeners.</summary>
    internal void Clear()
    {
        queue.Clear();
        Current = null;
        Completed = null;
    }

    internal void Advance(float seconds)
    {
        while (Current is { IsFinished: false } entry)
        {
            float left = entry.Animation.Duration - entry.Time;
            if (seconds < left)
            {
                entry.Time += seconds;
                return;
            }

            seconds -= left;
            entry.IsFinished = !entry.Loop;
            entry.Time = entry.Loop ? 0 : entry.Animation.Duration;
            Completed?.Invoke(entry);

            if (Current == entry && queue.TryDequeue(out TrackEntry? next))
            {
                Current = next;
            }
        }
    }

    private TrackEntry? NewEntry(string name, bool loop)
    {
        if (data.FindAnimation(name) is { } animation)
        {
            if (spareCount == 0)
            {
                return new TrackEntry(animation, loop);
            }

            TrackEntry spare = spares[--spareCount]!;
            spares[spareCount] = null;
            spare.Restart(animation, loop);
            return spare;
        }

        Log.Error($"The skeleton has no animation \"{name}\", only: {string.Join(", ", data.Animations.Select(known => known.Name))}");
        return null;
    }
}
