using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests;

/// <summary>A loopback server that a test answers by hand, so that it decides the order and can misbehave.</summary>
internal sealed class StubHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public StubHttpServer() => listener.Start();

    public string Address => $"http://{listener.LocalEndpoint}/";

    /// <summary>Waits for the next request.</summary>
    public StubRequest Next()
    {
        Assert.True(listener.Server.Poll(TimeSpan.FromSeconds(60), SelectMode.SelectRead), "No request arrived.");
        return new StubRequest(listener.AcceptTcpClient());
    }

    public void Dispose() => listener.Dispose();
}

internal sealed class StubRequest : IDisposable
{
    private readonly TcpClient client;

    public StubRequest(TcpClient client)
    {
        this.client = client;

        // Latin-1 keeps one character per byte, which Content-Length counts.
        var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        Line = reader.ReadLine()![..^" HTTP/1.1".Length];
        while (reader.ReadLine() is { Length: > 0 } header)
        {
            var parts = header.Split(": ", 2);
            Headers[parts[0]] = parts[1];
        }

        var body = Enumerable.Range(0, int.Parse(Headers.GetValueOrDefault("Content-Length", "0"))).Select(_ => (byte)reader.Read());
        Body = Encoding.UTF8.GetString([.. body]);
    }

    /// <summary>The method and the target, as sent.</summary>
    public string Line { get; }

    public Dictionary<string, string> Headers { get; } = [];

    public string Body { get; }

    /// <summary>Answers and hangs up.</summary>
    public void Answer(string body, int status = 200)
    {
        Write($"HTTP/1.1 {status} X\r\nConnection: close\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}");
        Dispose();
    }

    public void Write(string raw)
    {
        try
        {
            client.GetStream().Write(Encoding.UTF8.GetBytes(raw));
        }
        catch (IOException)
        {
            // The client hangs up on a body that it refuses to read.
        }
    }

    public void Dispose() => client.Dispose();
}
