/*
 * Checks that KeyedCallbacks tells keys apart by reference and that a prepared key costs no
 * allocation when used.
 */
namespace Engine.Tests.Core;

public sealed class KeyedCallbacksTests
{
    [Fact]
    public void EachKeyObjectGetsOneCallbackThatRunsForThatObject()
    {
        List<string> ran = [];
        var callbacks = new KeyedCallbacks<string>(ran.Add);
        // Building twin from characters gives a separate string object with equal content, which a
        // second literal would not.
        string first = "coin", twin = new([.. "coin"]);

        Action forFirst = callbacks.For(first);
        Assert.Same(forFirst, callbacks.For(first));

        // Equal but not the same: a pooled object's callback must never run for another that merely equals it.
        Action forTwin = callbacks.For(twin);
        Assert.NotSame(forFirst, forTwin);
        forTwin();
        forFirst();
        Assert.Same(twin, ran[0]);
        Assert.Same(first, ran[1]);
    }

    [Fact]
    public void APreparedKeysCallbackIsHandedOutWithoutAllocating()
    {
        var callbacks = new KeyedCallbacks<object>(_ => { });
        object coin = new();
        callbacks.Prepare(coin);

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        callbacks.For(coin)();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
