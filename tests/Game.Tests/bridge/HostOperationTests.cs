/*
 * Checks the messages that pass between the bridge and its host, in both directions. A
 * ScriptedHost records what the game calls, and the tests feed replies back with Say in whatever
 * order they want to prove. Ready skips the handshake for tests about later operations, while the
 * first test walks through it. The last test uses no scripted host: it switches the platform to
 * the editor, whose bridge answers by itself after a delay.
 */
using Engine.Host;
using Game.Bridge;

namespace Game.Tests;

public class HostOperationTests : BridgeTest
{
    private static IPlatformBridge Bridge => VL.PlatformBridge;

    [Fact]
    public void HandshakeCompletesOnceAndOnlyThenAsksForTheConfiguration()
    {
        var host = new ScriptedHost();
        var configured = Watch(EventDefine.VL_UMSCONFIG_SUCCESS);
        // Writes into the host's own call list, so the assertion below also fixes the order: the
        // game id and the starting average are set before the callback runs, and the configuration
        // is requested after it.
        VL.Init(record => host.Calls.Add($"complete {record.gameid} {VL.VLConfig.GameId} {VL.Account.EcpmAve}"));
        // An empty or unreadable reply leaves the handshake open, so the good one that follows can
        // still complete it.
        host.Say("clientreadyback(null)");
        host.Say("clientreadyback({broken)");
        Assert.Null(VL.GlobalData);

        host.Say("""clientreadyback({"gameid":"5"})""");
        Assert.Equal(["vl_nativebridge_clientready", "complete 5 5 29.9", "getUserConfig"], host.Calls);
        host.Say("""clientreadyback({"gameid":"6"})""");
        Assert.Single(host.Calls, call => call.StartsWith("complete"));

        // Only the first text is acceptable. Empty text, an array, cut-off JSON, a repeated key
        // and an unpaired surrogate must each be dropped without raising the event or replacing
        // the value already read.
        foreach (var config in (string[])["""{"a":1}""", "", "[1]", "{oops", """{"a":2,"a":3}""", """{"a":"\ud800"}"""])
        {
            host.Say($"userConfigBack({config})");
        }

        Step();
        Assert.Single(configured);
        Assert.Equal("1", VL.VLConfig.GetText("a"));
    }

    [Fact]
    public void OperationsSendTheirWireFormAndNothingWhenAnArgumentIsMissing()
    {
        // Expected text is the method name and its arguments, where a string appears bare and
        // other types carry their type name: 300 goes out as text, but the level as an Int32. The
        // trailing space after "e" shows that null properties are sent as an empty string. A null
        // expectation means no call at all.
        var host = ScriptedHost.Ready();
        (Action Send, string? Expected)[] cases =
        [
            (Bridge.Exit, "exitgame 0"),
            (() => Bridge.Vibrate(300), "vibrate 300"),
            (Bridge.BanScreenshot, "openScreenshot Boolean:True"),
            (() => Bridge.ReportTransformLevel(2), "reporttransformlevel Int32:2"),
            (() => Bridge.SyncEcpmAve(1.5f), "syncEcpmAve Single:1.5"),
            (() => Bridge.reportEventByShenCe("e", null), "reportEvent_ShenCe e "),
            (() => Bridge.CallBridge(new() { cmd = "c", Success = _ => { } }), """callbridge {"cmd":"c","param":null,"index":0,"Success":null}"""),
            (() => Bridge.DownloadApp(new() { appid = "a", serial = 2 }), """downloadgame {"appid":"a","download_url":null,"title":null,"serial":2}"""),
            (() => Bridge.ShowRewardedVideoAd(new() { Code = "c", Title = "题" }),
                """showrewardvideo {"id":"c","wait":true,"reLoadCount":0,"ecpm":10,"title":"题","message":null}"""),
            (() => Bridge.ShowExpressAd(new() { Code = "c", Top = 9 }), """showexpressad {"id":"c","scaleX":0,"scaleY":0,"top":9}"""),
            (() => Bridge.ShowSplashAd(new() { Code = "c", MinEcpm = -1 }), """showsplashad {"id":"c","minEcpm":-1}"""),
            (() => Bridge.HideBannerAd(null), "closebannerad {}"),
            (() => Bridge.ShowToast(""), null),
            (() => Bridge.OpenAgreement(null), null),
            (() => Bridge.ShowCustomtoast("message", ""), null),
            (() => Bridge.CheckAppInstall([]), null),
            (() => Bridge.LoginPlatform(null), null),
            (() => Bridge.GetABTestGroup(new()), null),
        ];
        foreach (var (send, expected) in cases)
        {
            host.Calls.Clear();
            send();
            // SingleOrDefault gives null when nothing was sent and throws if an operation sends
            // two calls.
            Assert.Equal(expected, host.Calls.SingleOrDefault());
        }
    }

