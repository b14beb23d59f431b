namespace Game.Core;

/// <summary>The keys of data-bus entries that last for one run.</summary>
public static class RuntimeDataKey
{
    public static readonly string RemoteData = "RemoteData";
    public static readonly string DownloadOpenState = "DownloadOpenState";
    public static readonly string ServerConfig = "ServerConfig";
}
