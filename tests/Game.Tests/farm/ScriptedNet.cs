namespace Game.Tests;

/// <summary>A game-server client whose requests wait until the test answers them, with replies no sound server sends.</summary>
internal sealed class ScriptedNet : INetManager, IGameModule
{
    private readonly List<(string Type, Action<string?> Answer)> waiting = [];

    /// <summary>The message type of each request so far.</summary>
    public List<string> Sent { get; } = [];

    public string Name => nameof(ScriptedNet);

    public int Priority => 4;

    public bool Connected => false;

    /// <summary>Answers the oldest request of a type; no JSON stands for a failed transfer.</summary>
    public void Answer(string msgType, string? json)
    {
        var request = waiting.First(request => request.Type == msgType);
        waiting.Remove(request);
        request.Answer(json);
    }

    public void SendObjectReceiveAsync<T, TReceiveData>(
        string msgType, T msgData, Action<NetResult<TReceiveData>>? callback, bool isEncrypt = true)
        where TReceiveData : BaseNetReceiveData, new()
    {
        Sent.Add(msgType);
        waiting.Add((msgType, Deliver));

        void Deliver(string? json)
        {
            var reply = json is null ? null : WireJson.Read<TReceiveData>(json);
            if (reply is not null)
            {
                Modules.Data.SetObserverData(msgType, reply);
            }

            callback?.Invoke(new(reply, reply is null ? NetStatus.Failed : NetStatus.Ok));
        }
    }

    public void SendObjectAsync<T>(string msgType, T msgData, Action<int>? callback, bool isEncrypt = true) => Sent.Add(msgType);

    public void SendMessage(string url, string? content, Action<string>? callback, string method, string contentType) => Sent.Add(url);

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
}
