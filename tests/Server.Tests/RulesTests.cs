/*
 * Loads the server's rule tables from the assets folder and checks them without starting a server.
 * The tests hold the tables against what the client relies on: the numbering and kinds of the
 * species, the size and reach of the orders, and the client's own task list.
 */
namespace Server.Tests;

/// <summary>What the client assumes of the tables, so that a rebalancing cannot break it unnoticed.</summary>
public sealed class RulesTests
{
    private readonly GameRules rules = new(Path.Combine(Paths.Assets, "server"));

    [Fact]
    public void SpeciesFormTheRunsTheClientCountsOnAndAllTurnAProfit()
    {
        Assert.Equal(Enumerable.Range(0, rules.Species.Count), rules.Species.Keys);
        Assert.All(rules.Species.Values, species =>
        {
            // Ids 0 to 20 are type 0, 21 to 29 type 1 and 30 upward type 2, so an id added inside
            // a run would push later species into the wrong one.
            Assert.Equal(species.id <= 20 ? 0 : species.id <= 29 ? 1 : 2, species.type);
            Assert.True(species.goldEcpm[0] > 0 && species.redEcpm[0] > 0);

            // Otherwise planting and speeding up in a loop would mint coins.
            Assert.True(species.quickenConsume >= species.goldEcpm[0]);
        });
        Assert.All([0, 21, 30], tutorialSpecies => Assert.Equal(0, rules.Species[tutorialSpecies].unlock));
    }

    [Fact]
    public void EveryOrderFitsThePanelAndCanBeProducedWhenItsTurnComes()
    {
        // A dish needs the highest level among its materials, found by recursion, so one pond
        // material is enough to demand PondTownLevel.
        int LevelNeeded(int item) => rules.Dishes.TryGetValue(item, out FoodConfig? dish)
            ? dish.foodMaterials.Max(material => LevelNeeded(material[0]))
            : (SpeciesKind)rules.Species[item].type switch
            {
                SpeciesKind.Livestock => rules.Economy.PastureTownLevel,
                SpeciesKind.Aquatic => rules.Economy.PondTownLevel,
                _ => 0,
            };

        Assert.All(rules.Orders, (order, position) =>
        {
            Assert.Equal(position, order.Id);
            Assert.InRange(order.Order.Length, 1, 4);
            // An order's position is also the town level at which it comes up, so the order at
            // position 5 may hold nothing that needs level 6.
            Assert.InRange(order.Order.Max(pair => LevelNeeded(pair[0])), 0, position);
        });
    }

    [Fact]
    public void TheTasksPaidAreTheTasksTheClientShows()
    {
        string shown = File.ReadAllText(Path.Combine(Paths.Assets, "resources", "Config", "Guide.json"));
        Assert.Equal(Json.Write(Json.Read<TaskRule[]>(shown)), Json.Write(rules.Tasks));
    }
}
