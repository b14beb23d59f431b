namespace Game.Cash;

/// <summary>Keeps the red point of the thousand-yuan event.</summary>
public sealed class ThousandYuanMgr : Singleton<ThousandYuanMgr>
{
    private readonly RedPoint redPoint = new(EventDefine.THOUSANDYUAN_REDPOINT);

    /// <summary>Above 0 while a task's money can be claimed.</summary>
    public int RedPoint => redPoint.Value;

    /// <summary>How the event was opened; 0 while it is not.</summary>
    public int OpenType => GameMgr.Instance.RemoteData.ThousandYuanOpenType;

    /// <summary>Follows the heartbeat.</summary>
    public void Init()
    {
        Modules.Events.Subscribe(EventDefine.ServerHeartBeat, OnServerHeartBeat);
        if (OpenType == 0)
        {
            NotBuilt.Log("WinThousandYuanOpen");
        }
    }

    /// <summary>The entry into the event's task window.</summary>
    public void OpenTaskMainWindow() => NotBuilt.Log("WinThousandYuanTask");

    private void OnServerHeartBeat(object? data)
    {
        if (data is HeartBeatReceiveData beat)
        {
            redPoint.Value = beat.thousandRedPoint;
        }
    }
}
