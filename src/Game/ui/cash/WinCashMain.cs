/*
 * Shows the player's balance, withdrawable amount and level tiers, and starts cash-outs to either
 * wallet through CashMediator. OnInitialize builds the click table that AddEvent and RemoveEvent
 * walk; OnShow then picks the current tier, fills the list and chooses the page of the
 * payment-wallet offer. RenderTier reads the tier index that OnShow stored, so the index must be
 * set before the list is filled. While the window listens, MoneyChanged rewrites both amounts.
 */
using System.Globalization;
using Engine.UI;
using Game.Cash;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>The main cash-out: balance, withdrawable amount, the town-level tiers and the two wallets' draw buttons.</summary>
public sealed class WinCashMain : BaseFGUIWindow
{
    private const float GlowDelay = 1;

    private fui_winCashMainContent content = null!;
    /// <summary>
    /// Holds the very delegates that were added, so that RemoveEvent can remove them; a lambda
    /// written out again there would be a different delegate and would not match.
    /// </summary>
    private (UIObject Control, Action Handler)[] clicks = [];
    /// <summary>
    /// Row of the player's tier, shared by LevelConfig, CashRatioConfig and DayConfig, which are
    /// all indexed by tier row.
    /// </summary>
    private int curLevelConfigIndex;

    public override string UIName => "winCashMain";

    public override string PackageName => "CashMain";

    /// <summary>The page of the payment-wallet offer: 0 none, 1 offered, 2 offered again the day after a payout.</summary>
    public static int AlipayPage()
    {
        AlipayMgr alipay = AlipayMgr.Instance;
        // These checks come before the date comparison, so a draw made today, a closed offer or a
        // used-up payout count gives page 0 whatever the last stamp says.
        if (alipay.IsDrawAliToday || !alipay.CheckAlipayUMSOpen() || alipay.drawAliSuccCNT >= alipay.drawAliSuccMax)
        {
            return 0;
        }

        long now = GameMgr.NowTime;
        long last = GameMgr.Instance.Data.MainAlipayCashStamp;
        LogUtil.Log("提现时间对比: now: " + now + " last: " + last);
        return TimeUtil.IsYestoday(now, last) ? 2 : 1;
    }

    /// <summary>The level text of a tier row, with the current, later or earlier tier's suffix.</summary>
    public static string TierText(int row, int current)
    {
        int[] levels = CashMediator.LevelConfig;
        // A tier ends one level below the next one's start: with starts 1, 10 and 20, row 0 reads
        // 1-9 and row 2 just 20. The last row is split off because it has no following entry to
        // read.
        string text = row == levels.Length - 1 ? $"{levels[row]}级" : $"{levels[row]}-{levels[row + 1] - 1}级";
        // Only tiers after the current one read DayConfig for their expected days; earlier ones
        // keep the bare range.
        return row == current ? text + "（当前）" : row > current ? text + $"（预计{CashMediator.DayConfig[row]}天）" : text;
    }

    protected override void OnInitialize()
    {
        content = Component<fui_winCashMain>().content;
        content.list.ItemRenderer = RenderTier;
        content.list.SetVirtual();
        clicks =
        [
            (content.btn_info, () => Modules.UI.Show<WinCashMainRecord>(new ShowCashMainRecordData { cashRecordType = CashRecordType.MainCash })),
            (content.btnExplain, () => Modules.UI.Show<WinCashDrawRule>()),
            (content.btnNotice, () => Modules.UI.Show<WinCashMainNotice>()),
            (content.btn_back, Close),
            (content.btnToUp, OnClickToUp),
            (content.btnDrawAll1, OnClickDrawWX),
            (content.btnDrawAll2, OnClickDrawWX),
            (content.btnDrawAllAli1, OnClickDrawAlipay),
            (content.btnDrawAllAli2, OnClickDrawAlipay),
        ];
    }

    protected override void AddEvent()
    {
        Array.ForEach(clicks, click => click.Control.OnClick.Add(click.Handler));
        Modules.Events.Subscribe(EventDefine.MoneyChanged, OnMoneyChanged);
    }

    protected override void RemoveEvent()
    {
        Array.ForEach(clicks, click => click.Control.OnClick.Remove(click.Handler));
        Modules.Events.Unsubscribe(EventDefine.MoneyChanged, OnMoneyChanged);
    }

