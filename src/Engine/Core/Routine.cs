using System.Collections;

namespace Engine;

/// <summary>Something a routine can yield to wait for.</summary>
public interface IWaitable
{
    /// <summary>Polled once per frame until it is true.</summary>
    bool IsDone { get; }
}

/// <summary>Waits for a span of game time, counted from its creation.</summary>
public sealed class WaitForSeconds(float seconds) : IWaitable
{
    private readonly double end = Time.SinceStartup + seconds;

    public bool IsDone => Time.SinceStartup >= end;
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWaitable
{
    public bool IsDone => condition();
}

/// <summary>
/// A running iterator. It yields null to wait one frame, an <see cref="IWaitable"/> (another routine is one) to wait
/// for that, or an iterator to run it in place.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly Behaviour host;
    private readonly Stack<IEnumerator> calls = [];
    private IWaitable? awaited;
    private int lastFrame = -1;

    internal Routine(Behaviour host, IEnumerator steps)
    {
        this.host = host;
        calls.Push(steps);
    }

    /// <summary>The iterator the routine is in now, which names it.</summary>
    internal IEnumerator? Steps => calls.Count > 0 ? calls.Peek() : null;

    /// <summary>Whether the routine has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    private bool resuming;

    internal void Stop()
    {
        IsDone = true;
        if (!resuming)
        {
            Unwind();
        }
    }

    internal void Resume()
    {
        IsDone |= host.IsDestroyed;
        resuming = true;
        try
        {
            if (!IsDone && lastFrame != Time.FrameCount && (awaited?.IsDone ?? true))
            {
                lastFrame = Time.FrameCount;
                RunToNextWait();
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            IsDone = true;
        }
        finally
        {
            resuming = false;
        }

        if (IsDone)
        {
            Unwind();
        }
    }

    // A routine that failed or was stopped runs the finally blocks of the iterators it was in, innermost first, so that what
    // they hold, such as a window's show under way, is let go.
    private void Unwind()
    {
        while (calls.Count > 0)
        {
            try
            {
                (calls.Pop() as IDisposable)?.Dispose();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            IEnumerator current = calls.Peek();
            if (!current.MoveNext())
            {
                calls.Pop();
                IsDone |= calls.Count == 0;
            }
            else if (current.Current is IEnumerator nested)
            {
                calls.Push(nested);
            }
            else
            {
                awaited = current.Current as IWaitable;
                return;
            }
        }
    }
}
