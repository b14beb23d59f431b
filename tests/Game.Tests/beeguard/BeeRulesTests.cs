/*
 * Checks the rules for how a bee is thrown back from the dog and how the level's markers are read.
 * The bee rules are plain functions of numbers, tested at the edges of their ranges. The markers
 * are read from the children of a component and sorted in a second call.
 */
using Engine.UI;
using Game.BeeGuard;

namespace Game.Tests;

public class BeeRulesTests
{
    /// <summary>
    /// The draw splits at 0.3 and 0.7, and each limit belongs to the range above it.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(0.299f, -1f)]
    [InlineData(0.3f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.699f, 0f)]
    [InlineData(0.7f, 1f)]
    [InlineData(1f, 1f)]
    public void The_knock_back_lean_follows_the_draw(float v, float backSpeedX) => Assert.Equal(backSpeedX, Bee.BackSpeedFor(v));

    [Theory]
    [InlineData("no lean: straight away from the dog", 100, 0, 0, 1, 40, 0, -40)]
    [InlineData("a full lean to the right over the dog", 100, 0, 1, 1, 100, 70.71f, -70.71f)]
    [InlineData("a lean back towards the dog, shortened by k", 200, 100, -1, 0.3f, 60, 60, 0)]
    [InlineData("on the dog's centre with no lean: no push", 100, 100, 0, 1, 100, 0, 0)]
    public void The_knock_back_pushes_away_from_the_dogs_centre(string name, float x, float y, float backSpeedX, float k, float m, float fx, float fy)
    {
        // The lean is added to the direction away from the dog and the sum brought to length m:
        // (1, -1) at 100 gives 70.71 on each axis. With no direction and no lean the result is
        // zero, not a division by zero.
        Vector2 force = Bee.KnockBack(new Vector2(x, y), new Vector2(100, 100), backSpeedX, k, m);
        Assert.True(Vector2.Distance(new Vector2(fx, fy), force) < 0.01f, $"{name}: {force}");
    }

    /// <summary>
    /// The limits lie 20 from each side of a 720 wide level; 20 itself reverses, 700 does not.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(20.5f, false)]
    [InlineData(700, false)]
    [InlineData(700.5f, true)]
    [InlineData(-30, true)]
    public void A_bee_near_either_side_of_the_level_leans_the_other_way(float x, bool reverses) => Assert.Equal(reverses, Bee.ReversesAtEdge(x, 720));

    [Fact]
    public void Markers_are_read_in_child_order_and_hidden_and_sorted_by_number_with_ties_kept_in_order()
    {
        var ground = new UIComponent();
        foreach ((string name, float x) in new[] { ("mark_1", 10f), ("art", 99f), ("mark_0", 0f), ("mark_2", 20f), ("mark_1", 11f) })
        {
            ground.AddChild(new UIGraph { Name = name, Position = new Vector2(x, 5) });
        }

        List<PointSortObj> read = PhyEntityBase.ReadMarkers(ground)!;
        Assert.Equal([1, 0, 2, 1], read.Select(marker => marker.index));
        Assert.All(ground.Children.Where(child => child.Name != "art"), child => Assert.False(child.Visible));
        // The two markers numbered 1 keep their child order, 10 before 11.
        Assert.Equal([0f, 10f, 11f, 20f], PhyEntityBase.SortMarkers(read).Select(marker => marker.point.X));

        ground.AddChild(new UIGraph { Name = "mark_x" });
        // One marker without a readable number voids the whole reading.
        Assert.Null(PhyEntityBase.ReadMarkers(ground));
    }
}
