namespace Engine.Tweening;

/// <summary>Advances the running tweens once a frame, on scaled time, and recycles those that are over.</summary>
internal static class TweenRunner
{
    // Enough for a sequence of a few steps.
    internal const int ReservedEntries = 4;

    // A slot is emptied, not removed, while callbacks may be running; Sweep closes the gaps.
    private static readonly List<TweenState?> Running = [];
    private static readonly Stack<TweenState> Pool = new();

    // Records kept for sequences made for more than a few entries, their lists grown to them: made by Reserve, or taken by
    // such a sequence, they come back here and wait for the next one. Every other record goes back to the pool, however far a
    // sequence grew its list, so that a sequence made again without a count takes what it grew.
    private static readonly List<TweenState> LongSequences = [];

    // Every record made in the process, as none is ever dropped.
    private static int records;

    static TweenRunner() => RunScope.OnReset(Reset);

    public static TweenState Start(float duration) => Start(duration, Pool.TryPop(out TweenState? pooled) ? pooled : null);

    public static TweenState StartSequence(int entries) =>
        entries > ReservedEntries ? Start(0, TakeLong(entries)) : Start(0, Pool.TryPop(out TweenState? pooled) ? pooled : null);

    /// <summary>
    /// Makes records ahead until <paramref name="count"/> wait unused, so that starting that many tweens allocates nothing,
    /// and, for a sequence of more than a few entries, one to be the next sequence made, with room for <paramref name="entries"/>.
    /// </summary>
    public static void Reserve(int count, int entries)
    {
        while (Pool.Count < count)
        {
            Pool.Push(NewRecord());
        }

        if (entries > ReservedEntries && !HasRoom(entries))
        {
            TweenState sequence = NewRecord();
            sequence.IsLong = true;
            sequence.Entries.Capacity = entries;
            LongSequences.Add(sequence);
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

        if (state.IsLong)
        {
            LongSequences.Add(state);
        }
        else
        {
            Pool.Push(state);
        }

        state.Clear();
    }

    private static bool HasRoom(int entries)
    {
        foreach (TweenState sequence in LongSequences)
        {
            if (sequence.Entries.Capacity >= entries)
            {
                return true;
            }
        }

        return false;
    }

    private static TweenState TakeLong(int entries)
    {
        for (int i = LongSequences.Count - 1; i >= 0; i--)
        {
            if (LongSequences[i].Entries.Capacity >= entries)
            {
                TweenState taken = LongSequences[i];
                LongSequences[i] = LongSequences[^1];
                LongSequences.RemoveAt(LongSequences.Count - 1);
                return taken;
            }
        }

        // Its list grows to the entries once, and is kept for the next such sequence.
        TweenState made = Pool.TryPop(out TweenState? pooled) ? pooled : NewRecord();
        made.IsLong = true;
        return made;
    }

    private static TweenState Start(float duration, TweenState? pooled)
    {
        EngineLoop.Attach(FramePhase.Animation, Tick);
        TweenState state = pooled ?? NewRecord();
        state.Duration = Math.Max(duration, 0);
        Running.Add(state);
        return state;
    }

    // Recycled records come back to either stack, and the running list holds each at most once: all three keep room for every
    // record there is, so that the frame in which tweens end never grows one, whichever run of the process first had that many.
    // The room is made with the record, in a frame that allocates anyway.
    private static TweenState NewRecord()
    {
        records++;
        Pool.EnsureCapacity(records);
        LongSequences.EnsureCapacity(records);
        Running.EnsureCapacity(records);
        return new TweenState();
    }

    private static void Reset()
    {
        Running.ForEach(state => state?.Kill());
        Sweep();
    }
}
