/*
 * Plugs the bridge's express calls and the express placement list into the walk of WaterfallRule,
 * with AdShowGate consulted before each show.
 */
namespace Game.Bridge;

/// <summary>The waterfall for express feed adverts, behind the show gate.</summary>
public sealed class ExpressRule : WaterfallRule<ExpressAdInfo>, IExpressRule
{
    /// <inheritdoc/>
    public void CloseAll()
    {
        // With no current attempt left, a late failure at most reaches the request's own Error and
        // starts no further placement.
        AbandonWalk();
        VL.PlatformBridge.HideExpressAd(null);
    }

    /// <inheritdoc/>
    protected override bool MayShow(ExpressAdInfo? info) => AdShowGate.CheckIsShowAd(info);

    /// <inheritdoc/>
    protected override List<ConfigAdBean>? ReadPlacements() => VL.VLConfig.getExpressIdList();

    /// <inheritdoc/>
    protected override ExpressAdInfo Copy(ExpressAdInfo info) => info.Clone();

    /// <inheritdoc/>
    protected override void Load(ExpressAdInfo info) => VL.PlatformBridge.LoadExpressAd(info);

    /// <inheritdoc/>
    protected override void Play(ExpressAdInfo info) => VL.PlatformBridge.ShowExpressAd(info);
}
