/*
 * Checks the bounds on what a request may cost: the length a message type allows, the shared work
 * budget, and bodies that are refused whatever they hold. Most tests send real requests and read
 * the status and the log; one uses WorkBudget directly to check its arithmetic. The last test
 * covers another limit, that of the rules: saved ids which the rules lack are dropped when the
 * player is used.
 */
using System.Net;
using Protocol.Crypto;

namespace Server.Tests;

public sealed class LimitsTests : ServerTest
{
    private const int Flood = 100;

    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(60) };

    [Fact]
    public async Task AHundredExpandingRequestsStayWithinTheBudgetWhileAHeartbeatIsAnswered()
    {
        // Some 3 to 6 KB scrambled, whatever the key, and a quarter of a million characters unscrambled.
        string record = $$"""{"openId":"{{OpenId}}","pad":"{{new string('a', 256 * 1024)}}"}""";
        string parm = EDcodeString.EncodeString(record, Login.sk);
        // The scrambled text has to stay short enough for an address, with 200 characters of the 8
        // KB left for the rest; a longer one would be refused for its address and not for what it
        // expands to.
        Assert.InRange(parm.Length, 1, 8 * 1024 - 200);
        string address = $"{Server.Address}data/{MessageType.HeartBeat}?openId={Uri.EscapeDataString(OpenId)}&parm={parm}";

        // This counter covers the whole process and only grows, so the difference is all that was
        // allocated during the flood, by test client and server alike, and not the peak in use.
        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        Task<HttpResponseMessage>[] flood = [.. Enumerable.Range(0, Flood).Select(_ => Http.PostAsync(address, null))];
        // The array above has already started all hundred posts, so this heartbeat competes with
        // them and must still be answered.
        Ask<HeartBeatReceiveData>(MessageType.HeartBeat);
        HttpStatusCode[] statuses = [.. (await Task.WhenAll(flood)).Select(reply => reply.StatusCode)];
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;

        Assert.All(statuses, status => Assert.Equal(HttpStatusCode.RequestEntityTooLarge, status));
        Assert.InRange(allocated, 0, WorkBudget.DefaultCapacity);
    }

    [Fact]
    public void ARecordIsBoundedByWhatItsTypeCanHold()
    {
        // The text alone is as long as the ordinary bound, so the JSON around it takes the record
        // over.
        string longText = new('农', RequestBounds.Ordinary);
        NetResult<BaseNetReceiveData> refused = Exchange<BaseNetReceiveData>(MessageType.HeartBeat, new { pad = longText });
        Assert.Equal(413, refused.Status);
        Assert.Contains(Logs, line => line.Contains($"{MessageType.HeartBeat}: {ErrorCode.TooLarge}"));

        // The task chain's counts are uploaded whole, so that message may be longer.
        var counts = new TaskGuideLocalData { Record = new() { [1] = Enumerable.Range(0, 600).ToDictionary(id => id, id => id) } };
        Do(MessageType.NewPlayerGuideData, new RequestGuideData { type = 1, value = counts });
        Assert.Equal(600, Player.Guidance.ReportedCounts[1].Count);
    }

    [Fact]
    public void AServerWithNoRoomLeftSaysSo()
    {
        // Room for a login, not for the task chain's upload.
        Restart(options => options with { WorkBudget = RequestBounds.Ordinary * WorkBudget.BytesPerCharacter });
        // A restart ends the session, and without a new one the upload would be refused as a
        // stranger's before any room is asked for.
        LogIn();
        // This record is tiny and still finds no room, because what is reserved follows the bound
        // of the message type and not the length sent.
        NetResult<BaseNetReceiveData> refused = Exchange<BaseNetReceiveData>(MessageType.NewPlayerGuideData, new RequestGuideData { type = 1 });
        Assert.Equal(503, refused.Status);
        Assert.Contains(Logs, line => line.Contains($"{MessageType.NewPlayerGuideData}: {ErrorCode.Busy}"));
    }

    [Fact]
    public void WorkOverTheBudgetIsRefusedUntilRoomIsFreed()
    {
        var budget = new WorkBudget(10 * WorkBudget.BytesPerCharacter);
        using WorkBudget.Reservation? first = budget.TryReserve(6);
        Assert.NotNull(first);
        // Six of ten are taken, so five more would make eleven and are refused, while four below
        // fit exactly.
        Assert.Null(budget.TryReserve(5));

        WorkBudget.Reservation? second = budget.TryReserve(4);
        Assert.NotNull(second);
        second.Dispose();
        // Disposing twice must give the room back once: 6 + 4 - 4 leaves 6, where a second return
        // would leave 2.
        second.Dispose();
        Assert.Equal(6 * WorkBudget.BytesPerCharacter, budget.InFlight);
    }

    [Fact]
    public void AChunkedBodyIsRefusedLikeAnyOther()
    {
        // The body is a single byte, so the refusal comes from the chunked transfer, which
        // declares no length, and not from size.
        var body = new StreamContent(new MemoryStream("x"u8.ToArray()));
        using var request = new HttpRequestMessage(HttpMethod.Post, Server.Address + "data/" + MessageType.HeartBeat) { Content = body };
        request.Headers.TransferEncodingChunked = true;
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, Http.Send(request).StatusCode);
    }

    [Fact]
    public void IdsTheRulesNoLongerHaveAreDroppedAndPlayGoesOn()
    {
        const int Gone = 4242;
        // Puts the unknown id everywhere a player can hold one: as a growing species, a rare
        // species, a field's own id, a dish, a stock entry and an unlock. Valid entries stand
        // beside it to show that they survive.
        Arrange(player =>
        {
            player.Fields[1].Species = Gone;
            player.Fields[2].RareSpecies = Gone;
            player.Fields[Gone] = new Field { Id = Gone, Unlocked = true };
            player.Pots[1].Dish = Gone;
            player.Depot[Gone] = 3;
            player.Depot[Cabbage] = 1;
            player.Unlocked.Add(Gone);
            player.Videos.RecentEcpms = [99999, 40];
        });

        Assert.Equal(FieldState.Empty, Plot(1).state);
        Do(MessageType.TavernMainInfo);
        Assert.Equal(new Dictionary<int, int> { [Cabbage] = 1 }, Stock());
        Assert.Equal(7, Ask<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo).data.Length);
        Assert.Equal(95, LogIn().userNearestEcpm20);

        PlayerState player = Player;
        Assert.DoesNotContain(Gone, player.Fields.Keys);
        Assert.DoesNotContain(Gone, player.Unlocked);
        // A known field keeps its place and only has the rare species reset to 0, whereas the
        // field whose own id is unknown goes entirely.
        Assert.Equal(0, player.Fields[2].RareSpecies);
        Assert.Contains(Logs, line => line.Contains("UnknownIds::Drop-> species 4242 is not in the rules; dropped"));
        Assert.Empty(Errors);
    }
}
