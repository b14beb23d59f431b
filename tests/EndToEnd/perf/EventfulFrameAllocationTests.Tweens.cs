using Engine.UI;
using Game.UI;

namespace EndToEnd;

// What the farm meets for the first time once it has settled: a new balance, the building badge lighting, the popup queue's
// first show.
public sealed partial class EventfulFrameAllocationTests
{
    // Made once, as the game's queued shows are.
    private static readonly Action QueuedShow = static () => queuedShows++;

    // Each arranged on the settled farm, then started, with what shows that it came.
    private static readonly (string Name, Action Arrange, Action Start, Func<bool> Came)[] FirstTimes =
    [
        // The badge is lit by the first change of the balance, and stays lit at the second.
        ("a new coin balance", static () => Coins = 5000, static () => Coins = 6000, static () => Screen.CoinComp.TextCoin.Text == "6000"),
        ("the building badge lighting", static () => Coins = 100, static () => Coins = 250,
            static () => Screen.ButtonFarmBuild is { redPointState.SelectedIndex: 1, TextRedPoint: { IsShown: true, Text: "可升级" } }),
        ("the popup queue's first show", static () => { }, static () => Game.Core.ViewUtil.ShowWindowByQueue(QueuedShow),
            static () => queuedShows > 0),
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
        (_, Action arrange, Action start, Func<bool> came) = FirstTimes.Single(row => row.Name == firstTime);
        EnterQuietFarm();
        arrange();
        Frames(300);
        queuedShows = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        start();
        long started = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, ""), (started, Allocating(PlayedAndDrawn(120))));
        Assert.True(came());
    }

    // The bytes of each frame's play and drawing, or 0 for one with a request under way.
    private long[] PlayedAndDrawn(int count)
    {
        var view = new Engine.Rendering.Letterbox(Stage.Size, Stage.Size);
        var perFrame = new long[count];
        for (int i = 0; i < count; i++)
        {
            bool quiet = Net.PendingCount == 0;
            long played = PlayCountedFrame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Begin(view);
            Stage.Draw(renderer);
            renderer.End();
            long drawn = GC.GetAllocatedBytesForCurrentThread() - before;
            perFrame[i] = quiet && Net.PendingCount == 0 ? played + drawn : 0;
        }

        return perFrame;
    }
}
