namespace EndToEnd;

// The badges of the farm's buttons lit and dimmed by heartbeats and replies.
public sealed partial class EventfulFrameAllocationTests
{
    // Each with what it needs to show, the message that brings it a count, made before it comes, and whether it shows lit.
    private static readonly (string Name, Action Arrange, Func<int, Action> Message, Func<bool> Lit)[] Badges =
    [
        ("the thousand-yuan badge", OpenThousandYuan, HeartBeat(static (beat, count) => beat.thousandRedPoint = count),
            static () => Screen.ButtonList.btnThousandYuan.redPoint.txtTips.IsShown),
        ("the farm prize's badge", static () => { }, HeartBeat(static (beat, count) => beat.ombrelFarmPrizeRedPoint = count),
            static () => Screen.ButtonFramPrize.TextRedPoint.IsShown),
        ("the farm upgrade's badge", static () => { }, HeartBeat(static (beat, count) => beat.ombrelFarmUpgradePoint = count),
            static () => Screen.ButtonFarmUpgrade.TextRedPoint.IsShown),
        ("the handbook's badges", OpenHandBookRow, HeartBeat(static (beat, count) => beat.cropUnLockCount = count * HandBookSpecies),
            static () => Screen.morePlayComp.ButtonHandBook.redPoint.visibleState.SelectedIndex == 1
                && Screen.ButtonMorePlay.GetChild("badge")!.IsShown),
        ("the task badge", static () => { }, HeartBeat(static (beat, count) => beat.taskRedPoint = count),
            static () => Screen.ButtonTask.TextRedPoint is { IsShown: true, Text: "可领奖哦" }),

        // Today open, or signed with tomorrow still to come.
        ("the sign-in badge", static () => { }, static count => SignInPage(count > 0 ? [1, 0, -1] : [1, 1, -1]),
            static () => Screen.ButtonList.ButtonSignIn.redPoint.txtTips.IsShown),
    ];

    private const int HandBookSpecies = 50;

    public static TheoryData<string> BadgeNames => [.. Badges.Select(row => row.Name)];

    [Theory]
    [MemberData(nameof(BadgeNames))]
    public void A_badge_lit_and_dimmed_by_a_heartbeat_allocates_nothing_in_its_play_or_its_drawing(string badge)
    {
        // In the program the log writes on a thread of its own, and a frame only queues its lines.
        using IDisposable logging = Engine.Log.WriteOnOwnThread();
        (_, Action arrange, Func<int, Action> message, Func<bool> lit) = Badges.Single(row => row.Name == badge);
        EnterQuietFarm();
        arrange();
        Frames(300);

        Action[] messages = [.. new[] { 1, 0, 1, 0 }.Select(message)];
        var changes = new List<(bool Lit, long Started, string Frames)>();
        foreach (Action arrived in messages)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            arrived();
            long started = GC.GetAllocatedBytesForCurrentThread() - before;
            string frames = Allocating(PlayedAndDrawn(2));
            changes.Add((lit(), started, frames));
            Frames(30);
        }

        Assert.Equal([(true, 0L, ""), (false, 0L, ""), (true, 0L, ""), (false, 0L, "")], changes);
    }

    // A beat with the latest beat's figures and the badge's own count, handled as the network hands a reply on.
    private static Func<int, Action> HeartBeat(Action<HeartBeatReceiveData, int> count) => shown =>
    {
        HeartBeatReceiveData beat = Beat(count, shown);
        return () =>
        {
            Modules.Data.SetObserverData(MessageType.HeartBeat, beat);
            Modules.Events.Dispatch(EventDefine.ServerHeartBeat, beat);
        };
    };

    private static Action SignInPage(int[] days)
    {
        var page = new SignHomePageReceiveData { drawHistroy = days };
        return () => Modules.Data.SetObserverData(MessageType.SignHomePage, page);
    }

    private static HeartBeatReceiveData Beat(Action<HeartBeatReceiveData, int> count, int shown)
    {
        HeartBeatReceiveData latest = ServerHeartBeatMgr.Instance.GetData() ?? new();
        var beat = new HeartBeatReceiveData
        {
            uMoney = latest.uMoney,
            thousandRedPoint = latest.thousandRedPoint,
            ombrelFarmPrizeRedPoint = latest.ombrelFarmPrizeRedPoint,
            ombrelFarmUpgradePoint = latest.ombrelFarmUpgradePoint,
            cropUnLockCount = latest.cropUnLockCount,
            taskRedPoint = latest.taskRedPoint,
        };
        count(beat, shown);
        return beat;
    }

    private static void OpenThousandYuan()
    {
        GameMgr.Instance.RemoteData.ThousandYuanOpenType = 1;
        Modules.Events.Dispatch(EventDefine.THOUSANDYUAN_SERVEROPEN);
    }

    // A row the species of a beat earn once they are as many as it asks.
    private static void OpenHandBookRow() =>
        Modules.Data.SetObserverData(MessageType.GetHandBookData, new OmbrelHandBookReceiveData { config = [new() { farming = HandBookSpecies }], getRecord = [0] });
}
