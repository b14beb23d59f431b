using Game.Cash;
using Game.UI;

namespace EndToEnd;

// The new player's greeting: the gold flight, the gold window counting up and the popup queue's show.
public sealed partial class EventfulFrameAllocationTests
{
    // Each step a second time with what changes between the first and the second.
    [Fact]
    public void The_new_player_s_gold_flight_flown_again_allocates_nothing()
    {
        EnterQuietFarm();
        Frames(300);
        MainScene scene = UI.GetUI<MainScene>()!;
        int landed = 0;
        Action onLanded = () => landed++;
        var flights = new (long Started, long Flown)[3];
        for (int flight = 0; flight < flights.Length; flight++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.FlyNewPlayGold(new(360, 640), new(60, 40), onLanded);
            long started = GC.GetAllocatedBytesForCurrentThread() - before;
            flights[flight] = (started, Frames(120).Sum());
            Assert.Equal(flight + 1, landed);
            Frames(30);
        }

        Assert.Equal([(0L, 0L), (0L, 0L)], flights[1..]);
    }

    [Fact]
    public void The_gold_window_counting_up_a_new_amount_a_second_time_allocates_nothing_after_its_show()
    {
        EnterQuietFarm();
        Frames(300);
        string[] balances = ["125.00", "125.31", "125.62"];
        var shows = new (long Asked, long Counted)[3];
        for (int show = 0; show < shows.Length; show++)
        {
            GoldMediator.Instance.Gold = 1_250_000 + (show * 3_100);
            Frames(2);
            WaitForWorkers();
            var first = new ShowWinGoldData { isAni = true, isFirst = true };
            long before = GC.GetAllocatedBytesForCurrentThread();
            UI.Show<WinGold>(first);
            long asked = GC.GetAllocatedBytesForCurrentThread() - before;
            long[] counting = Frames(170);

            // The show's own frame also asks analytics and adverts, which are not the window's: what follows it is.
            shows[show] = (asked, counting[1..].Sum());
            Assert.Equal(balances[show], UI.GetUI<WinGold>()!.Component<fui_winGold>().content.t_gold.Text);
            UI.Close<WinGold>();
            Frames(60);
        }

        Assert.Equal([(0L, 0L), (0L, 0L)], shows[1..]);
    }

    [Fact]
    public void A_popup_queue_s_check_that_shows_a_built_window_allocates_nothing_once_the_window_has_been_shown()
    {
        // In the program the log writes on a thread of its own, and a frame only queues its lines; the close asks for an advert.
        using IDisposable logging = Engine.Log.WriteOnOwnThread();
        EnterQuietFarm();
        ((FGUIManager)UI).Prebuild<WinNewPlayerLobbyRed2>();
        Frames(300);
        Action closed = () => { };
        Action show = () => UI.Show<WinNewPlayerLobbyRed2>(closed);
        var checks = new long[4];
        for (int check = 0; check < checks.Length; check++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Game.Core.ViewUtil.ShowWindowByQueue(show);
            long asked = GC.GetAllocatedBytesForCurrentThread() - before;
            checks[check] = asked + Frames(30).Sum();
            Assert.True(UI.IsOpen<WinNewPlayerLobbyRed2>());
            UI.Close<WinNewPlayerLobbyRed2>();

            // Long enough for the check that the close schedules.
            Frames(60);
        }

        // The first two shows are the envelope's first ones, as when it is shown without the queue.
        Assert.Equal([0L, 0L], checks[2..]);
    }

    private void WaitForWorkers()
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (!Engine.Worker.IsIdle && wall.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(1);
        }
    }
}
