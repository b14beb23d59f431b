namespace Desktop.Tests;

public sealed class PlayCollectionsTests
{
    [Fact]
    public void ItCollectsTheYoungGenerationsBetweenFramesOnlyOnceItsBudgetIsSpent()
    {
        // The process's other tests allocate meanwhile, so the count is the test's own.
        long allocated = 0;
        var collections = new PlayCollections(allocationBudget: 1L << 20, () => allocated);
        int before = GC.CollectionCount(1);
        allocated += (1L << 20) - 1;
        Assert.False(collections.AfterFrame());

        allocated += 1;
        Assert.True(collections.AfterFrame());
        Assert.True(GC.CollectionCount(1) > before);

        // Spent afresh from the collection on, not from the start.
        allocated += (1L << 20) - 1;
        Assert.False(collections.AfterFrame());
        allocated += 1;
        Assert.True(collections.AfterFrame());
    }

    [Fact]
    public void WhatTheStartUpAllocatedDoesNotCountOnceItsCollectionsAreMade()
    {
        long allocated = 0;
        var collections = new PlayCollections(allocationBudget: 1L << 20, () => allocated);
        allocated += 60L << 20;
        collections.Restart();

        // The farm's first present, right after the start-up's collections, must not collect again at once.
        Assert.False(collections.AfterFrame());
        allocated += 1L << 20;
        Assert.True(collections.AfterFrame());
    }
}
