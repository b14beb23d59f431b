using System.Net;

namespace Game.Core;

/// <summary>One HTTP client for the whole run, with a deadline over each whole exchange and a bound on bodies.</summary>
internal sealed class HttpTransport(TimeSpan timeout) : IDisposable
{
    /// <summary>The largest body that is read; the login reply, by far the biggest, is a small fraction of it.</summary>
    public const int MaxBodyBytes = 4 * 1024 * 1024;

    private readonly HttpClient httpClient = new(CreateHandler())
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>A handler that honours the machine's proxy for everything but this machine itself.</summary>
    public static HttpMessageHandler CreateHandler() => new SocketsHttpHandler { Proxy = new DirectLoopbackProxy() };

    /// <summary>Makes one exchange. The body is empty unless it was asked for and the status is OK.</summary>
    public async Task<(HttpStatusCode Status, string Body)> SendAsync(HttpMethod method, string url, HttpContent? content, bool readBody)
    {
        using var deadline = new CancellationTokenSource(timeout);
        using var request = new HttpRequestMessage(method, url) { Content = content };
        try
        {
            using var response = await httpClient.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            if (!readBody || response.StatusCode != HttpStatusCode.OK)
            {
                return (response.StatusCode, "");
            }

            await response.Content.LoadIntoBufferAsync(MaxBodyBytes, deadline.Token);
            return (response.StatusCode, await response.Content.ReadAsStringAsync(deadline.Token));
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            throw new TimeoutException($"No answer within {timeout.TotalSeconds} s.");
        }
    }

    /// <summary>Abandons the exchanges under way.</summary>
    public void Dispose() => httpClient.Dispose();

    // A proxy named in the environment would otherwise be asked for the local server too.
    private sealed class DirectLoopbackProxy : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
