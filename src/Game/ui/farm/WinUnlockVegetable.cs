/*
 * Supplies the vegetable version of the shared unlock window: its UI name, report keys and bound
 * controls. Beyond that it replaces two steps of UnlockSpeciesWindow, where the advert is placed
 * and what is reported when coins fall short.
 */
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>Offers a locked vegetable for coins or a video.</summary>
public sealed class WinUnlockVegetable : UnlockSpeciesWindow
{
    private const int CoinWindowFromUnlock = 6;

    public override string UIName => "WinUnlockVegetable";

    protected override string EventName => Solvane_unlock_crops_Define.EventName;

    protected override string AdIsOkKey => Solvane_unlock_crops_Define.ad_isok;

    protected override string CoinPriceKey => Solvane_unlock_crops_Define.UnlockConsumeCoin;

    protected override string CoinNameKey => Solvane_unlock_crops_Define.CoinUnlockCropName;

    protected override string VideoNameKey => Solvane_unlock_crops_Define.VideoUnlockCropName;

    /// <summary>
    /// Bound once, at the first read, from the built component.
    /// </summary>
    protected override Content View => field ??= Bind(Component<fui_WinUnlockVegetable>().Content);

    protected override void ShowAdvert() => ShowExpressBelowButtons();

    /// <summary>
    /// Reported under the copper event with this window's own source number, not under the crop
    /// event that EventName names.
    /// </summary>
    protected override void OnCoinShortfall() =>
        ReportUtil.Report(Solvane_copper_Define.EventName, Solvane_copper_Define.whereOpen, CoinWindowFromUnlock);

    /// <summary>
    /// Matched to Content's constructor by position, so a reordering there must be repeated here.
    /// </summary>
    private static Content Bind(fui_WinUnlockVegetableContent content) => new(
        content.IconVegetable,
        content.TextName,
        content.TextDescribe,
        content.TextMaturitTime,
        content.TextMatureReward,
        content.TextMatureMoneyReward,
        content.ButtonVideo,
        content.ButtonClose,
        content.ButtonCoin);
}
