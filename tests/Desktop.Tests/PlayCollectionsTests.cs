namespace Desktop.Tests;

public sealed class PlayCollectionsTests
{
    [Fact]
    public void ItCollectsTheYoungGenerationsBetweenFramesOnlyOnceItsBudgetIsSpent()
    {
        var collections = new PlayCollections(allocationBudget: 1L << 20);
        int before = GC.CollectionCount(1);
        Assert.False(collections.AfterFrame());

        GC.KeepAlive(new byte[2 << 20]);
        Assert.True(collections.AfterFrame());
        Assert.True(GC.CollectionCount(1) > before);

        // Spent afresh from the collection on, not from the start.
        Assert.False(collections.AfterFrame());
    }
}
