/*
 * Runs the bridge against the real DesktopHost, with files in a temporary data folder and time
 * moved on by stepping frames. Most tests call Start, which installs the host and steps through
 * the handshake, then act as the player through host.Screen and read the callbacks collected by
 * Trace or Watch. Tests of the stored identity only build HostOptions, since its constructor
 * already reads or creates identity.json. Files that should influence the host must therefore be
 * written to HostFolder before the options are built.
 */
using System.Text.Json.Nodes;
using Engine.Host;
using Game.Bridge;

namespace Game.Tests;

/// <summary>The real bridge against the real desktop host and its shipped files.</summary>
public class DesktopHostTests : BridgeTest
{
    private const string Server = "http://127.0.0.1:1/";

    /// <summary>
    /// Set only by Start, so Video and anything else that reads the screen needs Start to have run
    /// first.
    /// </summary>
    private DesktopHost host = null!;

    private static IPlatformBridge Bridge => VL.PlatformBridge;

    /// <summary>
    /// Looked up afresh on each use, and null once no rewarded video is on screen.
    /// </summary>
    private HostPanel? Video => host.Screen.Find(HostPanelKind.RewardedVideo);

    /// <summary>
    /// Creates the folder when read, so a test can place files there before any host exists.
    /// </summary>
    private string HostFolder => Directory.CreateDirectory(Path.Combine(DataDir, "Host")).FullName;

    [Fact]
    public void HandshakeIsAnsweredOnLaterFramesWithTheShippedDefaults()
    {
        DesktopHost.Install(new HostOptions(Server));
        VL.Init(null);
        Assert.Null(VL.GlobalData);
        // Replies come on later frames, one stage at a time: the first step delivers the start-up
        // record while the configuration is still null, and the second delivers the configuration.
        Step();
        Assert.Equal((Server + "data/", 1, false), (VL.GlobalData!.gameserverurl, VL.GlobalData.channelCode, VL.GlobalData.debug));
        Assert.Null(VL.VLConfig.ConfigJObject);
        Step();
        Assert.NotNull(VL.VLConfig.getSplashId());

        List<ABTestConfigBean> experiments = [];
        Bridge.GetABTestConfig(new() { Success = experiments.AddRange });
        Step();
        // The shipped defaults must list one experiment for each enum value, in the enum's numeric
        // order, so adding a value means adding an experiment too.
        Assert.Equal(Enum.GetValues<ABTestType>(), experiments.Select(experiment => (ABTestType)experiment.id));
        Assert.Empty(Errors);
        Assert.DoesNotContain(Logs, line => line.Contains(VL.GlobalData.deviceId!));
    }

    [Fact]
    public void IdentitySurvivesRestartsAndADamagedOneIsKeptAside()
    {
        // Building new options over the same data folder stands for a restart.
        static string? DeviceId() => (string?)new HostOptions(Server).Record["deviceId"];
        var first = DeviceId();
        Assert.Equal(first, DeviceId());

        File.WriteAllText(Path.Combine(HostFolder, "identity.json"), "{cut");
        Assert.NotEqual(first, DeviceId());
        // Damage costs the player the id but not the evidence: exactly one .broken file must hold
        // the old text unchanged.
        Assert.Equal("{cut", File.ReadAllText(Assert.Single(Directory.GetFiles(HostFolder, "*.broken"))));
    }

