using Engine.Diagnostics;

namespace Game.Framework;

/// <summary>The handlers of one shape, by key. Lists are replaced, not edited, so a running delivery keeps the one it began with.</summary>
internal sealed class HandlerTable<T>(Action<T, object?, object?> call)
    where T : Delegate
{
    private readonly Dictionary<int, T[]> lists = [];

    public void Add(int key, T? handler)
    {
        if (handler != null)
        {
            Remove(key, handler);
            lists[key] = [.. Handlers(key), handler];
        }
    }

    public bool Remove(int key, T? handler)
    {
        T[] handlers = Handlers(key);
        int index = Array.IndexOf(handlers, handler);
        if (index >= 0)
        {
            lists[key] = handlers.RemoveAt(index);
        }

        return index >= 0;
    }

    public void Invoke(int key, object? sender, object? args)
    {
        foreach (T handler in Handlers(key))
        {
            AllocationProbe.Mark probe = AllocationProbe.Begin();
            call(handler, sender, args);
            AllocationProbe.End(probe, handler, "event");
        }
    }

    /// <summary>Takes each handler out just before it runs: none runs twice, and those added or not yet reached stay.</summary>
    public void InvokeOnce(int key, object? sender, object? args)
    {
        foreach (T handler in Handlers(key))
        {
            if (Remove(key, handler))
            {
                call(handler, sender, args);
            }
        }
    }

    public void Clear() => lists.Clear();

    private T[] Handlers(int key) => lists.TryGet(key) ?? [];
}
