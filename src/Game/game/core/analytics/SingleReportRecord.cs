namespace Game.Core;

/// <summary>The once-only analytics reports this device has sent; kept in the local data.</summary>
public sealed class SingleReportRecord
{
    /// <summary>True under every key that was reported.</summary>
    public Dictionary<string, bool>? recordDic = [];

    /// <summary>Remembers a key as reported.</summary>
    public void Record(string key) => (recordDic ??= [])[key] = true;

    /// <summary>Makes room for that many more keys, so that recording them makes nothing.</summary>
    public void MakeRoom(int more)
    {
        recordDic ??= [];
        recordDic.EnsureCapacity(recordDic.Count + more);
    }

    /// <summary>Whether a key was reported before.</summary>
    public bool IsRecord(string key) => recordDic?.GetValueOrDefault(key) == true;
}
