namespace Game.Core;

/// <summary>Fetches the bytes behind a URL.</summary>
public interface IDownloader
{
    /// <summary>Starts a download; the callback gets the bytes on the main thread, or null after any failure.</summary>
    void Download(string url, Action<byte[]?>? callback);
}
