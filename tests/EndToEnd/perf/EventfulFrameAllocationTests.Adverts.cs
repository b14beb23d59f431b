using Game.Bridge;

namespace EndToEnd;

// The adverts a player gets without asking, on a settled farm. A window asks for an interstitial, and a timer shows it a while
// later: each show is the first of its kind in the frames that hold it, and its rule and placements are prepared before.
public sealed partial class EventfulFrameAllocationTests
{
    // How the host takes an unasked interstitial, set up as its settings say, and the placements the rule tries in turn.
    private static readonly (string Name, Action<HostOptions> Configure, string[] Tried)[] UnaskedInterstitials =
    [
        ("shown in its first placement", static _ => { }, ["interstitial_a"]),
        ("shown in its second placement, the first having no fill", static options => options.Settings.NoFillCodes.Add("interstitial_a"),
            ["interstitial_a", "interstitial_b"]),
    ];

    private static readonly Action ShowUnaskedInterstitial = static () => VL.Rule.InterstitialRule.Show(null);

    public static TheoryData<string> UnaskedInterstitialNames => [.. UnaskedInterstitials.Select(row => row.Name)];

    [Theory]
    [MemberData(nameof(UnaskedInterstitialNames))]
    public void An_unasked_interstitial_s_first_show_allocates_nothing_from_its_timer_to_its_close_and_logs_as_before(string way)
    {
        (_, Action<HostOptions> configure, string[] tried) = UnaskedInterstitials.Single(row => row.Name == way);
        long[] showing, closing;
        long closed;
        HostPanel panel;
        using (Engine.Log.WriteOnOwnThread())
        {
            EnterQuietFarm(configure);
            Frames(300);
            Assert.Null(Host.Screen.Find(HostPanelKind.Interstitial));

            TimeManager.Start(0.5f, ShowUnaskedInterstitial);
            showing = Frames(60);
            panel = Assert.IsType<HostPanel>(Host.Screen.Find(HostPanelKind.Interstitial));
            long before = GC.GetAllocatedBytesForCurrentThread();
            panel.Close();
            closed = GC.GetAllocatedBytesForCurrentThread() - before;
            closing = Frames(3);
            Assert.Null(Host.Screen.Find(HostPanelKind.Interstitial));
        }

        Assert.Equal((tried[^1], "", 0L, ""), (panel.Code, Allocating(showing), closed, Allocating(closing)));

        // A placement's listeners are registered when it is first played, and said so then, however far ahead they were made.
        string[] expected = [.. tried.SelectMany((code, i) => (string[])
        [
            $"InterstitialRule::_showNext->{code}",
            $"NativeListener::AddCallBack->vl_jsbridge_loadinterstitialback_{code}",
            $"NativeListener::AddCallBack->vl_jsbridge_showinterstitialback_{code}",
            $$"""PlatformBridgeForAndroid::ShowInterstitialAd->播放广告: {"id":"{{code}}"}""",
            .. i < tried.Length - 1 ? (string[])[$"InterstitialRule::showNext::error->{code}"] : [],
        ])];
        Assert.Equal(expected, Logs.Where(IsInterstitialStep));
    }

    private static bool IsInterstitialStep(string line) =>
        line.StartsWith("InterstitialRule::", StringComparison.Ordinal) || line.Contains("::ShowInterstitialAd->", StringComparison.Ordinal)
        || (line.StartsWith("NativeListener::AddCallBack->", StringComparison.Ordinal) && line.Contains("interstitial", StringComparison.Ordinal));
}
