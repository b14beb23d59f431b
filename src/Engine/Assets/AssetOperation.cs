namespace Engine.Assets;

/// <summary>A load whose disk work runs on a worker; a routine yields it and then reads <see cref="Result"/>.</summary>
public sealed class AssetOperation<T> : IWaitable where T : class
{
    private readonly Task diskWork;
    private readonly Lazy<T?> result;

    internal AssetOperation(Task diskWork, Func<T?> finishOnMainThread)
    {
        this.diskWork = diskWork;
        result = new Lazy<T?>(finishOnMainThread, LazyThreadSafetyMode.None);
    }

    /// <summary>Whether the load has ended, with or without a result.</summary>
    public bool IsDone => diskWork.IsCompleted;

    /// <summary>What was loaded; null while the load runs and when it failed.</summary>
    public T? Result => IsDone ? result.Value : null;
}
