using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Engine.Diagnostics;
using Game.Bridge;

namespace Game.Core;

/// <summary>The game-server client. Transfers and parsing run on workers; their outcomes are delivered by <see cref="Update"/>.</summary>
public sealed partial class HttpNetManager : INetManager, IGameModule
{
    // What a request without a record sends; never changed, so that one snapshot serves them all.
    private static readonly byte[] NoRecord = WireJson.Snapshot(null);

    private readonly ConcurrentQueue<ICompletion> callbackQueue = new();
    private readonly Game.UI.UnreachableServerNotice unreachable = new();
    private HttpTransport? transport;
    private EarlyExchange? early;

    /// <inheritdoc/>
    public string Name => "HttpNetManager";

    /// <inheritdoc/>
    public int Priority => 4;

    /// <inheritdoc/>
    public bool Connected => false;

    /// <summary>The time stamp of a request, in milliseconds since the Unix epoch; the device's unless the game supplies its own.</summary>
    public Func<long> Clock { get; init; } = TimeUtil.DateNow;

    /// <summary>Requests sent whose outcome has not been delivered yet.</summary>
    public int PendingCount { get; private set; }

    /// <summary>How many of the pending requests have finished and only wait for the next <see cref="Update"/>.</summary>
    public int CompletedCount => callbackQueue.Count;

    /// <summary>How many replies have failed to arrive so far; the server may have acted on each of those requests.</summary>
    public int LostCount { get; private set; }

    /// <summary>The exchange of the request sent ahead and not taken over yet, if any.</summary>
    internal Task? ReplyAhead => early?.Reply;

    private HttpTransport Transport => transport ?? throw new InvalidOperationException("The client is not running.");

    /// <inheritdoc/>
    public Task? ConnectAsync() => null;

    /// <inheritdoc/>
    public void Initialize()
    {
        transport = new HttpTransport(HttpNetSetting.Timeout);

        // Subscribing now puts the key in place before any feature reacts to the login by sending something.
        var bus = App.Module<IDataManager>();
        bus?.Subscribe<UserLoginNetReceiveData>(MessageType.UserDebugLogin, TakeKey);
        bus?.Subscribe<UserLoginNetReceiveData>(MessageType.UserLogin, TakeKey);
    }

    /// <inheritdoc/>
    public void Update(float deltaTime)
    {
        while (transport is not null && callbackQueue.TryDequeue(out var completion))
        {
            PendingCount--;
            string? traced = completion.Traced;
            var probe = AllocationProbe.Begin();
            completion.Complete();
            AllocationProbe.End(probe, this, traced);
        }
    }

    /// <inheritdoc/>
    public void Terminate()
    {
        transport?.Dispose();
        transport = null;
        callbackQueue.Clear();
        early = null;
    }

    /// <inheritdoc/>
    public void SendObjectAsync<T>(string msgType, T msgData, Action<int>? callback, bool isEncrypt = true)
    {
        if (Take(msgType, msgData) is not { } request)
        {
            callback?.Invoke(NetStatus.NotSent);
            return;
        }

        Start(
            async log => Address(msgType, request, isEncrypt) is { } url ? (await PostAsync(msgType, url, readBody: false, log)).Status : NetStatus.NotSent,
            $"{msgType} Net Error Message : ",
            NetStatus.Failed,
            callback,
            msgType);
    }

    /// <inheritdoc/>
    public void SendObjectReceiveAsync<T, TReceiveData>(
        string msgType, T msgData, Action<NetResult<TReceiveData>>? callback, bool isEncrypt = true)
        where TReceiveData : BaseNetReceiveData, new()
    {
        var failure = new NetResult<TReceiveData>(null, NetStatus.Failed);
        if (Take(msgType, msgData) is not { } request)
        {
            callback?.Invoke(failure);
            return;
        }

        ReceiveExchange<TReceiveData>.Rent().Start(this, msgType, request, isEncrypt, TakeEarly(msgType, msgData), callback);
    }

    /// <inheritdoc/>
    public void Prepare<TReceiveData>(string msgType)
        where TReceiveData : BaseNetReceiveData, new()
    {
        // An exchange kept for the type, and the reply's holder on the data bus, which its first delivery would make.
        ReceiveExchange<TReceiveData>.Keep();
        App.Module<IDataManager>()?.GetObserverData<TReceiveData>(msgType);
    }

    /// <summary>
    /// Sends a request before the game asks for it, while the screen in between still loads. Its reply is kept, not
    /// delivered: the next <see cref="SendObjectReceiveAsync"/> of the same type and the same record takes it over, or
    /// sends its own once more when this one failed. Only one request is kept ahead at a time.
    /// </summary>
    public void SendAhead<T, TReceiveData>(string msgType, T msgData, Func<T, T, bool> sameRecord, bool isEncrypt = true)
        where TReceiveData : BaseNetReceiveData
    {
        if (early is not null || Take(msgType, msgData) is not { } request)
        {
            return;
        }

        var log = new ExchangeLog();
        Task<NetResult<TReceiveData>> reply = Task.Run(() => ReceiveAsync(msgType, request, isEncrypt, log, new NetResult<TReceiveData>(null, NetStatus.Failed)));
        early = new EarlyExchange(msgType, msgData, other => other is T record && sameRecord(msgData!, record), reply, log);
    }

