namespace Game.Bridge;

/// <summary>The host's description of a loaded or playing advert.</summary>
public sealed class AdPlayInfo
{
    /// <summary>The advertised app's package name.</summary>
    public string? packagename;

    /// <summary>Its name.</summary>
    public string? appname;

    /// <summary>Address of its icon.</summary>
    public string? appicon;

    /// <summary>The placement that was filled.</summary>
    public string? placementid;

    /// <summary>What the advert pays per thousand views.</summary>
    public double ecpm;

    /// <summary>Whether the player clicked it.</summary>
    public bool isclick;
}

/// <summary>A rewarded video the host holds ready.</summary>
public sealed class RewardLoadedInfo
{
    /// <summary>The advert source.</summary>
    public string? sourceId;

    /// <summary>What it pays per thousand views.</summary>
    public double ecpm;

    /// <summary>The host's strategy id.</summary>
    public string? stgId;

    /// <summary>The host's result code.</summary>
    public int rewardResult;

    /// <summary>The advert network.</summary>
    public string? adSourceType;

    /// <summary>The host's position code.</summary>
    public int adPositionType;

    /// <summary>The load session.</summary>
    public string? sessionId;

    /// <summary>The placement code.</summary>
    public string? adCodeId;

    /// <summary>The advertised app's package name.</summary>
    public string? adAppPackageName;

    /// <summary>Its name.</summary>
    public string? adAppName;

    /// <summary>Address of its icon.</summary>
    public string? adAppIconUrl;
}
