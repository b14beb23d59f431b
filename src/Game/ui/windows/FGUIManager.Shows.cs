using System.Collections;
using System.Diagnostics;
using Engine.Diagnostics;

namespace Game.UI;

// The shows of windows already built. Each waits, as any show does, for the frame after it was asked for; one routine that
// lasts makes them all, so that such a show makes neither a routine nor a request of its own.
public sealed partial class FGUIManager
{
    private readonly List<HeldShow> heldShows = new(8);
    private int showRoutine;

    private void ShowHeld(IUIWindow window, UILayer layer, int siblingIndex, object? data)
    {
        heldShows.Add(new HeldShow(window, layer, siblingIndex, data, Time.FrameCount, StartupTrace.IsRecording ? Stopwatch.GetTimestamp() : 0));
        KeepShowingHeld();
    }

    // Started by the first show of all, a window's build, so that the first show of a built window starts nothing.
    private void KeepShowingHeld()
    {
        if (!RoutineUtil.IsRunning(showRoutine))
        {
            showRoutine = RoutineUtil.StartRoutine(ShowHeldWindows());
        }
    }

    private IEnumerator ShowHeldWindows()
    {
        while (true)
        {
            ShowDue();
            yield return null;
        }
    }

    // Those asked for in this frame, also by a window shown here, wait for the next; the others go in the order asked.
    private void ShowDue()
    {
        int due = 0;
        while (due < heldShows.Count && heldShows[due].Asked < Time.FrameCount)
        {
            HeldShow show = heldShows[due++];
            try
            {
                ShowInternal(show.Window, show.Layer, show.SiblingIndex, show.Data);
            }
            catch (Exception failure)
            {
                // As a failing show routine of its own would: logged, and the shows after it still made.
                LogUtil.LogError(failure.ToString());
            }

            if (show.Traced != 0)
            {
                StartupTrace.Add(show.Window.GetType().Name + ": asked for, up to shown", show.Traced, Stopwatch.GetTimestamp());
            }
        }

        heldShows.RemoveRange(0, due);
    }

    private readonly record struct HeldShow(IUIWindow Window, UILayer Layer, int SiblingIndex, object? Data, int Asked, long Traced);
}
