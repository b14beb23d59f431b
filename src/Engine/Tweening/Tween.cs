namespace Engine.Tweening;

/// <summary>
/// A handle to a running tween or sequence. It starts by itself with the next animation tick and is recycled when it
/// ends; from then on the handle, like a default one, is inert, so it is always safe to keep and to kill.
/// </summary>
public readonly struct Tween
{
    // Once a process: see Reserve.
    private static bool entryTaken;

    private readonly TweenState? record;
    private readonly int generation;

    private Tween(TweenState state)
    {
        record = state;
        generation = state.Generation;
    }

    /// <summary>True until the tween has completed or been killed.</summary>
    public bool IsActive => State is not null;

    private TweenState? State => record is { IsOver: false } && record.Generation == generation ? record : null;

    /// <summary>Takes a number from what <paramref name="getter"/> gives as the tween starts to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        TweenState state = TweenRunner.Start(duration);
        state.GetNumber = getter;
        state.SetNumber = setter;
        state.To = new Vector2(end, 0);
        return new Tween(state);
    }

    /// <summary>Takes a vector from what <paramref name="getter"/> gives as the tween starts to <paramref name="end"/>.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    {
        TweenState state = TweenRunner.Start(duration);
        state.GetVector = getter;
        state.SetVector = setter;
        state.To = end;
        return new Tween(state);
    }

    /// <summary>Runs a number from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static Tween Between(float start, float end, float duration, Action<float> setter)
    {
        TweenState state = TweenRunner.Start(duration);
        state.SetNumber = setter;
        state.From = new Vector2(start, 0);
        state.To = new Vector2(end, 0);
        return new Tween(state);
    }

    /// <summary>Runs a point along <paramref name="path"/>; with <see cref="Ease.Linear"/> its speed is constant.</summary>
    public static Tween Along(CatmullRomPath path, float duration, Action<Vector2> setter)
    {
        TweenState state = TweenRunner.Start(duration);
        state.Path = path;
        state.SetVector = setter;
        return new Tween(state);
    }

    /// <summary>An empty timeline to fill with <see cref="Insert"/> and <see cref="Append"/>; it ends with its last entry.</summary>
    public static Tween Sequence() => new(TweenRunner.StartSequence(0));

    /// <summary>A timeline like <see cref="Sequence()"/> that takes a record with room for <paramref name="entries"/>, as <see cref="Reserve"/> makes.</summary>
    public static Tween Sequence(int entries) => new(TweenRunner.StartSequence(entries));

    /// <summary>
    /// Prepares records for <paramref name="count"/> tweens at once, for an animation that must not allocate when it starts;
    /// a sequence made for <paramref name="entries"/> entries gets a record with room for them.
    /// </summary>
    public static void Reserve(int count, int entries = 0)
    {
        // The first entry a sequence ever takes costs the runtime a one-off allocation: it is paid here, with what is made
        // ahead, rather than in the frame in which a sequence first starts.
        if (!entryTaken)
        {
            entryTaken = true;
            Sequence().Insert(0, Sequence()).Kill();
        }

        TweenRunner.Reserve(count, entries);
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>.</summary>
    public static void KillAll(object target) => TweenRunner.KillAll(target);

    /// <summary>Sets the ease; a sequence leaves easing to its entries.</summary>
    public Tween SetEase(Ease ease)
    {
        State?.Ease = ease;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; inside a sequence it adds to the entry's time.</summary>
    public Tween SetDelay(float seconds)
    {
        State?.Delay = Math.Max(seconds, 0);
        return this;
    }

    /// <summary>Names what the tween works on, for <see cref="KillAll"/>.</summary>
    public Tween SetTarget(object target)
    {
        State?.Target = target;
        return this;
    }

    /// <summary>Sets what runs once the end value has been written; a killed tween never runs it.</summary>
    public Tween OnComplete(Action? callback)
    {
        State?.Completed = callback;
        return this;
    }

    /// <summary>Hands a new tween or sequence to this sequence, to start <paramref name="time"/> seconds into it.</summary>
    public Tween Insert(float time, Tween entry)
    {
        if (State is { } sequence && entry.State is { } child)
        {
            sequence.Adopt(child, Math.Max(time, 0));
        }
        else
        {
            entry.Kill();
        }

        return this;
    }

    /// <summary>Runs <paramref name="callback"/> <paramref name="time"/> seconds into this sequence.</summary>
    public Tween InsertCallback(float time, Action callback) => Insert(time, Sequence().OnComplete(callback));

    /// <summary>Inserts <paramref name="entry"/> at the present end of this sequence.</summary>
    public Tween Append(Tween entry) => Insert(State?.Length ?? 0, entry);

    /// <summary>Runs <paramref name="callback"/> at the present end of this sequence.</summary>
    public Tween AppendCallback(Action callback) => Append(Sequence().OnComplete(callback));

    /// <summary>Lengthens this sequence by a pause.</summary>
    public Tween AppendInterval(float seconds) => Append(Sequence().SetDelay(seconds));

    /// <summary>Stops where it is, entries included, without completing.</summary>
    public void Kill() => State?.Kill();
}
