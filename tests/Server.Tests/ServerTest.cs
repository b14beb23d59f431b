/*
 * Gives each test its own LocalGameServer and connects the client's network module to it through
 * the static HttpNetSetting. The constructor registers the modules, starts the server and logs in,
 * so a test begins with a player who exists. Messages go through Exchange and its variants, which
 * send and then step the engine until the answer callback has run; Ask, Do and AssertRefused build
 * on Exchange and check the outcome. Time and chance come from Clock and FixedDice, which move
 * only when a test moves them.
 */
using Protocol.Adverts;

namespace Server.Tests;

/// <summary>A server on a loopback port and the game's real client, logged in to it.</summary>
public abstract class ServerTest : EngineTest
{
    /// <summary>
    /// The space, the non-ASCII character and the ampersand would each spoil a query string if the
    /// id were sent unescaped.
    /// </summary>
    protected const string OpenId = "player 一&1";
    protected const int Cabbage = 0;
    protected const int Carrot = 1;
    protected const int Corn = 2;
    protected const int Potato = 3;
    protected const int Chick = 21;
    protected const int Carp = 30;
    protected const int Salad = 10000;

    private readonly HttpNetManager net = new();
    /// <summary>
    /// One instance serves all the servers a test starts, so a value set before Restart still holds
    /// after it.
    /// </summary>
    private readonly FixedDice dice = new();

    protected ServerTest()
    {
        ServerLog.Written += RelayServerLog;
        HttpNetSetting.OpenID = OpenId;
        HttpNetSetting.Timeout = TimeSpan.FromSeconds(50);
        App.RegisterModules([new ObjectPoolManager(), new EventManager(), new DataManager(), net]);
        App.Initialize();
        // Start must come before LogIn, because it sets the ServerUrl to which the login is sent.
        Server = Start(options => options);
        Login = LogIn();
    }

    /// <summary>
    /// Passed to the server at each start, so the time does not jump back on Restart.
    /// </summary>
    protected ManualClock Clock { get; } = new();

    protected LocalGameServer Server { get; private set; }

    /// <summary>The reply to the first login.</summary>
    protected UserLoginNetReceiveData Login { get; }

    /// <summary>
    /// Asks the server again at each use, so a value to be compared across a message must be put in
    /// a local first.
    /// </summary>
    protected PlayerState Player => Server.ReadPlayer(OpenId)!;

    /// <summary>
    /// Static, so the tables are loaded once and shared between tests; a test that changed them
    /// would affect the others.
    /// </summary>
    private protected static GameRules Rules { get; } = new(Path.Combine(Paths.Assets, "server"));

    public override void Dispose()
    {
        App.Terminate();
        Server.Dispose();
        // The event is static and would keep calling this handler after the test. It is removed
        // after the server is disposed, so that lines logged during the shutdown are still
        // relayed.
        ServerLog.Written -= RelayServerLog;
        base.Dispose();
    }

    // The server's lines join the game's, so a test sees both in one log.
    internal static void RelayServerLog(ServerLogLevel level, string message)
    {
        if (level == ServerLogLevel.Error)
        {
            Log.Error(message);
        }
        else
        {
            Log.Info(message);
        }
    }

    /// <summary>Makes every chance the server draws come true, or none.</summary>
    protected void SetLuck(bool everythingHappens) => dice.Value = everythingHappens ? 0 : 0.999;

    /// <summary>Sets what every draw of the server's dice gives, from 0 to below 1.</summary>
    protected void SetDice(double value) => dice.Value = value;

    /// <summary>Sends one message twice before either is answered.</summary>
    protected NetResult<T>[] ExchangeTwiceAtOnce<T>(string messageType, object? request = null)
        where T : BaseNetReceiveData, new()
    {
        // Answers are added as they arrive, so the array is in order of arrival, whereas
        // ExchangeAtOnce keeps the order of sending.
        var results = new List<NetResult<T>>();
        net.SendObjectReceiveAsync<object?, T>(messageType, request, results.Add);
        net.SendObjectReceiveAsync<object?, T>(messageType, request, results.Add);
        StepUntil(() =>
        {
            net.Update(0);
            return results.Count == 2;
        });
        return [.. results];
    }

    /// <summary>
    /// Advances the server's clock without any real delay, so a test can let a whole day pass at
    /// once.
    /// </summary>
    protected void Wait(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Edits the player on the server directly, without a message, to set up states that would take
    /// long to play through.
    /// </summary>
    protected void Arrange(Action<PlayerState> edit) => Server.EditPlayer(OpenId, edit);

    protected void Restart(Func<ServerOptions, ServerOptions>? change = null, Action? whileDown = null)
    {
        // The old server is gone before whileDown runs, so that action can work on the data folder
        // while no server uses it. The new one gets the same folder and clock, and nobody is
        // logged in again here.
        Server.Dispose();
        whileDown?.Invoke();
        Server = Start(change ?? (options => options));
    }

    protected UserLoginNetReceiveData LogIn(string messageType = "userLogin") =>
        Exchange<UserLoginNetReceiveData>(messageType, new RequestUserLoginData(), scrambled: false).Data!;

    /// <summary>Logs in as an install with this secret.</summary>
    protected UserLoginNetReceiveData LogInWith(string secret) =>
        Exchange<UserLoginNetReceiveData>("userLogin", new RequestUserLoginData { loginSecret = secret }, scrambled: false).Data!;

    /// <summary>The access token with which the desktop host signs a messaging-platform login: "wx/open id" keyed by the secret's hash.</summary>
    protected static string Token(string secret, string openId) => Convert.ToHexStringLower(
        System.Security.Cryptography.HMACSHA256.HashData(
            System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(secret)),
            System.Text.Encoding.UTF8.GetBytes("wx/" + openId)));

