/*
 * Checks how the desktop host's panels appear over the game, which of them take its input, and
 * whether panels built ahead can be shown without allocating. Tests call the host by the bridge's
 * method names, as the game would, then step frames and look the panels up on the stage by their
 * kind. A component covering the whole stage stands for the game and counts in gameClicks the
 * clicks that reach it.
 */
using Engine.Host;
using Engine.Input;
using Engine.Rendering;
using Engine.Rendering.Batching;
using Engine.UI;

namespace Engine.Tests;

public class HostOverlayTests : EngineTest
{
    private readonly DesktopHost host;
    private readonly HostOverlay overlay;
    private int gameClicks;

    public HostOverlayTests()
    {
        host = DesktopHost.Install(new HostOptions("http://127.0.0.1:1/"));
        overlay = HostOverlay.Attach(host.Screen);
        // Opaque, so that it receives clicks over its whole area although it draws nothing and has
        // no children.
        Stage.Root.AddChild(new UIComponent { Size = Stage.Size, Opaque = true }).OnClick.Add(() => gameClicks++);
    }

    [Theory]
    [InlineData("showrewardvideo", HostPanelKind.RewardedVideo, true)]
    [InlineData("showfullscreenvideo", HostPanelKind.FullScreenVideo, true)]
    [InlineData("showinterstitialad", HostPanelKind.Interstitial, true)]
    [InlineData("showsplashad", HostPanelKind.Splash, true)]
    [InlineData("logout", HostPanelKind.Page, true)]
    [InlineData("showexpressad", HostPanelKind.Express, false)]
    public void ModalPanelsTakeTheInputUntilTheirButtonClosesThem(string method, HostPanelKind kind, bool modal)
    {
        host.CallStatic("vl_jsbridge_" + method, """{"id":"code"}""");
        StepSeconds(0.5f);
        Click(new Vector2(10, 640));
        // A modal panel takes the click and leaves the count at 0, while the express panel lets it
        // through and gives 1.
        Assert.Equal(modal ? 0 : 1, gameClicks);

        var close = Stage.FindShown($"Host{kind}/Close").Single().GlobalBounds;
        Click(close.Position + (close.Size / 2));
        Assert.Null(host.Screen.Find(kind));
        Click(new Vector2(10, 640));
        // One more than before in either case: the game has its input back, and the tap on the
        // close button did not reach it.
        Assert.Equal(modal ? 1 : 2, gameClicks);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ToastLetsClicksThroughAndGoesAway()
    {
        host.CallStatic("vl_jsbridge_showtoast", "复制成功");
        Step(2);
        var toast = Stage.FindShown("HostToast/text:复制成功").Single().GlobalBounds;
        // Aims at the middle of the toast itself, since a click beside it would prove nothing
        // about letting clicks through.
        Click(toast.Position + (toast.Size / 2));
        StepSeconds(2);
        Assert.Equal(1, gameClicks);
        Assert.Empty(Stage.Overlay.Children);
    }

    // Each panel twice: the first showing finds its view built and drawn ahead, the second the same view again. Only the
    // renderer's first drawing of the panel's shapes, which keeps their triangles for the frames that follow, may allocate.
    [Theory]
    [InlineData("showinterstitialad", HostPanelKind.Interstitial)]
    [InlineData("showexpressad", HostPanelKind.Express)]
    [InlineData("showbannerad", HostPanelKind.Banner)]
    public void A_panel_built_ahead_is_shown_and_shown_again_without_allocating_in_its_frames(string method, HostPanelKind kind)
    {
        var renderer = new BatchRenderer(new NoDevice());

        // The game's listener takes the replies, or each would be logged as dropped.
        new SceneObject("NativeListenerSingleton").AddComponent<SilentListener>();
        overlay.BuildAhead();
        for (int frame = 0; frame < 20 * DrawingAhead.FramesApart || overlay.IsBuildingAhead || renderer.IsPending; frame++)
        {
            // While work is pending, sleeping a millisecond gives other threads time to finish it;
            // otherwise the loop only yields and goes on.
            Thread.Sleep(overlay.IsBuildingAhead || renderer.IsPending ? 1 : 0);
            DrawnFrame(renderer);
        }

        var shows = new List<(long Played, long Drawn)>();
        for (int show = 0; show < 2; show++)
        {
            // The call that shows the panel lies outside the measurement, which sums only the
            // thirty frames after it.
            host.CallStatic("vl_jsbridge_" + method, """{"id":"code"}""");
            (long played, long drawn) = (0, 0);
            for (int frame = 0; frame < 30; frame++)
            {
                var (framePlayed, frameDrawn) = DrawnFrame(renderer);
                (played, drawn) = (played + framePlayed, drawn + frameDrawn);
            }

            shows.Add((played, drawn));
            Assert.Single(Stage.FindShown($"Host{kind}"));
            host.Screen.Find(kind)!.Close();
            // These frames let the closed panel leave the stage, so the second show starts from
            // the same state; their allocations are not counted.
            for (int frame = 0; frame < 30; frame++)
            {
                DrawnFrame(renderer);
            }

            Assert.Empty(Stage.FindShown($"Host{kind}"));
        }

        Assert.Equal([0L, 0L, 0L], [shows[0].Played, shows[1].Played, shows[1].Drawn]);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Runs one frame and returns the bytes allocated by stepping and by drawing separately. The
    /// middle reading ends one part and begins the other, so nothing falls between them, and work
    /// on other threads is not included.
    /// </summary>
    private static (long Played, long Drawn) DrawnFrame(BatchRenderer renderer)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Step();
        long played = GC.GetAllocatedBytesForCurrentThread();
        renderer.Begin(new Letterbox(Stage.Size, Stage.Size));
        Stage.Draw(renderer);
        renderer.End();
        return (played - before, GC.GetAllocatedBytesForCurrentThread() - played);
    }

    private static void Click(Vector2 point)
    {
        // The click is only queued here, so frames have to run before its effect can be checked.
        InputQueue.Click(point);
        Step(2);
    }
}

/// <summary>
/// Does nothing on upload or draw, so the bytes measured while drawing come from the stage and the
/// renderer, not from a graphics device.
/// </summary>
internal sealed class NoDevice : IGraphicsBackend
{
    public void Upload(int x, int y, int width, int height, ArraySegment<byte> pixels) { }

    public void Draw(Mesh mesh, Box scissor, bool textured, bool opaque) { }
}

/// <summary>
/// Accepts each reply and keeps nothing, as storing them could add allocations to the measured
/// frames.
/// </summary>
internal sealed class SilentListener : Behaviour, INativeMessageReceiver
{
    public void OnNativeListener(string? str)
    {
    }
}
