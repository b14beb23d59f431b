namespace Game.Framework;

/// <summary>A loop that begins after a delay in seconds; its first firing comes one interval after that.</summary>
public class DelayLoopTimer : LoopTimer
{
    private float delay;
    private float waited;

    protected override bool CarriesRemainder => false;

    public void SetData(float delay, int loopNum, float interval, Action? command, Action? onCompleted)
    {
        this.delay = delay;
        SetData(loopNum, interval, command, onCompleted);
    }

    public override void Reset()
    {
        base.Reset();
        delay = waited = 0f;
    }

    protected override void Advance(float amount)
    {
        if (waited < delay)
        {
            waited += amount;
        }
        else
        {
            base.Advance(amount);
        }
    }
}

/// <summary>A delayed loop whose delay and interval are in ticks.</summary>
public sealed class DelayFrameLoopTimer : DelayLoopTimer
{
    protected override bool CountsTicks => true;
}
