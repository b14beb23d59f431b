/*
 * Decides in two stages whether an advert request goes ahead: a configured switch for its kind of
 * position, then, for designated positions only, a draw weighted by eCPM band. BannerRule and
 * ExpressRule ask through MayShow before trying a placement, so a refusal ends the show without
 * calling the request's Error. No result is kept between calls.
 */
namespace Game.Bridge;

/// <summary>Decides by screen position and the player's eCPM whether a banner or express advert is shown at all.</summary>
public static class AdShowGate
{
    private const int VideosBeforeOwnAverageCounts = 5;

    private static readonly ExpressBannerAdPostion[] vipPosition =
    [
        ExpressBannerAdPostion.cashMain,
        ExpressBannerAdPostion.orderMain,
        ExpressBannerAdPostion.getReward,
        ExpressBannerAdPostion.chuchong,
        ExpressBannerAdPostion.tongbi,
        ExpressBannerAdPostion.eventReward,
    ];

    /// <summary>
    /// Stands in when the A/B test gives no rows; a rate of 0 beats no draw from 0 up, so
    /// designated positions then stay hidden.
    /// </summary>
    private static readonly ABTestExpressAndBanner[] BuiltInTable =
    [
        new() { ecpm = 50, rate = 0 },
        new() { ecpm = 100, rate = 0 },
        new() { ecpm = 200, rate = 0 },
        new() { ecpm = 9999, rate = 0 },
    ];

    /// <summary>Whether to show the request; designated positions also have to win the draw of their eCPM band.</summary>
    public static bool CheckIsShowAd(AdInfoBase? info)
    {
        var switches = VL.VLConfig.GetText("pic_ad_open") is { Length: > 0 } text ? text : "1,1";
        LogUtil.Log("CheckIsShowAd config: " + switches);
        var designated = info is not null && vipPosition.Contains((ExpressBannerAdPostion)info.Serial);
        // Only an exact "0" blocks and a missing entry allows: the text "0" closes designated
        // positions and leaves the others open.
        if (switches.Split(',').ElementAtOrDefault(designated ? 0 : 1) == "0")
        {
            return false;
        }

        LogUtil.Log($"CheckIsShowAd isVipPos: {designated}");
        return !designated || WinsDraw(RateTable(), PlayerEcpm());
    }

    private static ABTestExpressAndBanner[] RateTable() =>
        ABTestMgr.Instance.GetABTestConfig<ABTestExpressAndBanner[]>(ABTestType.expressAndBanner) is { Length: > 0 } table ? table : BuiltInTable;

    private static double PlayerEcpm()
    {
        // At 5 videos the bridge's figure still counts; from the 6th the player's own does.
        var player = GameMgr.Instance.RemoteData;
        return player.VideoCount <= VideosBeforeOwnAverageCounts ? VL.PlatformBridge.GetLoadedVideoHighEcpm() : player.userNearestEcpm20;
    }

    private static bool WinsDraw(ABTestExpressAndBanner[] table, double ecpm)
    {
        LogUtil.Log($"CheckIsShowAd ecpm: {ecpm}");
        // Rows must rise by ecpm, as the first limit strictly above the player's wins: with the
        // built-in rows 100 falls in the 200 row, and 9999 finds none, which hides the advert.
        if (table.FirstOrDefault(row => row?.ecpm > ecpm) is not { } band)
        {
            return false;
        }

        var draw = Rand.Range(0, 100);
        LogUtil.Log($"CheckIsShowAd eabConfig ecpm: {band.ecpm} rate: {band.rate} random: {draw}");
        return band.rate > draw;
    }
}
