namespace Game.Bridge;

/// <summary>The result of a platform login.</summary>
public sealed class PlatformData
{
    /// <summary>The login type, "wx" or "alipay".</summary>
    public string? type;

    /// <summary>The player's id at the platform for this app.</summary>
    public string? openId;

    /// <summary>The player's id across the platform's apps.</summary>
    public string? unionId;

    /// <summary>The login's access token.</summary>
    public string? accessToken;

    /// <summary>How long the token is valid.</summary>
    public int expireIn;

    /// <summary>Whether the platform account was bound before.</summary>
    public bool hasBindBefore;

    /// <summary>The player's profile.</summary>
    public UserInfoData? userInfo;
}

/// <summary>A player's profile at a platform.</summary>
public sealed class UserInfoData
{
    /// <summary>The display name.</summary>
    public string? nickName;

    /// <summary>Address of the avatar.</summary>
    public string? iconUrl;

    /// <summary>The platform's code for the player's sex.</summary>
    public int sex;
}
