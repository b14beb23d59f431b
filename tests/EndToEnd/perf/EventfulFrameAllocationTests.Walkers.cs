using Game.Rewards;
using Game.UI;

namespace EndToEnd;

// The characters' first happenings on a settled farm: every character's first walk, the thief's request and its reply, and
// his coin shower.
public sealed partial class EventfulFrameAllocationTests
{
    [Fact]
    public void Every_character_s_first_walk_allocates_nothing_from_his_setting_out()
    {
        EnterQuietFarm();
        NPCBehavior characters = UI.GetUI<MainScene>()!.Characters;

        // The walkers built ahead, one a frame.
        characters.Show();
        Frames(120);
        characters.Close();
        int everybody = Modules.Config.GetConfigList<Npc>()!.Length;
        var walks = new List<(string Spine, long Bytes)>();
        while (walks.Count < everybody)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            characters.StartMoveNpc(1 + (walks.Count % 2));
            long setOut = GC.GetAllocatedBytesForCurrentThread() - before;
            walks.Add((characters.Walkers[^1].Data!.SpineName, setOut + Frames(30).Sum()));
        }

        Assert.Equal(everybody, walks.Select(walk => walk.Spine).Distinct().Count());
        Assert.Equal("", string.Join(", ", walks.Where(walk => walk.Bytes > 0).Select(walk => $"{walk.Spine}: {walk.Bytes} B")));
    }

    [Fact]
    public void The_thief_s_first_request_allocates_nothing_from_its_sending_and_his_walk_nothing_after_the_reply()
    {
        // In the program the log writes on a thread of its own, and a frame only queues its lines. He takes the one coin
        // there is: the counter then shows 0, whose text is made already, as a new number's text is the counter's own cost.
        using IDisposable logging = Engine.Log.WriteOnOwnThread();
        EnterQuietFarm(player => player.Coins = 1);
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
        Assert.Equal((true, 0), (UI.GetUI<MainScene>()!.Characters.Thief?.InScene() == true, Player.Coin));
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
