/*
 * Fills the table that CallStatic looks up by full method name, passing the call's first two
 * arguments as texts, with "" for one that is absent or not a text. Queries hand their result
 * straight back to the caller. Commands return null, and whatever they have to say goes through
 * the outbox, which Tick empties on a later frame. Flags set here are acted on elsewhere:
 * SetFocused stays silent until clientReady is set, and Tick turns exitPending into ExitRequested.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Engine.Host;

// The static methods of the host class, and what each does on a desktop.
public sealed partial class DesktopHost
{
    private const string Prefix = "vl_jsbridge_";
    private const string UnknownPlatformError = "-1";
    private const int TokenSeconds = 7200;

    /// <summary>
    /// Runs last in the constructor: the method groups bind to adverts, apps and analytics as they
    /// are at this moment, and adverts.Calls is enumerated here, so all three must already exist.
    /// </summary>
    private void DefineMethods()
    {
        // Registered directly because its name does not begin with Prefix, which Command and Query
        // would add.
        methods["vl_nativebridge_clientready"] = (_, _) =>
        {
            clientReady = true;
            outbox.Post("clientreadyback", Json.Write(options.Record));
            return null;
        };
        Command("getUserConfig", _ =>
        {
            outbox.Post("userConfigBack", Json.Write(options.SdkConfig));
            adverts.Prepare(options.SdkConfig);
        });
        Command("getABTestConfig", _ => outbox.Post("getabtestconfigback", DescribeExperiments()));
        // The experiment's id becomes part of the message name, so asking for "7" is answered by
        // getabtestgroupback_7 with "0".
        Command("getABTestGroup", experiment => outbox.Post("getabtestgroupback_" + experiment, "0"));
        Command("callbridge", json => RunCommand(requests.Parse(json)));
        Command("enterGame", _ => GameEntered = true);
        // Only sets a flag; Tick raises ExitRequested after delivering the outbox, so the game's
        // call returns before the app ends.
        Command("exitgame", _ => exitPending = true);
        Command("loginplatform", Login);
        Command("reportEvent_ShenCe", analytics.Append);

        Command("showtoast", Screen.Toast);
        Command("showVideoToast", Screen.Toast);
        Command("showCustomtoast", (message, title) => Screen.Toast($"{title}\n{message}"));
        Command("openAgreement", scene => OpenPage("agreement" + scene));
        Query("logout", _ => Decline("logout"));
        Query("feedback", _ => Decline("feedback"));

        Command("setclipboarddata", text => outbox.Post("clipback", options.Clipboard.TrySetText(text) ? "success" : "fail"));
        Query("getClipboardContent", _ => options.Clipboard.GetText());

        Command("downloadgame", json => apps.Download(requests.Parse(json)));
        Command("installapkbypath", apps.Install);
        Command("showWeb", apps.ShowWeb);
        Query("jumpotherapp", package => apps.Launch(package));
        Query("checkAppIsInstall", package => apps.IsInstalled(package));
        Query("checkappinstall", apps.DescribeInstalled);
        Query("getPackInfo", DescribePackage);
        Query("getdownloadapkinfo", _ => "[]");
        Query("checkFileIsExist", _ => false);

        Query("getrewardloadedinfo", _ => adverts.DescribeLoadedVideos());
        foreach (var (method, handle) in adverts.Calls)
        {
            // Parsing happens at call time, so a malformed argument throws inside CallStatic,
            // which logs it and returns null.
            Command(method, json => handle(requests.Parse(json)));
        }

        // A desktop has no motor, location or campaign attribution, and cannot forbid screenshots.
        Query("checkIsAdUser", _ => false);
        // Registered although they do nothing, as an absent name would make CallStatic log an
        // unknown method. A caller reading the null as a bool gets false.
        foreach (var method in (string[])["vibrate", "openScreenshot", "reporttransformlevel", "syncEcpmAve", "getUserCity", "callbridgedirect"])
        {
            Query(method, _ => null);
        }
    }

    private void Query(string method, Func<string, object?> answer) => methods[Prefix + method] = (argument, _) => answer(argument);

    private void Command(string method, Action<string> run) => Command(method, (argument, _) => run(argument));

    private void Command(string method, Action<string, string> run) => methods[Prefix + method] = (first, second) =>
    {
        run(first, second);
        return null;
    };

    /// <summary>
    /// The splash runs at most once per host, but a repeated hideunitysplash is still answered with
    /// "success". Any other command, or none, gets "fail". With Index 3 the answer is named
    /// callbridgeback_3, which ties it to its request.
    /// </summary>
    private void RunCommand(HostRequest request)
    {
        var known = request.Cmd == "hideunitysplash";
        if (!known)
        {
            Log.Warning($"DesktopHost: unknown command {request.Cmd}");
        }
        else if (!launchSplashRun)
        {
            launchSplashRun = true;
            adverts.RunLaunchSplash();
        }

        outbox.Post($"callbridgeback_{request.Index}", known ? "success" : "fail");
    }

    private void Login(string platform)
    {
        if (platform is not ("wx" or "alipay"))
        {
            outbox.Post("loginerror", UnknownPlatformError);
            return;
        }

        Log.Info($"DesktopHost: the {platform} login uses this install's local identity; no platform is contacted and no wallet exists");
        Screen.Toast(platform == "wx" ? "模拟微信登录：桌面版没有真实钱包，提现不会转出真实资金" : "模拟支付宝登录：桌面版没有真实钱包，提现不会转出真实资金");
        // The token is computed over this same id and the platform, so the two must be sent
        // together unchanged.
        var openId = LocalId(platform + "_open");
        outbox.Post("logincomplete", Json.Write(new
        {
            openId,
            unionId = LocalId(platform + "_union"),
            accessToken = InstallIdentity.AccessToken(options.Record["installSecret"]?.ToString() ?? "", platform, openId),
            expireIn = TokenSeconds,
            hasBindBefore = false,
            userInfo = new { nickName = options.Settings.NickName, iconUrl = options.Settings.IconUrl, sex = 0 },
        }));
    }

    /// <summary>
    /// Derived from the device id, so an install gets the same id at each login. The purpose is
    /// hashed too, giving the open and union ids different digits. For "wx_open" the result is
    /// "wx_open_" and the first 20 of 64 hex digits, 28 characters in all.
    /// </summary>
    private string LocalId(string purpose) =>
        $"{purpose}_{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{purpose}/{options.Record["deviceId"]}")))[..20]}";

    // The file holds each group's table as JSON; the game expects it as a text.
    private string DescribeExperiments() => Json.Write(options.Experiments.Select(entry => entry.Value).OfType<JsonObject>().Select(experiment => new
    {
        id = experiment["id"],
        txt = "",
        experimentId = experiment["experimentId"],
        test_A = experiment["test_A"]?.ToJsonString(),
        test_B = experiment["test_B"]?.ToJsonString(),
    }));

    /// <summary>
    /// Knows only the game's own package and gives null for others; versionName repeats the version
    /// code.
    /// </summary>
    private string? DescribePackage(string package)
    {
        var version = options.Record["versionCode"]?.ToString();
        return package == options.Record["packageName"]?.ToString()
            ? Json.Write(new { packageName = package, versionCode = version, versionName = version })
            : null;
    }

    private bool Decline(string pageName)
    {
        OpenPage(pageName);
        return false;
    }

    /// <summary>
    /// An unknown name is logged and opens nothing; a page without a title or paragraphs still
    /// opens, with those parts empty.
    /// </summary>
    private void OpenPage(string name)
    {
        if (options.Pages[name] is not JsonObject page)
        {
            Log.Warning($"DesktopHost: there is no page {name}");
            return;
        }

        Screen.Open(new HostPanel(HostPanelKind.Page)
        {
            Title = page["title"]?.ToString() ?? "",
            Body = string.Join("\n\n", page["paragraphs"] as JsonArray ?? []),
        });
    }
}
