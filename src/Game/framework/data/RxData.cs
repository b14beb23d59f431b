namespace Game.Framework;

/// <summary>One observed value.</summary>
public sealed class RxData<TData>
{
    // A delegate is immutable, so observers that come or go during a notification do not affect it.
    private Action<TData>? onValueChanged;
    private TData? data;

    /// <summary>Stores the value and notifies the observers, unless this very object is already held.</summary>
    public void SetData(TData value)
    {
        if (ReferenceEquals(data, value))
        {
            return;
        }

        data = value;
        onValueChanged?.Invoke(value);
    }

    /// <summary>The latest value.</summary>
    public TData? GetData() => data;

    /// <summary>Adds the observer unless it is present.</summary>
    public void SubScribe(Action<TData> observer)
    {
        if (onValueChanged?.GetInvocationList().Contains(observer) != true)
        {
            onValueChanged += observer;
        }
    }

    /// <summary>Removes the observer if it is present.</summary>
    public void Unsubscribe(Action<TData> observer) => onValueChanged -= observer;
}
