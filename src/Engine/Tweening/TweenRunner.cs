namespace Engine.Tweening;

/// <summary>Advances the running tweens once a frame, on scaled time, and recycles those that are over.</summary>
internal static class TweenRunner
{
    // Enough for a sequence of a few steps.
    internal const int ReservedEntries = 4;

    // A slot is emptied, not removed, while callbacks may be running; Sweep closes the gaps.
    private static readonly List<TweenState?> Running = [];
    private static readonly Stack<TweenState> Pool = new();

    // Records that served as sequences, their lists grown to their entries: a sequence made for many entries takes one with
    // room for them, and one made for a few takes one that has no more, so that the long lists wait for the long sequences.
    private static readonly List<TweenState> Sequences = [];

    static TweenRunner() => RunScope.OnReset(Reset);

    public static TweenState Start(float duration) => Start(duration, Pool.TryPop(out TweenState? pooled) ? pooled : null);

    public static TweenState StartSequence(int entries) =>
        Start(0, TakeSequence(Math.Max(entries, 0)) ?? (Pool.TryPop(out TweenState? pooled) ? pooled : null));

    /// <summary>
    /// Makes records ahead until <paramref name="count"/> wait unused, so that starting that many tweens allocates nothing,
    /// and, for a sequence of more than a few entries, one to be the next sequence made, with room for <paramref name="entries"/>.
    /// </summary>
    public static void Reserve(int count, int entries)
    {
        while (Pool.Count < count)
        {
            Pool.Push(new TweenState());
        }

        // Recycled records come back to either stack: both have room for all of them.
        Pool.EnsureCapacity(Pool.Count + Sequences.Count + count + 1);
        Sequences.EnsureCapacity(Pool.Count + Sequences.Count + count + 1);

        if (entries > ReservedEntries && !HasRoom(entries))
        {
            var sequence = new TweenState();
            sequence.Entries.Capacity = entries;
            Sequences.Add(sequence);
        }

        Running.Capacity = Math.Max(Running.Capacity, Running.Count + count + 1);
    }

    /// <summary>Stops driving a tween that a sequence has taken over.</summary>
    public static void Withdraw(TweenState state) => Running[Running.LastIndexOf(state)] = null;

    public static void KillAll(object target)
    {
        foreach (TweenState? state in Running)
        {
            state?.KillAll(target);
        }
    }

    private static void Tick()
    {
        // Tweens made by a callback wait for the next frame.
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            if (Running[i] is not { } state)
            {
                continue;
            }

            Diagnostics.AllocationProbe.Mark probe = Diagnostics.AllocationProbe.Begin();
            try
            {
                state.Elapsed += Time.DeltaTime;
                state.Seek((float)state.Elapsed);
            }
            catch (Exception exception)
            {
                state.Kill();
                Log.Error($"A tween failed and was stopped: {exception}");
            }

            Diagnostics.AllocationProbe.End(probe, state.Target ?? state, "tween");
        }

        Sweep();
    }

    private static void Sweep()
    {
        int kept = 0;
        for (int i = 0; i < Running.Count; i++)
        {
            if (Running[i] is { IsOver: true } over)
            {
                Recycle(over);
            }
            else if (Running[i] is { } state)
            {
                Running[kept++] = state;
            }
        }

        Running.RemoveRange(kept, Running.Count - kept);
    }

    private static void Recycle(TweenState state)
    {
        foreach (TweenState entry in state.Entries)
        {
            Recycle(entry);
        }

        if (state.Entries.Count > 0)
        {
            Sequences.Add(state);
        }
        else
        {
            Pool.Push(state);
        }

        state.Clear();
    }

    private static bool HasRoom(int entries)
    {
        foreach (TweenState sequence in Sequences)
        {
            if (sequence.Entries.Capacity >= entries)
            {
                return true;
            }
        }

        return false;
    }

    private static TweenState? TakeSequence(int entries)
    {
        for (int i = Sequences.Count - 1; i >= 0; i--)
        {
            int room = Sequences[i].Entries.Capacity;
            if (entries > ReservedEntries ? room >= entries : room <= ReservedEntries)
            {
                TweenState taken = Sequences[i];
                Sequences[i] = Sequences[^1];
                Sequences.RemoveAt(Sequences.Count - 1);
                return taken;
            }
        }

        return null;
    }

    private static TweenState Start(float duration, TweenState? pooled)
    {
        EngineLoop.Attach(FramePhase.Animation, Tick);
        TweenState state = pooled ?? new TweenState();
        state.Duration = Math.Max(duration, 0);
        Running.Add(state);
        return state;
    }

    private static void Reset()
    {
        Running.ForEach(state => state?.Kill());
        Sweep();
    }
}
