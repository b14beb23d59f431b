/*
 * Follows the thousand-yuan plan through the client's messages: opening it, claiming its tasks day
 * by day, and letting it run out. The tests move the clock by whole days and read amounts and
 * lengths from Plan, so they hold when those rules are retuned.
 */
namespace Server.Tests;

/// <summary>The thousand-yuan plan opens once, unlocks a day per day played and pays each task once.</summary>
public sealed class ThousandYuanTests : ServerTest
{
    private static ThousandYuanRules Plan => Rules.Progress.ThousandYuan;

    [Fact]
    public void ThePlanOpensOnceWithAKnownKind()
    {
        AssertRefused(ErrorCode.WrongState, MessageType.ThousandYuanGetData);
        AssertRefused(ErrorCode.BadRequest, MessageType.ThousandYuanOpen, new RequestThousandYuanOpen { type = 5 });

        Do(MessageType.ThousandYuanOpen, new RequestThousandYuanOpen { type = 3 });

        AssertRefused(ErrorCode.WrongState, MessageType.ThousandYuanOpen, new RequestThousandYuanOpen { type = 7 });
        // The login reply must carry the kind that was opened first, which shows that the refused
        // second opening left it alone.
        Assert.Equal((3, 1000), (LogIn().ThousandYuanOpenType, LogIn().ThousandYuanMax));
    }

    [Fact]
    public void DaysUnlockAsThePlayerComesAndTasksPayOnce()
    {
        Do(MessageType.ThousandYuanOpen, new RequestThousandYuanOpen { type = 3 });
        var page = Ask<ThousandYuanDataNetReceiveData>(MessageType.ThousandYuanGetData);
        // In a day's record 1 stands for a task ready to be paid, 0 for one not yet earned and -1
        // for one already paid.
        Assert.Equal((0, 1, 0), (page.passDay, page.getRecord[0][0], page.getRecord[0][1]));
        Assert.Equal(1, Ask<HeartBeatReceiveData>(MessageType.HeartBeat).thousandRedPoint);

        var paid = Ask<ThousandYuanMoneyNetReceiveData>(MessageType.ThousandYuanGetMoney, new RequestThousandMoneyData { day = 0, id = 1 });
        Assert.Equal((Plan.Days[0].task1!.money, Plan.Days[0].task1!.money), (paid.addMoney, paid.currentMoney));
        // Three different refusals: task 1 is already paid, task 2 still lacks its videos, and day
        // 1 has not been unlocked.
        AssertRefused(ErrorCode.NotEarned, MessageType.ThousandYuanGetMoney, new RequestThousandMoneyData { day = 0, id = 1 });
        AssertRefused(ErrorCode.NotEarned, MessageType.ThousandYuanGetMoney, new RequestThousandMoneyData { day = 0, id = 2 });
        AssertRefused(ErrorCode.NoSuchThing, MessageType.ThousandYuanGetMoney, new RequestThousandMoneyData { day = 1, id = 1 });

        // Raises the total by the full count the task asks for, so it is earned without playing
        // the videos.
        Arrange(player => player.Videos.Total += Plan.Days[0].task2!.count);
        Ask<ThousandYuanMoneyNetReceiveData>(MessageType.ThousandYuanGetMoney, new RequestThousandMoneyData { day = 0, id = 2 });

        Wait(TimeSpan.FromDays(1).TotalSeconds);
        page = Ask<ThousandYuanDataNetReceiveData>(MessageType.ThousandYuanGetData);
        Assert.Equal((1, -1, -1), (page.passDay, page.getRecord[0][0], page.getRecord[0][1]));
        // The same kind of claim for day 1 was refused above; a day later it is paid.
        Ask<ThousandYuanMoneyNetReceiveData>(MessageType.ThousandYuanGetMoney, new RequestThousandMoneyData { day = 1, id = 1 });
    }

    [Fact]
    public void AnUnfinishedPlanStartsAgainOnceItsTimeRunsOut()
    {
        Do(MessageType.ThousandYuanOpen, new RequestThousandYuanOpen { type = 7 });
        // One day more than the plan and its grace days together, so the time has certainly run
        // out.
        Wait(TimeSpan.FromDays(Plan.Days.Length + Plan.GraceDays + 1).TotalSeconds);

        // The page that finds the plan expired reports the reset and clears it, so the same
        // request is refused two lines below until a plan is opened again.
        Assert.Equal(1, Ask<ThousandYuanDataNetReceiveData>(MessageType.ThousandYuanGetData).reset);
        Assert.Equal(0, LogIn().ThousandYuanOpenType);
        AssertRefused(ErrorCode.WrongState, MessageType.ThousandYuanGetData);

        Do(MessageType.ThousandYuanOpen, new RequestThousandYuanOpen { type = 3 });
        Assert.Equal(0, Ask<ThousandYuanDataNetReceiveData>(MessageType.ThousandYuanGetData).reset);
    }
}
