/*
 * Forwards calls made with a named event id to the integer-keyed methods of the bus, casting the
 * id and keeping no state. The cast also picks the target: with an int the call binds to the bus's
 * own method, whereas passing the enum on would call the same extension again without end.
 */
namespace Game.Core;

/// <summary>Lets the game use its named event ids on the framework's integer-keyed bus.</summary>
public static class EventDefineExtension
{
    public static int ToInt(this EventDefine id) => (int)id;

    public static void Once(this IEventManager events, EventDefine id, EventDelegate action) => events.Once((int)id, action);

    public static void Once(this IEventManager events, EventDefine id, EventDelegate1 action) => events.Once((int)id, action);

    public static void Once(this IEventManager events, EventDefine id, EventDelegate2 action) => events.Once((int)id, action);

    public static void Subscribe(this IEventManager events, EventDefine id, EventDelegate action) => events.Subscribe((int)id, action);

    public static void Subscribe(this IEventManager events, EventDefine id, EventDelegate1 action) => events.Subscribe((int)id, action);

    public static void Subscribe(this IEventManager events, EventDefine id, EventDelegate2 action) => events.Subscribe((int)id, action);

    /// <summary>
    /// The delegate goes through unwrapped, here and in Subscribe, so the bus sees the same one in
    /// both calls when the caller passes the same one.
    /// </summary>
    public static void Unsubscribe(this IEventManager events, EventDefine id, EventDelegate action) => events.Unsubscribe((int)id, action);

    public static void Unsubscribe(this IEventManager events, EventDefine id, EventDelegate1 action) => events.Unsubscribe((int)id, action);

    public static void Unsubscribe(this IEventManager events, EventDefine id, EventDelegate2 action) => events.Unsubscribe((int)id, action);

    /// <summary>
    /// A single value after the id is the args, not the sender; with none, the bus gets null.
    /// </summary>
    public static void Dispatch(this IEventManager events, EventDefine id, object? args = null) => events.Dispatch((int)id, args);

    public static void Dispatch(this IEventManager events, EventDefine id, object? sender, object? args) => events.Dispatch((int)id, sender, args);
}
