/*
 * Follows the first goal of the task guide through planting, claiming and payment, on the client
 * and in the stored player. The first test does the work by real requests and restarts to see the
 * progress kept. The second sets the progress directly on both sides, loses the reply to the claim
 * and lets the heartbeat settle it. Client progress is localData.CurrentId, which goes from 0 to 1
 * once the first task is settled.
 */
using Game.Farm;

namespace EndToEnd;

public sealed class TaskChainTests : GameTest
{
    private const int Plot = 1;
    private const float HeartBeatSeconds = 31;

    [Fact]
    public void The_first_goal_is_counted_paid_and_remembered_by_the_server()
    {
        EnterGame();
        Guide goal = TaskGuideMediator.Instance.CurrentTask!;
        // The first condition is the crop to plant and the second is how many times.
        int crop = goal.taskConditions[0];

        for (int planted = 0; planted < goal.taskConditions[1]; planted++)
        {
            MainMediator.Instance.RequestCultivationVegetable(Plot, crop, null);
            // The crop needs time to ripen, and the plot must be harvested before it can be
            // planted again.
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

    // The server paid, the reply never came: the next answered heartbeat sends the claim again, which is answered unpaid.
    [Fact]
    public void A_claim_whose_reply_was_lost_is_settled_by_the_next_answer_and_paid_once()
    {
        EnterGame();
        Guide goal = TaskGuideMediator.Instance.CurrentTask!;
        GameServer.EditPlayer(OpenId, player => player.Guidance.Record(Server.Deed.PlantCrop, goal.taskConditions[0]));
        GameServer.EditPlayer(OpenId, player => player.Guidance.Record(Server.Deed.PlantCrop, goal.taskConditions[0]));
        // Client and server count deeds separately, so the client is told as well; otherwise only
        // one side would see the goal as reached.
        TaskGuideMediator.Instance.RecordeData(goal.type, goal.taskConditions[0], goal.taskConditions[1]);
        Settle();

        string address = HttpNetSetting.ServerUrl;
        HttpNetSetting.ServerUrl = "unreachable/";
        TaskGuideMediator.Instance.GetReward();
        Settle();
        int paid = StoredPlayer.Coins + goal.reward;
        // Stands for a claim the server handled: the task is marked rewarded and its coins are
        // added, while the client still stands at task 0.
        GameServer.EditPlayer(OpenId, player => (player.Guidance.TasksRewarded, player.Coins) = (1, paid));
        Assert.Equal(0, TaskGuideMediator.Instance.localData.CurrentId);

        HttpNetSetting.ServerUrl = address;
        Play(2 * HeartBeatSeconds);
        Assert.Equal((1, 1), (TaskGuideMediator.Instance.localData.CurrentId, StoredPlayer.Guidance.TasksRewarded));
        // The first claim went to the unreachable address, so the server has received only the
        // repeated one.
        Assert.Equal(1, GameServer.CountReceived(MessageType.GetTaskGuideCoin));

        // A thief may take coins meanwhile; the task is not paid again.
        Assert.True(StoredPlayer.Coins <= paid, $"{StoredPlayer.Coins} coins after {paid}");
    }
}
