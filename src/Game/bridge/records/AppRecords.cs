using System.Text.Json.Nodes;

namespace Game.Bridge;

/// <summary>An installed package.</summary>
public sealed class PackageInfo
{
    /// <summary>Its package name.</summary>
    public string? packageName;

    /// <summary>Its build number.</summary>
    public string? versionCode;

    /// <summary>Its version as shown.</summary>
    public string? versionName;

    /// <summary>Whatever configuration the host keeps for it.</summary>
    public JsonNode? packageConfig;
}

/// <summary>A request to download another app.</summary>
public sealed class DownLoadAppInfo
{
    /// <summary>The app's package name.</summary>
    public string? appid;

    /// <summary>Where to fetch it.</summary>
    public string? download_url;

    /// <summary>The app's name.</summary>
    public string? title;

    /// <summary>Who asks: 0 the list of other games, 2 the new-version promotion.</summary>
    public int serial { get; set; }
}

/// <summary>How far a download is.</summary>
public sealed class DownLoadAppProgressInfo
{
    /// <summary>The app's package name.</summary>
    public string? appid;

    /// <summary>From 0 to 1.</summary>
    public float percent;
}

/// <summary>A downloaded package file.</summary>
public sealed class LocalApkFileInfo
{
    /// <summary>Its package name.</summary>
    public string? packagename;

    /// <summary>Where the file is.</summary>
    public string? path;

    /// <summary>The app's name.</summary>
    public string? appname;

    /// <summary>Its build number.</summary>
    public string? versionCode;

    /// <summary>Its version as shown.</summary>
    public string? versionName;

    /// <summary>When it was downloaded, in Unix milliseconds.</summary>
    public long downloadtime;
}
