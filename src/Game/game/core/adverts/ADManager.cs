using System.Diagnostics.CodeAnalysis;
using Game.Bridge;
using Game.Rewards;

namespace Game.Core;

/// <summary>The game's one entry for adverts, and its own rules about when they are shown.</summary>
public static partial class ADManager
{
    private const int Unlimited = 99999;
    private const int DefaultEcpmThreshold = 100;

    // The placements of advert-id groups 1 to 5.
    private static readonly int[] GroupMasks = [31, 2016, 6144, 24576, 32768];

    private static Policy? policy;

    static ADManager() => RunScope.OnReset(() =>
    {
        policy = null;
        ExpressLoads.Clear();
    });

    /// <summary>Whether the latest video requested has started.</summary>
    public static bool IsShowVideo => Current.LatestVideo is { HasStarted: true };

    private static Policy Current => policy ??= SetUp();

    /// <summary>The condition that refused the latest video request; null when it went ahead.</summary>
    public static IVideoCondition? LatestRefusal => Current.LatestRefusal;

    /// <summary>Requests a rewarded video; what becomes of it reaches the caller through the context's callbacks.</summary>
    public static void ShowVideo(ShowVideoContext context)
    {
        Current.LatestRefusal = Current.VideoConditions.Find(condition => !condition.CanShow(context));
        if (Current.LatestRefusal is not null)
        {
            context.Failed?.Invoke();
            return;
        }

        Current.LatestVideo?.StopWaiting();
        Current.LatestVideo = new VideoRequest(context);
        Current.LatestVideo.Send();
    }

    /// <summary>Appends a condition to the chain unless it is already in it.</summary>
    public static void AddShowCondition(IVideoCondition condition)
    {
        if (!Current.VideoConditions.Contains(condition))
        {
            Current.VideoConditions.Add(condition);
        }
    }

    /// <summary>Takes a condition out of the chain.</summary>
    public static void RemoveShowCondition(IVideoCondition condition) => Current.VideoConditions.Remove(condition);

    /// <summary>The advert-id group, 1 to 5, of a placement.</summary>
    public static int GetGroup(ADGroupID id) => Math.Max(Array.FindIndex(GroupMasks, mask => ((int)id & mask) != 0), 0) + 1;

    /// <summary>Whether a request names both the event and the key to report its progress under.</summary>
    public static bool CheckReportInfo([NotNullWhen(true)] string? eventName, [NotNullWhen(true)] string? propertyName) =>
        !string.IsNullOrEmpty(eventName) && !string.IsNullOrEmpty(propertyName);

    /// <summary>The remotely configured video limit and the eCPM below which it applies.</summary>
    public static (int Times, int Ecpm) GetVideoTimesLimit() =>
        RemoteConfig.Text("video_time_ecpm")?.Split(';') is [string ecpm, string times, ..]
            ? (RemoteConfig.ParseInt(times) ?? Unlimited, RemoteConfig.ParseInt(ecpm) ?? DefaultEcpmThreshold)
            : (Unlimited, DefaultEcpmThreshold);

    /// <summary>The most videos a day for this player; only a player of low eCPM has a limit.</summary>
    public static int GetVideoTimesMax() =>
        GameMgr.Instance.LoginReply?.UserPreviousEcpm < GetVideoTimesLimit().Ecpm ? RemoteConfig.Int("video_times") ?? Unlimited : Unlimited;

    private static Policy SetUp()
    {
        Modules.Events.Subscribe(EventDefine.RewardADClosed, OnRewardADClosed);
        Modules.Events.Subscribe(EventDefine.VL_PLATFORM_ONSHOW, ShowHotSplash);
        return new Policy();
    }

    private static void OnRewardADClosed(object? sender, object? args)
    {
        Current.VideoConditions.ForEach(condition => condition.OnVideoClosed());
        if (args is ShowVideoContext context)
        {
            ClaimReward(context);
        }

        TaskMediator.Instance.UpdateDailyTaskCount((int)TaskType.VideoCountTask);
    }

    private static void ClaimReward(ShowVideoContext context)
    {
        if (context.IsLimitCount)
        {
            GameMgr.Instance.Data.DailyVideoCount++;
        }

        if (context.IsCustomRequestServer)
        {
            context.OnCustomRequestServer?.Invoke();
            return;
        }

        Modules.Net.Request(MessageType.EndVideo, new RequestEndVideoData { type = context.EndVideoType }, context.EndVideoNetCallback);
    }

    /// <summary>The conditions and what has been learnt during the run; made on the manager's first use.</summary>
    private sealed class Policy
    {
        public List<IVideoCondition> VideoConditions { get; } = [new VideoLimitCondition(), new VideoClickCondition()];

        public IInterstitialCondition Interstitial { get; } = new ShowInterstitialCondition();

        public IBannerCondition Banner { get; } = new ShowBannerCondition();

        public IExpressCondition Express { get; } = new ShowExpressCondition();

        public ISplashCondition Splash { get; } = new ShowSplashCondition();

        public VideoRequest? LatestVideo { get; set; }

        public IVideoCondition? LatestRefusal { get; set; }

        public AdPlayInfo? NormalExpressLoadInfo { get; set; }

        public AdPlayInfo? HighExpressLoadInfo { get; set; }
    }
}
