/*
 * Checks what fields yield while the player is away. The clock is moved on, and the next login
 * adds the harvests to the depot and lists them in its reply. A second login straight after must
 * list nothing and leave the stock alone, so the same time is never paid twice.
 */
namespace Server.Tests;

public sealed class OfflineHarvestTests : ServerTest
{
    /// <summary>
    /// A harvest takes a full hour and at most eight count: 3,599 seconds is one short of the
    /// first, 9,000 is two and a half hours and gives 2, and 100,000 is over 27 hours but gives 8.
    /// </summary>
    [Theory]
    [InlineData(3_599, 0)]
    [InlineData(9_000, 2)]
    [InlineData(100_000, 8)]
    public void TimeAwayGrowsEachPlantedFieldIntoTheDepotOnceAndTheReplyListsIt(int secondsAway, int harvests)
    {
        Plant(1, Cabbage);
        Arrange(player => player.Fields[10] = new Field { Id = 10, Unlocked = true, Species = Chick });
        Dictionary<int, int> before = Stock();
        Wait(secondsAway);

        UserLoginNetReceiveData login = LogIn();

        // The first farm holds cabbage, carrot and corn on its plots; the pasture yields its own count a harvest.
        Dictionary<int, int> expected = harvests == 0 ? [] : new()
        {
            [Cabbage] = harvests * Rules.Economy.PlotYield,
            [Carrot] = harvests * Rules.Economy.PlotYield,
            [Corn] = harvests * Rules.Economy.PlotYield,
            [Chick] = harvests * Rules.Economy.PastureAndPondYield,
        };
        Assert.True(login.offLineGoldCoin > 0);
        Assert.Equal(expected, login.offLineBotany);
        Dictionary<int, int> after = Stock();
        foreach (int species in new[] { Cabbage, Carrot, Corn, Chick })
        {
            Assert.Equal(before.GetValueOrDefault(species) + expected.GetValueOrDefault(species), after.GetValueOrDefault(species));
        }

        Assert.Empty(LogIn().offLineBotany);
        Assert.Equal(after, Stock());
    }

    [Fact]
    public void EmptyAndLockedFieldsGrowNothing()
    {
        Arrange(player =>
        {
            foreach (Field field in player.Fields.Values)
            {
                field.Clear();
            }

            // The locked field is given a species, so only its lock can keep it from growing.
            player.Fields[9] = new Field { Id = 9, Unlocked = false, Species = Carp };
        });
        Wait(28_800);

        Assert.Empty(LogIn().offLineBotany);
    }
}
