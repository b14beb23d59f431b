namespace Game.Farm;

/// <summary>What the farm's request wrappers share.</summary>
internal static class FarmRequests
{
    /// <summary>Sends a request; on success <paramref name="afterSuccess"/> follows the callback. Without either, nothing is made for them.</summary>
    public static void Send<TReply>(string msgType, object? request, Action<bool, TReply?>? callback, Action? afterSuccess = null)
        where TReply : BaseNetReceiveData, new() =>
        Modules.Net.Request(msgType, request, callback is null && afterSuccess is null ? null : Then(callback, afterSuccess));

    /// <summary>An action that counts one use under a key of the farming analytics event.</summary>
    public static Action Count(string key) => () => ReportUtil.Report(ReportDefine.Solvane_farming_Define.EventName, key, 1);

    // Apart, so that a request without either makes no closure for them.
    private static Action<bool, TReply?> Then<TReply>(Action<bool, TReply?>? callback, Action? afterSuccess) => (success, reply) =>
    {
        callback?.Invoke(success, reply);
        if (success)
        {
            afterSuccess?.Invoke();
        }
    };
}
