using Engine.Rendering;

namespace Engine.UI;

/// <summary>Fetches and decodes loaders' pictures off the main thread, within limits on time and size.</summary>
internal static class PictureDownloader
{
    private const int MaxBytes = 2 * 1024 * 1024;

    // Downloads are portraits and icons; a photograph kept whole would stall the frame that first draws it.
    private const int KeptSide = 256;

    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient { MaxResponseContentBufferSize = MaxBytes, Timeout = TimeSpan.FromSeconds(10) });

    /// <summary>The picture, or null however it goes wrong.</summary>
    public static Task<Picture?> Fetch(Uri address) => Task.Run(async () =>
    {
        try
        {
            return Picture.FromBytes(address.ToString(), await Client.Value.GetByteArrayAsync(address))?.Unpack(KeptSide);
        }
        catch (Exception)
        {
            return null;
        }
    });
}
