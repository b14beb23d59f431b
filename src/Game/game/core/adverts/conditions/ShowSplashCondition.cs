namespace Game.Core;

/// <summary>Sets the price below which the splash advert on a return to the game is skipped.</summary>
public interface ISplashCondition
{
    /// <summary>The lowest eCPM a splash must pay, or -1 for no minimum.</summary>
    float GetMinEcpm();
}

/// <summary>Spares a valuable player cheap splash adverts on their first day.</summary>
public sealed class ShowSplashCondition : ISplashCondition
{
    private const float NoMinimum = -1;

    /// <inheritdoc/>
    public float GetMinEcpm()
    {
        NewUserSplashConfig config = RemoteConfig.Record<NewUserSplashConfig>("kaiping_control_new_fire")
            ?? new NewUserSplashConfig { video_ecpm = 200, kaiping_ecpm = 200 };
        bool createdToday = TimeUtil.IsSameDay(GameMgr.Instance.RemoteData.CreateTime, GameMgr.NowTime);
        return createdToday && EcpmTiers.PlayerEcpm > config.video_ecpm ? config.kaiping_ecpm : NoMinimum;
    }

    /// <summary>The remote tuning of the first day's splash adverts.</summary>
    public sealed class NewUserSplashConfig
    {
        /// <summary>The video eCPM above which a player counts as valuable.</summary>
        public float video_ecpm;

        /// <summary>The lowest eCPM of a splash for such a player.</summary>
        public float kaiping_ecpm;
    }
}
