namespace Engine.Host;

/// <summary>Acts out downloads, installs and launches of other apps. It never touches the network, the disk or a process.</summary>
internal sealed class AppSimulator(HostOutbox outbox, HostScreen screen, IEnumerable<string> preinstalled)
{
    private const int ProgressSteps = 10;
    private const float SecondsPerStep = 0.2f;

    private readonly Dictionary<string, int> stepsDone = [];
    private readonly HashSet<string> installed = [.. preinstalled];
    private float sinceStep;

    /// <summary>Whether the app is in the host's table of installed apps, or its simulated download has finished during this run.</summary>
    public bool IsInstalled(string package) => installed.Contains(package);

    /// <summary>
    /// Makes the forms of the question which apps are installed and of its answer, for a worker: made on the main thread, they
    /// held the first window that asks up by several milliseconds.
    /// </summary>
    public static void PrepareForms()
    {
        try
        {
            _ = Json.Write(new[] { "" }.ToDictionary(name => name, _ => false));
            _ = Json.Read<string?[]>("[]");
        }
        catch (Exception)
        {
            // Only time is at stake: the first question makes them again.
        }
    }

    /// <summary>Answers a JSON array of package names with a JSON object from name to installed.</summary>
    public string DescribeInstalled(string packagesJson) =>
        Json.Write((Json.Read<string?[]>(packagesJson) ?? []).OfType<string>().Distinct().ToDictionary(name => name, IsInstalled));

    public void Download(HostRequest request)
    {
        if (string.IsNullOrEmpty(request.AppId) || string.IsNullOrEmpty(request.Download_Url))
        {
            outbox.Post("downloadfail", request.AppId ?? "");
            return;
        }

        Tell($"download of {request.AppId}", "模拟下载：不会下载任何文件");
        stepsDone.TryAdd(request.AppId, 0);
    }

    public bool Launch(string package)
    {
        if (IsInstalled(package))
        {
            Tell($"launch of {package}", "模拟打开：不会运行任何应用");
        }

        return IsInstalled(package);
    }

    public void Install(string path) => Tell($"install of {path}", "模拟安装：不会安装任何应用");

    public void ShowWeb(string url) => Tell($"web page {url}", "模拟网页：不会打开任何页面");

    public void Advance(float seconds)
    {
        if (stepsDone.Count == 0 || (sinceStep += seconds) < SecondsPerStep)
        {
            return;
        }

        sinceStep = 0;
        foreach (var package in stepsDone.Keys.ToArray())
        {
            var step = ++stepsDone[package];
            outbox.Post("downloadprogress", Json.Write(new { appid = package, percent = (float)step / ProgressSteps }));
            if (step == ProgressSteps)
            {
                stepsDone.Remove(package);
                installed.Add(package);
            }
        }
    }

    private void Tell(string what, string toast)
    {
        Log.Info($"DesktopHost: {what} is only simulated; nothing is downloaded, installed or run");
        screen.Toast(toast);
    }
}
