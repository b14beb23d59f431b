using Engine.Diagnostics;
using Game.Core;
using Game.Framework;

namespace Desktop;

/// <summary>
/// Compiles and loads, on a worker while the window opens, what the start-up's exchanges with the server run through:
/// the wire form of every record and an HTTP exchange with the server. The game's own first requests then
/// find it ready, and the main thread does not wait for it.
/// </summary>
internal static class StartupWarmup
{
    // The records of the start-up's exchanges, in about the order they are needed, after the login's own.
    private static readonly Type[] StartupRecords =
    [
        typeof(RequestUserMarketingPlatformData), typeof(RequestUserChannelCodeData), typeof(BaseNetReceiveData), typeof(GetUserTargetReceiveData),
        typeof(RequestABTestData), typeof(ABTestReceiveData), typeof(RequestGetUnlockInfo), typeof(GetUnlockInfoReceiveData),
        typeof(FarmingFieldMainInfoReceiveData), typeof(AnimalMainInfoReceiveData), typeof(FishMainInfoReceiveData),
        typeof(OrderMainInfoReceiveData), typeof(DepotInfoReceiveData), typeof(HeartBeatReceiveData), typeof(OmbrelHandBookReceiveData),
        typeof(TavernMainInfoReceiveData), typeof(RequestFirstLevelEcpmData), typeof(GoldHomeNetReceiveData), typeof(MainCashInfoReceiveData),
        typeof(SignHomePageReceiveData), typeof(GiftBoxHomeInfoReceiveData), typeof(ShareMoneyReceiveData),
    ];

    public static void Begin(Task? serverReady, string serverUrl) => _ = Task.Run(() => Prepare(serverReady, serverUrl));

    private static void Prepare(Task? serverReady, string serverUrl)
    {
        using (StartupTrace.Time("warm-up: the login's records"))
        {
            // By far the largest, and needed first.
            WireJson.Prepare(typeof(RequestUserLoginData));
            WireJson.Prepare(typeof(UserLoginNetReceiveData));
        }

        if (serverReady != null && Uri.TryCreate(serverUrl, UriKind.Absolute, out Uri? address))
        {
            _ = ExchangeAsync(serverReady, address);
        }

        using (StartupTrace.Time("warm-up: the other start-up records"))
        {
            Array.ForEach(StartupRecords, record => WireJson.Prepare(record));
        }
    }

    private static async Task ExchangeAsync(Task serverReady, Uri address)
    {
        try
        {
            await serverReady;
            using (StartupTrace.Time("warm-up: an HTTP exchange"))
            {
                // Loopback only, so no proxy; a GET is refused at once, with nothing logged and nothing stored.
                using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
                using HttpResponseMessage answer = await client.GetAsync(address);
            }
        }
        catch (Exception)
        {
            // Only time is at stake: a server that failed to start has logged why, and the game's own requests say what
            // else is wrong.
        }
    }
}
