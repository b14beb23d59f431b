using System.Globalization;

namespace Game.Bridge;

/// <summary>
/// The cloud-save client: keeps one versioned save per game and device on the cloud-save service. Every request names
/// the device and carries the install's secret, with which the service tells the device's own player from anyone else.
/// </summary>
public sealed class BigServerData
{
    private const string Tag = "ServerData";

    private readonly Queue<BigDataInfo> infoQueue = new();
    private int serverVersion;
    private bool getting;

    // Versions count from the last one sent while uploads overlap, so that no two of them claim the same number.
    private int uploadsInFlight;
    private int lastVersionSent;

    private static string GameId => VL.VLConfig.GameId ?? "";

    private static string DeviceId => VL.GlobalData?.deviceId ?? "";

    // Never logged: the address is masked wherever a failure shows it.
    private static string Owner => $"openId={Uri.EscapeDataString(DeviceId)}&loginSecret={Uri.EscapeDataString(VL.GlobalData?.installSecret ?? "")}";

    private static string userBigdataKey => $"hwSdVer_{GameId}_{DeviceId}";

    /// <summary>Fetches the service's save when it is newer; requests made during a fetch share its outcome.</summary>
    public void GetBigData(BigDataInfo info)
    {
        infoQueue.Enqueue(info);
        if (!getting)
        {
            getting = true;
            Get(VLCommonConfig.URL_GET_VERSIONEND, "getServerVersion", onVersion);
        }
    }

    /// <summary>Uploads a save under the next version, which becomes the local one once the service has answered.</summary>
    public void sendDataToServer(string? str)
    {
        if (str is null)
        {
            LogUtil.LogWaring($"{Tag}::sendDataToServer->发送数据错误,data不能为null");
            return;
        }

        var version = Math.Max(getLocalVersion(), uploadsInFlight > 0 ? lastVersionSent : 0) + 1;
        var body = Json.Write(new
        {
            gameId = GameId,
            openId = DeviceId,
            version = version.ToString(CultureInfo.InvariantCulture),
            data = CloudSaveCodec.compressToBase64(str),
            dataKey = GameId,
        });
        lastVersionSent = version;
        uploadsInFlight++;
        App.Module<INetManager>().SendMessage($"{VLCommonConfig.URL_POST_SAVEEND}?{Owner}", body, reply => OnUploaded(version, reply), "POST", "text/plain");
    }

    private static int getLocalVersion() => App.Module<IDataManager>().LoadData<int>(userBigdataKey);

    private static void setVerion(int ver) => App.Module<IDataManager>().SaveData(userBigdataKey, ver);

    private void OnUploaded(int version, string reply)
    {
        uploadsInFlight--;
        if (string.IsNullOrEmpty(reply))
        {
            LogUtil.LogWaring($"{Tag}::sendDataToServer->发送失败1");
            return;
        }

        LogUtil.Log($"{Tag}::sendDataToServer->发送成功 , message->{LogMask.Fields(reply)}");
        setVerion(Math.Max(version, getLocalVersion()));
    }

    private void Get(string address, string step, Action<string> onBody)
    {
        var game = Uri.EscapeDataString(GameId);
        var url = $"{address}?gameId={game}&{Owner}&dataKey={game}";
        App.Module<INetManager>().SendMessage(url, "", OnReply, "GET");

        void OnReply(string body)
        {
            if (string.IsNullOrEmpty(body))
            {
                LogUtil.LogWaring($"{Tag}::receive->{step}数据为空");
                Fail();
                return;
            }

            LogUtil.Log($"{Tag}::receive->{step} , message->{LogMask.Fields(body)}");
            onBody(body);
        }
    }

    private void onVersion(string e)
    {
        var local = getLocalVersion();
        LogUtil.Log($"{Tag}::onVersion->服务器版本信息: {LogMask.Fields(e)} 本地版本: {local}");
        if (!HostJson.TryParseObject(e, out var reply, out _)
            || !int.TryParse(reply.ContainsKey("version") ? reply["version"]?.ToString() : "0", CultureInfo.InvariantCulture, out serverVersion))
        {
            LogUtil.LogError($"{Tag}::onVersion->unreadable version reply");
            Fail();
            return;
        }

        var download = serverVersion > Math.Max(local, 0);
        var decision = (download, local > 0) switch
        {
            (true, false) => "服务器有存档,本地无存档,使用服务器存档",
            (false, false) => "服务器&本地 无存档->新用户",
            (true, true) => "本地版本低,使用服务器存档",
            (false, true) => "本地版本高,使用本地存档",
        };
        LogUtil.Log($"{Tag}::onVersion->{decision}version: {local}, serverversion: {serverVersion}");
        if (download)
        {
            Get(VLCommonConfig.URL_GET_GETEND, "getServerData", onServerData);
        }
        else
        {
            // A service that holds less than this device sent it has lost saves; the next upload counts on from what
            // it holds, as the service takes no version far above its own.
            if (serverVersion < local)
            {
                setVerion(Math.Max(serverVersion, 0));
            }

            loadDataOver(info => info.UseLocal?.Invoke());
        }
    }

    private void onServerData(string e)
    {
        if (Decode(e) is not { } save)
        {
            Fail();
            return;
        }

        LogUtil.Log($"{Tag}::onServerData->接收服务器数据成功 {LogMask.Fields(save)}");
        setVerion(serverVersion);
        loadDataOver(info => info.UseServer?.Invoke(save));
    }

    private static string? Decode(string body)
    {
        if (!HostJson.TryParseObject(body, out var reply, out var failure) || !reply.ContainsKey("data"))
        {
            LogUtil.LogError($"{Tag}::onServerData->接收服务器数据成功,解析json失败 {(reply is null ? failure : "no data key")}");
            return null;
        }

        if (reply["data"]?.ToString() is not { Length: > 0 } data)
        {
            LogUtil.LogWaring($"{Tag}::onServerData->数据解析失败,使用本地存档");
            return null;
        }

        try
        {
            return CloudSaveCodec.uncompressFromBase64(data);
        }
        catch (Exception e)
        {
            // A damaged stream fails anywhere inside the decompressor, with any kind of exception.
            LogUtil.LogWaring($"{Tag}::onServerData->数据解析失败,使用本地存档 {e.Message}");
            return null;
        }
    }

    private void Fail() => loadDataOver(info => info.Error?.Invoke());

    private void loadDataOver(Action<BigDataInfo> answer)
    {
        try
        {
            while (infoQueue.TryDequeue(out var info))
            {
                answer(info);
            }
        }
        finally
        {
            getting = false;
        }
    }
}
