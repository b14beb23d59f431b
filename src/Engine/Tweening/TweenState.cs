namespace Engine.Tweening;

/// <summary>The pooled record behind a <see cref="Tween"/>: a value to move, entries to play, or neither.</summary>
internal sealed class TweenState
{
    // Frame times are summed as floats: without slack 30 sixtieths of a second can fall short of 0.5 s.
    private const float TimeSlack = 1e-4f;

    private float startsAt;
    private bool started;

    // Room for a sequence of a few steps in each, as made, so that a record of a plain tween, pooled, serves as a sequence
    // without growing its list.
    public List<TweenState> Entries { get; } = new(TweenRunner.ReservedEntries);

    public int Generation { get; private set; }

    /// <summary>Kept for sequences of many entries from now on, whatever it is cleared of.</summary>
    public bool IsLong { get; set; }

    public bool IsOver { get; private set; }

    public bool IsEntry { get; private set; }

    public double Elapsed { get; set; }

    public float Duration { get; set; }

    public float Delay { get; set; }

    public Ease Ease { get; set; } = Easing.Default;

    public object? Target { get; set; }

    public Action? Completed { get; set; }

    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    public CatmullRomPath? Path { get; set; }

    public Func<float>? GetNumber { get; set; }

    public Action<float>? SetNumber { get; set; }

    public Func<Vector2>? GetVector { get; set; }

    public Action<Vector2>? SetVector { get; set; }

    /// <summary>Seconds from the start, after the delay, to the end of the last entry.</summary>
    public float Length
    {
        get
        {
            float length = Duration;
            foreach (TweenState entry in Entries)
            {
                length = Math.Max(length, entry.startsAt + entry.Delay + entry.Length);
            }

            return length;
        }
    }

    public void Adopt(TweenState entry, float offset)
    {
        if (entry.IsEntry || entry == this)
        {
            throw new InvalidOperationException("A tween can be an entry of one other sequence only.");
        }

        entry.IsEntry = true;
        entry.startsAt = offset;
        TweenRunner.Withdraw(entry);

        // Kept in start order, so that after a long frame a later entry still takes over from an earlier one's end value.
        int index = Entries.Count;
        while (index > 0 && Entries[index - 1].startsAt + Entries[index - 1].Delay > offset + entry.Delay)
        {
            index--;
        }

        Entries.Insert(index, entry);
    }

    /// <summary>Brings the tween to <paramref name="time"/> on its owner's clock, which only moves forward.</summary>
    public void Seek(float time)
    {
        time -= startsAt + Delay;
        if (IsOver || time < -TimeSlack)
        {
            return;
        }

        bool finished = time >= Duration - TimeSlack;
        Write(finished ? 1 : Ease.Evaluate(time / Duration));
        for (int i = 0; i < Entries.Count; i++)
        {
            Entries[i].Seek(time);
            finished &= Entries[i].IsOver;
        }

        if (finished && !IsOver)
        {
            IsOver = true;
            if (Completed is { } completed)
            {
                Diagnostics.AllocationProbe.Mark probe = Diagnostics.AllocationProbe.Begin();
                completed();
                Diagnostics.AllocationProbe.End(probe, completed, "completed");
            }
        }
    }

    public void Kill()
    {
        IsOver = true;
        foreach (TweenState entry in Entries)
        {
            entry.Kill();
        }
    }

    public void KillAll(object target)
    {
        if (ReferenceEquals(Target, target))
        {
            Kill();
            return;
        }

        foreach (TweenState entry in Entries)
        {
            entry.KillAll(target);
        }
    }

    /// <summary>Makes the record as new and every handle to it stale.</summary>
    public void Clear()
    {
        Generation++;
        Entries.Clear();
        IsOver = IsEntry = started = false;
        Elapsed = Duration = Delay = startsAt = 0;
        Ease = Easing.Default;
        From = To = Vector2.Zero;
        Target = null;
        Completed = null;
        Path = null;
        GetNumber = null;
        SetNumber = null;
        GetVector = null;
        SetVector = null;
    }

    private void Write(float progress)
    {
        if (!started)
        {
            started = true;
            From = GetNumber is not null ? new Vector2(GetNumber(), 0) : GetVector?.Invoke() ?? From;
        }

        Vector2 value = Path?.PointAt(progress) ?? (progress == 1 ? To : From + (To - From) * progress);
        SetNumber?.Invoke(value.X);
        SetVector?.Invoke(value);
    }
}