    [Fact]
    public void GenericCallsEachGetTheirOwnReply()
    {
        var host = ScriptedHost.Ready();
        List<string> heard = [];
        Bridge.CallBridge(new() { Success = p => heard.Add("first " + p) });
        // A direct call between the two takes no reply number, so the second callback is numbered
        // 1 and not 2.
        Bridge.CallBridgeDirect(new());
        Bridge.CallBridge(new() { Success = p => heard.Add("second " + p) });
        // Replies come back in reverse order, so only the number in the name can match them to
        // their callbacks.
        host.Say("callbridgeback_1(a)");
        host.Say("callbridgeback_0(b)");
        Assert.Equal(["second a", "first b"], heard);
    }

    [Fact]
    public void LoginAnswersOneWayAndCanBeRetriedFromItsErrorCallback()
    {
        const string Complete = """logincomplete({"openId":"open-0123456789","accessToken":"token-0123456789"})""";
        var host = ScriptedHost.Ready();
        List<string> heard = [];
        var login = new LoginPlatformInfo { LoginSuccess = data => heard.Add(data.type!), LoginError = code => heard.Add($"error {code}") };
        Bridge.LoginPlatform(login);
        host.Say("loginerror(7)");
        // The error has already answered this login, so the late success must go unheard.
        host.Say(Complete);

        // The retry starts inside the error callback, so the finished login has to be cleared
        // before its callback runs, or the new one would be lost. Truncated JSON counts as an
        // error and sets this off; the next reply then answers the retry, and the final error
        // finds nobody waiting.
        Bridge.LoginPlatform(new() { LoginError = _ => Bridge.LoginPlatform(login) });
        host.Say("""logincomplete({"accessToken":"token-0123456789)""");
        host.Say(Complete);
        host.Say("loginerror(8)");

        // No platform was named, so the login is filed under "wx".
        Assert.Equal(["error 7", "wx"], heard);
        Assert.Equal("open-0123456789", VL.Account.GetPlatformData("wx")!.openId);
        Assert.DoesNotContain(Logs, line => line.Contains("0123456789"));
    }

    [Theory]
    [InlineData("banner", "Click Error")]
    [InlineData("interstitial", "Start Click End Error")]
    [InlineData("splash", "Start Click End Error")]
    [InlineData("express", "Start Click End Close Error")]
    [InlineData("fullscreenvideo", "Start Click End Close Error Skip")]
    [InlineData("rewardvideo", "Start Click End Close Error Reward")]
    public void EachKindOfAdvertPassesOnItsOwnWords(string kind, string expected)
    {
        var host = ScriptedHost.Ready();
        var calls = kind switch
        {
            "banner" => Show<BannerAdInfo>(Bridge.ShowBannerAd),
            "interstitial" => Show<InterstitialAdInfo>(Bridge.ShowInterstitialAd),
            "splash" => Show<SplashAdInfo>(Bridge.ShowSplashAd),
            "express" => Show<ExpressAdInfo>(Bridge.ShowExpressAd),
            "fullscreenvideo" => Show<FullVideoAdInfo>(Bridge.ShowFullScreenVideo),
            _ => Show<RewardAdInfo>(Bridge.ShowRewardedVideoAd),
        };
        // Each kind hears the same words and passes on only its own: a banner drops "start", and
        // only the rewarded video passes on "reward".
        foreach (var word in "start click end close error skip loading reward".Split(' '))
        {
            host.Say($"show{kind}back_c({word})");
        }

        Assert.Equal(expected, string.Join(' ', calls));
        Assert.Equal(kind == "banner", Bridge.IsBannerAdShowing(null));

        static List<string> Show<T>(Action<T> show)
            where T : AdInfoBase, new()
        {
            var info = new T { Code = "c" };
            show(info);
            // Tracing after the request is shown works because the callbacks are looked up when a
            // word arrives, not when the request is made.
            return Trace(info);
        }
    }

