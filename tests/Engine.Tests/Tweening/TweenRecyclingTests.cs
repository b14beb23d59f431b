using Engine.Tweening;

namespace Engine.Tests;

public sealed class TweenRecyclingTests : EngineTest
{
    private float value;

    // The records live as long as the process, across runs: tweens ending in a run that has more of them than any run before
    // must find room to go back to, as the frames they end in may be a settled farm's.
    [Fact]
    public void The_frames_in_which_more_tweens_end_than_ever_ran_at_once_allocate_nothing()
    {
        // One played out first, for what the first tick of the process makes.
        Action<float> set = next => value = next;
        Tween.Between(0, 1, 0.05f, set);
        Step(10);
        var tweens = new Tween[4096];
        for (int i = 0; i < tweens.Length; i++)
        {
            tweens[i] = Tween.Between(0, 1, 0.05f + (i % 3 * 0.02f), set);
        }

        var perFrame = new long[12];
        for (int frame = 0; frame < perFrame.Length; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            perFrame[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.DoesNotContain(tweens, tween => tween.IsActive);
        Assert.Equal(new long[perFrame.Length], perFrame);
    }
}
