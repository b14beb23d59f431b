using Engine;
using Engine.Diagnostics;
using Game.Core;
using Game.Framework;
using Server;
using Protocol.Net;
using Protocol.Framework;

namespace Desktop;

/// <summary>
/// Compiles and loads, on a worker while the window opens, what the start-up's exchanges with the server run through:
/// the wire form of every record and an HTTP exchange with the server; and the font's faces, which the first text needs.
/// The game's own first requests and drawing then find them ready, and the main thread does not wait for them.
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
        typeof(SignHomePageReceiveData), typeof(GiftBoxHomeInfoReceiveData), typeof(GiftBoxItemData), typeof(ShareMoneyReceiveData),
    ];

    /// <summary>Starts on a worker; with a local server, once it has started, an HTTP exchange with it too.</summary>
    public static void Begin(Task<LocalGameServer>? starting)
    {
        _ = Task.Run(() => Prepare(starting));

        // Apart, as the loading screen's first drawing needs them soon after the window opens.
        _ = Task.Run(() =>
        {
            using (StartupTrace.Time("warm-up: the font's faces"))
            {
                Engine.Rendering.TextLayout.PrepareFaces();
            }
        });
    }

    private static void Prepare(Task<LocalGameServer>? starting)
    {
        // Loading the serializer and its contexts costs the main thread tens of milliseconds; the forms are the same
        // either way, so a use that comes before them is only slower.
        using (StartupTrace.Time("warm-up: the compiled forms installed"))
        {
            Game.Framework.GameJsonContext.Install();
        }

        using (StartupTrace.Time("warm-up: the saves' forms"))
        {
            // The settings and the game's local data are read from their saves as the modules start.
            string settings = Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(Json.Write(new Dictionary<string, SettingField> { [""] = default })));
            _ = SaveUtil.Decode<Dictionary<string, SettingField>>(settings);
            _ = SaveUtil.Decode<Dictionary<string, object?>>(settings);
            _ = Json.Read<GameLocalData>(Json.Write(new GameLocalData()));
        }

        using (StartupTrace.Time("warm-up: the host's replies"))
        {
            // The host answers the game's first calls with its files, written out as they were read.
            _ = Json.Write(new System.Text.Json.Nodes.JsonObject { ["key"] = "value", ["number"] = 1 });
        }

        using (StartupTrace.Time("warm-up: the login's records"))
        {
            // By far the largest, and needed first.
            WireJson.Prepare(typeof(RequestUserLoginData));
            WireJson.Prepare(typeof(UserLoginNetReceiveData));
        }

        if (starting != null)
        {
            _ = ExchangeAsync(starting);
        }

        using (StartupTrace.Time("warm-up: the other start-up records"))
        {
            Array.ForEach(StartupRecords, record => WireJson.Prepare(record));
        }

        using (StartupTrace.Time("warm-up: the farm screen's forms"))
        {
            // The remote configuration the farm screen reads as it is built, and the local data saved as it starts.
            _ = Json.Read<Game.Rewards.NewGameItemData[]>("[]");
            _ = Json.Read<UMSDownloadData>("{}");
            _ = Json.Write(new Dictionary<string, object?> { ["key"] = "value" });
        }
    }

    private static async Task ExchangeAsync(Task<LocalGameServer> starting)
    {
        try
        {
            LocalGameServer server = await starting;
            await server.Ready;
            var address = new Uri(server.Address);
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
