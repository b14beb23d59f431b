namespace Engine.UI;

/// <summary>What a handler is told about an event.</summary>
public sealed class EventContext(object initiator, Vector2 position = default, object? data = null)
{
    /// <summary>The owner of the event whose handlers are running; it changes as a touch bubbles up.</summary>
    public object Sender { get; internal set; } = initiator;

    /// <summary>The object the event started at.</summary>
    public object Initiator { get; } = initiator;

    /// <summary>Where the pointer is, in global coordinates.</summary>
    public Vector2 Position => position;

    /// <summary>What the event carries, such as the clicked row of a list.</summary>
    public object? Data => data;

    internal bool IsStopped { get; private set; }

    /// <summary>Keeps the event from the sender's ancestors.</summary>
    public void StopPropagation() => IsStopped = true;
}

/// <summary>The handlers of one event of one object. A handler is held at most once, and one that throws is logged.</summary>
public sealed class UIEvent(object owner)
{
    // Replaced rather than changed, so handlers may come and go while they run.
    private Delegate[] handlers = [];

    /// <summary>The number of handlers.</summary>
    public int Count => handlers.Length;

    /// <summary>Adds a handler.</summary>
    public void Add(Action handler) => Include(handler);

    /// <summary>Adds a handler that wants the context.</summary>
    public void Add(Action<EventContext> handler) => Include(handler);

    /// <summary>Removes a handler.</summary>
    public void Remove(Action handler) => Exclude(handler);

    /// <summary>Removes a handler that wanted the context.</summary>
    public void Remove(Action<EventContext> handler) => Exclude(handler);

    /// <summary>Makes this the only handler.</summary>
    public void Set(Action? handler) => handlers = handler is null ? [] : [handler];

    /// <summary>Makes this the only handler.</summary>
    public void Set(Action<EventContext> handler) => handlers = [handler];

    /// <summary>Removes every handler.</summary>
    public void Clear() => handlers = [];

    /// <summary>Runs this object's handlers, without bubbling.</summary>
    public void Call(object? data = null)
    {
        if (handlers.Length > 0)
        {
            Raise(new EventContext(owner, Stage.TouchPosition, data));
        }
    }

    internal void Raise(EventContext context)
    {
        foreach (var handler in handlers)
        {
            context.Sender = owner;
            try
            {
                (handler as Action)?.Invoke();
                (handler as Action<EventContext>)?.Invoke(context);
            }
            catch (Exception error)
            {
                Log.Error($"A handler of {owner} failed: {error}");
            }
        }
    }

    private void Include(Delegate handler) => handlers = handlers.Contains(handler) ? handlers : [.. handlers, handler];

    private void Exclude(Delegate handler) => handlers = [.. handlers.Where(other => !other.Equals(handler))];
}
