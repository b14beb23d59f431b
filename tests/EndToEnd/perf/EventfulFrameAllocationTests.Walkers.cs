using Game.Rewards;
using Game.UI;

namespace EndToEnd;

// The characters' first happenings on a settled farm: every character's walks, the thief's request and its reply, and his
// coin shower.
public sealed partial class EventfulFrameAllocationTests
{
    private const int Hoard = 54321;

    [Fact]
    public void A_character_drawn_while_two_of_him_are_out_walks_in_a_view_built_ahead_and_allocates_nothing()
    {
        EnterQuietFarm();
        NPCBehavior characters = UI.GetUI<MainScene>()!.Characters;
        characters.Show();
        Frames(120);
        characters.Close();

        // Drawn one after another, so that nobody walks off before somebody is out three times at once: by then everybody
        // has been out once, and some twice.
        var walks = new List<(string Spine, long Bytes)>();
        while (walks.Count < 40 && characters.Walkers.CountBy(walker => walker.Data!.SpineName).All(kind => kind.Value < 3))
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            characters.StartMoveNpc(1 + (walks.Count % 2));
            long setOut = GC.GetAllocatedBytesForCurrentThread() - before;
            walks.Add((characters.Walkers[^1].Data!.SpineName, setOut + Frames(5).Sum()));
        }

        Assert.Equal(walks.Count, characters.Walkers.Count);
        Assert.Equal("", string.Join(", ", walks.Where(walk => walk.Bytes > 0).Select(walk => $"{walk.Spine}: {walk.Bytes} B")));
    }

    [Fact]
    public void The_thief_s_first_request_allocates_nothing_from_its_sending_and_his_walk_nothing_after_the_reply()
    {
        // In the program the log writes on a thread of its own, and a frame only queues its lines. He takes a share of the
        // coins, and the counter shows a balance it has never shown.
        using IDisposable logging = Engine.Log.WriteOnOwnThread();
        EnterQuietFarm(player => player.Coins = Hoard);
        Frames(300);
        GameMgr.Instance.Data.DailyThiefEvent = 0;

        // The reply raises two events in one frame, as the farm's own frames do now and then: the events' pool holds two.
        Modules.Events.Dispatch(EventDefine.CoinUpdate);
        Modules.Events.Dispatch(EventDefine.CoinUpdate);
        Frames(2);
        var wall = System.Diagnostics.Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        GameEventMediator.Instance.ShowThiefEvent();
        long sent = GC.GetAllocatedBytesForCurrentThread() - before, replied = 0;

        // Each frame counted on its own, up to the one that hands the reply over: waiting for the server is not the game's.
        while (Net.PendingCount > 0 && wall.Elapsed < TimeSpan.FromMinutes(1))
        {
            replied += PlayCountedFrame();
            Thread.Sleep(Net.CompletedCount == 0 ? 1 : 0);
        }

        Assert.Equal((0L, 0L, ""), (sent, replied, Allocating(Frames(60))));
        Assert.True(UI.GetUI<MainScene>()!.Characters.Thief?.InScene() == true);
        Assert.InRange(Player.Coin, 1, Hoard - 1);
        Assert.Equal($"{Player.Coin}", Screen.CoinComp.TextCoin.Text);
    }

    [Fact]
    public void The_thief_s_first_coin_shower_allocates_nothing_and_plays_only_sounds_readied_ahead()
    {
        // A device decodes a clip it has not readied when the clip first plays, which makes its task on that frame: his
        // laugh and his coins' sound are first played on a settled farm. The device is this test, from the start.
        EnterQuietFarm(_ => Engine.Audio.AudioOutput.Backend = this);
        Sounds.Clear();
        Sounds.Capacity = Math.Max(Sounds.Capacity, 64);
        object comes = true;
        Modules.Events.Dispatch(EventDefine.ThiefStateChanged, comes);

        // He walks into view, and his shower starts a second after he is first seen and lasts four.
        string coin = Path.GetFileNameWithoutExtension(AudioDefine.FlyRed);
        var frames = new List<long>();
        int showered = 0;
        while (frames.Count < 3600 && showered < 300)
        {
            frames.Add(Frames(1)[0]);
            showered += Sounds.Contains(coin) ? 1 : 0;
        }

        Assert.Equal((300, ""), (showered, Allocating([.. frames])));
        Assert.Equal("", string.Join(", ", Sounds.Distinct().Where(sound => !Readied.Contains(sound))));
    }
}
