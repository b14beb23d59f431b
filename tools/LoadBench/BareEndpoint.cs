using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;

namespace LoadBench;

/// <summary>
/// The reference the game server is measured against: Kestrel on the loopback interface, built as the game server's host
/// is, answering every message of the same shape with a fixed text and doing nothing else.
/// </summary>
internal sealed class BareEndpoint : IAsyncDisposable
{
    /// <summary>About the length of an ordinary scrambled reply.</summary>
    private const int ReplyLength = 1024;

    private static readonly byte[] Reply = Encoding.UTF8.GetBytes(new string('x', ReplyLength));

    private readonly WebApplication app;

    private BareEndpoint(WebApplication app, string address)
    {
        this.app = app;
        Address = address;
    }

    public string Address { get; }

    public static async Task<BareEndpoint> StartAsync()
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        WebApplication app = builder.Build();
        app.Run(RespondAsync);
        await app.StartAsync();
        return new BareEndpoint(app, $"{app.Urls.First()}/");
    }

    public async ValueTask DisposeAsync() => await app.DisposeAsync();

    private static async Task RespondAsync(HttpContext context)
    {
        // The same query is read as the game server reads it, so that only the game's own work is left out.
        HttpRequest request = context.Request;
        if (request.Query["openId"].ToString().Length == 0 && request.Query["parm"].ToString().Length == 0)
        {
            context.Response.StatusCode = (int)HttpStatusCode.Forbidden;
            return;
        }

        context.Response.ContentType = "text/plain; charset=utf-8";
        context.Response.ContentLength = Reply.Length;
        await context.Response.BodyWriter.WriteAsync(Reply);
    }
}
