using System.Collections.Concurrent;
using System.Net;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Protocol.Crypto;

namespace Server;

/// <summary>An HTTP status and the text to send with it.</summary>
internal readonly record struct Answer(HttpStatusCode Status, string Body)
{
    /// <summary>An unscrambled error record.</summary>
    public static Answer Error(HttpStatusCode status, ErrorCode code) => new(status, MessageGateway.ErrorRecord(code));
}

/// <summary>The edge of the protocol: logs players in, checks who sent a message, and scrambles the reply.</summary>
internal sealed class MessageGateway(bool debug, RefusalLog refusals, long workBudget = WorkBudget.DefaultCapacity)
{
    // MessageType.UserLogin is no constant: a client in this process rewrites it for a debug login.
    private const string Login = "userLogin";
    private const int MaxOpenIdLength = 128;

    private readonly SessionKeys keys = new();
    private readonly ReplyMemo replies = new();
    // A box a type, so that counting takes no lock of the table.
    private readonly ConcurrentDictionary<string, StrongBox<int>> received = new();
    private readonly WorkBudget budget = new(workBudget);

    public int RefuseLoginsWith { get; set; }

    public static string ErrorRecord(ErrorCode code) => $$"""{"error":{{(int)code}}}""";

    public int CountReceived(string messageType) => received.TryGetValue(messageType, out StrongBox<int>? count) ? Volatile.Read(ref count.Value) : 0;

    /// <summary>The bytes that the messages under way have reserved.</summary>
    public long WorkInFlight => budget.InFlight;

    /// <summary>Answers one request; <paramref name="parm"/> is its scrambled record, <paramref name="loginSecret"/> a login's secret.</summary>
    public async Task<Answer> HandleAsync(GameWorld world, string messageType, string openId, string parm, string loginSecret = "")
    {
        bool isLogin = messageType is Login or MessageType.UserDebugLogin;
        try
        {
            // Who sent it is known before anything is reserved, so that a stranger's request costs no room in the budget.
            string? key = isLogin ? null : keys.Find(openId);
            if (!isLogin && (key is null || parm.Length == 0))
            {
                return new Answer(HttpStatusCode.Forbidden, Refuse(messageType, ErrorCode.WrongKey));
            }

            using WorkBudget.Reservation? room = await budget.ReserveAsync(RequestBounds.For(messageType)).ConfigureAwait(false);
            if (room is null)
            {
                return new Answer(HttpStatusCode.ServiceUnavailable, Refuse(messageType, ErrorCode.Busy));
            }

            return await (isLogin ? LogInAsync(world, messageType, openId, loginSecret) : ServeAsync(world, messageType, openId, parm, key!)).ConfigureAwait(false);
        }
        finally
        {
            // Counted last, so that whoever sees the count also sees the message's effect.
            if (isLogin || MessageRoutes.Find(messageType) is not null)
            {
                Interlocked.Increment(ref received.GetOrAdd(messageType, _ => new StrongBox<int>()).Value);
            }
        }
    }

    /// <summary>
    /// The request record, when the text unscrambles with the key into an object that names the same sender. A record
    /// longer than its message type can hold throws <see cref="ExpansionLimitException"/> before it is unpacked further.
    /// </summary>
    private static JsonElement? Unscramble(string messageType, string parm, string key, string openId)
    {
        try
        {
            JsonElement request = JsonElement.Parse(EDcodeString.DecodeString(parm, key, RequestBounds.For(messageType)));
            return request.GetProperty("openId").ValueEquals(openId) ? request : null;
        }
        catch (Exception problem) when (problem is not (OutOfMemoryException or ExpansionLimitException))
        {
            // A wrong key can fail in the decompressor, the cipher or the parser; all mean the same here.
            return null;
        }
    }

    private string Refuse(string messageType, ErrorCode code)
    {
        refusals.Refuse($"MessageGateway::Refuse-> {Uri.EscapeDataString(messageType).Replace("%2F", "/")}: {code}");
        return ErrorRecord(code);
    }

    private async Task<Answer> LogInAsync(GameWorld world, string messageType, string openId, string loginSecret)
    {
        var refusal = (ErrorCode)RefuseLoginsWith;
        if (openId.Length is 0 or > MaxOpenIdLength)
        {
            refusal = ErrorCode.BadRequest;
        }
        else if (messageType == MessageType.UserDebugLogin && !debug)
        {
            refusal = ErrorCode.DebugOnly;
        }

        if (refusal != 0)
        {
            return new Answer(HttpStatusCode.OK, Refuse(messageType, refusal));
        }

        UserLoginNetReceiveData reply;
        try
        {
            reply = await world.PlayAsync(openId, turn => Account.LogIn(turn, loginSecret)).ConfigureAwait(false);
        }
        catch (RefusedException wrongSecret)
        {
            return new Answer(HttpStatusCode.OK, Refuse(messageType, wrongSecret.Code));
        }

        reply.sk = keys.Issue(openId);
        return new Answer(HttpStatusCode.OK, WireJson.Write(reply));
    }

    private async Task<Answer> ServeAsync(GameWorld world, string messageType, string openId, string parm, string key)
    {
        JsonElement? request;
        try
        {
            request = Unscramble(messageType, parm, key, openId);
        }
        catch (ExpansionLimitException)
        {
            return new Answer(HttpStatusCode.RequestEntityTooLarge, Refuse(messageType, ErrorCode.TooLarge));
        }

        if (request is null)
        {
            return new Answer(HttpStatusCode.Forbidden, Refuse(messageType, ErrorCode.WrongKey));
        }

        (BaseNetReceiveData? reply, string? refusal) = await DispatchAsync(world, messageType, openId, request.Value).ConfigureAwait(false);
        return new Answer(
            HttpStatusCode.OK, reply is null ? replies.Scramble(openId, messageType, refusal!, key) : replies.Scramble(openId, messageType, reply, key));
    }

    // The reply, or the error record that refused the message.
    private async Task<(BaseNetReceiveData? Reply, string? Refusal)> DispatchAsync(GameWorld world, string messageType, string openId, JsonElement request)
    {
        if (MessageRoutes.Find(messageType) is not { } handler)
        {
            return (null, Refuse(messageType, ErrorCode.UnknownMessage));
        }

        if (messageType == MessageType.AddGold && !debug)
        {
            return (null, Refuse(messageType, ErrorCode.DebugOnly));
        }

        try
        {
            BaseNetReceiveData reply = await world.PlayAsync(
                openId, turn => OfflineReward.Seen(turn, handler(turn, new Request(request))), MessageRoutes.ReadsOnly(messageType)).ConfigureAwait(false);
            return (reply, null);
        }
        catch (RefusedException refusal)
        {
            return (null, Refuse(messageType, refusal.Code));
        }
    }
}
