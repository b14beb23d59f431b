namespace Game.Bridge;

/// <summary>Settings of the development build: the editor bridge's fixed answers and the cloud-save address.</summary>
public static class VLCommonConfig
{
    static VLCommonConfig()
    {
        Reset();
        RunScope.OnReset(Reset);
    }

    /// <summary>The start-up record of editor mode.</summary>
    public static VLGlobalData DEBUG_GLOBALDATA { get; private set; } = null!;

    /// <summary>The result of every platform login in editor mode.</summary>
    public static PlatformData DebugPlatform { get; private set; } = null!;

    /// <summary>Scheme and host of the cloud-save service.</summary>
    public static string CloudSaveBaseUrl { get; set; } = null!;

    /// <summary>Where the cloud save's version is asked.</summary>
    public static string URL_GET_VERSIONEND => CloudSaveBaseUrl + "/VlBigData/data/getBigDataVersion";

    /// <summary>Where the cloud save is uploaded.</summary>
    public static string URL_POST_SAVEEND => CloudSaveBaseUrl + "/VlBigData/data/saveBigData";

    /// <summary>Where the cloud save is downloaded.</summary>
    public static string URL_GET_GETEND => CloudSaveBaseUrl + "/VlBigData/data/getBigData";

    private static void Reset()
    {
        CloudSaveBaseUrl = "http://127.0.0.1:8091";
        DEBUG_GLOBALDATA = new VLGlobalData
        {
            debug = true,
            gameid = "820301",
            gameName = GameDef.DefaultGameName,
            hotupdateurl = "",
            versionCode = "0.0.0",
            userId = "1000000000001",
            deviceId = "editor001",
            channelCode = -1,
            gameserverurl = "http://127.0.0.1:8090/data/",
        };
        DebugPlatform = new PlatformData
        {
            openId = "editoropenid",
            unionId = "editor-union-id",
            accessToken = "",
            userInfo = new UserInfoData { nickName = "测试农夫", iconUrl = "ui://A_Common/UI_0_icon_app" },
        };
    }
}
