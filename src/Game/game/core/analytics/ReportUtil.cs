using System.Text.Json.Nodes;
using Game.Bridge;

namespace Game.Core;

/// <summary>Sends analytics events: a name from <see cref="ReportDefine"/> and a JSON object with one key.</summary>
public static class ReportUtil
{
    private static SingleReportRecord? reportRecord;

    static ReportUtil() => RunScope.OnReset(() => reportRecord = null);

    /// <summary>The once-only memory; the data bus holds the same object, so additions are saved with the local data.</summary>
    public static SingleReportRecord ReportRecord => reportRecord ??= LoadRecord();

    /// <summary>Reports an event with a text value.</summary>
    public static void Report(string eventName, string propertyName, string? propertyValue) =>
        Send(eventName, ToJson(propertyName, propertyValue));

    /// <summary>Reports an event with a number value.</summary>
    public static void Report(string eventName, string propertyName, int propertyValue) =>
        Send(eventName, ToJson(propertyName, propertyValue));

    /// <summary>Reports a text value, unless this device has reported the event and key before.</summary>
    public static void ReportSingle(string eventName, string propertyName, string? propertyValue) =>
        SendOnce(eventName, propertyName, ToJson(propertyName, propertyValue));

    /// <summary>Reports a number value, unless this device has reported the event and key before.</summary>
    public static void ReportSingle(string eventName, string propertyName, int propertyValue) =>
        SendOnce(eventName, propertyName, ToJson(propertyName, propertyValue));

    /// <summary>The payload for a text value.</summary>
    public static string ToJson(string name, string? value) => Json.Write(new JsonObject { [name] = value ?? "" });

    /// <summary>The payload for a number value.</summary>
    public static string ToJson(string name, int value) => Json.Write(new JsonObject { [name] = value });

    private static SingleReportRecord LoadRecord()
    {
        var data = App.Module<IDataManager>();
        if (data.LoadData<SingleReportRecord>(LocalDataKey.SingleReportRecord) is not { } record)
        {
            record = new SingleReportRecord();
            data.SaveData(LocalDataKey.SingleReportRecord, record);
        }

        return record;
    }

    private static void SendOnce(string eventName, string propertyName, string payload)
    {
        // Escaping keeps the separator out of the event name, so no two pairs share a key.
        var key = Uri.EscapeDataString(eventName) + "/" + propertyName;
        if (!ReportRecord.IsRecord(key))
        {
            Send(eventName, payload);
            ReportRecord.Record(key);
        }
    }

    private static void Send(string eventName, string payload)
    {
        LogUtil.Log(new LogLine("Report Event : ", eventName, ", Value : ", payload));
        VL.reportEvent(eventName, payload);
    }
}
