using System.Text.Json.Nodes;
using Engine.Host;
using Game.Bridge;

namespace Game.Tests;

/// <summary>Runs the modules the bridge needs, without the game's start-up road.</summary>
public abstract class BridgeTest : ModuleTest
{
    protected BridgeTest() => StartModules();

    protected static void StartModules() => StartApp(new ObjectPoolManager(), new DataManager(), new HttpNetManager(), new EventManager());

    /// <summary>Collects the argument of every delivery of an event.</summary>
    protected static List<object?> Watch(EventDefine key)
    {
        List<object?> deliveries = [];
        App.Module<IEventManager>().Subscribe(key, (object? args) => deliveries.Add(args));
        return deliveries;
    }

    /// <summary>Makes every callback of the request add its name to the list returned.</summary>
    protected static List<string> Trace(AdInfoBase info)
    {
        List<string> calls = [];
        foreach (var field in info.GetType().GetFields().Where(field => field.FieldType == typeof(AdInfoBase.AdInfoDelegate)))
        {
            field.SetValue(info, new AdInfoBase.AdInfoDelegate(() => calls.Add(field.Name)));
        }

        return calls;
    }

    public override void Dispose()
    {
        App.Terminate();
        base.Dispose();
    }
}

/// <summary>A host that records the game's calls and says only what the test tells it to.</summary>
internal sealed class ScriptedHost : IJavaClass
{
    private const string Prefix = "vl_jsbridge_";

    public ScriptedHost() => AndroidInterop.Register(DesktopHost.ClassName, this);

    /// <summary>Each call as its name without the prefix, then its arguments.</summary>
    public List<string> Calls { get; } = [];

    public Dictionary<string, object?> Results { get; } = [];

    /// <summary>A host that has been through the handshake.</summary>
    public static ScriptedHost Ready(string deviceId = "device-0123456789", string? installSecret = null)
    {
        var host = new ScriptedHost();
        VL.Init(null);
        host.Say($"clientreadyback({Json.Write(new { gameid = "77", deviceId, installSecret })})");
        host.Calls.Clear();
        return host;
    }

    /// <summary>The text of a placement list.</summary>
    public static string Placements(params string[] codes) => Json.Write(codes.Select(code => new { code }));

    public void Say(string message) => NativeListener.Instance.OnNativeListener(Prefix + message);

    public void Configure(object config)
    {
        Say($"userConfigBack({Json.Write(config)})");
        EngineTest.Step();
    }

    /// <summary>The placement codes of all calls of one method, in order.</summary>
    public string[] CodesSentTo(string method) =>
        [.. Calls.Where(call => call.StartsWith(method + " ")).Select(call => (string)JsonNode.Parse(call[method.Length..])!["id"]!)];

    public object? CallStatic(string method, params ReadOnlySpan<object?> args)
    {
        var name = method.Replace(Prefix, "");
        Calls.Add(string.Join(' ', [name, .. args.ToArray().Select(arg => arg is string ? arg : $"{arg?.GetType().Name}:{arg}")]));
        return Results.GetValueOrDefault(name);
    }
}
