namespace Game.Core;

/// <summary>Where the game server is and who the player is to it. Written on the main thread only.</summary>
public static class HttpNetSetting
{
    private static Values current = new();

    static HttpNetSetting() => RunScope.OnReset(() => current = new Values());

    /// <summary>The prefix of every request URL; ends with a slash.</summary>
    public static string ServerUrl { get => current.ServerUrl; set => current.ServerUrl = value; }

    /// <summary>How long a request may take; read once, when the client initialises.</summary>
    public static TimeSpan Timeout { get => current.Timeout; set => current.Timeout = value; }

    /// <summary>This game's id on the server.</summary>
    public static int GameID { get => current.GameID; set => current.GameID = value; }

    /// <summary>The player's id on the server.</summary>
    public static string OpenID { get => current.OpenID; set => current.OpenID = value; }

    /// <summary>The scrambling key of the last successful login. Never log it.</summary>
    public static string SK { get => current.SK; set => current.SK = value; }

    /// <summary>The marketing platform the player came from.</summary>
    public static int MarketingPlatform { get => current.MarketingPlatform; set => current.MarketingPlatform = value; }

    /// <summary>The distribution channel; 1 is the one that asks for privacy consent.</summary>
    public static int ChannelCode { get => current.ChannelCode; set => current.ChannelCode = value; }

    /// <summary>The host's user id.</summary>
    public static string VlUserId { get => current.VlUserId; set => current.VlUserId = value; }

    /// <summary>The install's login secret; never logged.</summary>
    public static string LoginSecret { get => current.LoginSecret; set => current.LoginSecret = value; }

    /// <summary>The host's device id.</summary>
    public static string VlDeviceId { get => current.VlDeviceId; set => current.VlDeviceId = value; }

    /// <summary>The display name of the bound account.</summary>
    public static string NickName { get => current.NickName; set => current.NickName = value; }

    /// <summary>The picture address of the bound account.</summary>
    public static string IconUrl { get => current.IconUrl; set => current.IconUrl = value; }

    /// <summary>Whether the player found the game without an advert.</summary>
    public static bool IsNatureChannel { get => current.IsNatureChannel; set => current.IsNatureChannel = value; }

    private sealed class Values
    {
        public string ServerUrl = "http://127.0.0.1:5080/";
        public TimeSpan Timeout = TimeSpan.FromSeconds(5);
        public int GameID = 820301;
        public string OpenID = "unknown-player";
        public string SK = "";
        public int MarketingPlatform;
        public int ChannelCode;
        public string VlUserId = "";
        public string LoginSecret = "";
        public string VlDeviceId = "";
        public string NickName = "";
        public string IconUrl = "";
        public bool IsNatureChannel;
    }
}
