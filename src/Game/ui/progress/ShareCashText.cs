using System.Globalization;

namespace Game.UI;

/// <summary>How the dividend windows write their decimal-yuan amounts: small shares are shown as 0.3 yuan.</summary>
public static class ShareCashText
{
    /// <summary>The least share shown, as single precision holds 0.3.</summary>
    public const double Floor = 0.30000001192092896;

    /// <summary>"0.3" below the floor, else the amount as the format writes it.</summary>
    public static string Floored(double amount, string format) =>
        amount < Floor ? "0.3" : amount.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>An amount with two decimals, unfloored.</summary>
    public static string Fixed(double amount) => amount.ToString("f2", CultureInfo.InvariantCulture);
}

/// <summary>Where today's videos stand against the dividend's three tiers.</summary>
public static class ShareCashTiers
{
    /// <summary>What today's progress shows for a video count against the tiers.</summary>
    public readonly record struct Progress(int LightState, int[] Tiers, int Playing, int StillNeeded, double Expected, int? ReachedTier);

    /// <summary>
    /// The tier a count of videos has reached: the lights, the tier whose look plays (-1 for none), the videos still
    /// needed, the share expected, and the tier to report as reached.
    /// </summary>
    public static Progress Evaluate(IReadOnlyList<int> levels, int passCount, double rewardMoney)
    {
        if (passCount < levels[0])
        {
            return new Progress(0, [0, 1, 1], 0, levels[0] - passCount, rewardMoney, null);
        }

        if (passCount < levels[1])
        {
            return new Progress(1, [2, 0, 1], 1, levels[1] - passCount, 3 * rewardMoney, levels[0]);
        }

        if (passCount < levels[2])
        {
            return new Progress(2, [2, 2, 0], 2, levels[2] - passCount, 6 * rewardMoney, levels[1]);
        }

        return new Progress(3, [2, 2, 2], -1, 0, 6 * rewardMoney, levels[2]);
    }
}
