using System.Net;
using System.Net.Sockets;

namespace Support;

/// <summary>
/// A loopback address at which nothing answers, held for as long as it is needed: the port is bound but never listened on,
/// so every connection is refused, and no server started meanwhile, by this test run or another beside it, can take it.
/// </summary>
public sealed class RefusingPort : IDisposable
{
    private readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public RefusingPort() => socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));

    public int Port => ((IPEndPoint)socket.LocalEndPoint!).Port;

    /// <summary>The address as a game server's, ending in a slash.</summary>
    public string Address => $"http://127.0.0.1:{Port}/";

    public void Dispose() => socket.Dispose();
}
