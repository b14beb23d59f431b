using Game.Farm;

namespace EndToEnd;

public sealed class TaskChainTests : GameTest
{
    private const int Plot = 1;

    [Fact]
    public void The_first_goal_is_counted_paid_and_remembered_by_the_server()
    {
        EnterGame();
        Guide goal = TaskGuideMediator.Instance.CurrentTask!;
        int crop = goal.taskConditions[0];

        for (int planted = 0; planted < goal.taskConditions[1]; planted++)
        {
            MainMediator.Instance.RequestCultivationVegetable(Plot, crop, null);
            Skip(TimeSpan.FromMinutes(10));
            MainMediator.Instance.RequestGetVegetable(Plot, null);
            Settle();
        }

        int coinsBefore = StoredPlayer.Coins;
        TaskGuideMediator.Instance.GetReward();
        Settle();
        Assert.Equal(coinsBefore + goal.reward, StoredPlayer.Coins);

        Quit();
        EnterGame();
        Assert.Equal(1, TaskGuideMediator.Instance.localData.CurrentId);
    }
}
