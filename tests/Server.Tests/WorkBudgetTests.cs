/*
 * Checks how WorkBudget hands out room for messages by their length in characters, counted as
 * bytes of work. Two tests use a budget directly: a reservation holds its cost in InFlight until
 * it is disposed, which lets a waiting one through. The third sends a crowd of real requests to
 * the test server and expects each to be answered.
 */
using System.Net;
using Protocol.Crypto;

namespace Server.Tests;

/// <summary>How the work budget lets messages wait their turn, and keeps large uploads from crowding out the rest.</summary>
public sealed class WorkBudgetTests : ServerTest
{
    /// <summary>
    /// Widened to long before multiplying, so the product cannot overflow an int.
    /// </summary>
    private const long UploadCost = (long)RequestBounds.Upload * WorkBudget.BytesPerCharacter;

    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(60) };

    [Fact]
    public async Task UploadsWaitAmongThemselvesWhileOrdinaryMessagesGoAhead()
    {
        var budget = new WorkBudget(4 * UploadCost);
        // Not a using declaration, because the test itself releases this one midway to let the
        // third through.
        WorkBudget.Reservation? first = await budget.ReserveAsync(RequestBounds.Upload);
        using WorkBudget.Reservation? second = await budget.ReserveAsync(RequestBounds.Upload);
        Assert.NotNull(first);
        Assert.NotNull(second);

        // Half the budget is the uploads' share; the next one waits although the budget has room.
        ValueTask<WorkBudget.Reservation?> third = budget.ReserveAsync(RequestBounds.Upload);
        Assert.False(third.IsCompleted);
        using WorkBudget.Reservation? ordinary = await budget.ReserveAsync(RequestBounds.Ordinary);
        Assert.NotNull(ordinary);

        first.Dispose();
        using WorkBudget.Reservation? granted = await third;
        Assert.NotNull(granted);
        // What remains is the second and third uploads plus the ordinary message; the first one's
        // cost has been given back.
        Assert.Equal((2 * UploadCost) + ((long)RequestBounds.Ordinary * WorkBudget.BytesPerCharacter), budget.InFlight);
    }

    [Fact]
    public async Task AMessageWaitsForRoomAndIsRefusedOnlyWhenNoneComesOrNoneCould()
    {
        long ordinaryCost = (long)RequestBounds.Ordinary * WorkBudget.BytesPerCharacter;
        var budget = new WorkBudget(ordinaryCost, patience: TimeSpan.FromMilliseconds(100));
        // One character more than the whole budget could never fit, so waiting would be pointless.
        Assert.Null(await budget.ReserveAsync(RequestBounds.Ordinary + 1));

        WorkBudget.Reservation? held = await budget.ReserveAsync(RequestBounds.Ordinary);
        // The held reservation fills the budget, so this one waits out the 100 ms patience and
        // then gets null.
        Assert.Null(await budget.ReserveAsync(RequestBounds.Ordinary));

        ValueTask<WorkBudget.Reservation?> waiting = budget.ReserveAsync(RequestBounds.Ordinary);
        held!.Dispose();
        using WorkBudget.Reservation? turn = await waiting;
        Assert.NotNull(turn);
        // Exactly one cost is counted, so the request that gave up left nothing behind.
        Assert.Equal(ordinaryCost, budget.InFlight);
    }

    [Fact]
    public async Task ACrowdOfUploadsLeavesHeartbeatsAnswered()
    {
        const int Uploads = 40;
        var counts = new TaskGuideLocalData { Record = new() { [1] = Enumerable.Range(0, 600).ToDictionary(id => id, id => id) } };
        string upload = Address(MessageType.NewPlayerGuideData, new RequestGuideData { type = 1, value = counts });
        string heartbeat = Address(MessageType.HeartBeat, new { });

        Task<HttpResponseMessage>[] sent =
        [
            .. Enumerable.Range(0, Uploads).Select(_ => Http.PostAsync(upload, null)),
            .. Enumerable.Range(0, 10).Select(_ => Http.PostAsync(heartbeat, null)),
        ];

        Assert.All(await Task.WhenAll(sent), reply => Assert.Equal(HttpStatusCode.OK, reply.StatusCode));
        // A refusal could hide in the body of an OK reply, so the log is searched for Busy too.
        Assert.DoesNotContain(Logs, line => line.Contains(ErrorCode.Busy.ToString()));
        // The uploads all carry the same 600 counts, so repeating them leaves 600 entries.
        Assert.Equal(600, Player.Guidance.ReportedCounts[1].Count);
    }

    /// <summary>
    /// Builds the address of a message the way a logged-in client sends it: the record plus openId,
    /// written as JSON and encoded with a value from the current login. Everything travels in the
    /// query, so the posts have no body.
    /// </summary>
    private string Address(string messageType, object record)
    {
        var fields = WireJson.ToObject(record);
        fields.Add("openId", OpenId);
        string parm = EDcodeString.EncodeString(WireJson.Write(fields), Login.sk);
        return $"{Server.Address}data/{messageType}?openId={Uri.EscapeDataString(OpenId)}&parm={parm}";
    }
}
