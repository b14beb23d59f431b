using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Server;

/// <summary>The game server, on the loopback interface only.</summary>
public sealed class LocalGameServer : IDisposable
{
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(1);

    private readonly Socket listener;
    private readonly MessageGateway gateway;
    private readonly Task<GameWorld> world;
    private readonly Task<CloudSaveStore> cloudSaves;
    private readonly Task<CloudSaves> cloudService;
    private readonly RefusalLog refusals;
    private readonly Task<WebApplication> host;
    private readonly Task warmup;
    private readonly ServerOptions options;
    private bool disposed;

    private LocalGameServer(Socket listener, ServerOptions options)
    {
        this.listener = listener;
        this.options = options;
        Address = $"http://{listener.LocalEndPoint}/";
        refusals = new RefusalLog(options.Clock);
        gateway = new MessageGateway(options.Debug, refusals, options.WorkBudget);

        // The three are of about equal cost on a cold start, and the game is waiting for its login.
        Task<GameRules> rules = Task.Run(() => Timed(options, "rules loaded", () => new GameRules(options.RulesFolder)));
        world = Task.Run(() => OpenWorldAsync(rules, options));
        cloudSaves = OpenCloudSavesAsync(world, options);
        cloudService = ServeCloudSavesAsync(cloudSaves, world, new UploadPace(options.Clock), refusals);
        host = Task.Run(StartHostAsync);
        Ready = Task.WhenAll(world, cloudSaves, host);

        // Beside the rest, not before it: the login may come first, and then finds it half done, which costs nothing.
        warmup = world.ContinueWith(
            opened => Timed(options, "warmed up", () => { ServerWarmup.Run(opened.Result); return true; }),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
        Ready.ContinueWith(
            failed => ServerLog.LogError($"LocalGameServer::Start-> {failed.Exception!.GetBaseException().Message}"),
            TaskContinuationOptions.OnlyOnFaulted);
    }

    /// <summary>The address to give the client, with its closing slash.</summary>
    public string Address { get; }

    /// <summary>Completes when the server answers, and fails when it could not start.</summary>
    public Task Ready { get; }

    /// <summary>While not 0, every login is refused with this error.</summary>
    public int RefuseLoginsWith
    {
        get => gateway.RefuseLoginsWith;
        set => gateway.RefuseLoginsWith = value;
    }

    /// <summary>
    /// Takes the port and returns at once while the rest starts in the background; requests sent meanwhile wait in
    /// the port's queue. Throws a <see cref="SocketException"/> when the port is taken, unless told to take another.
    /// </summary>
    public static LocalGameServer Start(ServerOptions options) => new(Listen(options.Port, options.AnotherPortWhenTaken), options);

    /// <summary>A loopback port on which nothing listens at this moment.</summary>
    public static int FindFreePort()
    {
        using Socket probe = Listen(0);
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    /// <summary>How many requests have been refused, logged or not.</summary>
    public long Refusals => refusals.Total;

    /// <summary>How many messages of a type have been handled, refused ones included.</summary>
    public int CountReceived(string messageType) => gateway.CountReceived(messageType);

    /// <summary>A copy of a stored player, or none.</summary>
    public PlayerState? ReadPlayer(string openId) => world.GetAwaiter().GetResult().Read(openId);

    /// <summary>The player as the server plays it from memory, or none when it is not kept there.</summary>
    internal PlayerState? KeptPlayer(string openId) => world.GetAwaiter().GetResult().Kept(openId);

    /// <summary>The ledger's payouts to a player, oldest first.</summary>
    public IReadOnlyList<Payout> ReadPayouts(string openId) => world.GetAwaiter().GetResult().Payouts(openId);

    /// <summary>Changes a stored player, who is created first when new; the next message fits the player to the rules.</summary>
    public void EditPlayer(string openId, Action<PlayerState> edit) => world.GetAwaiter().GetResult().Edit(openId, edit);

    /// <summary>Finishes the requests under way, frees the port and closes the database.</summary>
    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            Task.Run(StopAsync).GetAwaiter().GetResult();
        }
    }

    private static Socket Listen(int port, bool orAnother)
    {
        try
        {
            return Listen(port);
        }
        catch (SocketException taken) when (orAnother && port != 0 && taken.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            ServerLog.Log($"LocalGameServer::Start-> port {port} is taken; listening on another");
            return Listen(0);
        }
    }

