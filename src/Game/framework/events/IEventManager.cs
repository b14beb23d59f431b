namespace Game.Framework;

public delegate void EventDelegate();

public delegate void EventDelegate1(object? args);

public delegate void EventDelegate2(object? sender, object? args);

/// <summary>The event bus. A delivery runs the plain, then the argument, then the sender handlers, then the once-handlers likewise.</summary>
public interface IEventManager
{
    /// <summary>Runs a handler at the key's next delivery only; it cannot be withdrawn.</summary>
    void Once(int key, EventDelegate2? action);

    void Once(int key, EventDelegate1? action);

    void Once(int key, EventDelegate? action);

    /// <summary>Adds a handler; one that is already there moves to the end of the call order.</summary>
    void Subscribe(int key, EventDelegate2? action);

    void Subscribe(int key, EventDelegate1? action);

    void Subscribe(int key, EventDelegate? action);

    /// <summary>Removes a subscribed handler.</summary>
    void Unsubscribe(int key, EventDelegate2? action);

    void Unsubscribe(int key, EventDelegate1? action);

    void Unsubscribe(int key, EventDelegate? action);

    /// <summary>Queues an event for the bus's next update.</summary>
    void Dispatch(int key);

    void Dispatch(int key, object? args);

    void Dispatch(int key, object? sender, object? args);

    /// <summary>Delivers an event before returning.</summary>
    void DispatchNow(int key);

    void DispatchNow(int key, object? args);

    void DispatchNow(int key, object? sender, object? args);

    /// <summary>Drops every queued event and every handler.</summary>
    void Clear();
}
