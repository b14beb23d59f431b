using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Host;

/// <summary>Plays the advert networks' part: fills placements with a house advert and reports its life cycle.</summary>
internal sealed class AdvertSimulator(HostOutbox outbox, HostRequests requests, HostScreen screen, HostSettings settings)
{
    // Says nothing of the reward: the game may pay a consolation for a video closed early.
    internal const string UnfinishedVideoToast = "视频未看完";

    private const string AdvertisedPackage = "desktop.simulated.advert";
    private const string AdvertisedName = "模拟广告";
    private const string ClickedToast = "这是模拟广告，不会打开任何页面";
    private const string InterstitialReply = "showinterstitialback_";
    private const int MostKeptInterstitials = 64;

    private static readonly string[] InterstitialCloseWords = ["end", "close"];
    private static readonly string[] InterstitialWords = ["start", "click", "error", .. InterstitialCloseWords];

    private readonly SortedSet<string> loadedVideos = new(StringComparer.Ordinal);

    // An advert's description stays what it was for the same placement, and is written once.
    private readonly Dictionary<(string Command, string? Id), string> descriptions = [];

    // An interstitial's panel, shown again at each show of its placement: those of the configured placements are made ahead,
    // with the request the game sends for them and the texts of their replies, so that a show makes nothing.
    private readonly Dictionary<string, HostPanel> interstitials = [];

    /// <summary>Set when the player is back from a moment's absence: the splash advert the game then asks for is refused.</summary>
    public bool RefuseNextSplash { get; set; }

    /// <summary>Every advert call of the bridge, by its name after the common prefix.</summary>
    public IEnumerable<(string Method, Action<HostRequest> Handle)> Calls =>
    [
        ("loadbannerad", request => Load("loadbannerback_", request)),
        ("loadinterstitialad", request => Load("loadinterstitialback_", request)),
        ("loadsplashad", request => Load("loadsplashback_", request)),
        ("loadfullscreenvideo", request => Load("loadfullscreenvideoback_", request)),
        ("loadrewardvideoad", LoadRewarded),
        ("loadexpressad", LoadExpress),
        ("showbannerad", request => ShowInline(HostPanelKind.Banner, "showbannerback_", request)),
        ("showexpressad", request => ShowInline(HostPanelKind.Express, "showexpressback_", request)),
        ("showinterstitialad", ShowInterstitial),
        ("showsplashad", ShowSplash),
        ("showfullscreenvideo", ShowFullScreen),
        ("showrewardvideo", ShowRewarded),
        ("closebannerad", request => screen.Remove(HostPanelKind.Banner, request.Id)),
        ("closeexpressad", request => screen.Remove(HostPanelKind.Express, request.Id)),
    ];

    /// <summary>The loaded rewarded videos as the JSON array the game reads.</summary>
    public string DescribeLoadedVideos() => Json.Write(loadedVideos.Select(code => new
    {
        sourceId = "desktop",
        ecpm = settings.Ecpm,
        adSourceType = "simulated",
        adCodeId = code,
        adAppPackageName = AdvertisedPackage,
        adAppName = AdvertisedName,
    }));

    /// <summary>Makes ahead what showing an interstitial of each placement of the configuration takes.</summary>
    public void Prepare(JsonObject sdkConfig)
    {
        foreach (string code in ConfiguredCodes(sdkConfig["interstitialads"]))
        {
            requests.Parse(Json.Write(new { id = code }));
            Interstitial(code);
            foreach (string word in InterstitialWords)
            {
                outbox.Prepare(InterstitialReply, code, word);
            }
        }
    }

    /// <summary>Plays the splash advert over the loading scene, or reports it over at once.</summary>
    public void RunLaunchSplash()
    {
        const string reply = "laucnsplashadback";
        if (settings.LaunchSplash && !screen.HasModal)
        {
            Open(NewSplash(""), reply, closeWords: ["close"]);
        }
        else
        {
            // The "no splash" reply is only listened for after the login; "close" ends the wait whenever it comes.
            outbox.Post(reply, "close");
        }
    }

    private bool HasFill(HostRequest request) => !string.IsNullOrEmpty(request.Id) && !settings.NoFillCodes.Contains(request.Id);

    private string Describe(string command, HostRequest request)
    {
        if (!descriptions.TryGetValue((command, request.Id), out string? described))
        {
            descriptions[(command, request.Id)] = described = Json.Write(new
            {
                cmd = command,
                packagename = AdvertisedPackage,
                appname = AdvertisedName,
                appicon = "",
                placementid = request.Id,
                ecpm = settings.Ecpm,
                isclick = false,
            });
        }

        return described;
    }

    private bool Load(string replyPrefix, HostRequest request)
    {
        var filled = HasFill(request);
        outbox.Post(replyPrefix, request.Id, filled ? "success" : "fail");
        return filled;
    }

    private void LoadRewarded(HostRequest request)
    {
        if (Load("loadrewardvideoback_", request))
        {
            loadedVideos.Add(request.Id!);
        }
    }

    private void LoadExpress(HostRequest request)
    {
        if (Load("loadexpressback_", request))
        {
            outbox.Post("loadexpressback_", request.Id, Describe("adInfo", request));
        }
    }

