namespace Game.Farm;

/// <summary>Tells when something growing is due to be ripe. It is asked every second, so it complains about each id once.</summary>
internal sealed class GrowthClock
{
    private readonly HashSet<int> reportedIds = [];

    /// <summary>Whether the growing time has passed; never for an id without a configuration row.</summary>
    public bool IsDue(int state, int cropId, long plantTime)
    {
        if (state != FieldState.Growing)
        {
            return false;
        }

        if (GameMgr.Instance.ServerConfig.CropConfig.TryGetValue(cropId, out var crop))
        {
            return GameMgr.NowTime - plantTime >= crop.growTime * 1000L;
        }

        if (reportedIds.Add(cropId))
        {
            LogUtil.LogWaring($"GrowthClock::IsDue->no configuration for crop {cropId}");
        }

        return false;
    }
}
