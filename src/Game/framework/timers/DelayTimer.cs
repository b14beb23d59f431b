/*
 * Counts ticked time up to a delay, then runs Command and completes; SetData leaves the count
 * alone, so reuse depends on Reset.
 */
namespace Game.Framework;

/// <summary>Fires once after a delay in seconds.</summary>
public class DelayTimer : TimerBase
{
    private float delay;
    private float timer;

    public void SetData(float delay, Action? command = null, Action? onCompleted = null) =>
        (this.delay, Command, OnCompleted) = (delay, command, onCompleted);

    public override void Reset()
    {
        base.Reset();
        delay = timer = 0f;
    }

    protected override void Advance(float amount)
    {
        // With a delay of 2 ticks, the tests see 0, 1, 2, so the third tick fires.
        if (timer >= delay)
        {
            Command?.Invoke();
            Complete();
        }

        timer += amount;
    }
}

/// <summary>Fires once after a delay in ticks.</summary>
public sealed class DelayFrameTimer : DelayTimer
{
    protected override bool CountsTicks => true;
}
