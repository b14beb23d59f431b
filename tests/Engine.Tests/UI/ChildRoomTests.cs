/*
 * Checks the room a component makes for children: a using block adds objects through it, and
 * disposing of it takes the added ones off again. One test looks at which objects it accepts and
 * removes, the other at the capacity it leaves behind for later children.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ChildRoomTests : ToolkitTest
{
    [Fact]
    public void ARoomPutsOnOnlyFreeObjectsAndTakesOffOnlyWhatItPutOn()
    {
        var map = new UIComponent();
        UIGraph kept = map.AddChild(new UIGraph());
        var elsewhere = new UIComponent();
        UIGraph busy = elsewhere.AddChild(new UIGraph());
        UIGraph[] coins = [new(), new()];

        using (ChildRoom room = map.MakeRoom())
        {
            room.Add(coins[0]);
            room.Add(busy);
            room.Add(null);
            room.Add(coins[1]);
            // The child already there and the two coins: the graph with a parent elsewhere and the
            // null are passed over without an error.
            Assert.Equal(3, map.NumChildren);
        }

        Assert.Equal([kept], map.Children);
        Assert.Same(elsewhere, busy.Parent);
        Assert.All(coins, coin => Assert.Null(coin.Parent));
    }

    [Fact]
    public void ChildrenARoomWasMadeForComeOnLaterWithoutAllocating()
    {
        var map = new UIComponent();
        UIComponent[] walkers = [.. Enumerable.Range(0, 40).Select(_ => new UIComponent())];
        // Makes whatever the first child of a component needs, apart from the room for forty.
        map.AddChild(new UIGraph()).RemoveFromParent();
        using (ChildRoom room = map.MakeRoom())
        {
            foreach (UIComponent walker in walkers)
            {
                room.Add(walker);
            }
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (UIComponent walker in walkers)
        {
            map.AddChild(walker);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
