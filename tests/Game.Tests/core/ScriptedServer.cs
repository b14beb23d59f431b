namespace Game.Tests;

/// <summary>A game-server client that keeps every request until the test answers it.</summary>
public sealed class ScriptedServer : INetManager, IGameModule
{
    private readonly List<Request> requests = [];

    public string Name => nameof(ScriptedServer);

    public int Priority => 4;

    public bool Connected => false;

    /// <summary>The message type of each request so far, in order.</summary>
    public List<string> Sent => requests.ConvertAll(request => request.MessageType);

    public int Count(string messageType) => requests.Count(request => request.MessageType == messageType);

    /// <summary>The record of the latest request of a type.</summary>
    public T Last<T>(string messageType) => (T)requests.Last(request => request.MessageType == messageType).Record!;

    /// <summary>Answers the latest request of a type; no reply stands for a transport failure.</summary>
    public void Answer(string messageType, BaseNetReceiveData? reply) =>
        requests.Last(request => request.MessageType == messageType).Complete!(reply);

    public void SendObjectAsync<T>(string msgType, T msgData, Action<int>? callback, bool isEncrypt = true) =>
        requests.Add(new Request(msgType, msgData, null));

    public void SendObjectReceiveAsync<T, TReceiveData>(
        string msgType, T msgData, Action<NetResult<TReceiveData>>? callback, bool isEncrypt = true)
        where TReceiveData : BaseNetReceiveData, new() =>
        requests.Add(new Request(msgType, msgData, reply =>
        {
            if (reply is not null)
            {
                Modules.Data.SetObserverData(msgType, (TReceiveData)reply);
            }

            callback?.Invoke(new NetResult<TReceiveData>((TReceiveData?)reply, reply is null ? NetStatus.Failed : NetStatus.Ok));
        }));

    public void SendMessage(string url, string? content, Action<string>? callback, string method = "POST", string contentType = "text/plain") =>
        throw new NotSupportedException();

    public Task? ConnectAsync() => null;

    public void Initialize()
    {
    }

    public void Update(float deltaTime)
    {
    }

    public void Terminate()
    {
    }

    private sealed record Request(string MessageType, object? Record, Action<BaseNetReceiveData?>? Complete);
}
