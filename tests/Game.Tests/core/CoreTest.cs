using System.Text.Json.Nodes;
using Engine.Host;
using Game.Bridge;
using Tier = Protocol.Net.UserLoginNetReceiveData.RedRewardLimitBean;

namespace Game.Tests;

/// <summary>The game state and the real framework, with the test playing the server, the host and the window manager.</summary>
public abstract class CoreTest : ModuleTest, IJavaClass
{
    private readonly List<(string Method, string? Argument)> hostCalls = [];

    protected CoreTest()
    {
        Time.Clock = Clock;
        StartApp(
            new AppSetting(), new ObjectPoolManager(), new AssetManager(), new DataManager(), Server, new EventManager(),
            new ConfigManager(), (IGameModule)Windows, new AudioManager());

        AndroidInterop.Register(DesktopHost.ClassName, this);
        VL.Init(null);
        HostSays("clientreadyback", "{}");
        GameMgr.Instance.Sync();
    }

    protected static GameRemoteData Player => GameMgr.Instance.RemoteData;

    protected static GameLocalData Saved => GameMgr.Instance.Data;

    protected ManualClock Clock { get; } = new();

    protected ScriptedServer Server { get; } = new();

    protected RecordingWindows Windows { get; } = RecordingWindows.Create();

    object? IJavaClass.CallStatic(string method, params ReadOnlySpan<object?> args)
    {
        hostCalls.Add((method, args is [string first, ..] ? first : null));
        return null;
    }

    protected static void HostSays(string reply, string parameter) => NativeListener.Instance.triggerListener($"vl_jsbridge_{reply}", parameter);

    protected static void Configure(params (string Key, string? Value)[] entries)
    {
        var config = new JsonObject(entries.Where(entry => entry.Value is not null).Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)entry.Value)));
        VL.VLConfig.setConfigString(config.ToJsonString());
        Step();
    }

    /// <summary>Collects the argument of each raising of an event from now on.</summary>
    protected static List<object?> Listen(EventDefine id)
    {
        List<object?> heard = [];
        Modules.Events.Subscribe(id, (object? argument) => heard.Add(argument));
        return heard;
    }

    /// <summary>The first argument of each call of a host method.</summary>
    protected List<string?> HostCalls(string method) => [.. hostCalls.Where(call => call.Method == $"vl_jsbridge_{method}").Select(call => call.Argument)];

    /// <summary>Whether the game has asked for a window.</summary>
    protected bool AskedFor(string window) => Windows.Shown.Exists(shown => shown.Window == window);

    /// <summary>Publishes the login reply of a new player who is free to watch videos.</summary>
    protected void LogIn(Action<UserLoginNetReceiveData>? edit = null)
    {
        var reply = new UserLoginNetReceiveData
        {
            nowTime = TimeUtil.DateNow(),
            CreateTime = TimeUtil.DateNow(),
            redRewardLimitMap = { [1] = new Tier { ecpmmax = 9999, videolimit = 100, banner_and_insert = 1 } },
        };
        edit?.Invoke(reply);
        HttpNetSetting.SK = "KEY";
        Modules.Data.SetObserverData(MessageType.UserLogin, reply);
        Step(1, 0);
    }

    /// <summary>Starts the experiments with one of the given type, in which the player has the given group.</summary>
    protected void JoinExperiment(ABTestType type, int group, string? settingsA = null, string? settingsB = null)
    {
        ABTestMgr.Instance.Init();
        HostSays("getabtestconfigback", Json.Write(new[] { new ABTestConfigBean { id = (int)type, experimentId = "E", test_A = settingsA, test_B = settingsB } }));
        Server.Answer(MessageType.ABTestGroup, new ABTestReceiveData { experimentIdMap = { ["E"] = group } });
    }
}