    /// <summary>
    /// Names match in any case, unknown keys are skipped and the last of two equal names wins, so
    /// "first" gives way to "kept". A number for UserId, a null id, a control character or an array
    /// at the root counts as damage. The member rows add the limits: a UserId of 128 characters is
    /// kept and one of 129 is not, and 2000 trailing spaces pass where a megabyte fails.
    /// </summary>
    [Theory]
    [InlineData("""{"deviceid":"kept","USERID":"1000","secret":"s","other":[1]}""", true)]
    [InlineData("""{"DeviceId":"first","DeviceId":"kept","UserId":"1000","Secret":"s"}""", true)]
    [InlineData("""{"DeviceId":"kept","UserId":1000,"Secret":"s"}""", false)]
    [InlineData("""["kept"]""", false)]
    [InlineData("""{"DeviceId":null,"UserId":"1000","Secret":"s"}""", false)]
    [InlineData("""{"DeviceId":"kept\u0007","UserId":"1000","Secret":"s"}""", false)]
    [MemberData(nameof(UnusualIdentities))]
    public void AStoredIdentityIsReadAsTheSerializerWouldAndWrittenInItsForm(string stored, bool kept)
    {
        string path = Path.Combine(HostFolder, "identity.json");
        File.WriteAllText(path, stored);
        Assert.Equal(kept, (string?)new HostOptions(Server).Record["deviceId"] == "kept");
        // A rejected file is set aside as one .broken file; an accepted one leaves none behind.
        Assert.Equal(!kept, Directory.GetFiles(HostFolder, "*.broken").Length == 1);

        // With the file gone, the next options create a new identity. Its text is compared
        // exactly, so the capitalised names, their order and the lack of spaces are all fixed,
        // although the record itself uses camel-case keys.
        File.Delete(path);
        JsonObject record = new HostOptions(Server).Record;
        Assert.Equal(
            $$"""{"DeviceId":"{{record["deviceId"]}}","UserId":"{{record["userId"]}}","Secret":"{{record["installSecret"]}}"}""",
            File.ReadAllText(path));
    }

    // Longer than an install makes, up to the bound of the server's ids, is still a player's; far beyond, it is damage.
    public static TheoryData<string, bool> UnusualIdentities() => new()
    {
        { $$"""{"DeviceId":"kept","UserId":"{{new string('号', 128)}}","Secret":"{{new string(' ', 128)}}"}""", true },
        { $$"""{"DeviceId":"kept","UserId":"1000","Secret":"s"}{{new string(' ', 2000)}}""", true },
        { $$"""{"DeviceId":"kept{{new string('7', 9000)}}","UserId":"1000","Secret":"s"}""", false },
        { $$"""{"DeviceId":"kept","UserId":"{{new string('1', 129)}}","Secret":"s"}""", false },
        { $$"""{"DeviceId":"kept","UserId":"1000","Secret":"{{new string('s', 9000)}}"}""", false },
        { $$"""{"DeviceId":"kept","UserId":"1000","Secret":"s"}{{new string(' ', 1024 * 1024)}}""", false },
    };

    [Fact]
    public void AnInstallFromBeforeTheSecretKeepsItsIdsAndGainsASecretThatIsNeverLogged()
    {
        File.WriteAllText(Path.Combine(HostFolder, "identity.json"), """{"DeviceId":"old-device","UserId":"1000"}""");
        JsonObject record = new HostOptions(Server).Record;
        var secret = (string)record["installSecret"]!;
        Assert.Equal(("old-device", 64), ((string?)record["deviceId"], secret.Length));
        // The second read returning the same value shows that the added secret was written back to
        // the file and not just made up for this run.
        Assert.Equal(secret, (string?)new HostOptions(Server).Record["installSecret"]);

        Start();
        Assert.Equal(secret, VL.GlobalData!.installSecret);
        Assert.DoesNotContain(Logs, line => line.Contains(secret));
    }

    [Fact]
    public void FilesInTheDataFolderOverrideKeysAndBrokenOnesAreIgnored()
    {
        // Three different cases: a valid file that overrides one key, text that is not JSON, and
        // valid JSON with a value of the wrong type. The game name keeping its default shows that
        // overriding works key by key, and the banner list that the shipped configuration survives
        // its broken override.
        File.WriteAllText(Path.Combine(HostFolder, "startup.json"), """{"channelCode":2}""");
        File.WriteAllText(Path.Combine(HostFolder, "sdk-config.json"), "{oops");
        File.WriteAllText(Path.Combine(HostFolder, "settings.json"), """{"videoSeconds":"long"}""");
        Start();
        Assert.Equal((2, GameDef.DefaultGameName), (VL.GlobalData!.channelCode, VL.GlobalData.gameName));
        Assert.NotNull(VL.VLConfig.getBannerIdList());
        // Other test classes run alongside and log errors of their own; the host's all begin with its name.
        string[] hosts = [.. Errors.Where(line => line.StartsWith("DesktopHost:", StringComparison.Ordinal))];
        Assert.True(hosts.Length == 2 && hosts.Any(line => line.Contains("settings.json", StringComparison.Ordinal)) && hosts.Any(line => line.Contains("sdk-config.json", StringComparison.Ordinal)), $"Expected the two broken files' errors, got:\n{string.Join('\n', Errors)}");
    }

