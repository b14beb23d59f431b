namespace Game.Framework;

/// <summary>The channel to the game server. Callbacks run at most once, on the main thread; nothing is retried.</summary>
public interface INetManager
{
    /// <summary>Whether a connection is held open between requests.</summary>
    bool Connected { get; }

    /// <summary>Connects ahead of requests; null for a client that does not need to.</summary>
    Task? ConnectAsync();

    /// <summary>Sends a request whose answer is not read; the callback gets the status.</summary>
    void SendObjectAsync<T>(string msgType, T msgData, Action<int>? callback, bool isEncrypt = true);

    /// <summary>Sends a request, publishes its reply on the data bus under the message type, then calls back.</summary>
    void SendObjectReceiveAsync<T, TReceiveData>(
        string msgType, T msgData, Action<NetResult<TReceiveData>>? callback, bool isEncrypt = true)
        where TReceiveData : BaseNetReceiveData, new();

    /// <summary>
    /// Makes ahead what the first request of a type with this reply makes on the main thread, for one that is first sent on
    /// a settled frame; nothing where requests make nothing of their own.
    /// </summary>
    void Prepare<TReceiveData>(string msgType)
        where TReceiveData : BaseNetReceiveData, new()
    {
    }

    /// <summary>Sends raw text to a full URL; the callback gets the body, or an empty text on any failure.</summary>
    void SendMessage(string url, string? content, Action<string>? callback, string method = "POST", string contentType = "text/plain");
}
