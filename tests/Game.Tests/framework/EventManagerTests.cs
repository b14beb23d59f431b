/*
 * Checks the event manager's delivery order, its queue, its one-shot handlers and what a throwing
 * handler does. The constructor attaches no frame loop, so queued events go out when a test calls
 * Update, while DispatchNow delivers on the spot. Handlers append to calls, whose order is
 * therefore the order of delivery.
 */
namespace Game.Tests;

public sealed class EventManagerTests : EngineTest
{
    private readonly EventManager events = new();
    private readonly List<string> calls = [];

    public EventManagerTests()
    {
        App.RegisterModules([events, new ObjectPoolManager()]);
        App.Initialize();
    }

    [Fact]
    public void DeliversByShapeThenInOrderOfLastSubscription()
    {
        // Kept in a variable because subscribing again and unsubscribing need the same delegate.
        EventDelegate moved = () => calls.Add("moved");
        EventDelegate removed = () => calls.Add("removed");
        events.Once(1, () => calls.Add("once"));
        events.Subscribe(1, (sender, args) => calls.Add($"{sender} {args}"));
        events.Subscribe(1, args => calls.Add($"{args}"));
        events.Subscribe(1, moved);
        events.Subscribe(1, removed);
        events.Subscribe(1, () => calls.Add("plain"));
        // Subscribing again moves the handler to the end of its group instead of adding a second
        // entry, hence "plain" before "moved". Handlers without arguments come first, then those
        // with args, then those with sender and args, and the one-shot last although it was added
        // first.
        events.Subscribe(1, moved);
        events.Unsubscribe(1, removed);

        events.DispatchNow(1, "from", "what");

        Assert.Equal(["plain", "moved", "what", "from what", "once"], calls);
    }

    [Fact]
    public void QueuedEventsWaitForTheDrainWhichTakesNewOnesLast()
    {
        events.Subscribe(1, () => events.Dispatch(2, "raised meanwhile"));
        events.Subscribe(2, args => calls.Add($"{args}"));
        events.Dispatch(1);
        events.Dispatch(2, "waiting");
        Assert.Empty(calls);

        // The handler of event 1 queues its event behind "waiting", and this same call still
        // delivers it.
        events.Update(0f);

        Assert.Equal(["waiting", "raised meanwhile"], calls);
    }

    [Fact]
    public void AOnceHandlerAddedByAnotherWaitsForTheNextDelivery()
    {
        events.Once(1, () => events.Once(1, () => calls.Add("second")));

        events.DispatchNow(1);
        Assert.Empty(calls);
        // Runs the inner handler, which is then used up, so the third dispatch adds nothing.
        events.DispatchNow(1);
        events.DispatchNow(1);

        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void AFailingHandlerEndsOnlyItsOwnDeliveryAndNoOnceHandlerRunsTwice()
    {
        events.Once(1, () => calls.Add("before"));
        events.Once(1, () => throw new InvalidOperationException("broken"));
        events.Once(1, () => calls.Add("after"));
        events.Subscribe(2, () => calls.Add("other event"));
        events.Dispatch(1);
        events.Dispatch(2);
        events.Dispatch(1);

        // The first event 1 runs "before" and stops at the throw. Event 2 is still delivered, and
        // the second event 1 finds only "after" left, since the other two were used up.
        events.Update(0f);

        Assert.Equal(["before", "other event", "after"], calls);
        Assert.Equal(["Event Invoke Error , Key = 1 ,Error Message broken"], Errors);
    }
}
