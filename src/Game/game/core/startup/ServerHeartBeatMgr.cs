namespace Game.Core;

/// <summary>Asks the server every thirty seconds for the counters behind the features' red points.</summary>
public sealed class ServerHeartBeatMgr : Singleton<ServerHeartBeatMgr>
{
    private const float IntervalSeconds = 30f;

    private readonly OutageRecovery recovery = new();
    private readonly Action<NetResult<HeartBeatReceiveData>> onReply;

    // Made once, as a beat goes out every thirty seconds for the whole run.
    public ServerHeartBeatMgr() => onReply = OnReply;

    /// <summary>Sends the first beat and starts the rhythm.</summary>
    public void Init()
    {
        TimeManager.Start(-1, IntervalSeconds, SyncServerData);
        SyncServerData();
    }

    /// <summary>Sends one beat now; an accepted reply is raised as <see cref="EventDefine.ServerHeartBeat"/>.</summary>
    public void SyncServerData() => Modules.Net.Send(MessageType.HeartBeat, null, onReply);

    /// <summary>The latest reply; null before the first.</summary>
    public HeartBeatReceiveData? GetData() => Modules.Data.GetObserverData<HeartBeatReceiveData>(MessageType.HeartBeat);

    private void OnReply(NetResult<HeartBeatReceiveData> result)
    {
        recovery.OnHeartBeat(result.Status);
        if (result.IsSuccess)
        {
            Modules.Events.Dispatch(EventDefine.ServerHeartBeat, result.Data);
        }
    }
}
