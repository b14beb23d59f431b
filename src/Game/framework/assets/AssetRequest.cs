namespace Game.Framework;

/// <summary>The handle of an asynchronous load; a routine yields it to wait for the result.</summary>
public sealed class AssetRequest<T> : IWaitable where T : class
{
    private T? asset;

    /// <summary>The result, null when the load failed. Setting it completes the request.</summary>
    public T? Asset
    {
        get => asset;
        set
        {
            asset = value;
            Done = true;
        }
    }

    /// <summary>Whether the load has ended.</summary>
    public bool Done { get; private set; }

    /// <summary>Whether a routine that yields the request has to go on waiting.</summary>
    public bool keepWaiting => !Done;

    bool IWaitable.IsDone => !keepWaiting;
}
