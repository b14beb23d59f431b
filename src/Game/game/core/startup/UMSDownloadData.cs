namespace Game.Core;

/// <summary>The download offer of the remote SDK configuration.</summary>
public sealed class UMSDownloadData
{
    /// <summary>Whether the offer is on.</summary>
    public int open;

    /// <summary>The package name of the app offered.</summary>
    public string? appid;

    /// <summary>Where the app is downloaded from.</summary>
    public string? downloadUrl;
}
