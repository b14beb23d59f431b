namespace Game.Framework;

/// <summary>Fires a number of times (a negative number: without end) at an interval in seconds, at most once per tick.</summary>
public class LoopTimer : TimerBase
{
    private int loopNum;
    private float interval;
    private float timer;

    /// <summary>Whether time beyond the interval counts towards the next firing.</summary>
    protected virtual bool CarriesRemainder => true;

    public void SetData(int loopNum, float interval, Action? command, Action? onCompleted)
    {
        this.loopNum = loopNum;
        this.interval = interval;
        Command = command;
        OnCompleted = onCompleted;
    }

    public override void Reset()
    {
        base.Reset();
        loopNum = 0;
        interval = timer = 0f;
    }

    protected override void Advance(float amount)
    {
        if (loopNum == 0)
        {
            Complete();
        }
        else if (interval > 0f ? timer >= interval : loopNum > 0)
        {
            Command?.Invoke();
            timer = CarriesRemainder ? timer - interval : 0f;
            if (loopNum > 0 && --loopNum == 0)
            {
                Complete();
            }
        }

        timer += amount;
    }
}

/// <summary>A loop whose interval is in ticks.</summary>
public sealed class LoopFrameTimer : LoopTimer
{
    protected override bool CountsTicks => true;
}
