namespace Game.Bridge;

/// <summary>The player's account for this run; nothing of it is saved.</summary>
public sealed class UserAccount : IAccount
{
    private const int WorstTier = 5;

    private readonly Dictionary<string, PlatformData> platformDatas = [];
    private readonly BigServerData bigData = new();

    /// <summary>The cloud-save client, whose upload no game feature calls.</summary>
    internal BigServerData BigData => bigData;

    /// <inheritdoc/>
    public double EcpmAve { get; set; }

    /// <inheritdoc/>
    public int TodayVideoCount { get; set; }

    /// <inheritdoc/>
    public double ROI { get; set; }

    /// <summary>Starts the player just inside the worst tier, until the server reports real figures.</summary>
    public void init() => EcpmAve = 29.9;

    /// <summary>Stores a login result, replacing an earlier one of the same type.</summary>
    public void BindPlatformData(string type, PlatformData platformData)
    {
        platformDatas[type] = platformData;
        App.Module<IEventManager>().Dispatch(EventDefine.VL_LOGINPLATFORM_SUCCESS);
    }

    /// <inheritdoc/>
    public void LoginPlatform(LoginPlatformInfo info) => VL.PlatformBridge.LoginPlatform(info);

    /// <inheritdoc/>
    public PlatformData? GetPlatformData(string type) => platformDatas.GetValueOrDefault(type);

    /// <inheritdoc/>
    public int GetADTag(int idgroup)
    {
        if (EcpmAve >= 100)
        {
            return 1;
        }

        var bestByEcpm = EcpmAve switch
        {
            >= 75 => 1,
            >= 50 => 2,
            >= 30 => 3,
            _ => WorstTier,
        };
        var bestByCount = TodayVideoCount switch
        {
            <= 10 => 1,
            <= 20 => 2,
            <= 30 => 3,
            <= 50 => 4,
            _ => WorstTier,
        };
        var best = Math.Max(bestByEcpm, bestByCount);
        return idgroup >= best && idgroup <= WorstTier ? idgroup : best;
    }

    /// <inheritdoc/>
    public void GetBigData(BigDataInfo info)
    {
        if (VL.GlobalData is null)
        {
            LogUtil.LogWaring("UserAccount::GetBigData->没有账号数据,不可使用");
            return;
        }

        bigData.GetBigData(info);
    }
}
