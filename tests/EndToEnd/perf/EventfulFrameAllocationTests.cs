using Engine.UI;
using Game.UI;

namespace EndToEnd;

/// <summary>
/// What happens now and then on the farm leaves nothing behind that allocates in the game's work of the
/// frames that follow. A frame with a request under way is the network's, which allocates by nature, and is not counted; the
/// drawing is done, but a picture's first appearance in the atlas is a first use, not a steady cost.
/// </summary>
public sealed class EventfulFrameAllocationTests : MainSceneTest
{
    private readonly Engine.Rendering.Batching.BatchRenderer renderer = new(new NoDevice());

    private static HttpNetManager Net => App.Module<HttpNetManager>();

    [Fact]
    public void A_farm_frame_after_a_walker_arrived_and_a_heartbeat_was_answered_allocates_nothing()
    {
        EnterQuietFarm();
        int beats = GameServer.CountReceived(MessageType.HeartBeat);
        UI.GetUI<MainScene>()!.Characters.StartMoveNpc(1);
        PlayUntil(() => GameServer.CountReceived(MessageType.HeartBeat) > beats, withinSeconds: 35);
        Settle();
        Frames(700);

        // Long enough for the next heartbeat round, while the walker is still on his way.
        Assert.Equal("", Allocating(Frames(1900)));
        Assert.NotEmpty(UI.GetUI<MainScene>()!.Characters.Walkers);
        Assert.True(GameServer.CountReceived(MessageType.HeartBeat) > beats + 1);
    }

    private static string Allocating(long[] perFrame) =>
        string.Join(", ", perFrame.Select((bytes, frame) => (bytes, frame)).Where(f => f.bytes > 0).Select(f => $"{f.frame}: {f.bytes} B"));

    /// <summary>The day's visitors have all been: each brings a character of its own on a day's first visit.</summary>
    private void EnterQuietFarm()
    {
        EnterFarm(player => Stock(player, 1, Corn, secondsAgo: 0));
        GameLocalData today = GameMgr.Instance.Data;
        (today.DailyCraneEvent, today.DailyThiefEvent, today.DailyPandaEvent) = (10, 10, 10);
        UI.GetUI<MainScene>()!.Characters.Close();
        Settle();
    }

    /// <summary>Plays frames drawn through the batch renderer; the bytes of each one's play, or 0 for one with a request under way.</summary>
    private long[] Frames(int count)
    {
        var view = new Engine.Rendering.Letterbox(Stage.Size, Stage.Size);
        var perFrame = new long[count];
        for (int i = 0; i < count; i++)
        {
            bool quiet = Net.PendingCount == 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Play(FrameLength);
            long played = GC.GetAllocatedBytesForCurrentThread();
            renderer.Begin(view);
            Stage.Draw(renderer);
            renderer.End();
            perFrame[i] = quiet && Net.PendingCount == 0 ? played - before : 0;
        }

        return perFrame;
    }
}
