using Engine.Host;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests;

public class HostOverlayTests : EngineTest
{
    private readonly DesktopHost host;
    private int gameClicks;

    public HostOverlayTests()
    {
        host = DesktopHost.Install(new HostOptions("http://127.0.0.1:1/"));
        HostOverlay.Attach(host.Screen);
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
        Assert.Equal(modal ? 0 : 1, gameClicks);

        var close = Stage.FindShown($"Host{kind}/Close").Single().GlobalBounds;
        Click(close.Position + (close.Size / 2));
        Assert.Null(host.Screen.Find(kind));
        Click(new Vector2(10, 640));
        Assert.Equal(modal ? 1 : 2, gameClicks);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ToastLetsClicksThroughAndGoesAway()
    {
        host.CallStatic("vl_jsbridge_showtoast", "复制成功");
        Step(2);
        var toast = Stage.FindShown("HostToast/text:复制成功").Single().GlobalBounds;
        Click(toast.Position + (toast.Size / 2));
        StepSeconds(2);
        Assert.Equal(1, gameClicks);
        Assert.Empty(Stage.Overlay.Children);
    }

    private static void Click(Vector2 point)
    {
        InputQueue.Click(point);
        Step(2);
    }
}
