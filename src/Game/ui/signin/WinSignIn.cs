/*
 * Draws the seven days from what SignInMediator holds and sends the request to sign. OnShow asks
 * for the sign-in data, and its reply leads to Refresh, which sets the button's state, fills the
 * list with the first six days and draws the seventh on its own component. RenderListItem serves
 * both and gives a day its click action by its state. A successful sign closes the window and
 * opens the cash-out success display.
 */
using System.Globalization;
using Engine.UI;
using Game.Cash;
using Game.Rewards;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>The seven-day sign-in ladder; today's day signs and pays to the payment wallet.</summary>
public sealed class WinSignIn : BaseFGUIWindow
{
    private const int ListedDays = 6;
    /// <summary>
    /// A zero-based index: the list holds days 0 to 5, and day 6 is the seventh, drawn outside the
    /// list.
    /// </summary>
    private const int LastDay = 6;

    private fui_winSignIn view = null!;

    public override string UIName => "winSignIn";

    public override string PackageName => "SignIn";

    private fui_SignContent Content => view.content;

    /// <summary>A day's look: 0 signed, 1 to sign today, 2 still to come.</summary>
    public static int DayState(int[]? history, int day) => history.ElementAtOrDefaultSafe(day) switch
    {
        < 0 => 2,
        0 => 1,
        _ => 0,
    };

    /// <summary>A day's amount in yuan, with up to two decimals.</summary>
    public static string DayCash(int[]? amounts, int day) =>
        (amounts.ElementAtOrDefaultSafe(day) / 100.0).ToString("0.##", CultureInfo.InvariantCulture);

    protected override void OnInitialize()
    {
        view = Component<fui_winSignIn>();
        Content.list.RenderRows<fui_CashSignItem>(RenderListItem);
    }

    protected override void AddEvent()
    {
        WhileShown.Click(Content.btn_sign, OnClickSign);
        WhileShown.Click(Content.btn_close, Close);
        WhileShown.Click(Content.btn_haveSign, Close);
        WhileShown.Click(Content.btnExplain, OnClickExplain);
        WhileShown.Click(Content.btn_info, OnClickInfo);
        WhileShown.Click(view.tip, HideTip);
    }

    protected override void OnShow()
    {
        base.OnShow();
        view.tip.Visible = false;
        // The page for when signing is not possible, held until the reply lets Refresh decide.
        Content.state.SelectedIndex = 1;
        SignInMediator.Instance.RequestSignInHomeData((_, _) => Refresh());
        // The ad is left out only when the data asks for that; opening the window with no data, or
        // data of another type, shows it.
        if (Data is not ShowSignInData { isHideInterstitial: true })
        {
            ADManager.ShowInterstitial(OpenInterstitialType.lobby);
        }

        Modules.Audio.PlaySound(AudioDefine.SignIn);
        ReportUtil.Report(alipay_sign_Define.EventName, alipay_sign_Define.open_times, 1);
    }

    private static void OnClickExplain() => Modules.UI.Show<WinSignRule>();

    private static void OnClickInfo() =>
        Modules.UI.Show<WinCashMainRecord>(new ShowCashMainRecordData { cashRecordType = CashRecordType.SignCash });

    private void Refresh()
    {
        // The reply can arrive after the player has closed the window.
        if (!IsOpen)
        {
            return;
        }

        Content.state.SelectedIndex = SignInMediator.Instance.CheckCanSign() ? 0 : 1;
        Content.list.NumItems = ListedDays;
        RenderListItem(LastDay, Content.sevenDayComp);
    }

    private void RenderListItem(int day, fui_CashSignItem item)
    {
        SignInMediator sign = SignInMediator.Instance;
        item.TextDay.Text = $"第{day + 1}天";
        item.TextCash.Text = DayCash(sign.ShowList, day);
        // A history of 500, 0, -1 gives the states 0, 1 and 2: signed, to sign today and still to
        // come.
        int state = DayState(sign.DrawHistroy, day);
        item.state.SelectedIndex = state;
        // An item is drawn again at a later refresh, so old handlers go first; otherwise one tap
        // could sign twice or show the tip of an earlier state. A signed day is left with no
        // handler.
        item.OnClick.Clear();
        if (state == 1)
        {
            item.OnClick.Add(OnClickSign);
        }
        else if (state == 2)
        {
            item.OnClick.Add(ShowTip);
        }
    }

    private void ShowTip()
    {
        view.tip.Visible = true;
        view.tip.show.Play();
    }

    private void HideTip() => view.tip.Visible = false;

    private void OnClickSign()
    {
        ReportUtil.Report(alipay_sign_Define.EventName, alipay_sign_Define.clickDraw, 1);
        SignInMediator.Instance.Sign((paid, reply) =>
        {
            // The reply must be there as well, because its amount is read below. In the other case
            // the window stays open, so the player can try again.
            if (paid && reply is not null)
            {
                Close();
                CashMediator.Instance.ShowCashOutSuccess(reply.money, CashRecordType.SignCash, true);
                // Reported in yuan, as the ladder shows it: 150 becomes "1.5" and 888 becomes
                // "8.88".
                ReportUtil.Report(alipay_sign_Define.EventName, alipay_sign_Define.drawSuccess, (reply.money / 100.0).ToString("0.##", CultureInfo.InvariantCulture));
            }
            else
            {
                // With no reply to take an error from, 0 is reported.
                ReportUtil.Report(alipay_sign_Define.EventName, alipay_sign_Define.drawFail, reply?.error ?? 0);
            }
        });
    }
}

/// <summary>Reads lists that the server may have sent short or not at all.</summary>
internal static class SignListExtensions
{
    /// <summary>The entry at <paramref name="index"/>, or 0 when there is none.</summary>
    public static int ElementAtOrDefaultSafe(this int[]? list, int index) => list is not null && index >= 0 && index < list.Length ? list[index] : 0;
}
