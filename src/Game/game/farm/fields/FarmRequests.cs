namespace Game.Farm;

/// <summary>What the farm's request wrappers share.</summary>
internal static class FarmRequests
{
    /// <summary>Sends a request; on success <paramref name="afterSuccess"/> follows the callback.</summary>
    public static void Send<TReply>(string msgType, object? request, Action<bool, TReply?>? callback, Action? afterSuccess = null)
        where TReply : BaseNetReceiveData, new()
    {
        // A refresh that nobody waits for, as when a crop comes due, is sent without wrappers: they would be made at each one.
        if (callback is null && afterSuccess is null)
        {
            Modules.Net.Send<TReply>(msgType, request);
            return;
        }

        Modules.Net.Request<TReply>(msgType, request, (success, reply) =>
        {
            callback?.Invoke(success, reply);
            if (success)
            {
                afterSuccess?.Invoke();
            }
        });
    }

    /// <summary>An action that counts one use under a key of the farming analytics event.</summary>
    public static Action Count(string key) => () => ReportUtil.Report(ReportDefine.Solvane_farming_Define.EventName, key, 1);
}
