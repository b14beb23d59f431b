namespace Game.UI;

/// <summary>What a show routine waits on while its window is built.</summary>
public sealed class UICreateRequest<T> : IWaitable
    where T : class
{
    /// <summary>The window, or null when it could not be built. Setting it ends the wait.</summary>
    public T? Asset
    {
        get;
        set => (field, IsDone) = (value, true);
    }

    public bool IsDone { get; private set; }
}
