namespace Game.Framework;

/// <summary>What the timer kinds share. Each tests its condition before it adds the current tick's time.</summary>
public abstract class TimerBase : ITimer, IPoolObject
{
    public int ID { get; internal set; }

    public bool IsValid { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public bool IsUnscale { get; set; }

    public Action? Command { get; set; }

    public Action? OnCompleted { get; set; }

    /// <summary>Whether delays and intervals are numbers of ticks, not seconds.</summary>
    protected virtual bool CountsTicks => false;

    public void Update(float deltaTime)
    {
        if (!IsPlaying)
        {
            return;
        }

        try
        {
            Advance(CountsTicks ? 1f : deltaTime);
        }
        catch (Exception failure)
        {
            LogUtil.LogError($"{GetType().Name} Invoke Error Message : {failure.Message}");
            IsValid = false;
        }
    }

    public void Pause() => IsPlaying = false;

    public void Resume() => IsPlaying = true;

    public void Stop() => IsValid = false;

    public virtual void Reset()
    {
        IsValid = IsPlaying = true;
        IsUnscale = false;
        Command = OnCompleted = null;
    }

    /// <summary>One tick that adds <paramref name="amount"/>, in the kind's own unit.</summary>
    protected abstract void Advance(float amount);

    protected void Complete()
    {
        OnCompleted?.Invoke();
        IsValid = IsPlaying = false;
    }
}