    private bool Admit(string reply, HostRequest request, bool possible = true)
    {
        if (possible && HasFill(request))
        {
            return true;
        }

        outbox.Post(reply, "error");
        return false;
    }

    private void ShowInline(HostPanelKind kind, string replyPrefix, HostRequest request)
    {
        var reply = replyPrefix + request.Id;
        if (Admit(reply, request))
        {
            Open(new HostPanel(kind) { Code = request.Id!, Top = request.Top }, reply, closeWords: ["close"]);
        }
    }

    private void ShowInterstitial(HostRequest request)
    {
        if (!HasFill(request) || screen.HasModal)
        {
            outbox.Post(InterstitialReply, request.Id, "error");
            return;
        }

        HostPanel panel = Interstitial(request.Id!);
        panel.Reopen();
        panel.ClosesWhenFinished = settings.AutoCloseAdverts;
        screen.Open(panel);
        outbox.Post(InterstitialReply, request.Id, "start");
    }

    private HostPanel Interstitial(string code)
    {
        if (!interstitials.TryGetValue(code, out HostPanel? panel))
        {
            panel = NewInterstitial(code);
            if (interstitials.Count < MostKeptInterstitials)
            {
                interstitials[code] = panel;
            }
        }

        return panel;
    }

    // Apart, as the capture of a lambda is made on entering the method that declares what it captures.
    private HostPanel NewInterstitial(string code)
    {
        var panel = new HostPanel(HostPanelKind.Interstitial) { Code = code };
        panel.Closed = () =>
        {
            foreach (string word in InterstitialCloseWords)
            {
                outbox.Post(InterstitialReply, code, word);
            }
        };
        panel.Clicked = () =>
        {
            outbox.Post(InterstitialReply, code, "click");
            screen.Toast(ClickedToast);
        };
        return panel;
    }

    // A configuration's placements, a list in a text; one that does not read names none, and the game says why.
    private static List<string> ConfiguredCodes(JsonNode? placements)
    {
        var codes = new List<string>();
        try
        {
            if (placements is JsonValue value && value.TryGetValue(out string? text) && JsonNode.Parse(text) is JsonArray list)
            {
                foreach (JsonNode? placement in list)
                {
                    if (placement?["code"] is JsonValue code && code.TryGetValue(out string? known) && known.Length > 0)
                    {
                        codes.Add(known);
                    }
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The placements the game configures are all the host knows of them: a setting it cannot read leaves none.
            Log.Warning($"AdvertSimulator: the advert placements setting cannot be read, so none is configured ({e.Message})");
        }

        return codes;
    }

    private void ShowSplash(HostRequest request)
    {
        var reply = "showsplashback_" + request.Id;
        var possible = !RefuseNextSplash && !screen.HasModal && settings.Ecpm >= request.MinEcpm;
        RefuseNextSplash = false;
        if (Admit(reply, request, possible))
        {
            Open(NewSplash(request.Id!), reply, closeWords: ["end", "close"]);
        }
    }

    private void ShowFullScreen(HostRequest request)
    {
        var reply = "showfullscreenvideoback_" + request.Id;
        if (!Admit(reply, request, !screen.HasModal))
        {
            return;
        }

        var panel = NewVideo(HostPanelKind.FullScreenVideo, request);
        Open(panel, reply, closeWords: []);
        panel.Closed = () => Post(reply, panel.IsFinished ? "end" : "skip", "close");
    }

    // The game pays out on "close" alone, so a video left early ends in "error" instead. That makes the game try its
    // next placement on the spot; those attempts fail as well, or the player would be sent into another video.
    private void ShowRewarded(HostRequest request)
    {
        var reply = "showrewardvideoback_" + request.Id;
        if (outbox.DeliveringMarked)
        {
            outbox.Post(reply, "error", marked: true);
            return;
        }

        if (!Admit(reply, request, !screen.HasModal))
        {
            return;
        }

        LoadRewarded(request);
        var panel = NewVideo(HostPanelKind.RewardedVideo, request);
        Open(panel, reply, closeWords: []);
        panel.Finished = () => Post(reply, Describe("reportpkgname", request), "reward", "end");
        panel.Closed = () =>
        {
            if (panel.IsFinished)
            {
                outbox.Post(reply, "close");
            }
            else
            {
                outbox.Post(reply, "error", marked: true);
                screen.Toast(UnfinishedVideoToast);
            }
        };
    }

    private HostPanel NewSplash(string code) =>
        new(HostPanelKind.Splash) { Code = code, Duration = settings.SplashSeconds, ClosesWhenFinished = true };

    private HostPanel NewVideo(HostPanelKind kind, HostRequest request) => new(kind)
    {
        Code = request.Id!,
        Title = request.Title ?? "",
        Body = request.Message ?? "",
        Duration = settings.VideoSeconds,
        ClosesWhenFinished = settings.AutoCloseAdverts,
    };

    private void Open(HostPanel panel, string reply, string[] closeWords)
    {
        panel.Closed = () => Post(reply, closeWords);
        panel.Clicked = () =>
        {
            outbox.Post(reply, "click");
            screen.Toast(ClickedToast);
        };
        screen.Open(panel);
        outbox.Post(reply, "start");
    }

    private void Post(string reply, params ReadOnlySpan<string> words)
    {
        foreach (var word in words)
        {
            outbox.Post(reply, word);
        }
    }
}
