namespace Game.Bridge;

/// <summary>A platform login request.</summary>
public sealed class LoginPlatformInfo
{
    /// <summary>The platform, "wx" or "alipay".</summary>
    public string PlatformType = "wx";

    /// <summary>Runs when the login failed.</summary>
    public LoginFailDelegate? LoginError;

    /// <summary>Runs when the login succeeded.</summary>
    public LoginSuccessDelegate? LoginSuccess;

    /// <summary>Receives the host's error code.</summary>
    public delegate void LoginFailDelegate(int code);

    /// <summary>Receives the login result.</summary>
    public delegate void LoginSuccessDelegate(PlatformData platformData);
}
