using System.Globalization;

namespace Game.Bridge;

// Everything the host does besides adverts.
public sealed partial class PlatformBridgeForAndroid
{
    private const string LoginErrorReply = "vl_jsbridge_loginerror";
    private const int UnreadableLoginReply = -1;

    private int _callbridgeIndex;

    /// <inheritdoc/>
    public PackageInfo? GetPackInfo(string? packageName) => HostJson.ReadOrLog<PackageInfo>(
        bridgeAJC.CallStaticText("vl_jsbridge_getPackInfo", packageName), $"{Tag}::getPackInfo->json解析错误 ");

    /// <inheritdoc/>
    public void CallBridge(CallBridgeInfo info)
    {
        info.index = _callbridgeIndex++;
        var reply = "vl_jsbridge_callbridgeback_" + info.index.ToString(CultureInfo.InvariantCulture);
        bridgeAJC.CallStatic("vl_jsbridge_callbridge", ToJson(info));
        Listen(reply, param =>
        {
            LogUtil.Log($"{Tag}::{reply}->参数: {param}");
            info.Success?.Invoke(param);
        });
    }

    /// <inheritdoc/>
    public string? CallBridgeDirect(CallBridgeInfo info)
    {
        var json = ToJson(info);
        var result = bridgeAJC.CallStaticText("vl_jsbridge_callbridgedirect", json);
        LogUtil.Log($"{Tag}::callBridgeDirect->参数: {json} result:{result}");
        return result;
    }

    /// <inheritdoc/>
    public void ShowToast(string? txt)
    {
        if (string.IsNullOrEmpty(txt))
        {
            LogUtil.LogWaring($"{Tag}::ShowToast->传入数据为null");
            return;
        }

        bridgeAJC.CallStatic("vl_jsbridge_showtoast", txt);
    }

    /// <inheritdoc/>
    public void Exit() => bridgeAJC.CallStatic("vl_jsbridge_exitgame", "0");

    /// <inheritdoc/>
    public void Vibrate(int time) => bridgeAJC.CallStatic("vl_jsbridge_vibrate", time.ToString(CultureInfo.InvariantCulture));

    /// <inheritdoc/>
    public void SetClipboardData(SetClipboardInfo? info)
    {
        if (info is null)
        {
            LogMissingArgument();
            return;
        }

        Listen("vl_jsbridge_clipback", param =>
        {
            LogUtil.Log($"{Tag}::SetClipboardData: {param}");
            if (param == "success")
            {
                // A caller that confirms the copy itself would otherwise put two toasts on screen.
                if (info.Success is null)
                {
                    ShowToast("复制成功");
                }

                info.Success?.Invoke();
            }
            else if (param == "fail")
            {
                info.Fail?.Invoke();
            }
        });
        bridgeAJC.CallStatic("vl_jsbridge_setclipboarddata", info.data ?? "");
    }

    /// <inheritdoc/>
    public string? GetClipboardData() => bridgeAJC.CallStaticText("vl_jsbridge_getClipboardContent");

    /// <inheritdoc/>
    public void DownloadApp(DownLoadAppInfo? info)
    {
        if (info is null)
        {
            LogMissingArgument();
            return;
        }

        Listen("vl_jsbridge_downloadfail", OnDownloadFail);
        Listen("vl_jsbridge_downloadprogress", OnDownloadProgress);
        var json = Json.Write(new { info.appid, info.download_url, info.title, info.serial });
        bridgeAJC.CallStatic("vl_jsbridge_downloadgame", json);
        LogUtil.Log($"{Tag}::DownloadApp-> {json}");
    }

    /// <inheritdoc/>
    public bool JumpOtherApp(string? appid) => Require(appid) && bridgeAJC.CallStaticBool("vl_jsbridge_jumpotherapp", appid);