    /// <inheritdoc/>
    public void SendMessage(string url, string? content, Action<string>? callback, string method = "POST", string contentType = "text/plain")
    {
        var failureText = $"Send Message Failed Method = {method} , ContentType = {contentType}, url = {LogMask.Url(url)} Exception Message : ";
        if (method is not ("POST" or "GET"))
        {
            LogUtil.LogError(failureText + "only POST and GET are supported");
            return;
        }

        Start(ExchangeAsync, failureText, "", callback);

        async Task<string> ExchangeAsync(ExchangeLog log)
        {
            var body = method == "POST" ? TextContent(content, contentType) : null;
            return (await Transport.SendAsync(HttpMethod.Parse(method), url, body, readBody: true)).Body;
        }
    }

    private static void TakeKey(UserLoginNetReceiveData login)
    {
        if (login.error == 0)
        {
            HttpNetSetting.SK = login.sk;
        }
    }

    private static ByteArrayContent TextContent(string? content, string contentType)
    {
        ArgumentNullException.ThrowIfNull(content);
        return new ByteArrayContent(Encoding.UTF8.GetBytes(content)) { Headers = { ContentType = new MediaTypeHeaderValue(contentType) } };
    }

    // Only the record is written on the caller's thread, so that one which cannot be written fails inside the call; its
    // scrambling, escaping and logging are the worker's.
    private (byte[] Record, RequestQuery.Sender Sender)? Take(string msgType, object? record)
    {
        try
        {
            return (record is null ? NoRecord : WireJson.Snapshot(record), RequestQuery.Sender.Current(Clock()));
        }
        catch (Exception failure)
        {
            LogUtil.LogError($"{msgType} Json Parse Error Message : {failure.Message}");
            return null;
        }
    }

    private static string? Address(string msgType, (byte[] Record, RequestQuery.Sender Sender) request, bool isEncrypt)
    {
        try
        {
            return $"{request.Sender.ServerUrl}{msgType}?{RequestQuery.Build(msgType, request.Record, isEncrypt, request.Sender)}";
        }
        catch (Exception failure)
        {
            LogUtil.LogError($"{msgType} Json Parse Error Message : {failure.Message}");
            return null;
        }
    }

    // Whatever the exchange does, exactly one completion is queued for it.
    private void Start<TResult>(Func<ExchangeLog, Task<TResult>> exchange, string failureText, TResult onFailure, Action<TResult>? deliver, string? traced = null) =>
        new DelegateExchange<TResult>(exchange, failureText, deliver).Start(this, onFailure, traced);

    private EarlyExchange? TakeEarly(string msgType, object? record)
    {
        EarlyExchange? taken = early is { } ahead && ahead.MsgType == msgType && ahead.Matches(record) ? ahead : null;
        early = taken is null ? early : null;
        return taken;
    }

    // A failed early exchange costs nothing but its time: the request then goes out as if it had never been sent ahead.
    private async Task<NetResult<TReply>> ReuseAsync<TReply>(
        EarlyExchange ahead, string msgType, (byte[] Record, RequestQuery.Sender Sender) request, bool isEncrypt, ExchangeLog log, NetResult<TReply> notSent)
        where TReply : BaseNetReceiveData
    {
        try
        {
            if (await (Task<NetResult<TReply>>)ahead.Reply is { Status: NetStatus.Ok } reply)
            {
                log.Append(ahead.Log);
                return reply;
            }
        }
        catch (Exception)
        {
            // Tried again below, where a second failure is reported as the only one.
        }

        return await ReceiveAsync(msgType, request, isEncrypt, log, notSent);
    }

    private async Task<(int Status, string Body)> PostAsync(string msgType, string url, bool readBody, ExchangeLog log)
    {
        var (status, body) = await Transport.SendAsync(HttpMethod.Post, url, null, readBody);
        if (status != HttpStatusCode.OK)
        {
            log.Error($"{msgType} Send Message Failed , Status Code : {status}");
        }

        return (status.ToInt(), body);
    }

    private async Task<NetResult<TReply>> ReceiveAsync<TReply>(
        string msgType, (byte[] Record, RequestQuery.Sender Sender) request, bool isEncrypt, ExchangeLog log, NetResult<TReply> notSent)
        where TReply : BaseNetReceiveData
    {
        if (Address(msgType, request, isEncrypt) is not { } url)
        {
            return notSent;
        }

        // The log is safe on any thread; written now, the line keeps its place before the exchange's own.
        LogUtil.Log($"send->{msgType}, requestUrl->{ExchangeLog.Address(url)}");
        var (status, body) = await PostAsync(msgType, url, readBody: true, log);
        if (status != NetStatus.Ok)
        {
            return new(null, status);
        }

        if (body.Length == 0)
        {
            log.Warning($"receive->{msgType}数据为空");
            return new(null, NetStatus.NoData);
        }

        log.Body($"receive->{msgType} , EncryptMessage->", isEncrypt ? ExchangeLog.LengthOf(body) : body);
        if (isEncrypt)
        {
            body = VL.Crypto.DecodeString(body, HttpNetSetting.SK);
            log.Body($"receive->{msgType} , DecryptMessage->", body);
        }

        var reply = WireJson.Read<TReply>(body);
        return new(reply, reply is null or { error: BaseNetReceiveData.NoDataError } ? NetStatus.NoData : NetStatus.Ok);
    }

    private sealed record EarlyExchange(string MsgType, object? Record, Func<object?, bool> Matches, Task Reply, ExchangeLog Log);
}
