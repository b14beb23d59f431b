/*
 * Checks when the crane, thief and panda are scheduled and how a thief's visit and a panda's talk
 * unfold. The tests enter through EventTest, move the time on, and read the mediator's Scheduled
 * flags and states, the messages the server received and the stored player. The client's daily
 * counts and the server's own thief counters are separate, so each test sets the side whose rule
 * it exercises, or both.
 */
using Game.Rewards;
using Game.UI;

namespace EndToEnd;

public sealed class EventScheduleTests : EventTest
{
    private static GameEventMediator Events => GameEventMediator.Instance;

    /// <summary>
    /// Crane and thief count as arrived once their request has reached the server; the panda, which
    /// any other string selects, is judged by the mediator's state.
    /// </summary>
    private bool Arrived(string kind) => kind switch
    {
        "crane" => GameServer.CountReceived(MessageType.PredictCraneReward) > 0,
        "thief" => GameServer.CountReceived(MessageType.ThiefGetMoney) > 0,
        _ => Events.PandaState == 1,
    };

    [Theory]
    [InlineData("crane", 9, true)]
    [InlineData("crane", 10, false)]
    [InlineData("thief", 9, true)]
    [InlineData("thief", 10, false)]
    [InlineData("panda", 9, true)]
    [InlineData("panda", 10, false)]
    public void Each_visitor_comes_after_its_shortest_delay_until_ten_have_come_today(string kind, int today, bool comes)
    {
        // All three counts get the same value, so the three flags must agree whichever visitor the
        // row then waits for.
        EnterWithVisitors(data => (data.DailyCraneEvent, data.DailyThiefEvent, data.DailyPandaEvent) = (today, today, today));
        Assert.Equal((comes, comes, comes), Events.Scheduled);
        // The visitor is looked for half a second either side of its shortest delay: at 44.5 and
        // 45.5 seconds, or 59.5 and 60.5 for the panda.
        int earliest = kind == "panda" ? 60 : 45;
        PlayToVisitorTime(earliest - 0.5);
        Assert.False(Arrived(kind));
        PlayToVisitorTime(earliest + 0.5);
        Assert.Equal(comes, Arrived(kind));
    }

    [Fact]
    public void A_timer_that_fires_after_the_tenth_visitor_does_nothing_and_a_new_day_starts_them_again()
    {
        EnterWithVisitors();
        GameLocalData today = GameMgr.Instance.Data;
        (today.DailyCraneEvent, today.DailyThiefEvent, today.DailyPandaEvent) = (10, 10, 10);
        Play(65);
        Assert.Equal((false, false, false), (Arrived("crane"), Arrived("thief"), Arrived("panda")));
        Assert.Equal((false, false, false), Events.Scheduled);

        Skip(TimeSpan.FromDays(1));
        Play(2);
        // The same data object is read again, so the new day must reset the counts in place,
        // without entering the game anew.
        Assert.Equal((0, true, true, true), (today.DailyCraneEvent, Events.Scheduled.Crane, Events.Scheduled.Thief, Events.Scheduled.Panda));
    }

    [Fact]
    public void While_the_tutorial_runs_no_visitor_is_scheduled_until_it_completes()
    {
        LaunchFarm();
        // Set before the main scene opens, because visitors would otherwise be scheduled on entry.
        Game.Farm.GuideMediator.Instance.IsGuide = true;
        PlayUntil(UI.IsOpen<MainScene>);
        Assert.Equal((false, false, false), Events.Scheduled);
        Modules.Events.Dispatch(EventDefine.CompleteNewPlayerGuide);
        Play(0.1f);
        Assert.Equal((true, true, true), Events.Scheduled);
    }

    /// <summary>
    /// A thief still holding 40 coins comes back with those 40 and takes nothing; with all 40
    /// returned, or none held, a new one steals. After ten thieves the request is refused and the
    /// next is scheduled. A money value of -1 means that the amount must equal what was just taken.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 0, 1, 40, false, false)]
    [InlineData(0, 40, 40, 1, -1, true, false)]
    [InlineData(0, 0, 0, 1, -1, true, false)]
    [InlineData(10, 0, 0, 0, 0, false, true)]
    public void A_thief_request_brings_a_new_or_a_held_thief_and_a_refusal_schedules_the_next(
        int thievesToday, int heldCoins, int returned, int state, int money, bool robbed, bool rescheduled)
    {
        EnterWithVisitors(arrange: player =>
        {
            // Stamped with today's day number so that the counters stand for the current day.
            player.Events.Day = DateOnly.FromDateTime(Clock.GetLocalNow().DateTime).DayNumber;
            (player.Events.Thieves, player.Events.ThiefCoins, player.Events.ThiefReturned) = (thievesToday, heldCoins, returned);
        });
        Settle();
        int coins = Player.Coin;
        Events.ShowThiefEvent();
        Settle();

        int stolen = coins - Player.Coin;
        Assert.Equal((state, robbed, rescheduled), (Events.ThiefState, stolen > 0, Events.Scheduled.Thief));
        Assert.Equal(money < 0 ? stolen : money, Events.thiefMoney);
        Assert.Equal(StoredPlayer.Coins, Player.Coin);
    }