    [Fact]
    public void VideoHearsTheHighPriceCodeAndReportsItsEcpmToTheServer()
    {
        using var server = new StubHttpServer();
        HttpNetSetting.ServerUrl = server.Address;
        HttpNetSetting.SK = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
        var host = ScriptedHost.Ready();
        // The list is JSON text inside a JSON string, so it is parsed a second time; the
        // unreadable entry beside it must not spoil the good one.
        host.Configure(new { rewardads_high = """{"code":"high"}""", rewardads_high_A6 = "broken" });
        var info = new RewardAdInfo { Code = "c", WaitEcpm = false };
        var calls = Trace(info);
        // Trace covers only fields of the plain delegate type, so this callback, which takes an
        // argument, is set by hand.
        info.AdPlayInfo = advert => calls.Add($"ecpm {advert.ecpm}");
        Bridge.ShowRewardedVideoAd(info);

        host.Say("showrewardvideoback_c(loading)");
        // The request was made under "c", yet a reward reported under the configured high-price
        // code must reach it as well.
        host.Say("showrewardvideoback_high(reward)");
        host.Say("showrewardvideoback_c(success)");
        Assert.Equal("showtoast 视频加载中，请稍等哦~", host.Calls[^1]);

        // A reply with error 1 leaves the average at its starting 29.9 even though it carries 80;
        // only error 0 stores it. The advert's own callback hears 12.5 both times, whatever the
        // server says.
        foreach (var (error, expected) in new[] { (1, 29.9), (0, 80) })
        {
            host.Say("""showrewardvideoback_c({"cmd":"reportpkgname","ecpm":12.5})""");
            var request = server.Next();
            Assert.StartsWith("POST /log/gameAdInfo?", request.Line);
            // The reply is encoded with the key set above, as the client expects.
            request.Answer(VL.Crypto.EncodeString(Json.Write(new { error, ecpmAve = 80, videoCount = 3 }), HttpNetSetting.SK));
            StepUntil(() => App.Module<HttpNetManager>().PendingCount == 0);
            Assert.Equal(expected, VL.Account.EcpmAve);
        }

        Assert.Equal(["Error", "Reward", "ecpm 12.5", "ecpm 12.5"], calls);
    }

    [Fact]
    public void EditorBridgeCompletesWithoutAConfigurationAndPlaysEveryVideoThrough()
    {
        // Must come before Init, which runs the handshake through the bridge for this platform.
        HostPlatform.Current = RuntimePlatform.Editor;
        VL.Init(null);
        Assert.Null(VL.GlobalData);
        StepSeconds(1.1f);
        Assert.True(VL.GlobalData!.debug);

        var video = new RewardAdInfo { Code = "c" };
        var calls = Trace(video);
        VL.Rule.RewardRule.Show(video);
        Bridge.LoginPlatform(new() { PlatformType = "alipay" });
        // Nothing is heard at 5.9 seconds and all four callbacks by 6.1, so the simulated video
        // runs for about six seconds and always ends in a reward.
        StepSeconds(5.9f);
        Assert.Empty(calls);
        StepSeconds(0.2f);
        Assert.Equal(["Start", "Reward", "End", "Close"], calls);
        Assert.Same(VLCommonConfig.DebugPlatform, VL.Account.GetPlatformData("alipay"));
        Assert.Null(VL.VLConfig.ConfigJObject);
    }
}