    [Fact]
    public void WatchedVideoRewardsAndClosesOnlyWhenThePlayerDoes()
    {
        // With this code refused an advert, the request has to fall through to another, which is
        // why the panel carries reward_a.
        Start(options => options.Settings.NoFillCodes.Add("reward_tier5"));
        var calls = ShowVideo();
        Assert.Equal("reward_a", Video!.Code);
        // Long enough for the video to reach its reward and its end. Close is still absent,
        // because the panel stays until the player shuts it.
        StepSeconds(10);
        Assert.Equal(["LoadSuccess", "Start", "Reward", "End"], calls);

        Video.Close();
        Step(2);
        Assert.Equal("Close", calls[^1]);
        Assert.False(host.Screen.HasModal);
        Assert.Equal(40, Bridge.GetLoadedVideoHighEcpm());
    }

    [Fact]
    public void VideoLeftEarlyFailsOnceWithoutAnotherStarting()
    {
        Start();
        var calls = ShowVideo();
        Video!.Close();
        // Leaves time for a wrongly started replacement or a late reward to show up; the list must
        // still end with the single Error.
        StepSeconds(10);
        Assert.Equal(["LoadSuccess", "Start", "Error"], calls);
        Assert.Null(Video);

        // A failed request must not block the next one.
        Assert.Contains("Start", ShowVideo());
    }

    [Fact]
    public void InterstitialNeverCoversAVideo()
    {
        Start();
        ShowVideo();
        var interstitial = new InterstitialAdInfo();
        var calls = Trace(interstitial);
        VL.Rule.InterstitialRule.Show(interstitial);
        Step(5);
        // The refused advert reports Error, so its caller is not left waiting, and the only panel
        // is still the video.
        Assert.Equal(["Error"], calls);
        Assert.Single(host.Screen.Panels);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(3600, true)]
    public void OnlyALongAbsenceBringsASplashAdvert(int secondsAway, bool splash)
    {
        // Put in place before the host starts, so that an absence of an hour can be played without
        // waiting for it.
        var clock = new ManualClock();
        Time.Clock = clock;
        Start();
        // Plays the game's part: the splash is asked for on every return, and the rule decides
        // whether the absence was long enough.
        App.Module<IEventManager>().Subscribe(EventDefine.VL_PLATFORM_ONSHOW, () => VL.Rule.SplashRule.Show(null));
        List<object?> hidden = Watch(EventDefine.VL_PLATFORM_ONHIDE), shown = Watch(EventDefine.VL_PLATFORM_ONSHOW);
        // Focus is given twice but lost once, and the test expects one show event. Gaining focus
        // without having lost it is not a return.
        host.SetFocused(true);
        host.SetFocused(false);
        clock.Advance(TimeSpan.FromSeconds(secondsAway));
        host.SetFocused(true);
        Step(4);
        Assert.Equal((1, 1, splash), (hidden.Count, shown.Count, host.Screen.HasModal));
        // The splash goes away by itself within this time, with no click from the player.
        StepSeconds(3.1f);
        Assert.False(host.Screen.HasModal);
    }

