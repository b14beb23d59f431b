namespace Game.Framework;

/// <summary>Lets a routine wait for a response that a callback hands in.</summary>
public sealed class NetRequest<T> : IWaitable
{
    /// <inheritdoc/>
    public bool IsDone { get; private set; }

    /// <summary>The response; setting it ends the wait.</summary>
    public T? Response
    {
        get;
        set
        {
            field = value;
            IsDone = true;
        }
    }
}
