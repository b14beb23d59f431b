using Game.Cash;

namespace Game.UI;

/// <summary>What the ingot window says of a tier: its next unmet condition, and the tip when a draw is tried too early.</summary>
public static class GoldTierText
{
    private const string Red = "#ff2f2f";
    private const string Orange = "#EF5824";

    /// <summary>The description of the selected tier; <paramref name="drawn"/> is whether it is the withdrawn first tier.</summary>
    public static string Describe(GoldBeanConfig tier, int gold, int townLevel, GoldHomeNetReceiveData page, out bool drawn)
    {
        drawn = tier.id == 1 && page.isDraw == 1;
        if (drawn)
        {
            return "已提现";
        }

        if (gold < tier.cash)
        {
            return $"需要消耗[color={Red}]{Yuan(tier.cash)}元[/color]，还差[color={Red}]{Yuan(tier.cash - gold)}元[/color]";
        }

        if (townLevel < tier.level)
        {
            return $"小镇需升到[color={Red}]{tier.level}级[/color]，还差[color={Red}]{tier.level - townLevel}级[/color]";
        }

        if (page.videoCount < tier.video)
        {
            return $"需观看[color={Red}]{tier.video}次视频[/color]，还差[color={Red}]{tier.video - page.videoCount}次视频[/color]";
        }

        if (page.loginCount < tier.day)
        {
            return tier.day == 2
                ? $"[color={Red}]次日登录[/color]"
                : $"需登录[color={Red}]{tier.day}天[/color]，还差[color={Red}]{tier.day - page.loginCount}天[/color]";
        }

        return page.friendCount < tier.friend
            ? $"需邀请[color={Red}]{tier.friend}个好友[/color]，还差[color={Red}]{tier.friend - page.friendCount}个[/color]"
            : "已达成条件，可立即提现";
    }

    /// <summary>The tip of the first condition a draw fails, or none when the server may be asked.</summary>
    public static string? DrawRefusal(GoldBeanConfig tier, int gold, int townLevel, GoldHomeNetReceiveData page)
    {
        if (gold < tier.cash)
        {
            return "您的[color=#EF5824]元宝不足[/color]！观看任意视频都能获得元宝奖励";
        }

        if (townLevel < tier.level)
        {
            return $"小镇升到[color={Orange}]{tier.level}级[/color]即可提现！当前已经[color={Orange}]{townLevel}级[/color]";
        }

        if (page.videoCount < tier.video)
        {
            return $"观看[color={Orange}]{tier.video}个视频[/color]即可提现！当前已观看[color={Orange}]{page.videoCount}个视频[/color]";
        }

        if (page.loginCount < tier.day)
        {
            return tier.day == 2
                ? "[color=#EF5824]明日登录[/color]，即可提现到微信！"
                : $"登录[color={Orange}]{tier.day}天[/color]即可提现！当前已经登录{page.loginCount}天";
        }

        return page.friendCount < tier.friend
            ? $"邀请[color={Orange}]{tier.friend}个好友[/color]即可提现！当前已经邀请[color={Orange}]{page.friendCount}个好友[/color]"
            : null;
    }

    /// <summary>The progress towards a tier, 0 to 1; a tier that costs nothing is reached.</summary>
    public static double Progress(int gold, int cash) => cash <= 0 ? 1 : Math.Min((double)gold / cash, 1);

    /// <summary>Ingots in yuan with up to two decimals.</summary>
    public static string Yuan(int ingots) => AmountText.GoldNumber(ingots);

    /// <summary>The bar's text: the balance over the tier's price.</summary>
    public static string BarText(int gold, int cash) => $"{Yuan(gold)}元/{Yuan(cash)}元";
}