    [Theory]
    [InlineData(false, 0, "close")]
    [InlineData(true, 3.1f, "start close")]
    public void LaunchSplashPhaseEnds(bool launchSplash, float seconds, string words)
    {
        Start(options => options.Settings.LaunchSplash = launchSplash);
        List<string> heard = [];
        // The callback name must be spelled exactly as the host sends it. It is registered before
        // the command below, so the first word cannot be missed.
        NativeListener.Instance.AddSingleCallBack("vl_jsbridge_laucnsplashadback", heard.Add);
        Bridge.CallBridge(new() { cmd = "hideunitysplash" });
        Step();
        StepSeconds(seconds);
        Assert.Equal(words, string.Join(' ', heard));
    }

    [Fact]
    public void LoginClipboardAnalyticsAndDownloadsWorkLocally()
    {
        Start();
        var progress = Watch(EventDefine.VL_PLATFORM_DOWNLOADAPP_PROGRESS);
        Bridge.LoginPlatform(new() { PlatformType = "alipay" });
        // Quotes and a closing bracket are also the marks that delimit messages to the game, so
        // this text shows that they pass through unharmed.
        Bridge.SetClipboardData(new() { data = "'(文)'" });
        Step();
        Assert.NotEmpty(VL.Account.GetPlatformData("alipay")!.openId!);
        Assert.Equal(("'(文)'", "复制成功"), (Bridge.GetClipboardData(), host.Screen.Find(HostPanelKind.Toast)!.Body));

        ReportUtil.Report("spin_table", "open_times", "a\"\nb");
        // One line per event is the file's format: the line break inside the value must be
        // escaped, or ReadAllLines would return more than one line.
        Assert.Equal("a\"\nb", (string?)JsonNode.Parse(Assert.Single(File.ReadAllLines(host.AnalyticsPath)))!["properties"]!["open_times"]);

        Bridge.DownloadApp(new() { appid = "other.game", download_url = "file:///nowhere" });
        // The app counts as installed only after the simulated download has run. Three seconds
        // later progress stands at 1, a fraction and not a percentage, and the install check turns
        // true.
        Assert.False(Bridge.JumpOtherApp("other.game"));
        StepSeconds(3);
        Assert.Equal(1, Assert.IsType<DownLoadAppProgressInfo>(progress[^1]).percent);
        Assert.True(Bridge.CheckAppInstall(["other.game"])!["other.game"]);
        Assert.Contains(Logs, line => line.Contains("only simulated"));
    }

    [Fact]
    public void HostKnowsEveryMethodTheBridgeCalls()
    {
        Start();
        // Reflection picks up each method declared on the interface, so a newly added one is
        // tested without editing this test, provided Sample can build its arguments.
        foreach (var operation in typeof(IPlatformBridge).GetMethods())
        {
            operation.Invoke(Bridge, [.. operation.GetParameters().Select(parameter => Sample(parameter.ParameterType))]);
            Step();
        }

        // An operation the host cannot handle shows up only as a log line, so these phrases must
        // match the wording of the messages.
        Assert.DoesNotContain(Logs, line => line.Contains("unknown method") || line.Contains("unreadable") || line.Contains("方法未注册"));

        // Arguments are filled in because operations with a missing one send nothing and would
        // pass untested. Other types need a parameterless constructor, or CreateInstance throws.
        static object? Sample(Type type) =>
            type == typeof(string) ? "1"
            : type == typeof(string[]) ? new[] { "1" }
            : type == typeof(ABTestGroupInfo) ? new ABTestGroupInfo { experimentId = "1" }
            : Activator.CreateInstance(type);
    }

    /// <summary>
    /// The edit runs before the host is installed, so it can change settings the host starts with.
    /// Three steps cover the handshake and the configuration, which arrive on separate frames.
    /// </summary>
    private void Start(Action<HostOptions>? edit = null)
    {
        var options = new HostOptions(Server);
        edit?.Invoke(options);
        host = DesktopHost.Install(options);
        VL.Init(null);
        Step(3);
    }

    private List<string> ShowVideo()
    {
        var info = new RewardAdInfo();
        // Callbacks are replaced before the request is shown, so none is missed. The returned list
        // keeps growing as later frames run.
        var calls = Trace(info);
        VL.Rule.RewardRule.Show(info);
        Step(3);
        return calls;
    }
}
