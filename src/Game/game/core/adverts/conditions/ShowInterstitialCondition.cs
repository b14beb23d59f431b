namespace Game.Core;

/// <summary>Decides whether, and when, interstitials follow a trigger.</summary>
public interface IInterstitialCondition
{
    /// <summary>The delay in seconds of each interstitial to show; null when none is due.</summary>
    float[]? GetShowDelay(OpenInterstitialType type);
}

/// <summary>Draws none, one or two interstitials with chances that fall as the player's eCPM rises.</summary>
public sealed class ShowInterstitialCondition : IInterstitialCondition
{
    private const int DefaultMinDelayMs = 500;
    private const int DefaultMaxDelayMs = 2000;

    private static readonly (int Show, int Second) DefaultChances = (15, 10);

    private static readonly ABTestChaping[] BuiltInRates =
    [
        new() { ecpm = 30, rate = "1,30,10;2,35,10;3,40,10" },
        new() { ecpm = 50, rate = "1,25,10;2,30,10;3,35,10" },
        new() { ecpm = 100, rate = "1,20,10;2,25,10;3,30,10" },
        new() { ecpm = 200, rate = "1,15,10;2,20,10;3,25,10" },
        new() { ecpm = 400, rate = "1,10,10;2,15,10;3,20,10" },
        new() { ecpm = 9999, rate = "1,5,10;2,10,10;3,15,10" },
    ];

    /// <summary>The chances in per cent of an interstitial, and of a second one, for this player and trigger.</summary>
    public static (int Show, int Second) GetChances(OpenInterstitialType type)
    {
        ABTestChaping?[] table = ABTestMgr.Instance.GetABTestConfig<ABTestChaping?[]>(ABTestType.chap) is { Length: > 0 } tuned
            ? tuned
            : BuiltInRates;
        LogUtil.Log($"chapingConfig {Json.Write(table)}");

        ABTestChaping? row = table.FirstOrDefault(candidate => EcpmTiers.PlayerEcpm <= candidate?.ecpm) ?? table[^1];
        foreach (string entry in (row?.rate ?? "").Split(';'))
        {
            if (Array.ConvertAll(entry.Split(','), RemoteConfig.ParseInt) is [int trigger, int show, int second, ..] && trigger == (int)type)
            {
                return (show, second);
            }
        }

        return DefaultChances;
    }

    /// <inheritdoc/>
    public float[]? GetShowDelay(OpenInterstitialType type)
    {
        if (!EcpmTiers.BandAllowsUnaskedAdverts)
        {
            return null;
        }

        (int show, int second) = GetChances(type);
        if (Rand.Range(0, 100) >= show)
        {
            return null;
        }

        float first = DrawDelay();
        return Rand.Range(0, 100) < second ? [first, DrawDelay()] : [first];
    }

    private static float DrawDelay()
    {
        string[] bounds = RemoteConfig.Text("chaping_time")?.Split(',') ?? [];
        int from = RemoteConfig.ParseInt(bounds.ElementAtOrDefault(0)) ?? DefaultMinDelayMs;
        int to = RemoteConfig.ParseInt(bounds.ElementAtOrDefault(1)) ?? DefaultMaxDelayMs;
        return Rand.Range(Math.Min(from, to), Math.Max(from, to)) / 1000f;
    }
}