    protected NetResult<T> Exchange<T>(string messageType, object? request = null, bool scrambled = true)
        where T : BaseNetReceiveData, new()
    {
        // Null means only that no answer has come yet. An answer with an error status ends the
        // wait too, and the caller has to look at it.
        NetResult<T>? result = null;
        net.SendObjectReceiveAsync<object?, T>(messageType, request, answer => result = answer, scrambled);
        StepUntil(() =>
        {
            net.Update(0);
            return result is not null;
        });
        return result!.Value;
    }

    /// <summary>Sends the same message several times before any answer comes back.</summary>
    protected NetResult<T>[] ExchangeAtOnce<T>(string messageType, object? request, int times)
        where T : BaseNetReceiveData, new()
    {
        var results = new NetResult<T>?[times];
        for (int i = 0; i < times; i++)
        {
            // The loop variable is shared by all the callbacks and would equal times when they
            // run, so each one needs its own copy.
            int index = i;
            net.SendObjectReceiveAsync<object?, T>(messageType, request, answer => results[index] = answer, true);
        }

        StepUntil(() =>
        {
            net.Update(0);
            return results.All(result => result is not null);
        });
        return [.. results.Select(result => result!.Value)];
    }

    /// <summary>Sends a message that must be accepted.</summary>
    protected T Ask<T>(string messageType, object? request = null)
        where T : BaseNetReceiveData, new()
    {
        NetResult<T> result = Exchange<T>(messageType, request);
        // The status and error code go into the failure text, since the assertion alone would not
        // tell why the server refused.
        Assert.True(result.IsSuccess, $"{messageType}: status {result.Status}, error {(ErrorCode?)result.Data?.error}");
        return result.Data!;
    }

    protected void Do(string messageType, object? request = null) => Ask<BaseNetReceiveData>(messageType, request);

    /// <summary>Sends a message that must be refused and must leave the player as it was.</summary>
    protected void AssertRefused(ErrorCode expected, string messageType, object? request = null)
    {
        // The whole player is compared as JSON, so a change to any field written there fails the
        // test, not just one in the fields the message concerns.
        string before = Json.Write(Player);
        NetResult<BaseNetReceiveData> result = Exchange<BaseNetReceiveData>(messageType, request);
        // A refusal by the game's rules still comes with status 200; the reason is in the reply's
        // error field.
        Assert.Equal((200, expected), (result.Status, (ErrorCode?)result.Data?.error));
        Assert.Equal(before, Json.Write(Player));
    }

    /// <summary>
    /// Plays a full video and claims it, which must succeed. A test that expects the claim to be
    /// refused calls StartVideo and then AssertRefused.
    /// </summary>
    protected EndVideoNetReceiveData Watch(VideoEndType purpose, int id = 0, int farmlandId = 0, int count = 0)
    {
        StartVideo();
        return Ask<EndVideoNetReceiveData>(MessageType.EndVideo, new { type = (int)purpose, id, farmlandId, count });
    }

    /// <summary>Starts a video and lets it play to its end.</summary>
    protected void StartVideo()
    {
        Do(MessageType.StartVideo);
        // Waits exactly the required length, so a server that asked for more than VideoSeconds
        // would fail here.
        Wait(Rules.Economy.VideoSeconds);
    }

    /// <summary>
    /// Single throws if the plot is missing or listed twice, so a wrong page cannot go unnoticed.
    /// </summary>
    protected FarmFieldData Plot(int id) => Ask<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo).data.Single(plot => plot.id == id);

    protected int Plant(int plot, int crop) =>
        Ask<CultivationVegetableReceiveData>(MessageType.CultivationCrop, new RequestCultivationCrop { farmlandId = plot, id = crop }).coin;

    /// <summary>
    /// Shows the depot as the client is told of it, while Player.Depot shows what the server holds.
    /// </summary>
    protected Dictionary<int, int> Stock() => Ask<DepotInfoReceiveData>(MessageType.DepotMainInfo).data;

    private LocalGameServer Start(Func<ServerOptions, ServerOptions> change)
    {
        // The data folder stays the same for the whole test, which is how a restarted server finds
        // the player again. The change function receives these defaults and may replace any of
        // them.
        LocalGameServer server = LocalGameServer.Start(change(new ServerOptions { DataFolder = DataDir, Clock = Clock, Random = dice, AnotherPortWhenTaken = true }));
        // A new server may listen on another port, so the client is pointed at it after each
        // start.
        HttpNetSetting.ServerUrl = server.Address + "data/";
        return server;
    }

    private sealed class FixedDice : Random
    {
        /// <summary>
        /// At 0.999 a check such as "draw below 0.5" fails, so chances do not come true until a
        /// test sets another value.
        /// </summary>
        public double Value { get; set; } = 0.999;

        public override double NextDouble() => Value;
    }
}
