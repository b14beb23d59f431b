/*
 * Each subscribing method attaches a handler at once and stores a closure that detaches that same
 * handler from the same source. Clear runs the closures in the order they were added and empties
 * the list, after which the object can be filled again. Subscribing a handler twice stores two
 * closures, one for each subscription.
 */
using Engine.UI;

namespace Game.UI;

/// <summary>Subscribes handlers and remembers how to take them all off again.</summary>
public sealed class Subscriptions
{
    private readonly List<Action> undo = [];

    public void Click(UIObject control, Action handler)
    {
        control.OnClick.Add(handler);
        undo.Add(() => control.OnClick.Remove(handler));
    }

    public void Listen(UIEvent source, Action handler)
    {
        source.Add(handler);
        undo.Add(() => source.Remove(handler));
    }

    public void Listen(UIEvent source, Action<EventContext> handler)
    {
        source.Add(handler);
        undo.Add(() => source.Remove(handler));
    }

    public void Event(EventDefine id, EventDelegate handler)
    {
        Modules.Events.Subscribe(id, handler);
        undo.Add(() => Modules.Events.Unsubscribe(id, handler));
    }

    public void Event(EventDefine id, EventDelegate1 handler)
    {
        Modules.Events.Subscribe(id, handler);
        undo.Add(() => Modules.Events.Unsubscribe(id, handler));
    }

    public void Reply<TReply>(string messageType, Action<TReply> handler)
    {
        Modules.Data.Subscribe(messageType, handler);
        undo.Add(() => Modules.Data.Unsubscribe(messageType, handler));
    }

    public void EachFrame(Action<float, float> handler)
    {
        App.OnUpdate += handler;
        undo.Add(() => App.OnUpdate -= handler);
    }

    public void Clear()
    {
        // A closure must not subscribe through this object, since List.ForEach throws when the
        // list changes while it runs.
        undo.ForEach(unsubscribe => unsubscribe());
        undo.Clear();
    }
}
