namespace Engine.Tweening;

/// <summary>Advances the running tweens once a frame, on scaled time, and recycles those that are over.</summary>
internal static class TweenRunner
{
    // Enough for a sequence of a few steps.
    internal const int ReservedEntries = 4;

    // A slot is emptied, not removed, while callbacks may be running; Sweep closes the gaps.
    private static readonly List<TweenState?> Running = [];
    private static readonly Stack<TweenState> Pool = new();

    static TweenRunner() => RunScope.OnReset(Reset);

    public static TweenState Start(float duration)
    {
        EngineLoop.Attach(FramePhase.Animation, Tick);
        TweenState state = Pool.TryPop(out TweenState? pooled) ? pooled : new TweenState();
        state.Duration = Math.Max(duration, 0);
        Running.Add(state);
        return state;
    }

    /// <summary>Makes records ahead until <paramref name="count"/> wait unused, so that starting that many tweens allocates nothing.</summary>
    public static void Reserve(int count)
    {
        while (Pool.Count < count)
        {
            Pool.Push(new TweenState());
        }

        Running.Capacity = Math.Max(Running.Capacity, Running.Count + count);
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

        state.Clear();
        Pool.Push(state);
    }

    private static void Reset()
    {
        Running.ForEach(state => state?.Kill());
        Sweep();
    }
}
