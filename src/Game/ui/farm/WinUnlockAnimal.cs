/*
 * Supplies the animal version of the shared unlock window: its UI name, its report keys and the
 * controls that UnlockSpeciesWindow works on through View.
 */
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>Offers a locked animal species for coins or a video.</summary>
public sealed class WinUnlockAnimal : UnlockSpeciesWindow
{
    public override string UIName => "WinUnlockAnimal";

    protected override string EventName => Solvane_unlock_animal_Define.EventName;

    protected override string AdIsOkKey => Solvane_unlock_animal_Define.ad_isok;

    protected override string CoinPriceKey => Solvane_unlock_animal_Define.UnlockConsumeAnimal;

    protected override string CoinNameKey => Solvane_unlock_animal_Define.CoinUnlockAnimalName;

    protected override string VideoNameKey => Solvane_unlock_animal_Define.VideoUnlockAnimalName;

    /// <summary>
    /// Bound at the first read and kept, so the component must exist by then.
    /// </summary>
    protected override Content View => field ??= Bind(Component<fui_WinUnlockAnimal>().Content);

    /// <summary>
    /// The arguments go by position: two controls of one type swapped here would still compile, but
    /// show each other's content.
    /// </summary>
    private static Content Bind(fui_WinUnlockAnimalContent content) => new(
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
