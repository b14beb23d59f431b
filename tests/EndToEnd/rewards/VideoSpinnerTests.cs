/*
 * Tests the spinner, the apology and the time-out that cover the wait between asking for a
 * rewarded video and its start. EnterWithSlowVideos registers the test object under the host's
 * class name, so the game's calls arrive at CallStatic, which keeps the video request in
 * startVideo. A test then either invokes startVideo to let the video begin or leaves it alone to
 * force the time-out.
 */
using Game.UI;

namespace EndToEnd;

/// <summary>Stands between the game and the host, and holds the rewarded video back as a slow advert network would.</summary>
public sealed class VideoSpinnerTests : WindowTest, IJavaClass
{
    private const string Apology = "广告加载有点慢";

    private Action? startVideo;
    private int timeOuts;

    private static bool Spinning => UI.IsOpen<WinVideoLoadingEffectContainer>();

    object? IJavaClass.CallStatic(string method, params ReadOnlySpan<object?> args)
    {
        IJavaClass host = Host;
        if (method != "vl_jsbridge_showrewardvideo")
        {
            return host.CallStatic(method, args);
        }

        // A span cannot be captured by a lambda, so the arguments are copied for the later call. A
        // further request replaces the held one.
        object?[] held = args.ToArray();
        startVideo = () => host.CallStatic(method, held);
        return null;
    }

    [Fact]
    public void A_video_that_never_starts_ends_in_one_toast_and_one_time_out_reward()
    {
        RequestVideo();
        int cashBefore = Player.Money;
        Play(1.2f);
        Assert.True(Spinning);

        PlayUntil(() => Shows(Apology), withinSeconds: 15);
        Assert.False(Spinning);
        // Twenty more seconds leave room for a second time-out, which the counts of one on both
        // the game's and the server's side would reveal.
        Play(20);

        Assert.Equal((1, 1), (timeOuts, GameServer.CountReceived(MessageType.VideoTimeOut)));
        Assert.True(Player.Money > cashBefore);
        Assert.Equal(StoredPlayer.Cash, Player.Money);
    }

    // Around the sixtieth frame the spinner has been asked for but is not on screen yet.
    [Theory]
    [InlineData(59)]
    [InlineData(60)]
    [InlineData(61)]
    [InlineData(62)]
    [InlineData(300)]
    public void A_video_that_starts_late_leaves_no_spinner_toast_or_time_out_behind(int framesLate)
    {
        RequestVideo();
        // The request's own TimeOut raises the same counter, so zero at the end rules out both the
        // callback and the event.
        Modules.Events.Subscribe(EventDefine.RewardAdTimeOut, () => timeOuts++);
        Step(framesLate);

        startVideo!();
        Play(0.3f);
        Assert.False(Spinning);
        // Looks every second because a toast shown between two distant checks could have vanished
        // again.
        for (int second = 0; second < 15; second++)
        {
            Play(1);
            Assert.False(Shows(Apology));
        }

        Assert.Equal(0, timeOuts);
    }

    [Fact]
    public void A_second_tap_while_the_first_orders_video_loads_does_not_forfeit_its_reward()
    {
        EnterWithSlowVideos();
        List<bool> choices = [];
        Open<WinFirstRed>(new FirstRedContext { FirstOrderInfo = new(), Callback = choices.Add });

        Click("btn_drawCash");
        Click("btn_drawCash");
        startVideo!();
        WatchVideo();

        // Every answer is kept in the list, so a false from the second tap or a repeated answer
        // would fail here.
        Assert.Equal([true], choices);
    }

    private void RequestVideo()
    {
        EnterWithSlowVideos();
        ADManager.ShowVideo(new ShowVideoContext { TimeOut = () => timeOuts++ });
    }

    private void EnterWithSlowVideos()
    {
        Launch(options => options.Record["channelCode"] = 1);
        // GameEntered is still read from the real host, which goes on receiving all calls but the
        // video one.
        AndroidInterop.Register(DesktopHost.ClassName, this);
        PlayUntil(() => Host.GameEntered);
        Settle();
    }
}
