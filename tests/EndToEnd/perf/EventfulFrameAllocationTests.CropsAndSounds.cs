namespace EndToEnd;

// Crops and sounds: a plot changing state again, and a sound played several times at once.
public sealed partial class EventfulFrameAllocationTests
{
    [Fact]
    public void A_crop_ripening_harvested_and_sown_again_on_its_plot_or_another_allocates_nothing()
    {
        EnterQuietFarm(player => Stock(player, 2, Corn, secondsAgo: 0));
        Frames(300);
        FarmFieldData[] plots = [.. Modules.Data.GetAccepted<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo)!.data.Where(record => record.id is 1 or 2).OrderBy(record => record.id)];
        Assert.All(plots, plot => Assert.Equal((Corn, FieldState.Growing), (plot.vegeId, (int)plot.state)));
        short[] states = [FieldState.Ripe, FieldState.Empty, FieldState.Growing];
        var rounds = new long[4];
        for (int round = 0; round < rounds.Length; round++)
        {
            // The first on the first plot, then on the other, then each again; all within the half minute after which the
            // farm has a timed visit of its own.
            FarmFieldData plot = plots[round % 2];
            foreach (short state in states)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                plot.state = state;
                Modules.Events.Dispatch(EventDefine.FarmStateChanged);
                rounds[round] += GC.GetAllocatedBytesForCurrentThread() - before + Frames(100).Sum();
            }
        }

        Assert.Equal([0L, 0L, 0L], rounds[1..]);
    }

    [Fact]
    public void A_sound_played_six_times_at_once_allocates_nothing_from_its_first_time()
    {
        EnterQuietFarm();
        Frames(300);
        var rounds = new long[3];
        for (int round = 0; round < rounds.Length; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int voice = 0; voice < 6; voice++)
            {
                Modules.Audio.PlaySound(AudioDefine.FlyRed);
            }

            rounds[round] = GC.GetAllocatedBytesForCurrentThread() - before + Frames(240).Sum();
        }

        // The farm prepares players for more sounds at once than that.
        Assert.Equal([0L, 0L, 0L], rounds);
    }
}
