/*
 * Checks the wire protocol from outside: which messages are known, how session keys are issued and
 * ended, how malformed requests are answered, and what survives a restart. The set-up from
 * ServerTest provides a running server and a logged-in player, whose first reply is kept in Login.
 * Most tests send a message and compare the status or error with the stored player. The later ones
 * restart the server, using whileDown to alter the clock, the port or the database between stop
 * and start.
 */
using System.Net;
using System.Reflection;
using Protocol.Crypto;

namespace Server.Tests;

public sealed class ProtocolTests : ServerTest
{
    [Fact]
    public void EveryMessageOfTheCatalogueIsKnownAndSurvivesAnEmptyRequest()
    {
        // The message names are read from the constants of MessageType, so a newly added one is
        // tested without a change here. Names ending in Login are left out, because a login ends
        // the key that the other messages are sent with.
        IEnumerable<string> catalogue = typeof(MessageType).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!)
            .Where(type => !type.EndsWith("Login", StringComparison.Ordinal));

        Assert.All(catalogue, type =>
        {
            NetResult<BaseNetReceiveData> result = Exchange<BaseNetReceiveData>(type);
            Assert.Equal(200, result.Status);
            Assert.NotEqual((int)ErrorCode.UnknownMessage, result.Data!.error);
            // A count of exactly one shows that the message reached the server under its own name
            // and that the set-up had not sent it before.
            Assert.Equal(1, Server.CountReceived(type));
        });
        AssertRefused(ErrorCode.UnknownMessage, "no/suchThing");
    }

    [Fact]
    public void EachLoginIssuesANewSoundKeyThatEndsTheOldOneAndIsKeptNowhere()
    {
        string key = LogIn().sk;
        Assert.NotEqual(Login.sk, key);
        // The key must have at least 16 characters with no lower-case letter among them, and the
        // next check wants every character to be different.
        Assert.Matches("^[^a-z]{16,}$", key);
        Assert.Distinct(key);
        Do(MessageType.HeartBeat);

        // Puts the first key back in use; the second login ended it, so the same heartbeat that
        // just worked is now refused.
        HttpNetSetting.SK = Login.sk;
        Assert.Equal(403, Exchange<BaseNetReceiveData>(MessageType.HeartBeat).Status);

        // Stopping the server first means that whatever it writes on closing is searched too.
        Server.Dispose();
        string[] written = [.. Logs, .. Directory.GetFiles(DataDir, "*", SearchOption.AllDirectories).Select(File.ReadAllText)];
        Assert.DoesNotContain(written, text => text.Contains(key) || text.Contains(Login.sk));
    }

    [Fact]
    public void OnePlayersKeyDoesNotActForAnother()
    {
        HttpNetSetting.OpenID = "intruder";
        LogIn();
        // The intruder's login left its own key in use, so this request carries the player's id
        // with another player's key.
        HttpNetSetting.OpenID = OpenId;
        Assert.Equal(403, Exchange<BaseNetReceiveData>(MessageType.TavernCoin).Status);
        Assert.Equal(Login.coin, Player.Coins);
    }

    [Fact]
    public async Task BadRequestsGetAnErrorAndLeaveThePlayerIntact()
    {
        string honest = WireJson.Write(new { openId = OpenId });
        // Scrambles with the valid key, so that only the content is at fault. In order, the cases
        // are: no text, unscrambled text, scrambled text cut short, JSON without its closing
        // brace, JSON that is not an object, and a record whose id differs from the one in the
        // address. The last two are honest in form but too large, one in its body and one in its
        // address.
        string Scrambled(string json) => EDcodeString.EncodeString(json, Login.sk);
        (string Parm, int BodyLength, HttpStatusCode Status)[] cases =
        [
            ("", 0, HttpStatusCode.Forbidden),
            (honest, 0, HttpStatusCode.Forbidden),
            (Scrambled(honest)[..^12], 0, HttpStatusCode.Forbidden),
            (Scrambled(honest[..^1]), 0, HttpStatusCode.Forbidden),
            (Scrambled("[1]"), 0, HttpStatusCode.Forbidden),
            (Scrambled("""{"openId":"somebody else"}"""), 0, HttpStatusCode.Forbidden),
            (Scrambled(honest), 50_000_000, HttpStatusCode.RequestEntityTooLarge),
            (new string('A', 9000), 0, HttpStatusCode.RequestUriTooLong),
        ];
        string before = Json.Write(Player);

        // Waiting for leave to send lets the client read the refusal of a huge body instead of a broken pipe.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, Expect100ContinueTimeout = TimeSpan.FromMinutes(1) });
        http.DefaultRequestHeaders.ExpectContinue = true;
        foreach ((string parm, int bodyLength, HttpStatusCode status) in cases)
        {
            string url = $"{Server.Address}{MessageType.TavernCoin}?parm={Uri.EscapeDataString(parm)}&openId={Uri.EscapeDataString(OpenId)}";
            using HttpResponseMessage response = await http.PostAsync(url, bodyLength > 0 ? new ByteArrayContent(new byte[bodyLength]) : null);
            Assert.Equal(status, response.StatusCode);
            // Refusals other than that of the long address must also carry a JSON reply with an
            // error in it.
            if (status != HttpStatusCode.RequestUriTooLong)
            {
                Assert.NotEqual(0, Json.Read<BaseNetReceiveData>(await response.Content.ReadAsStringAsync())!.error);
            }
        }

        // The whole state is compared as JSON, so any change made by a refused request would show.
        Assert.Equal(before, Json.Write(Player));
    }

    [Fact]
    public void DebugMessagesNeedTheDebugSetting()
    {
        var gift = new { gold = int.MaxValue };
        Assert.Equal((int)ErrorCode.DebugOnly, LogIn(MessageType.UserDebugLogin).error);
        AssertRefused(ErrorCode.DebugOnly, "addGold", gift);

        Restart(options => options with { Debug = true });
        // The restart ended the session, so this login both checks the debug message and provides
        // the key for the next one.
        Assert.Equal(0, LogIn(MessageType.UserDebugLogin).error);
        Do("addGold", gift);
        // Adding int.MaxValue to coins already held would overflow; the balance must stop at the
        // largest int.
        Assert.Equal(int.MaxValue, Player.Coins);
    }

    [Fact]
    public void ARefusedLoginCarriesItsErrorAndCreatesNoPlayer()
    {
        Server.RefuseLoginsWith = 150;
        HttpNetSetting.OpenID = "newcomer";
        UserLoginNetReceiveData refusal = LogIn();
        // A refusal carries no key, so the client has nothing to send further messages with.
        Assert.Equal((150, ""), (refusal.error, refusal.sk));
        Assert.Null(Server.ReadPlayer("newcomer"));
    }

    [Fact]
    public void TheFarmAndTheBoundAccountOutliveARestartOnTheSamePort()
    {
        // Quotes, SQL, Chinese text and an emoji must come back unchanged, which fails if the name
        // is ever pasted into a statement or stored in a narrower encoding.
        const string NickName = "农夫'); DROP TABLE players; -- ❤️";
        int coins = Plant(1, Cabbage);
        LogInWith("secret");
        Do(MessageType.BindWeiXin, new RequestWeiXinBindData { wxOpenId = "wx", nickName = NickName, accessToken = Token("secret", "wx") });
        int port = new Uri(Server.Address).Port;

        // The clock moves an hour while the server is down, so time away has to be worked out from
        // stored times and not from a running timer.
        Restart(options => options with { Port = port }, whileDown: () => Wait(3600));
        UserLoginNetReceiveData login = LogInWith("secret");
        // The login adds the gold earned offline to the balance, so it has to be counted in before
        // comparing with the coins left after planting.
        Assert.Equal((coins + login.offLineGoldCoin, Login.CreateTime, NickName), (login.coin, login.CreateTime, login.userBindInfo?.nickName));
        Assert.Equal(FieldState.Ripe, Plot(1).state);
    }

    [Fact]
    public void ARestartWhosePortWasTakenMeanwhileListensOnAnotherWithThePlayersKept()
    {
        int coins = Plant(1, Cabbage);
        int port = new Uri(Server.Address).Port;
        using var squatter = new System.Net.Sockets.Socket(System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Tcp);

        // The port is free only between stop and start, so the other socket has to take it in
        // whileDown; it holds it until the test ends.
        Restart(options => options with { Port = port }, whileDown: () =>
        {
            squatter.Bind(new IPEndPoint(IPAddress.Loopback, port));
            squatter.Listen();
        });

        Assert.NotEqual(port, new Uri(Server.Address).Port);
        UserLoginNetReceiveData login = LogIn();
        Assert.Equal(coins, login.coin - login.offLineGoldCoin);
    }

    [Fact]
    public void ADamagedDatabaseIsKeptAndPlayGoesOn()
    {
        string garbage = new('x', 5000);
        Restart(whileDown: () => File.WriteAllText(Path.Combine(DataDir, PlayerStore.FileName), garbage));
        // The damaged file is set aside and a new database begun, so this login creates the player
        // again with the same starting coins.
        Assert.Equal(Login.coin, LogIn().coin);
        // Exactly one file must have been set aside, with its content untouched, so that it can
        // still be examined or repaired.
        Assert.Equal(garbage, File.ReadAllText(Assert.Single(Directory.GetFiles(DataDir, "*.damaged-*"))));
    }

    [Fact]
    public void ADamagedPlayerIsKeptAndPlayGoesOn()
    {
        // Opens a connection of its own for each statement, with pooling off so that no handle on
        // the file outlives the call. The result is the first column of the first row, or null for
        // an update.
        object? Run(string sql)
        {
            using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(DataDir, PlayerStore.FileName)};Pooling=False");
            database.Open();
            using var command = database.CreateCommand();
            command.CommandText = sql;
            return command.ExecuteScalar();
        }

        // Broken while the server is down: while it runs, it plays from the copy it committed.
        Restart(whileDown: () => Run("UPDATE players SET state = '{broken'"));
        Assert.Equal(Login.coin, LogIn().coin);
        // The unreadable state is moved to a table of its own exactly as it was, while the player
        // starts afresh.
        Assert.Equal("{broken", Run("SELECT state FROM damaged_players"));
    }

    [Fact]
    public void MissingRulesAreLoggedAndAnsweredAsAServerFault()
    {
        // The data folder holds no rule files, so the first login fails with a server error and
        // the log names the missing file.
        Restart(options => options with { RulesFolder = DataDir });
        Assert.Equal(500, Exchange<UserLoginNetReceiveData>("userLogin", scrambled: false).Status);
        Assert.Contains(Errors, line => line.Contains("economy.json"));
    }
}
