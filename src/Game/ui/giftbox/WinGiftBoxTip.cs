/*
 * Reports a tier's progress from the GiftBoxItemData passed as Data. OnShow writes the sentence,
 * the count and the bar from that one tier, and both buttons just close the window.
 */
using System.Globalization;

namespace Game.UI;

/// <summary>After a gift-box video: how far the tier has come.</summary>
public sealed class WinGiftBoxTip : BaseFGUIWindow
{
    private fui_comGiftTmp panel = null!;

    public override string UIName => "winGiftVideoTip";

    public override string PackageName => "GiftBox";

    /// <summary>The tip's text for a tier.</summary>
    public static string TipText(GiftBoxItemData tier) => tier.video == tier.videoTotal
        ? string.Format(CultureInfo.InvariantCulture, "可提现[color=#ff0000]{0:f2}元[/color]现金", tier.cash / 100.0)
        : string.Format(CultureInfo.InvariantCulture, "再看[color=#ff0000]{0}[/color]次视频，可提现[color=#ff0000]{1:f2}元[/color]现金", tier.videoTotal - tier.video, tier.cash / 100.0);

    /// <summary>
    /// The nested panel holds the controls used here, so it is looked up once and kept.
    /// </summary>
    protected override void OnInitialize() => panel = Component<fui_winGiftVideoTip>().tmp;

    protected override void AddEvent()
    {
        panel.btnClose.OnClick.Add(Close);
        panel.btnSure.OnClick.Add(Close);
    }

    protected override void RemoveEvent()
    {
        panel.btnClose.OnClick.Remove(Close);
        panel.btnSure.OnClick.Remove(Close);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (Data is GiftBoxItemData tier)
        {
            panel.tfTips.Text = TipText(tier);
            panel.tfProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", tier.video, tier.videoTotal);
            // The bar takes a percentage: 2 of 5 videos gives 40. The cast keeps the division from
            // being cut to 0, and a total of 0 gives an empty bar instead of dividing by zero.
            panel.prgoValue.Value = tier.videoTotal > 0 ? (float)tier.video / tier.videoTotal * 100 : 0;
        }
    }
}
