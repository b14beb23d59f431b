/*
 * Checks tweens by stepping time and reading where they have put a value: the ease curves, delays,
 * sequences, killing, failing callbacks, paths and the reuse of records. Most tests start tweens
 * through MoveTo, which reads and writes the value field, then advance with Step, by default in
 * frames of 1/60 second. Tweens move only during Step, so a test can change the value or kill a
 * tween between frames. The allocation tests make their delegates before they start to count, as
 * those would be counted too.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests;

public class TweenTests : EngineTest
{
    /// <summary>
    /// The one target of the tweens here that move a number; where several run at once, the last to
    /// write decides what a test reads.
    /// </summary>
    private float value;

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Easing.Default, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void A_tween_stands_where_its_ease_puts_it(Ease ease, float time, float expected)
    {
        // From 0 to 1 in one second, so the value is the eased progress itself; OutBack at 0.5
        // stands past the end, at 1.0877.
        MoveTo(1, 1).SetEase(ease);
        // The same time in four equal frames, the first on its own, so that progress has to add up
        // across calls.
        Step(1, time / 4);
        Step(3, time / 4);
        Assert.Equal(expected, value, 0.001f);
    }

    // One point of every curve, and both halves of each in-out one, so that no curve can stand in for another.
    [Theory]
    [InlineData(Ease.InSine, 0.55f, 0.3506f)]
    [InlineData(Ease.OutSine, 0.35f, 0.5225f)]
    [InlineData(Ease.InOutSine, 0.3f, 0.2061f)]
    [InlineData(Ease.InOutSine, 0.85f, 0.9455f)]
    [InlineData(Ease.InQuad, 0.55f, 0.3025f)]
    [InlineData(Ease.OutQuad, 0.35f, 0.5775f)]
    [InlineData(Ease.InOutQuad, 0.3f, 0.1800f)]
    [InlineData(Ease.InOutQuad, 0.85f, 0.9550f)]
    [InlineData(Ease.InCubic, 0.55f, 0.1664f)]
    [InlineData(Ease.OutCubic, 0.35f, 0.7254f)]
    [InlineData(Ease.InOutCubic, 0.3f, 0.1080f)]
    [InlineData(Ease.InOutCubic, 0.85f, 0.9865f)]
    [InlineData(Ease.InQuart, 0.55f, 0.0915f)]
    [InlineData(Ease.OutQuart, 0.35f, 0.8215f)]
    [InlineData(Ease.InOutQuart, 0.3f, 0.0648f)]
    [InlineData(Ease.InOutQuart, 0.85f, 0.9960f)]
    [InlineData(Ease.InExpo, 0.55f, 0.0442f)]
    [InlineData(Ease.OutExpo, 0.35f, 0.9116f)]
    [InlineData(Ease.InOutExpo, 0.3f, 0.0312f)]
    [InlineData(Ease.InOutExpo, 0.85f, 0.9961f)]
    [InlineData(Ease.InBack, 0.55f, -0.0653f)]
    [InlineData(Ease.OutBack, 0.35f, 0.9770f)]
    [InlineData(Ease.InOutBack, 0.3f, -0.0145f)]
    [InlineData(Ease.InOutBack, 0.85f, 1.0401f)]
    [InlineData(Ease.InElastic, 0.55f, -0.0442f)]
    [InlineData(Ease.OutElastic, 0.35f, 0.9558f)]
    [InlineData(Ease.InOutElastic, 0.3f, -0.0156f)]
    [InlineData(Ease.InOutElastic, 0.85f, 1.0020f)]
    [InlineData(Ease.InBounce, 0.55f, 0.1811f)]
    [InlineData(Ease.OutBounce, 0.35f, 0.9264f)]
    [InlineData(Ease.InOutBounce, 0.3f, 0.0450f)]
    [InlineData(Ease.InOutBounce, 0.85f, 0.9653f)]

    // The bounce's third and last hops, away from their apexes, where a hop moved or resized shows.
    [InlineData(Ease.OutBounce, 0.75f, 0.9727f)]
    [InlineData(Ease.OutBounce, 0.99f, 0.9939f)]
    [InlineData(Ease.InBounce, 0.25f, 0.0273f)]
    [InlineData(Ease.InBounce, 0.08f, 0.0066f)]
    [InlineData(Ease.InOutBounce, 0.03f, 0.0070f)]
    [InlineData(Ease.InOutBounce, 0.99f, 0.9946f)]
    public void Every_curve_has_its_own_shape(Ease ease, float time, float expected) => Assert.Equal(expected, ease.Evaluate(time), 0.0005f);

    /// <summary>
    /// Neighbouring points a thousandth apart may differ by 0.03 at most, which catches halves or
    /// hops that do not meet. The eases come from the enum, so a new one is covered without a
    /// change here.
    /// </summary>
    [Fact]
    public void No_ease_jumps()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.Evaluate(i / 1000f), ease.Evaluate((i + 1) / 1000f), 0.03f));
        }
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_value_it_finds_and_completes_once_on_the_frame_its_time_is_up()
    {
        int completions = 0;
        MoveTo(20, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => completions++);
        Step(20);
        // Changed 20 frames in, while the delay of 30 still runs. At frame 45 the tween is half
        // done, at 15 when it starts from this 10; a start read on creation would give 10.
        value = 10;
        Step(25);
        Assert.Equal(15, value, 0.01f);
        // This ends at frame 59, one short of the 30 of delay and 30 of movement; the next step
        // must complete the tween and land exactly on 20.
        Step(14);
        Assert.Equal(0, completions);
        Step();
        Assert.Equal((20, 1), (value, completions));
        Step(5);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(30, 0.01f)]
    [InlineData(1, 0.3f)]
    public void Nested_sequences_play_in_time_order_however_long_the_frames(int frames, float frameLength)
    {
        var seen = new List<string>();
        // The entries are added out of time order. Within the outer sequence the move to 8 ends at
        // 0.15, the move to 3 and the callback come at 0.25, and the interval puts the end at 0.3.
        // A single frame of 0.3 must still go through these in turn, so that each callback sees
        // the value of its own moment.
        Tween inner = Tween.Sequence()
            .Insert(0.1f, MoveTo(3, 0.1f))
            .Insert(0, MoveTo(8, 0.1f).OnComplete(() => seen.Add($"up {value}")))
            .AppendCallback(() => seen.Add($"down {value}"));
        Tween outer = Tween.Sequence().Insert(0.05f, inner).AppendInterval(0.05f).OnComplete(() => seen.Add("end"));

        Step(frames, frameLength);

        Assert.Equal(["up 8", "down 3", "end"], seen);
        Assert.False(outer.IsActive);
    }

    [Fact]
    public void Killing_stops_entries_without_completing_and_a_stale_handle_cannot_touch_the_recycled_tween()
    {
        bool completed = false;
        Tween sequence = Tween.Sequence().Append(MoveTo(10, 1).SetEase(Ease.Linear)).OnComplete(() => completed = true);
        // Half of the one second, which leaves the value at 5 for the kill to freeze.
        Step(30);
        sequence.Kill();
        Step(60);
        Assert.Equal(5, value, 0.01f);
        Assert.False(completed);

        MoveTo(7, 0.1f);
        // The new tween may have taken the killed one's record. If the old handle still reached
        // it, it would be delayed or killed and never get to 7.
        sequence.SetDelay(9).Kill();
        Step(10);
        Assert.Equal(7, value);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_tweens_go_on()
    {
        Tween.Sequence().OnComplete(() => throw new InvalidOperationException("boom"));
        // A tween without length completes on the first step, and its callback starts another
        // while tweens are being advanced; that one must run as well.
        MoveTo(1, 0).OnComplete(() => MoveTo(2, 0.1f));
        Step(10);
        Assert.Equal(2, value);
        Assert.Contains("boom", Assert.Single(Errors));
    }

    [Fact]
    public void A_path_passes_through_its_points_at_an_even_speed()
    {
        Vector2 middle = new(40, -80), end = new(400, 0);
        // The start is put in by hand so that the first stride is measured too.
        var trail = new List<Vector2> { Vector2.Zero };
        Tween.Along(new CatmullRomPath([Vector2.Zero, middle, end]), 2, trail.Add).SetEase(Ease.Linear);
        // Two seconds are 120 frames; the ten more show that nothing is added after the end, since
        // a repeated point would be a stride of zero and spoil the ratio.
        Step(130);

        float[] strides = [.. trail.Zip(trail.Skip(1), Vector2.Distance)];
        Assert.InRange(strides.Min() / strides.Max(), 0.95f, 1);
        // Points fall a stride apart, so one passing through the middle has to come within a
        // stride of it.
        Assert.Contains(trail, point => Vector2.Distance(point, middle) < strides.Max());
        Assert.Equal(end, trail[^1]);
        // A path without length still gives its point, where dividing by the length would give no
        // number at all.
        Assert.Equal(end, new CatmullRomPath([end, end, end]).PointAt(0.5f));
    }

    [Fact]
    public void A_long_sequence_reserved_for_starts_without_allocating_though_a_short_one_was_made_first()
    {
        Action<float> set = next => value = next;
        Action noop = static () => { };
        Tween.Reserve(40, entries: 12);

        // A short sequence made in the meantime leaves the long list to the long sequence.
        Tween.Sequence().Append(Tween.Between(0, 1, 0.05f, set)).Append(Tween.Between(1, 2, 0.05f, set));
        long before = GC.GetAllocatedBytesForCurrentThread();
        Tween flight = Tween.Sequence(12).OnComplete(noop);
        // The entries start 0.01 apart and last 0.1, so the last one, going to 11, ends at 0.21
        // and writes last. Twenty frames, a third of a second, cover it.
        for (int i = 0; i < 12; i++)
        {
            flight.Insert(i * 0.01f, Tween.Between(0, i, 0.1f, set));
        }

        long started = GC.GetAllocatedBytesForCurrentThread() - before;
        Step(20);
        Assert.Equal((0L, false, 11f), (started, flight.IsActive, value));
    }

    // As a harvest's swarm of icons is: a sequence made without a count, of more entries than a record has room for as made.
    [Fact]
    public void A_swarm_made_again_and_again_takes_the_record_it_grew_and_allocates_nothing()
    {
        Action<float> set = next => value = next;
        var started = new List<long>();
        for (int round = 0; round < 6; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Tween swarm = Tween.Sequence();
            for (int i = 0; i < 6; i++)
            {
                swarm.Insert(i * 0.01f, Tween.Between(0, i, 0.05f, set));
            }

            started.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            // The last entry ends at 0.1 and ten frames take 0.167, so the swarm has ended before
            // the next round asks for a record.
            Step(10);
            Assert.False(swarm.IsActive);
        }

        // The first round is left out, as it may have to grow the record the later ones take.
        Assert.Equal([0L, 0L, 0L, 0L, 0L], started[1..]);
    }

    /// <summary>
    /// The start is read through the getter when the tween begins to move, not when it is made.
    /// </summary>
    private Tween MoveTo(float end, float duration) => Tween.To(() => value, next => value = next, end, duration);
}
