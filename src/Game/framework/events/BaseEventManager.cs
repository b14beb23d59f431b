/*
 * Delivers events, keyed by integers, to handlers of three shapes, kept in one lasting and one
 * single-use table per shape. Dispatch wraps an event in a pooled EventData and queues it; Update
 * takes the queue in order, passes each event to DispatchNow and recycles the wrapper. DispatchNow
 * can also be called directly, and then overtakes whatever is still queued. Initialize fetches the
 * pool module; without it, events are plainly allocated.
 */
namespace Game.Framework;

/// <summary>The event bus module; it drains its queue once per frame.</summary>
public abstract class BaseEventManager : IEventManager, IGameModule
{
    private const int PreloadedEvents = 32;

    private readonly HandlerTable<EventDelegate2> delegate2Dic = new(CallWithSender);
    private readonly HandlerTable<EventDelegate1> delegate1Dic = new(CallWithArgs);
    private readonly HandlerTable<EventDelegate> delegateDic = new(CallPlain);
    private readonly HandlerTable<EventDelegate2> onceDelegate2Dic = new(CallWithSender);
    private readonly HandlerTable<EventDelegate1> onceDelegate1Dic = new(CallWithArgs);
    private readonly HandlerTable<EventDelegate> onceDelegateDic = new(CallPlain);
    private readonly Queue<EventData> eventQueue = [];
    private IObjectPoolManager? objectPoolManager;

    public abstract string Name { get; }

    public virtual int Priority => 5;

    /// <summary>
    /// The single-use tables are separate from the lasting ones, so a handler given to both Once
    /// and Subscribe runs twice at the next delivery. Given to Once twice before that, it runs
    /// once, because Add replaces an equal entry. Null is ignored.
    /// </summary>
    public virtual void Once(int key, EventDelegate2? action) => onceDelegate2Dic.Add(key, action);

    public virtual void Once(int key, EventDelegate1? action) => onceDelegate1Dic.Add(key, action);

    public virtual void Once(int key, EventDelegate? action) => onceDelegateDic.Add(key, action);

    public virtual void Subscribe(int key, EventDelegate2? action) => delegate2Dic.Add(key, action);

    public virtual void Subscribe(int key, EventDelegate1? action) => delegate1Dic.Add(key, action);

    public virtual void Subscribe(int key, EventDelegate? action) => delegateDic.Add(key, action);

    public virtual void Unsubscribe(int key, EventDelegate2? action) => delegate2Dic.Remove(key, action);

    public virtual void Unsubscribe(int key, EventDelegate1? action) => delegate1Dic.Remove(key, action);

    public virtual void Unsubscribe(int key, EventDelegate? action) => delegateDic.Remove(key, action);

    public virtual void Dispatch(int key) => Dispatch(key, null, null);

    public virtual void Dispatch(int key, object? args) => Dispatch(key, null, args);

    public virtual void Dispatch(int key, object? sender, object? args)
    {
        EventData data = objectPoolManager?.Get<EventData>() ?? new EventData();
        data.Key = key;
        data.Sender = sender;
        data.Args = args;
        eventQueue.Enqueue(data);
    }

    public virtual void DispatchNow(int key) => DispatchNow(key, null, null);

    public virtual void DispatchNow(int key, object? args) => DispatchNow(key, null, args);

    public virtual void DispatchNow(int key, object? sender, object? args)
    {
        // One try spans all six tables: a handler that throws ends this delivery for those after
        // it, and the single-use handlers not yet reached stay for the next one. The exception
        // stops here, so Update goes on with its queue.
        try
        {
            // Each table reads its list when its turn comes. A plain handler that subscribes
            // another plain one for this key affects the next delivery, but one that subscribes an
            // EventDelegate1 sees it run in this one.
            delegateDic.Invoke(key, sender, args);
            delegate1Dic.Invoke(key, sender, args);
            delegate2Dic.Invoke(key, sender, args);
            onceDelegateDic.InvokeOnce(key, sender, args);
            onceDelegate1Dic.InvokeOnce(key, sender, args);
            onceDelegate2Dic.InvokeOnce(key, sender, args);
        }
        catch (Exception failure)
        {
            LogUtil.LogError($"Event Invoke Error , Key = {key} ,Error Message {failure.Message}");
        }
    }

    public virtual void Clear()
    {
        eventQueue.Clear();
        delegate2Dic.Clear();
        delegate1Dic.Clear();
        delegateDic.Clear();
        onceDelegate2Dic.Clear();
        onceDelegate1Dic.Clear();
        onceDelegateDic.Clear();
    }

    public virtual void Initialize()
    {
        objectPoolManager = App.Module<IObjectPoolManager>();
        objectPoolManager?.CreateObjectPool<ObjectPool<EventData>, EventData>(null);

        // Filled ahead, so that a frame with more events queued than any before does not make new ones then.
        objectPoolManager?.GetPool<EventData>()?.Preload(PreloadedEvents);
    }

    public virtual void Update(float deltaTime)
    {
        // Events that handlers queue while this loop runs are delivered in the same frame, so a
        // chain of them has to come to an end.
        while (eventQueue.TryDequeue(out EventData? data))
        {
            DispatchNow(data.Key, data.Sender, data.Args);
            // Recycled only after delivery, since Reset wipes the key, sender and arguments; this
            // also keeps an idle wrapper from holding on to them.
            objectPoolManager?.Recycle(data);
        }
    }

    public virtual void Terminate() => Clear();

    /// <summary>
    /// These adapters give the three shapes one signature for HandlerTable, dropping what a shape
    /// does not take.
    /// </summary>
    private static void CallPlain(EventDelegate handler, object? sender, object? args) => handler();

    private static void CallWithArgs(EventDelegate1 handler, object? sender, object? args) => handler(args);

    private static void CallWithSender(EventDelegate2 handler, object? sender, object? args) => handler(sender, args);
}

/// <summary>The event bus the game registers.</summary>
public sealed class EventManager : BaseEventManager
{
    public override string Name => "EventManager";
}
