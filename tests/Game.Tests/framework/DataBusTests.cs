/*
 * Checks the data manager's values under string keys: publications that reach subscribers, and the
 * runtime and stored records made on demand. Each test has its own bus and uses the single key
 * "k", so a clash of type or record would show at once.
 */
namespace Game.Tests;

public sealed class DataBusTests : ModuleTest
{
    private readonly DataManager bus;
    private readonly List<Reply> seen = [];

    public DataBusTests() => StartApp(bus = new DataManager());

    [Fact]
    public void APublicationIsPreparedFirstAndEveryoneGetsTheSameObjectOnce()
    {
        Reply first = new(), second = new();
        List<Reply?> heldWhilePreparing = [];
        bus.SetObserverData("k", first);
        // The hook reads the bus while it runs and finds the previous object, which shows that it
        // comes before the new one is stored.
        bus.SetPreProcessing<Reply>("k", _ => heldWhilePreparing.Add(bus.GetObserverData<Reply>("k")));
        // A null hook must leave the one above in place.
        bus.SetPreProcessing<Reply>("k", null);
        bus.Subscribe<Reply>("k", seen.Add);
        // This delegate equals the one before it and counts once; the lambda below is a separate
        // observer. That makes two deliveries for the first publication of second, and publishing
        // the same object again runs the hook but notifies nobody.
        bus.Subscribe<Reply>("k", seen.Add);
        bus.Subscribe<Reply>("k", reply => seen.Add(reply));
        Assert.Empty(seen);

        bus.SetObserverData("k", second);
        bus.SetObserverData("k", second);

        Assert.Equal([second, second], seen);
        Assert.Equal([first, second], heldWhilePreparing);
    }

    [Fact]
    public void ObserversChangedDuringANotificationCountFromTheNextOne()
    {
        List<string> calls = [];
        void Leaver(Reply _) => calls.Add("leaver");
        void Joiner(Reply _) => calls.Add("joiner");
        bus.Subscribe<Reply>("k", _ =>
        {
            bus.Unsubscribe<Reply>("k", Leaver);
            bus.Subscribe<Reply>("k", Joiner);
        });
        bus.Subscribe<Reply>("k", Leaver);

        // Two distinct objects are needed, as a repeated one would not be delivered. Leaver still
        // hears the first and Joiner starts with the second, where subscribing it again adds no
        // extra call.
        bus.SetObserverData("k", new Reply());
        bus.SetObserverData("k", new Reply());

        Assert.Equal(["leaver", "joiner"], calls);
    }

    [Fact]
    public void AKeyStaysBoundToItsFirstType()
    {
        bus.Subscribe<Reply>("k", seen.Add);

        // Subscribing has already bound the key to Reply, so this value is refused with a logged
        // error and not stored.
        bus.SetObserverData("k", new List<int>());

        Assert.Empty(seen);
        Assert.Null(bus.GetObserverData<Reply>("k"));
        Assert.Equal(["GetRxData Failed, MessageType：k,Convert Data Type：List`1 , Already exists Type：Reply"], Errors);
    }

    [Fact]
    public void RecordsAreCreatedOnlyWhenAskedAndThenShared()
    {
        Assert.Null(bus.GetRuntimeData<Reply>("k", create: false));
        Assert.Null(bus.LoadData<Reply>("k", create: false));

        Assert.Same(bus.GetRuntimeData<Reply>("k"), bus.GetRuntimeData<Reply>("k", create: false));
        Assert.Same(bus.LoadData<Reply>("k"), bus.LoadData<Reply>("k", create: false));
        // Runtime and stored records are kept apart even under an equal key.
        Assert.NotSame(bus.GetRuntimeData<Reply>("k"), bus.LoadData<Reply>("k"));
        Assert.Throws<InvalidCastException>(() => bus.GetRuntimeData<List<int>>("k"));
    }

    private sealed class Reply;
}
