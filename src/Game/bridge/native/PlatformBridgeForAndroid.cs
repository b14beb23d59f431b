using Engine.Host;

namespace Game.Bridge;

/// <summary>The bridge to a real host: static calls on its Java class out, <see cref="NativeListener"/> messages in.</summary>
public sealed partial class PlatformBridgeForAndroid : IPlatformBridge
{
    private const string Tag = "PlatformBridgeForAndroid";
    private const string HostClassName = "com.velmo.tessil.bridge.NativeBridge";
    private const float HotStartReportDelay = 1f;

    private IJavaClass bridgeAJC = AndroidInterop.Unbound;

    private static IEventManager Events => App.Module<IEventManager>();

    /// <summary>Binds the host class and asks for the start-up record, then for the remote configuration.</summary>
    public void init(VL.CompleteDelegate? complete)
    {
        bridgeAJC = AndroidInterop.BindClass(HostClassName);
        _ = Task.Run(PrepareForms);
        Listen("vl_jsbridge_clientreadyback", param => OnClientReady(param, complete));
        bridgeAJC.CallStatic("vl_nativebridge_clientready");
        Listen("vl_jsbridge_onresume", _ => OnResume());
        Listen("vl_jsbridge_onpause", _ => Events.Dispatch(EventDefine.VL_PLATFORM_ONHIDE));
    }

    // Made on the main thread, the wire forms of a banner's show and of the question which apps are installed each held up
    // the first window to send them by several milliseconds; the forms are the same made here, on a worker.
    private static void PrepareForms()
    {
        try
        {
            _ = Json.Write(new BannerPlacement("", 0));
            _ = Json.Write(Array.Empty<string>());
            _ = Json.Read<Dictionary<string, bool>>("{}");
        }
        catch (Exception)
        {
            // Only time is at stake: the first use makes them again, and says what is wrong.
        }
    }

    private static void OnResume()
    {
        Events.Dispatch(EventDefine.VL_PLATFORM_ONSHOW);
        TimeManager.Start(HotStartReportDelay, () =>
            ReportUtil.ReportSingle(ReportDefine.unity_hotStart_Define.EventName, ReportDefine.unity_hotStart_Define.hotStartEnterGame, "1"));
    }

    private static void Listen(string reply, NativeCallBack callback) => NativeListener.Instance.AddSingleCallBack(reply, callback);

    private static void LogMissingArgument() => LogUtil.LogError($"{Tag}参数不能为null");

    private static bool Require(params ReadOnlySpan<string?> texts)
    {
        foreach (var text in texts)
        {
            if (string.IsNullOrEmpty(text))
            {
                LogMissingArgument();
                return false;
            }
        }

        return true;
    }

    private void OnClientReady(string param, VL.CompleteDelegate? complete)
    {
        LogUtil.Log($"{Tag}::init->宿主初始化成功: {LogMask.Fields(param)}");
        if (HostJson.ReadOrLog<VLGlobalData>(param, $"{Tag}::init->json解析错误 ") is not { } record)
        {
            return;
        }

        // The completion creates the advert rules; asking only afterwards means none of them can miss the configuration.
        complete?.Invoke(record);
        Listen("vl_jsbridge_userConfigBack", VL.VLConfig.setConfigString);
        bridgeAJC.CallStatic("vl_jsbridge_getUserConfig");
    }

    private void SendGuarded(string message, string? argument)
    {
        if (Require(argument))
        {
            bridgeAJC.CallStatic(message, argument);
        }
    }
}
