/*
 * Shows an unlock's picture, text and cash reward from the context in Data. Both buttons merely
 * close the window; the credit is made in OnClose, which is why every way of closing pays it.
 */
using System.Globalization;

namespace Game.UI;

/// <summary>Announces an unlock's cash reward, and credits it however the popup is closed.</summary>
public sealed class WinUnlockSuccess : BaseFGUIWindow
{
    public override string UIName => "WinUnlockSuccess";

    public override string PackageName => "A_Common";

    private fui_WinUnlockSuccessContent View => Component<fui_WinUnlockSuccess>().Content;

    /// <summary>The reward as the popup shows it.</summary>
    public static string RewardText(int fen) => string.Format(CultureInfo.InvariantCulture, "+{0:f2}元", fen / 100f);

    protected override void OnInitialize()
    {
    }

    protected override void AddEvent()
    {
        WhileShown.Click(View.ButtonClose, Close);
        // Adding a credit here as well would pay the reward twice, since closing already grants
        // it.
        WhileShown.Click(View.ButtonGet, Close);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (Data is WinUnlockSuccessContext context)
        {
            View.IconCrop.Url = context.Url;
            View.TextDescribe.Text = context.Describe;
            // Money is in hundredths of a yuan: 250 reads +2.50元.
            View.TextReward.Text = RewardText(context.Money);
        }

        ADManager.ShowBanner(null, shortScreenForceCancel: true);
    }

    protected override void OnClose()
    {
        base.OnClose();
        // Without a context nothing is credited, just as OnShow then leaves the texts untouched.
        if (Data is WinUnlockSuccessContext context)
        {
            GameMgr.Instance.AddCoin(new AddRewardData { Money = context.Money, ShowGetRewardWindow = true });
        }
    }
}
