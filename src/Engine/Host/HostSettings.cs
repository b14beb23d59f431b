namespace Engine.Host;

/// <summary>How the desktop host behaves; read from <c>settings.json</c>.</summary>
public sealed class HostSettings
{
    /// <summary>How long a video has to be watched.</summary>
    public float VideoSeconds { get; set; } = 5;

    /// <summary>Closes videos and interstitials without a click, for runs nobody watches.</summary>
    public bool AutoCloseAdverts { get; set; }

    /// <summary>How long a splash advert stays.</summary>
    public float SplashSeconds { get; set; } = 3;

    /// <summary>Whether a splash advert plays over the loading scene.</summary>
    public bool LaunchSplash { get; set; }

    /// <summary>Coming back from a shorter absence brings no splash advert.</summary>
    public float HotSplashAfterAwaySeconds { get; set; } = 1800;

    /// <summary>What every advert pays per thousand views.</summary>
    public double Ecpm { get; set; } = 40;

    /// <summary>Placement codes that never have an advert.</summary>
    public List<string> NoFillCodes { get; set; } = [];

    /// <summary>The profile name that platform logins report.</summary>
    public string NickName { get; set; } = "";

    /// <summary>The avatar address that platform logins report.</summary>
    public string IconUrl { get; set; } = "";

    /// <summary>The package names of the other apps that count as installed from the start.</summary>
    public List<string> InstalledApps { get; set; } = [];
}