    [Theory]
    [InlineData(8, 9, true)]
    [InlineData(9, 10, false)]
    public void A_settled_thief_counts_once_so_the_tenth_of_the_day_still_comes(int cameBefore, int countedAfter, bool anotherComes)
    {
        // Client and server start from the same count, so both can be checked for a rise of
        // exactly one after the whole visit.
        EnterWithVisitors(
            data => data.DailyThiefEvent = cameBefore,
            player => (player.Events.Day, player.Events.Thieves) = (DateOnly.FromDateTime(Clock.GetLocalNow().DateTime).DayNumber, cameBefore));
        Events.ShowThiefEvent();
        Settle();
        Assert.Equal(1, Events.ThiefState);

        Open<WinThiefEvent>(new CatchThiefData(Events.thiefMoney));
        Click(UI.GetUI<WinThiefEvent>()!.Component<fui_winThiefEvent>().content.ButtonHitThief);
        PlayUntil(UI.IsOpen<WinThiefEventResult>, withinSeconds: 1);
        Play(0.5f);
        Click(UI.GetUI<WinThiefEventResult>()!.Component<fui_winThiefEventResult>().content.NoVideoGetBtn);
        Settle();

        Assert.Equal((countedAfter, anotherComes), (GameMgr.Instance.Data.DailyThiefEvent, Events.Scheduled.Thief));
        Assert.Equal(cameBefore + 1, StoredPlayer.Events.Thieves);
    }

    [Fact]
    public void A_thief_who_walks_off_untouched_comes_back_with_the_same_coins_and_a_held_thief_sends_no_request()
    {
        EnterWithVisitors();
        Events.ShowThiefEvent();
        Settle();
        int stolen = Events.thiefMoney;
        // Counted after the first theft, so that the second call, made while the thief is still
        // held, must leave the number unchanged.
        int asked = GameServer.CountReceived(MessageType.ThiefGetMoney);
        Events.ShowThiefEvent();
        Settle();
        Assert.Equal(asked, GameServer.CountReceived(MessageType.ThiefGetMoney));

        NPCBehavior characters = UI.GetUI<MainScene>()!.Characters;
        PlayUntil(() => characters.Thief is null, withinSeconds: 200);
        Assert.Equal((0, true), (Events.ThiefState, Events.Scheduled.Thief));
        // Noted after the theft; an equal balance when the thief returns proves that the same
        // coins are not taken twice.
        int coins = Player.Coin;
        PlayUntil(() => characters.Thief is not null, withinSeconds: 95);
        Assert.Equal((stolen, coins, 1), (Events.thiefMoney, Player.Coin, Events.ThiefState));
    }

    /// <summary>
    /// Entries whose value is 0 are the opening lines, and draw chooses among those alone: in 1, 1,
    /// 0, 1, 0 they stand at positions 2 and 4, so draw 1 gives 4. With no opening line the earlier
    /// talk stays.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 0, 1, 0 }, 0, 2)]
    [InlineData(new[] { 1, 1, 0, 1, 0 }, 1, 4)]
    [InlineData(new[] { 0, 1, 1 }, 0, 0)]
    [InlineData(new[] { 1, 1 }, 0, -1)]
    public void The_panda_opens_with_one_of_the_opening_lines_wherever_they_stand(int[] firsts, int draw, int opening)
    {
        EnterWithVisitors();
        Events.ShowPandaTalk();
        PandaTalk earlier = Events.targetTalk!;
        // The id is 100 plus the position, so the id of the chosen talk tells where it stood.
        Events.PandaTalks = [.. firsts.Select((first, position) => new PandaTalk { id = 100 + position, first = first })];
        Events.TalkRandom = new Lowest(draw);
        Events.ShowPandaTalk();
        Assert.Equal(opening < 0 ? earlier.id : 100 + opening, Events.targetTalk!.id);
        Assert.Equal(1, Events.PandaState);
    }
}
