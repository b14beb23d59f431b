namespace Game.Framework;

/// <summary>Shorter forms of the usual scrambled request.</summary>
public static class NetManagerExtensions
{
    /// <summary>Sends a request record, or none, naming only the reply's type.</summary>
    public static void Send<TReply>(this INetManager net, string msgType, object? request = null, Action<NetResult<TReply>>? callback = null)
        where TReply : BaseNetReceiveData, new() =>
        net.SendObjectReceiveAsync(msgType, request, callback);

    /// <summary>Sends a request and calls back with whether it succeeded and the reply, if there is one.</summary>
    /// <remarks>Without a callback nothing is made for it: a request sent over and over, as a page's refresh is, allocates nothing of its own.</remarks>
    public static void Request<TReply>(this INetManager net, string msgType, object? request, Action<bool, TReply?>? callback)
        where TReply : BaseNetReceiveData, new() =>
        net.Send(msgType, request, callback is null ? null : Adapt(callback));

    // Apart, so that a request without a callback makes no closure for it.
    private static Action<NetResult<TReply>> Adapt<TReply>(Action<bool, TReply?> callback)
        where TReply : BaseNetReceiveData => result => callback(result.IsSuccess, result.Data);
}
