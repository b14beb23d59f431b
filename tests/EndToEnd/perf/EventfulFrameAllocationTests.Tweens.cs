using Engine.UI;
using Game.UI;

namespace EndToEnd;

// What the farm meets for the first time once it has settled: a new balance, the building badge lighting, the popup queue's
// first show, the crane's coming.
public sealed partial class EventfulFrameAllocationTests
{
    // Made once, as the game's queued shows and replies are.
    private static readonly Action QueuedShow = static () => queuedShows++;
    private static readonly object CraneOffer = new PredictCraneRewardReceiveData { predictredCoin = 100, predictredCoinVideo = 300 };

    // Each arranged on the settled farm, then started, with the frames in which it is handled and first drawn, and what shows
    // that it came. The farm below has one-offs of its own now and then, which so few frames seldom meet.
    private static readonly (string Name, Action Arrange, Action Start, int Frames, Func<bool> Came)[] FirstTimes =
    [
        // The badge is lit by the first change of the balance, and stays lit at the second.
        ("a new coin balance", static () => Coins = 5000, static () => Coins = 6000, 2, static () => Screen.CoinComp.TextCoin.Text == "6000"),
        ("the building badge lighting", static () => Coins = 100, static () => Coins = 250, 2,
            static () => Screen.ButtonFarmBuild is { redPointState.SelectedIndex: 1, TextRedPoint: { IsShown: true, Text: "可升级" } }),

        // The queue looks a fifth of a second on, and again a few frames after the show.
        ("the popup queue's first show", static () => { }, static () => Game.Core.ViewUtil.ShowWindowByQueue(QueuedShow), 20,
            static () => queuedShows > 0),
        ("the crane's coming", static () => { }, static () => Modules.Events.Dispatch(EventDefine.CraneEventTrigger, CraneOffer), 2,
            static () => Screen.Crane.Visible),
    ];

    private static int queuedShows;

    public static TheoryData<string> FirstTimeNames => [.. FirstTimes.Select(row => row.Name)];

    private static int Coins
    {
        set => GameMgr.Instance.RemoteData.Coin = value;
    }

    [Theory]
    [MemberData(nameof(FirstTimeNames))]
    public void What_a_settled_farm_meets_for_the_first_time_allocates_nothing_in_its_play_or_its_drawing(string firstTime)
    {
        // In the program the log writes on a thread of its own, and a frame only queues its lines.
        using IDisposable logging = Engine.Log.WriteOnOwnThread();
        (_, Action arrange, Action start, int frames, Func<bool> came) = FirstTimes.Single(row => row.Name == firstTime);
        EnterQuietFarm();
        arrange();
        Frames(300);
        queuedShows = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        start();
        long started = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, ""), (started, Allocating(PlayedAndDrawn(frames))));
        Assert.True(came());
    }

    // The bytes of each frame's play and drawing, or 0 for one with a request under way. The renderer's start of a frame takes
    // in the pictures that workers have finished, whenever they finish, and is left out.
    private long[] PlayedAndDrawn(int count)
    {
        var view = new Engine.Rendering.Letterbox(Stage.Size, Stage.Size);
        var perFrame = new long[count];
        for (int i = 0; i < count; i++)
        {
            bool quiet = Net.PendingCount == 0;
            long played = PlayCountedFrame();
            renderer.Begin(view);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Stage.Draw(renderer);
            renderer.End();
            long drawn = GC.GetAllocatedBytesForCurrentThread() - before;
            perFrame[i] = quiet && Net.PendingCount == 0 ? played + drawn : 0;
        }

        return perFrame;
    }
}
