namespace Game.Bridge;

/// <summary>The host's start-up record.</summary>
public sealed class VLGlobalData
{
    /// <summary>Debug build of the host: debug login and debug button.</summary>
    public bool debug;

    /// <summary>The game id, as decimal text.</summary>
    public string? gameid;

    /// <summary>The game's display name.</summary>
    public string? gameName;

    /// <summary>Address of the hot-update service.</summary>
    public string? hotupdateurl;

    /// <summary>The host's version.</summary>
    public string? versionCode;

    /// <summary>The host's user id.</summary>
    public string? userId;

    /// <summary>The device id, which is also the player's open id.</summary>
    public string? deviceId;

    /// <summary>The install's login secret, which the game server binds to the player at the first login.</summary>
    public string? installSecret;

    /// <summary>Whether the install came without a campaign.</summary>
    public bool isNatureChannel;

    /// <summary>The install channel; only channel 1 asks for privacy consent in the game.</summary>
    public int channelCode;

    /// <summary>Sent with every server request.</summary>
    public int marketingPlatform;

    /// <summary>Address of the game server.</summary>
    public string? gameserverurl;

    /// <summary>The host app's package name.</summary>
    public string? packageName;

    /// <summary>The advertising device id.</summary>
    public string? oaid;

    /// <summary>Whether a messaging account is bound on the host.</summary>
    public bool isBindWx;
}
