namespace Game.Core;

/// <summary>Decides whether a banner is shown.</summary>
public interface IBannerCondition
{
    /// <summary>Whether a banner may be shown now; a short screen refuses it when the window asks for that.</summary>
    bool CanShow(bool shortScreenForceCancel);
}

/// <summary>Shows banners by the screen's shape and the player's eCPM tier.</summary>
public sealed class ShowBannerCondition : IBannerCondition
{
    private const double TallScreenRatio = 1.9;

    /// <inheritdoc/>
    public bool CanShow(bool shortScreenForceCancel)
    {
        if (shortScreenForceCancel && Modules.UI.Resolution.Y / Modules.UI.Resolution.X < TallScreenRatio)
        {
            return false;
        }

        return GameMgr.Instance.LoginReply is { } login && (!login.freshSubjectAB || EcpmTiers.BandAllowsUnaskedAdverts);
    }
}
