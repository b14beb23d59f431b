using Engine;
using Engine.Diagnostics;
using Engine.Host;
using Game.Bridge;
using Game.Bridge.Tests;

namespace Desktop;

/// <summary>Puts a host behind the game's bridge.</summary>
internal static class HostWiring
{
    /// <summary>
    /// Reads the host's files, on a worker from the program's start: the first reads of JSON and the first random numbers
    /// are slow, and the server's address is not needed for them. Null in editor mode, which has no host.
    /// </summary>
    public static Task<HostOptions>? ReadFiles(Options options) => options.Editor
        ? null
        : Task.Run(() => StartupTrace.Time("host's files read", () =>
            new HostOptions(serverUrl: "") { Clipboard = options.Headless ? new MemoryClipboard() : SdlClipboard.Open() }));

    /// <summary>Installs the desktop host and its panels' overlay; in editor mode there is none, and the editor bridge answers instead.</summary>
    public static DesktopHost? Start(Options options, string serverUrl, Task<HostOptions>? files, out HostOverlay? overlay)
    {
        overlay = null;
        if (options.SdkTests.Count > 0)
        {
            new SceneObject("SdkTest").AddComponent<VLTestRunner>().Operations = options.SdkTests;
        }

        // The local server also keeps the cloud saves.
        VLCommonConfig.CloudSaveBaseUrl = serverUrl.TrimEnd('/');
        if (options.Editor)
        {
            HostPlatform.Current = RuntimePlatform.Editor;
            VLCommonConfig.DEBUG_GLOBALDATA.gameserverurl = HostOptions.DataAddress(serverUrl);
            Log.Warning("Editor mode has no remote configuration, so start-up stops at the loading scene.");
            return null;
        }

        HostOptions hostOptions = (files ?? ReadFiles(options)!).GetAwaiter().GetResult();
        hostOptions.Record["gameserverurl"] = HostOptions.DataAddress(serverUrl);
        if (options.Debug)
        {
            hostOptions.Record["debug"] = true;
        }

        if ((options.Bench || options.StartupTrace) && options.Script is null)
        {
            // Nobody is there to answer the consent page, so the throwaway player comes from a channel that shows none.
            hostOptions.Record["channelCode"] = Game.Core.LaunchProcess.ConsentChannel + 1;
        }

        // With no window and no script nobody could press an advert's close button.
        hostOptions.Settings.AutoCloseAdverts |= options.Headless && options.Script is null;
        DesktopHost host = StartupTrace.Time("desktop host installed", () => DesktopHost.Install(hostOptions));
        using (StartupTrace.Time("host's panels attached"))
        {
            overlay = HostOverlay.Attach(host.Screen);
        }

        return host;
    }
}