    /// <inheritdoc/>
    public Dictionary<string, bool>? CheckAppInstall(string[]? pkgnamelist)
    {
        if (pkgnamelist is null or [])
        {
            LogUtil.LogWaring($"{Tag}::CheckAppInstall-> 包名为null");
            return null;
        }

        var result = bridgeAJC.CallStaticText("vl_jsbridge_checkappinstall", Json.Write(pkgnamelist));
        return result is null ? null : HostJson.ReadOrLog<Dictionary<string, bool>>(result, $"{Tag}::CheckAppInstall->json解析错误 ");
    }

    /// <inheritdoc/>
    public bool CheckAppInstall(string? pkgName) => bridgeAJC.CallStaticBool("vl_jsbridge_checkAppIsInstall", pkgName);

    /// <inheritdoc/>
    public bool CheckFileIsExist(string? path) => bridgeAJC.CallStaticBool("vl_jsbridge_checkFileIsExist", path);

    /// <inheritdoc/>
    public void BanScreenshot()
    {
        LogUtil.Log($"{Tag}::banScreenshot->: ");
        bridgeAJC.CallStatic("vl_jsbridge_openScreenshot", true);
    }

    /// <inheritdoc/>
    public void OpenScreenshot()
    {
        LogUtil.Log($"{Tag}::openScreenshot->: ");
        bridgeAJC.CallStatic("vl_jsbridge_openScreenshot", false);
    }

    /// <inheritdoc/>
    public void ShowWeb(string? url) => SendGuarded("vl_jsbridge_showWeb", url);

    /// <inheritdoc/>
    public void InstallAPKByLocalPath(string? path) => SendGuarded("vl_jsbridge_installapkbypath", path);

    /// <inheritdoc/>
    public List<LocalApkFileInfo>? GetLocalAPKFileInfo(long begintime)
    {
        var result = bridgeAJC.CallStaticText("vl_jsbridge_getdownloadapkinfo", begintime.ToString(CultureInfo.InvariantCulture));
        LogUtil.Log($"{Tag}::getAPKDownloadInfo->: {result}");
        return result is null ? null : HostJson.ReadOrLog<List<LocalApkFileInfo>>(result, $"{Tag}::getAPKDownloadInfo->json解析错误 ");
    }

    /// <inheritdoc/>
    public void LoginPlatform(LoginPlatformInfo? info)
    {
        if (info is null)
        {
            LogMissingArgument();
            return;
        }

        Listen(NativeListener.LoginCompleteReply, param => OnLoginComplete(info, param));
        Listen(LoginErrorReply, param => FailLogin(info, int.TryParse(param, CultureInfo.InvariantCulture, out var code) ? code : UnreadableLoginReply));
        bridgeAJC.CallStatic("vl_jsbridge_loginplatform", info.PlatformType);
    }

    /// <inheritdoc/>
    public void EnterGameFlag() => bridgeAJC.CallStatic("vl_jsbridge_enterGame");

    /// <inheritdoc/>
    public void GetABTestGroup(ABTestGroupInfo? info)
    {
        if (info is not { experimentId: { Length: > 0 } experimentId })
        {
            LogMissingArgument();
            return;
        }

        Listen("vl_jsbridge_getabtestgroupback_" + experimentId, param =>
        {
            LogUtil.Log($"{Tag}::vl_jsbridge_getabtestgroupback_->: {experimentId} {param}");
            if (int.TryParse(param, CultureInfo.InvariantCulture, out var group))
            {
                info.Success?.Invoke(group);
            }
            else
            {
                LogUtil.LogError($"{Tag}::getABTestGroup->not a group number: {param}");
            }
        });
        bridgeAJC.CallStatic("vl_jsbridge_getABTestGroup", experimentId);
        LogUtil.Log($"{Tag}::getABTestGroup->: {experimentId}");
    }

    /// <inheritdoc/>
    public void GetABTestConfig(ABTestConfigInfo info)
    {
        Listen("vl_jsbridge_getabtestconfigback", param =>
        {
            LogUtil.Log($"{Tag}::vl_jsbridge_getabtestconfigback->: {param}");
            if (HostJson.ReadOrLog<List<ABTestConfigBean>>(param, $"{Tag}::GetABTestConfig->json解析错误 ") is { } configs)
            {
                configs.RemoveAll(config => config is null);
                info.Success?.Invoke(configs);
            }
        });
        bridgeAJC.CallStatic("vl_jsbridge_getABTestConfig");
        LogUtil.Log($"{Tag}::GetABTestConfig->: ");
    }