    private static Socket Listen(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen();
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private static T Timed<T>(ServerOptions options, string step, Func<T> work)
    {
        long began = Stopwatch.GetTimestamp();
        try
        {
            return work();
        }
        finally
        {
            options.StartupStep?.Invoke("server: " + step, began, Stopwatch.GetTimestamp());
        }
    }

    private static string MessageTypeOf(PathString path)
    {
        // A host's start-up record gives the address with "data/" after it.
        PathString rest = path.StartsWithSegments("/data", out PathString below) ? below : path;

        // Only the address's own slash goes: one message type begins with a second one.
        return rest.Value is ['/', .. var messageType] ? messageType : "";
    }

    private static async Task<GameWorld> OpenWorldAsync(Task<GameRules> rules, ServerOptions options)
    {
        PlayerStore store = Timed(options, "database opened", () => new PlayerStore(options.DataFolder));
        try
        {
            GameRules ready = await rules;
            return Timed(options, "world made", () => new GameWorld(ready, store, options));
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    // After the players' store, which may first have set a damaged database aside.
    private static async Task<CloudSaveStore> OpenCloudSavesAsync(Task<GameWorld> world, ServerOptions options)
    {
        await world;
        return Timed(options, "cloud saves opened", () => new CloudSaveStore(options.DataFolder));
    }

    private static async Task<CloudSaves> ServeCloudSavesAsync(Task<CloudSaveStore> store, Task<GameWorld> world, UploadPace pace, RefusalLog refusals) =>
        new(await store, await world, pace, refusals);

    private async Task<WebApplication> StartHostAsync()
    {
        // The empty builder starts faster, logs no request, and reads no setting that could open another interface.
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.WebHost
            .UseKestrelCore()
            .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener)
            .ConfigureKestrel(kestrel => kestrel.Listen(listener.LocalEndPoint!));
        WebApplication app = Timed(options, "web host built", builder.Build);
        app.Run(RespondAsync);
        long began = Stopwatch.GetTimestamp();
        await app.StartAsync();
        options.StartupStep?.Invoke("server: web host started", began, Stopwatch.GetTimestamp());
        return app;
    }

    private async Task RespondAsync(HttpContext context)
    {
        Answer answer = await AnswerAsync(context.Request);
        context.Response.StatusCode = (int)answer.Status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        context.Response.ContentLength = Encoding.UTF8.GetByteCount(answer.Body);

        // Into the connection's own buffers, so that no copy of the body is left behind.
        Encoding.UTF8.GetBytes(answer.Body, context.Response.BodyWriter);
        await context.Response.BodyWriter.FlushAsync();
    }

    private async Task<Answer> AnswerAsync(HttpRequest request)
    {
        try
        {
            if (CloudSaves.Serves(request.Path))
            {
                return await (await cloudService).AnswerAsync(request);
            }

            if (!HttpMethods.IsPost(request.Method))
            {
                return Answer.Error(HttpStatusCode.MethodNotAllowed, ErrorCode.BadRequest);
            }

            // A chunked body announces no length, but is a body all the same.
            if (request.ContentLength > 0 || request.Headers.TransferEncoding.Count > 0)
            {
                return Answer.Error(HttpStatusCode.RequestEntityTooLarge, ErrorCode.BadRequest);
            }

            string messageType = MessageTypeOf(request.Path);
            return await gateway.HandleAsync(
                await world, messageType, request.Query["openId"].ToString(), request.Query["parm"].ToString(), request.Query["loginSecret"].ToString());
        }
        catch (Exception problem)
        {
            ServerLog.LogError($"LocalGameServer::Answer-> {problem}");
            return Answer.Error(HttpStatusCode.InternalServerError, ErrorCode.ServerFault);
        }
    }

    private async Task StopAsync()
    {
        await Ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await warmup.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (host.IsCompletedSuccessfully)
        {
            await using WebApplication app = await host;
            using var patience = new CancellationTokenSource(StopTimeout);
            await app.StopAsync(patience.Token);
        }

        listener.Dispose();
        refusals.Flush();
        if (world.IsCompletedSuccessfully)
        {
            (await world).Dispose();
        }

        if (cloudSaves.IsCompletedSuccessfully)
        {
            (await cloudSaves).Dispose();
        }
    }

    /// <summary>Leaves Ctrl+C and termination signals to the program that owns the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
