namespace Game.Framework;

/// <summary>A sample player profile.</summary>
public sealed class UserInfo : IConfig
{
    public UserData? Data;
}

/// <summary>The picture and name of a sample player.</summary>
public sealed class UserData
{
    public string USER_PHOTO_URL = "";
    public string USER_NICK_NAME = "";
}