    /// <inheritdoc/>
    public void ReportTransformLevel(int scene) => bridgeAJC.CallStatic("vl_jsbridge_reporttransformlevel", scene);

    /// <inheritdoc/>
    public void OpenAgreement(string? scene) => SendGuarded("vl_jsbridge_openAgreement", scene);

    /// <inheritdoc/>
    public void SyncEcpmAve(float ecpmAve) => bridgeAJC.CallStatic("vl_jsbridge_syncEcpmAve", ecpmAve);

    /// <inheritdoc/>
    public string? GetUserCity() => bridgeAJC.CallStaticText("vl_jsbridge_getUserCity");

    /// <inheritdoc/>
    public bool IsAdUser() => bridgeAJC.CallStaticBool("vl_jsbridge_checkIsAdUser");

    /// <inheritdoc/>
    public bool Logout() => bridgeAJC.CallStaticBool("vl_jsbridge_logout");

    /// <inheritdoc/>
    public bool FeedBack() => bridgeAJC.CallStaticBool("vl_jsbridge_feedback");

    /// <inheritdoc/>
    public void reportEventByShenCe(string? eventName, string? eventProp)
    {
        LogUtil.Log(new LogLine(Tag + "::reportEvent->打点数据上报:", eventName, " : ", eventProp));
        if (Require(eventName))
        {
            bridgeAJC.CallStatic("vl_jsbridge_reportEvent_ShenCe", eventName, eventProp ?? "");
        }
    }

    /// <inheritdoc/>
    public void ShowCustomtoast(string? message, string? title)
    {
        if (Require(message, title))
        {
            bridgeAJC.CallStatic("vl_jsbridge_showCustomtoast", message, title);
        }
    }

    /// <inheritdoc/>
    public void ShowVideoToast(string? message) => SendGuarded("vl_jsbridge_showVideoToast", message);

    // The host expects the callback member as a key; a delegate has no JSON form, so it is always null.
    private static string ToJson(CallBridgeInfo info) => Json.Write(new { info.cmd, info.param, info.index, Success = (string?)null });

    private static void OnDownloadFail(string appId)
    {
        LogUtil.Log($"{Tag}::DownloadApp::downloadFail appid {appId}");
        Events.Dispatch(EventDefine.VL_PLATFORM_DOWNLOADAPP_FAIL, appId);
    }

    private static void OnDownloadProgress(string json)
    {
        LogUtil.Log($"{Tag}::DownloadApp::Progress-> {json}");
        if (HostJson.ReadOrLog<DownLoadAppProgressInfo>(json, $"{Tag}::vl_jsbridge_downloadprogress->(error)json解析错误 ") is { } progress)
        {
            Events.Dispatch(EventDefine.VL_PLATFORM_DOWNLOADAPP_PROGRESS, progress);
        }
    }

    // Either outcome disarms the other before it calls back: a callback that starts a new login keeps its registrations.
    private static void OnLoginComplete(LoginPlatformInfo info, string json)
    {
        NativeListener.Instance.RemoveCallBack(LoginErrorReply, null);
        if (HostJson.ReadOrNull<PlatformData>(json) is not { } data)
        {
            LogUtil.LogError($"{Tag}::LoginPlatform->json解析错误");
            FailLogin(info, UnreadableLoginReply);
            return;
        }

        data.type = info.PlatformType;
        VL.UserAccount.BindPlatformData(info.PlatformType, data);
        info.LoginSuccess?.Invoke(data);
    }

    private static void FailLogin(LoginPlatformInfo info, int code)
    {
        NativeListener.Instance.RemoveCallBack(NativeListener.LoginCompleteReply, null);
        info.LoginError?.Invoke(code);
    }
}
