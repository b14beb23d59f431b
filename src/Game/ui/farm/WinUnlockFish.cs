/*
 * Supplies the fish version of the shared unlock window: the report keys under the fish event and
 * the controls handed to UnlockSpeciesWindow through View.
 */
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>Offers a locked fish species for coins or a video.</summary>
public sealed class WinUnlockFish : UnlockSpeciesWindow
{
    public override string UIName => "WinUnlockFish";

    protected override string EventName => Solvane_unlock_fish_Define.EventName;

    protected override string AdIsOkKey => Solvane_unlock_fish_Define.ad_isok;

    protected override string CoinPriceKey => Solvane_unlock_fish_Define.UnlockConsumeFish;

    protected override string CoinNameKey => Solvane_unlock_fish_Define.CoinUnlockFishName;

    protected override string VideoNameKey => Solvane_unlock_fish_Define.VideoUnlockFishName;

    /// <summary>
    /// The controls are gathered at the first read and reused later, so this needs a built
    /// component.
    /// </summary>
    protected override Content View => field ??= Bind(Component<fui_WinUnlockFish>().Content);

    /// <summary>
    /// Keep the order that Content's constructor expects; the compiler cannot tell two text fields
    /// apart.
    /// </summary>
    private static Content Bind(fui_WinUnlockFishContent content) => new(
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