    protected override void OnShow()
    {
        base.OnShow();
        content.finger.Visible = false;
        // The finger stays hidden until the reply arrives, and CanCash is asked at that moment,
        // not when the request is sent.
        CashMediator.Instance.RequestMainCashInfo(() => content.finger.Visible = CashMediator.Instance.CanCash());
        curLevelConfigIndex = CashMediator.Instance.GetCurConfigIndex();
        content.list.NumItems = CashMediator.LevelConfig.Length;
        string ratio = CashMediator.CashRatioConfig[curLevelConfigIndex].ToString("0.##", CultureInfo.InvariantCulture);
        content.t_levelDesc.Text =
            $"当前小镇等级[color=#fbea32]{GameMgr.Instance.RemoteData.farmUpgradeLevel}级[/color]，提现比例[color=#fbea32]{ratio}%[/color]";
        RefreshMoney();
        content.c1.SelectedIndex = AlipayPage();
    }

    protected override void OnClose()
    {
        base.OnClose();
        // Runs however the window was closed, and only if the opener passed a callback.
        if (Data is ShowCashMainData { callBack: { } callBack })
        {
            callBack();
        }
    }

    private static void OnClickDrawWX()
    {
        // Below the minimum the player gets a tip and no request is sent.
        if (CashMediator.Instance.CanCash())
        {
            CashMediator.Instance.RequestCashOut(null);
        }
        else
        {
            Modules.UI.Show<WinTip>(new WinTipData { tips = CashMediator.WXMinimumTip });
        }
    }

    private static void OnClickDrawAlipay()
    {
        int drawMoney = GameMgr.Instance.RemoteData.DrawMoney;
        if (drawMoney <= 0)
        {
            // The amount is a whole number of hundredths of a yuan, so anything above zero already
            // meets the 0.01 yuan named in the tip.
            Modules.UI.Show<WinTip>(new WinTipData { tips = "满[color=#FF4800]0.01元[/color]可全部提现到支付宝" });
        }
        else if (drawMoney > GameDef.MaxDrawAliMoneyNum)
        {
            // An amount equal to the maximum still goes through; only a larger one is sent to the
            // other wallet.
            Modules.UI.Show<WinTip>(new WinTipData { tips = "提现大于[color=#FF4800]1元[/color]请使用微信提现" });
        }
        else
        {
            CashMediator.Instance.RequestCashOut(null, DrawCashType.Alipay);
        }

        // Counts the tap itself, so it is reported for refused amounts as well.
        ReportUtil.Report(alipay_mainCsh_Define.EventName, alipay_mainCsh_Define.click_mainCsh, 1);
    }

    private void OnClickToUp()
    {
        Close();
        Cash.OmbrelMgr.Instance.OpenFarmUpgradeWindow();
    }

    private void OnMoneyChanged() => RefreshMoney();

    private void RefreshMoney()
    {
        GameRemoteData player = GameMgr.Instance.RemoteData;
        content.t_money.Text = AmountText.Yuan(player.Money);
        content.t_drawMoney.Text = "￥" + AmountText.Yuan(player.DrawMoney);
    }

    private void RenderTier(int row, UIObject item)
    {
        var tier = (fui_CashMainItem)item;
        tier.c1.SelectedIndex = row == curLevelConfigIndex ? 1 : 0;
        tier.t_Level.Text = TierText(row, curLevelConfigIndex);
        tier.t_Ratio.Text = CashMediator.CashRatioConfig[row].ToString("0.##", CultureInfo.InvariantCulture) + "%";
        // The glow needs three things: this row is the current tier, that tier is the second one
        // (index 1), and the opener asked for it.
        if (row == curLevelConfigIndex && curLevelConfigIndex == 1 && Data is ShowCashMainData { playLightAni: true } data)
        {
            // Cleared before the timer starts, because the virtual list can render the same row
            // again and would otherwise schedule another glow.
            data.playLightAni = false;
            TimeManager.Start(GlowDelay, () => Glow(tier.effect.effectContent));
        }
    }

    private static void Glow(UISkeletonLoader loader)
    {
        UISpineContainer glow = SpineUtil.CreateSpine(loader, AssetBundleDefine.Common, SpineAnimationDefine.FX_CAIDAI_RED);
        // Plays the animation twice in a row, the second run started by the first one's
        // completion, then destroys the skeleton.
        glow.OnInitializeCompleted(spine => spine.PlaySpine("animation").OnCompletedOnce(_ =>
            spine.PlaySpine("animation").OnCompletedOnce(_ => SpineUtil.DestroySpine(loader))));
    }
}
