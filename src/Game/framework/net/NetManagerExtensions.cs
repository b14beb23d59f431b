namespace Game.Framework;

/// <summary>Shorter forms of the usual scrambled request.</summary>
public static class NetManagerExtensions
{
    /// <summary>Sends a request record, or none, naming only the reply's type.</summary>
    public static void Send<TReply>(this INetManager net, string msgType, object? request = null, Action<NetResult<TReply>>? callback = null)
        where TReply : BaseNetReceiveData, new() =>
        net.SendObjectReceiveAsync(msgType, request, callback);

    /// <summary>Sends a request and calls back with whether it succeeded and the reply, if there is one.</summary>
    public static void Request<TReply>(this INetManager net, string msgType, object? request, Action<bool, TReply?>? callback)
        where TReply : BaseNetReceiveData, new() =>
        net.Send<TReply>(msgType, request, result => callback?.Invoke(result.IsSuccess, result.Data));
}
