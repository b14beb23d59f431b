using System.Text.Json.Nodes;
using Game.Bridge;

namespace Game.Core;

/// <summary>Sends analytics events: a name from <see cref="ReportDefine"/> and a JSON object with one key.</summary>
public static class ReportUtil
{
    // The same event reported again asks in the same words, and the texts of a report are kept for it: they are few. A text
    // depends on nothing but its key and value, so what is kept outlives a run.
    private const int MostKeptPayloads = 512;

    [ThreadStatic]
    private static Dictionary<(string Name, string Value), string>? textPayloads;

    [ThreadStatic]
    private static Dictionary<(string Name, int Value), string>? numberPayloads;

    // The once-only key of a report is put together here to be looked up, and made a text only when it is recorded.
    [ThreadStatic]
    private static char[]? keyBuffer;

    // The once-only keys of reports that are to come, made ahead with the room to record them, so that a first sending makes
    // nothing.
    [ThreadStatic]
    private static Dictionary<(string Name, string Property), string>? preparedKeys;

    private static SingleReportRecord? reportRecord;

    static ReportUtil() => RunScope.OnReset(() => reportRecord = null);

    /// <summary>The once-only memory; the data bus holds the same object, so additions are saved with the local data.</summary>
    public static SingleReportRecord ReportRecord => reportRecord ??= App.Module<IDataManager>().LoadRecord<SingleReportRecord>(LocalDataKey.SingleReportRecord);

    /// <summary>Reports an event with a text value.</summary>
    public static void Report(string eventName, string propertyName, string? propertyValue) =>
        Send(eventName, Payload(propertyName, propertyValue));

    /// <summary>Reports an event with a number value.</summary>
    public static void Report(string eventName, string propertyName, int propertyValue) =>
        Send(eventName, Payload(propertyName, propertyValue));

    /// <summary>Reports a text value, unless this device has reported the event and key before.</summary>
    public static void ReportSingle(string eventName, string propertyName, string? propertyValue)
    {
        if (!WasReported(eventName, propertyName))
        {
            SendOnce(eventName, propertyName, Payload(propertyName, propertyValue));
        }
    }

    /// <summary>Reports a number value, unless this device has reported the event and key before.</summary>
    public static void ReportSingle(string eventName, string propertyName, int propertyValue)
    {
        if (!WasReported(eventName, propertyName))
        {
            SendOnce(eventName, propertyName, Payload(propertyName, propertyValue));
        }
    }

    /// <summary>Writes ahead the payload of a report to come with a text value, so that its sending makes nothing.</summary>
    public static void Prepare(string propertyName, string? propertyValue) => Payload(propertyName, propertyValue);

    /// <summary>Writes ahead the payload of a report to come with a number value, so that its sending makes nothing.</summary>
    public static void Prepare(string propertyName, int propertyValue) => Payload(propertyName, propertyValue);

    /// <summary>
    /// Makes ahead what the first sending of a once-only report with a number value needs: its payload, its key and the room to
    /// record it. Nothing is made for one reported before.
    /// </summary>
    public static void PrepareSingle(string eventName, string propertyName, int propertyValue)
    {
        if (WasReported(eventName, propertyName))
        {
            return;
        }

        Payload(propertyName, propertyValue);
        preparedKeys ??= [];
        if (!preparedKeys.ContainsKey((eventName, propertyName)))
        {
            preparedKeys[(eventName, propertyName)] = KeyOf(eventName, propertyName);
        }

        ReportRecord.MakeRoom(preparedKeys.Count);
    }

    /// <summary>The payload for a text value.</summary>
    public static string ToJson(string name, string? value) => Json.Write(new JsonObject { [name] = value ?? "" });

    /// <summary>The payload for a number value.</summary>
    public static string ToJson(string name, int value) => Json.Write(new JsonObject { [name] = value });

    private static string Payload(string name, string? value) => Kept(textPayloads ??= [], (name, value ?? ""), static key => ToJson(key.Item1, key.Item2));

    private static string Payload(string name, int value) => Kept(numberPayloads ??= [], (name, value), static key => ToJson(key.Item1, key.Item2));

    private static string Kept<TKey>(Dictionary<TKey, string> kept, TKey key, Func<TKey, string> write)
        where TKey : notnull
    {
        if (kept.TryGetValue(key, out string? payload))
        {
            return payload;
        }

        payload = write(key);
        if (kept.Count < MostKeptPayloads)
        {
            kept[key] = payload;
        }

        return payload;
    }

    // The key of SendOnce, looked up without being made a text.
    private static bool WasReported(string eventName, string propertyName)
    {
        if (ReportRecord.recordDic is not { } recorded)
        {
            return false;
        }

        keyBuffer ??= new char[128];
        int length;
        while (!Uri.TryEscapeDataString(eventName, keyBuffer, out length) || keyBuffer.Length < length + 1 + propertyName.Length)
        {
            keyBuffer = new char[keyBuffer.Length * 2];
        }

        keyBuffer[length] = '/';
        propertyName.CopyTo(keyBuffer.AsSpan(length + 1));
        ReadOnlySpan<char> key = keyBuffer.AsSpan(0, length + 1 + propertyName.Length);
        return recorded.TryGetAlternateLookup(out Dictionary<string, bool>.AlternateLookup<ReadOnlySpan<char>> lookup)
            ? lookup.TryGetValue(key, out bool was) && was
            : recorded.GetValueOrDefault(key.ToString());
    }

    private static void SendOnce(string eventName, string propertyName, string payload)
    {
        string? key = null;
        if (preparedKeys is null || !preparedKeys.Remove((eventName, propertyName), out key))
        {
            key = KeyOf(eventName, propertyName);
        }

        if (!ReportRecord.IsRecord(key))
        {
            Send(eventName, payload);
            ReportRecord.Record(key);
        }
    }

    // Escaping keeps the separator out of the event name, so no two pairs share a key.
    private static string KeyOf(string eventName, string propertyName) => Uri.EscapeDataString(eventName) + "/" + propertyName;

    private static void Send(string eventName, string payload)
    {
        LogUtil.Log(new LogLine("Report Event : ", eventName, ", Value : ", payload));
        VL.reportEvent(eventName, payload);
    }
}
