/*
 * Drives HttpNetManager against a local stub server and checks statuses, published data, logs and
 * the form of requests. Start must come first: it points the settings at the server and registers
 * the data bus and the network module. A test then sends, takes the request with server.Next,
 * answers it and calls Drain, which keeps updating the module until nothing is pending; Exchange
 * wraps these steps for one plant request. Replies arrive in the background, but callbacks and
 * publishing wait for Update.
 */
using System.Text.RegularExpressions;
using Protocol.Crypto;

namespace Game.Tests;

public sealed class HttpNetManagerTests : EngineTest
{
    private const string Key = "QWERTYUIOPASDFGHJKLZXCVBNM0123456789";
    private const string Plant = MessageType.CultivationCrop;

    private readonly StubHttpServer server = new();
    private readonly HttpNetManager net = new();
    private readonly DataManager bus;

    /// <summary>
    /// The bus is made here because a constructor body runs after EngineTest's constructor, while a
    /// field initializer would run before it.
    /// </summary>
    public HttpNetManagerTests() => bus = new DataManager();

    private CultivationVegetableReceiveData? Published => bus.GetObserverData<CultivationVegetableReceiveData>(Plant);

    /// <summary>
    /// Columns are the case's name, the HTTP status and body sent, then the status and the error
    /// code expected in the result. A server's own failure status passes through, a reply without
    /// data becomes 204, and a body that cannot be decoded or parsed becomes 417. A null error
    /// means that the result holds no data.
    /// </summary>
    public static TheoryData<string, int, string, int, int?> Answers => new()
    {
        { "accepted", 200, Scramble("""{"error":0,"coin":7}"""), 200, 0 },
        { "refused", 200, Scramble("""{"error":3}"""), 200, 3 },
        { "no data", 200, Scramble("""{"error":-2}"""), 204, -2 },
        { "empty body", 200, "", 204, null },
        { "JSON null", 200, Scramble("null"), 204, null },
        { "unknown message", 404, "<html>", 404, null },
        { "server fault", 500, Scramble("""{"error":0}"""), 500, null },
        { "not scrambled", 200, """{"error":0}""", 417, null },
        { "wrong key", 200, EDcodeString.EncodeString("""{"error":0}""", "0123456789ABCDEF"), 417, null },
        { "cut short", 200, Scramble("""{"error":0,"coin":7}""")[..20], 417, null },
        { "malformed JSON", 200, Scramble("""{"error":0,"""), 417, null },
        { "wrong shape", 200, Scramble("""{"coin":[]}"""), 417, null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_has_its_status_and_only_usable_replies_are_published(string name, int sent, string body, int status, int? error)
    {
        Start();

        var result = Exchange(request => request.Answer(body, sent));

        Assert.Equal((status, error), (result.Status, result.Data?.error));
        Assert.Equal(name == "accepted", result.IsSuccess);
        // Published must be the very object handed to the callback. A refusal with error 3 keeps
        // status 200 and is therefore published, though it does not count as success.
        Assert.Same(status == 200 ? result.Data : null, Published);
        Assert.Equal(status == 417, Logs.Any(line => line.Contains($"{Plant} Net Error Message : ")));
    }

    [Fact]
    public void A_hang_up_an_oversized_body_and_a_bad_address_fail_without_harming_later_requests()
    {
        Start();

        Assert.Equal(417, Exchange(request => request.Answer(new string('A', 5_000_000))).Status);
        Assert.Equal(417, Exchange(request =>
        {
            // Promises 100 bytes, sends three and hangs up, so the body can never be completed.
            request.Write("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nabc");
            request.Dispose();
        }).Status);

        int? status = null;
        HttpNetSetting.ServerUrl = "not an address";
        net.SendObjectAsync<object?>(Plant, null, value => status = value);
        // Even an unusable address is not reported inside the call; the callback waits for an
        // update.
        Assert.Null(status);
        Drain();
        Assert.Equal(417, status);

        HttpNetSetting.ServerUrl = server.Address;
        Assert.True(Exchange(request => request.Answer(Scramble("{}"))).IsSuccess);
    }

    [Fact]
    public void A_server_that_never_answers_times_out()
    {
        // The stub never answers, so nothing but the short timeout can end the request and let
        // Drain return.
        Start(timeoutSeconds: 0.2);
        int? status = null;

        net.Send<CultivationVegetableReceiveData>(Plant, null, result => status = result.Status);
        Drain();

        Assert.Equal(417, status);
    }

    [Fact]
    public void A_record_that_cannot_be_written_fails_inside_the_call()
    {
        Start();
        var statuses = new List<int>();
        // JSON has no form for NaN, so writing the record fails before anything is sent. Both
        // callbacks therefore run inside the call and no Drain is needed; Send reports 417 and
        // SendObjectAsync reports 0.
        var record = new RequestGameAdInfoData { ecpm = double.NaN };

        net.Send<GameAdInfoNetReceiveData>(MessageType.VideoReportAdInfo, record, result => statuses.Add(result.Status));
        net.SendObjectAsync(MessageType.VideoReportAdInfo, record, statuses.Add);

        Assert.Equal([417, 0], statuses);
    }

    [Theory]
    [InlineData(Key)]
    [InlineData("")]
    public void The_record_and_the_identity_travel_as_one_escaped_value(string key)
    {
        Start();
        // Set after Start, which installs its own key.
        HttpNetSetting.SK = key;
        HttpNetSetting.OpenID = "a&b=#";

        net.Send<GetCoinReceiveData>(MessageType.GetGoldCoin, new RequestTavernBatchCooking { hotelIds = Enumerable.Range(1, 2), ids = [5, 4] });

        using var request = server.Next();
        // The double slash comes from an address that ends in a slash and a message type that
        // begins with one. The id a&b=# must be escaped in the query, yet it appears unescaped
        // inside the decoded record.
        var query = Regex.Match(request.Line, @"^POST //farmland/getGoldCoin\?parm=([\w%-]+)&openId=a%26b%3D%23&gameId=820301$");
        Assert.True(query.Success, request.Line);
        Assert.Matches(
            """^{"hotelIds":\[1,2],"ids":\[5,4],"openId":"a&b=#","gameId":820301,"marketingPlatform":0,"timeStramp":\d{13}}$""",
            EDcodeString.DecodeString(Uri.UnescapeDataString(query.Groups[1].Value), key));
        Assert.Empty(request.Body);
    }

    [Theory]
    [InlineData("userLogin", """{"error":0,"sk":"KEY","coin":1}""", Key)]
    [InlineData("userDebugLogin", """{ "SK" : "KEY" }""", Key)]
    [InlineData("userLogin", """{"error":150,"sk":"KEY"}""", "OLD")]
    [InlineData("userLogin", """{"error":0,"sk":"KEY""", "OLD")]
    [InlineData("userLogin", """{"isBind":tru,"sk":"KEY"}""", "OLD")] // The parser's complaint quotes the rest of the text.
    public void The_plain_login_installs_the_key_before_anyone_reacts_and_never_logs_it(string type, string reply, string expected)
    {
        Start();
        HttpNetSetting.SK = "OLD";
        HttpNetSetting.OpenID = "me";
        // Starts as the old key and changes only if a reply is published, so the refused and
        // broken replies must leave OLD both here and in the settings.
        var keySeen = HttpNetSetting.SK;
        bus.Subscribe<UserLoginNetReceiveData>(type, _ => keySeen = HttpNetSetting.SK);

        // Without encryption the record's fields travel as separate query values, each escaped, so
        // the ampersand in the user id becomes %26.
        net.SendObjectReceiveAsync<RequestUserLoginData, UserLoginNetReceiveData>(type, new() { vlUserId = "农 1&x" }, null, isEncrypt: false);
        var request = server.Next();
        request.Answer(reply.Replace("KEY", Key));
        Drain();

        Assert.Matches($@"^POST /{type}\?vlDeviceId=&vlUserId=%E5%86%9C%201%26x&loginSecret=&openId=me&gameId=820301&marketingPlatform=0&timeStramp=\d+$", request.Line);
        Assert.Equal((expected, expected), (keySeen, HttpNetSetting.SK));
        Assert.Contains(Logs, line => line.Contains($"receive->{type}"));
        // The reply's arrival is still logged, but the key must not appear in any line, not even
        // through a parser's error text.
        Assert.DoesNotContain(Logs, line => line.Contains(Key));
    }

    [Fact]
    public void No_scrambled_text_is_logged_because_the_key_can_be_worked_out_from_one()
    {
        Start();
        var reply = Scramble("""{"error":0,"coin":7}""");
        var parm = "";

        Exchange(request =>
        {
            parm = Regex.Match(request.Line, "parm=([^&]+)").Groups[1].Value;
            request.Answer(reply);
        });

        // Eight characters are enough to notice a scrambled text that was logged in part.
        Assert.DoesNotContain(Logs, line => line.Contains(parm[..8]) || line.Contains(reply[..8]));
        Assert.Contains(Logs, line => line.StartsWith($"send->{Plant}, requestUrl->{server.Address}{Plant}?parm=({parm.Length} characters)&"));
        Assert.Contains($"receive->{Plant} , EncryptMessage->({reply.Length} characters)", Logs);
        Assert.Contains($$"""receive->{{Plant}} , DecryptMessage->{"error":0,"coin":7}""", Logs);
    }

    [Fact]
    public void Replies_are_published_then_delivered_on_the_updating_thread_in_the_order_they_arrived()
    {
        Start();
        var thread = Environment.CurrentManagedThreadId;
        var seen = new List<string>();
        bus.Subscribe<CultivationVegetableReceiveData>(Plant, reply => seen.Add($"published {reply.coin}"));
        // Each request is taken from the server before the next one is sent, so requests[i]
        // belongs to callback i.
        var requests = Enumerable.Range(0, 3).Select(i =>
        {
            net.Send<CultivationVegetableReceiveData>(Plant, null, _ =>
            {
                Assert.Equal(thread, Environment.CurrentManagedThreadId);
                seen.Add($"callback {i}");
                if (i == 2)
                {
                    throw new InvalidOperationException();
                }
            });
            return server.Next();
        }).ToList();

        foreach (var i in new[] { 2, 0, 1 })
        {
            // Waits until an answer has been counted as completed before giving the next, which
            // fixes the order of arrival as 2, 0, 1.
            var waiting = net.CompletedCount;
            requests[i].Answer(Scramble($$"""{"coin":{{i}}}"""));
            Assert.True(SpinWait.SpinUntil(() => net.CompletedCount > waiting, TimeSpan.FromSeconds(60)));
        }

        Assert.Empty(seen);
        // Callback 2 throws out of the update, and the two replies behind it must stay queued for
        // the next call. The reply that caused it is not delivered again.
        Assert.Throws<InvalidOperationException>(() => net.Update(0));
        net.Update(0);
        Assert.Equal(["published 2", "callback 2", "published 0", "callback 0", "published 1", "callback 1"], seen);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(503)]
    public void A_request_without_a_reply_record_reports_the_status_and_ignores_the_body(int sent)
    {
        Start();
        int? status = null;

        net.SendObjectAsync<object?>(Plant, null, value => status = value);
        server.Next().Answer("not a reply", sent);
        Drain();

        Assert.Equal(sent, status);
        Assert.Null(Published);
    }

    /// <summary>
    /// The expected columns show that a GET drops the text it was given and that a failed status
    /// gives the callback an empty text instead of the page.
    /// </summary>
    [Theory]
    [InlineData("POST", 200, "存档", "page")]
    [InlineData("GET", 200, "", "page")]
    [InlineData("POST", 404, "存档", "")]
    public void Raw_messages_carry_text_both_ways(string method, int status, string sentBody, string expected)
    {
        Start();
        string? answer = null;

        net.SendMessage(server.Address + "data", "存档", text => answer = text, method, "application/json");
        var request = server.Next();
        request.Answer("page", status);
        Drain();

        Assert.Equal(($"{method} /data", sentBody, expected), (request.Line, request.Body, answer));
        Assert.Equal(method == "POST" ? "application/json" : null, request.Headers.GetValueOrDefault("Content-Type"));
    }

    public override void Dispose()
    {
        // The module is stopped before its server goes away, and the engine's own cleanup runs
        // last.
        net.Terminate();
        server.Dispose();
        base.Dispose();
    }

    private static string Scramble(string json) => EDcodeString.EncodeString(json, Key);

    private void Start(double timeoutSeconds = 60)
    {
        HttpNetSetting.ServerUrl = server.Address;
        HttpNetSetting.Timeout = TimeSpan.FromSeconds(timeoutSeconds);
        HttpNetSetting.SK = Key;
        App.RegisterModules([bus, net]);
        App.Initialize();
    }

    /// <summary>
    /// Callbacks run inside Update, on the test's thread, so results can be read as soon as this
    /// returns.
    /// </summary>
    private void Drain() => StepUntil(() =>
    {
        net.Update(0);
        return net.PendingCount == 0;
    });

    /// <summary>
    /// Sends one plant request, lets the caller answer it and insists that the callback ran exactly
    /// once.
    /// </summary>
    private NetResult<CultivationVegetableReceiveData> Exchange(Action<StubRequest> answer)
    {
        var results = new List<NetResult<CultivationVegetableReceiveData>>();
        net.Send<CultivationVegetableReceiveData>(Plant, null, results.Add);
        answer(server.Next());
        Drain();
        return Assert.Single(results);
    }
}
