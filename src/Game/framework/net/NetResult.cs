using System.Diagnostics.CodeAnalysis;
using System.Net;

namespace Game.Framework;

/// <summary>The outcome of a request: the reply, if there is one, and the HTTP status or a <see cref="NetStatus"/>.</summary>
public readonly record struct NetResult<T>(T? Data, int Status)
    where T : BaseNetReceiveData
{
    /// <summary>Whether the exchange worked and the server accepted the call.</summary>
    [MemberNotNullWhen(true, nameof(Data))]
    public bool IsSuccess => Status == NetStatus.Ok && Data is { error: 0 };
}

/// <summary>The statuses the client itself gives a meaning to; any other is the server's own.</summary>
public static class NetStatus
{
    /// <summary>A request without a reply record could not be built.</summary>
    public const int NotSent = 0;

    /// <summary>The server answered.</summary>
    public const int Ok = 200;

    /// <summary>The server answered with nothing usable.</summary>
    public const int NoData = 204;

    /// <summary>The request could not be built or sent, timed out, or its reply could not be read.</summary>
    public const int Failed = 417;
}

/// <summary>Lets platform status codes be compared with <see cref="NetResult{T}.Status"/>.</summary>
public static class HttpStatusCodeExtension
{
    /// <summary>The numeric value of a status code.</summary>
    public static int ToInt(this HttpStatusCode status) => (int)status;
}
