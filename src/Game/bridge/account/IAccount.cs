namespace Game.Bridge;

/// <summary>What is known about the player outside the game server: platform logins and advert statistics.</summary>
public interface IAccount
{
    /// <summary>The player's average eCPM as the server last reported it.</summary>
    double EcpmAve { get; set; }

    /// <summary>Rewarded videos watched today.</summary>
    int TodayVideoCount { get; set; }

    /// <summary>The player's return on investment.</summary>
    double ROI { get; set; }

    /// <summary>Logs the player in to a platform.</summary>
    void LoginPlatform(LoginPlatformInfo info);

    /// <summary>The latest login result of a login type, or null.</summary>
    PlatformData? GetPlatformData(string type);

    /// <summary>The advert tier, 1 (best paying) to 5, for a rewarded video of that group.</summary>
    int GetADTag(int idgroup);

    /// <summary>Fetches the cloud save when it is newer than the local one.</summary>
    void GetBigData(BigDataInfo info);
}
