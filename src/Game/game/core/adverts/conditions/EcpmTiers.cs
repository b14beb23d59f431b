using Tier = Protocol.Net.UserLoginNetReceiveData.RedRewardLimitBean;

namespace Game.Core;

/// <summary>Finds the advert tier of the login reply that applies to the player's recent eCPM.</summary>
internal static class EcpmTiers
{
    public static double PlayerEcpm => GameMgr.Instance.RemoteData.userNearestEcpm20;

    /// <summary>The tier that limits rewarded videos, which has no lower bound.</summary>
    public static Tier? VideoLimit => First(tier => PlayerEcpm < tier.ecpmmax);

    /// <summary>The tier that switches banners and interstitials.</summary>
    public static Tier? Band => First(tier => tier.ecpmmin <= PlayerEcpm && PlayerEcpm < tier.ecpmmax);

    public static bool BandAllowsUnaskedAdverts => Band is { banner_and_insert: < 2 };

    private static Tier? First(Func<Tier, bool> matches) => GameMgr.Instance.LoginReply?.redRewardLimitMap.Values.FirstOrDefault(matches);
}
