/*
 * Checks the order in which a window is built, prepared, shown, asked for again and closed when
 * its preparation takes several frames. SlowProbe records its calls and counts its steps, so a
 * test can act while the preparation is half done and compare the whole history afterwards.
 * FailingProbe covers a preparation that throws while being listed. Both are private windows that
 * borrow the loading tip's layout.
 */
using Game.UI;

namespace EndToEnd;

public sealed class PreparedShowTests : WindowTest
{
    [Fact]
    public void A_window_asked_for_again_while_its_first_show_is_prepared_is_shown_in_the_order_asked()
    {
        Enter();
        UI.Show<SlowProbe>("first");
        // Waits until the window is built and its steps have begun, the only moment at which a
        // second ask overlaps the first show.
        PlayUntil(() => UI.GetUI<SlowProbe>() is { StepsRun: > 0 }, withinSeconds: 5);
        Assert.False(UI.IsOpen<SlowProbe>());

        // Built, its steps ahead still running: the second ask finds it held, and waits for the first.
        UI.Show<SlowProbe>("second");
        SlowProbe probe = UI.GetUI<SlowProbe>()!;
        // Three calls are the build, the show and the repeated show; the half second after it
        // would reveal an unwanted fourth.
        PlayUntil(() => probe.Calls.Count >= 3, withinSeconds: 10);
        Play(0.5f);

        Assert.Equal(["built", "show first", "again second"], probe.Calls);
        Assert.Equal("second", probe.Data);
        // No step was left over when the window appeared, and none ran again for the second ask.
        Assert.Equal(SlowProbe.Steps, probe.StepsRunBeforeShow);
        Assert.Equal(SlowProbe.Steps, probe.StepsRun);
    }

    [Fact]
    public void A_window_closed_after_a_second_ask_showed_it_stays_closed()
    {
        Enter();
        UI.Show<SlowProbe>("first");
        PlayUntil(() => UI.GetUI<SlowProbe>() is { StepsRun: > 0 }, withinSeconds: 5);
        UI.Show<SlowProbe>("second");
        SlowProbe probe = UI.GetUI<SlowProbe>()!;
        PlayUntil(() => probe.Calls.Count >= 3, withinSeconds: 10);
        UI.Close<SlowProbe>();
        // Leaves time for a show still held back to reopen the window, which must not happen.
        Play(1);

        Assert.Equal(["built", "show first", "again second", "close second"], probe.Calls);
        Assert.False(UI.IsOpen<SlowProbe>());
    }

    [Fact]
    public void A_window_whose_work_ahead_cannot_be_listed_still_shows_after_a_prebuild()
    {
        Enter();
        App.Module<FGUIManager>().Prebuild<FailingProbe>();
        Play(0.5f);
        // Its build ahead must end even so, or every later ask would wait for it.
        UI.Show<FailingProbe>();
        Play(0.5f);
        // Asked twice, because a build that never ended would also hold up later asks.
        UI.Show<FailingProbe>();
        Play(0.5f);
        Assert.True(UI.IsOpen<FailingProbe>());
    }

    [Fact]
    public void A_window_built_ahead_while_its_first_show_is_prepared_is_made_ready_once()
    {
        Enter();
        UI.Show<SlowProbe>("first");
        // The show and the prebuild now both want the same steps; a count of 20 and not 40 proves
        // they were run once.
        App.Module<FGUIManager>().Prebuild<SlowProbe>();
        PlayUntil(() => UI.IsOpen<SlowProbe>(), withinSeconds: 10);
        Play(1);

        Assert.Equal(SlowProbe.Steps, UI.GetUI<SlowProbe>()!.StepsRun);
    }

    private sealed class FailingProbe : BaseFGUIWindow
    {
        public override string UIName => "winLoadingTip";

        public override string PackageName => "loading";

        protected override void OnInitialize()
        {
        }

        // As WinHandBook's does when the handbook's unlocked list came as null: the listing, not a step, throws.
        protected internal override IEnumerable<Action> PrepareAhead()
        {
            // One good step comes first, so the exception is thrown partway through the
            // enumeration and not by the call to PrepareAhead, which for an iterator runs nothing
            // yet.
            yield return () => { };
            throw new ArgumentNullException("unLockCropList");
        }
    }

    private sealed class SlowProbe : BaseFGUIWindow
    {
        /// <summary>
        /// Each step sleeps 2 ms, so all 20 take at least 40 ms, long enough for a test to catch
        /// the window between steps.
        /// </summary>
        public const int Steps = 20;
        public int StepsRun { get; private set; }

        public List<string> Calls { get; } = [];

        /// <summary>
        /// Stays -1 until OnShow copies the number of steps finished by then.
        /// </summary>
        public int StepsRunBeforeShow { get; private set; } = -1;

        public override string UIName => "winLoadingTip";

        public override string PackageName => "loading";

        protected override void OnInitialize() => Calls.Add("built");

        /// <summary>
        /// Lists the steps without running them; the sleep and the count happen when the caller
        /// invokes each action.
        /// </summary>
        protected internal override IEnumerable<Action> PrepareAhead() =>
            Enumerable.Range(0, Steps).Select<int, Action>(_ => () => { Thread.Sleep(2); StepsRun++; });

        protected override void OnShow()
        {
            Calls.Add($"show {Data}");
            StepsRunBeforeShow = StepsRun;
        }

        /// <summary>
        /// Data already holds the newer argument here, which is how the history comes to read
        /// "again second".
        /// </summary>
        protected override void OnShowAgain() => Calls.Add($"again {Data}");

        protected override void OnClose() => Calls.Add($"close {Data}");
    }
}
