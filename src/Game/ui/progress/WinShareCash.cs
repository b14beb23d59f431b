/*
 * Shows yesterday's dividend with its withdrawal button and today's video count against three
 * tiers. ShareCashMgr holds the data: opening asks it for an update and draws what is there, and
 * Event_Update_ShareMoney draws again. UpdateShareMoney does the drawing, with
 * ShareCashTiers.Evaluate choosing the tier states and ShareCashText formatting the amounts. A
 * withdrawal goes through CashMediator's filter, then the network, and on success asks for new
 * data. Tier arrays are matched by position, so the order of Rewards, Multiples and the levels
 * must agree.
 */
using System.Globalization;
using Engine.UI;
using Game.Cash;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>
/// The video dividend: yesterday's share with its withdrawal, today's videos against the three tiers, and the ways
/// to the ranking and to the record of past dividend withdrawals.
/// </summary>
public sealed class WinShareCash : BaseFGUIWindow
{
    private const string TAG = "WinShareCash";
    /// <summary>
    /// Passed as the play count of the idle animation to repeat it without end.
    /// </summary>
    private const int Endlessly = -1;
    private const float IdleDelay = 0.5f;
    /// <summary>
    /// Share of each tier as a multiple of rewardMoney. ShareCashTiers.Evaluate writes the same 1,
    /// 3 and 6 into its expected amounts, so change both together.
    /// </summary>
    private static readonly int[] Multiples = [1, 3, 6];

    private fui_ShareCashContent view = null!;
    private ShareMoneyReceiveData? _serverReceiveData;

    public override string UIName => "winShareCash";

    public override string PackageName => "ShareCash";

    protected override void OnInitialize()
    {
        view = Component<fui_winShareCash>().content;
        fui_shareCashMoneyLevel[] rewards = Rewards;
        for (int i = 0; i < rewards.Length; i++)
        {
            rewards[i].t_redCount.Text = "x" + Multiples[i].ToString(CultureInfo.InvariantCulture);
        }

        // Fills the tiers from the levels known now; UpdateShareMoney writes them again with each
        // valid reply.
        ShowTiers(ShareCashMgr.Instance.shareCashLevelList);
    }

    // The tier row follows each reply: a player stops being new while the window may be open.
    private void ShowTiers(IReadOnlyList<int> levels)
    {
        fui_shareCashMoneyLevel[] rewards = Rewards;
        for (int i = 0; i < rewards.Length; i++)
        {
            rewards[i].t_level.Text = levels[i].ToString(CultureInfo.InvariantCulture) + "次视频";
        }

        // The bar ends at the third tier, so the list must hold at least three levels.
        // UpdateShareMoney relies on this maximum when the count goes past it.
        view.progComp.Max = levels[2];
    }

    protected override void AddEvent()
    {
        Modules.Events.Subscribe(EventDefine.Event_Update_ShareMoney, UpdateShareMoney);
        view.btn_cashShareMoney.OnClick.Add(OnDraw);
        view.btn_shareMoneyRank.OnClick.Add(OnRank);
        view.btn_cashList.OnClick.Add(OnRecords);
        view.btn_Close.OnClick.Add(Close);
        Array.ForEach(Rewards, reward => reward.OnClick.Add(OnTierTap));
    }

    protected override void RemoveEvent()
    {
        // Mirrors AddEvent entry by entry; a handler added there and not removed here would
        // outlive the window's showing and run twice after the next.
        Modules.Events.Unsubscribe(EventDefine.Event_Update_ShareMoney, UpdateShareMoney);
        view.btn_cashShareMoney.OnClick.Remove(OnDraw);
        view.btn_shareMoneyRank.OnClick.Remove(OnRank);
        view.btn_cashList.OnClick.Remove(OnRecords);
        view.btn_Close.OnClick.Remove(Close);
        Array.ForEach(Rewards, reward => reward.OnClick.Remove(OnTierTap));
    }

    protected override void OnShow()
    {
        base.OnShow();
        ShareCashMgr.Instance.UpdateShareMoneyData();
        // OnDraw turns the button off until its reply, so opening turns it on again in case an
        // earlier wait left it off.
        view.btn_cashShareMoney.Touchable = true;
        ReportUtil.Report(share_money_Define.EventName, share_money_Define.open_times, 1);
        ADManager.CloseExpress();
        // Draws the data already held, without waiting for the update requested above.
        UpdateShareMoney();
    }

    protected override void OnClose()
    {
        base.OnClose();
        Modules.Audio.PlayMusic(AudioDefine.BGM, loop: true);
    }

    private fui_shareCashMoneyLevel[] Rewards =>
        [view.shareCashMessageComp.reward1, view.shareCashMessageComp.reward2, view.shareCashMessageComp.reward3];

    private static void OnTierTap() => NoticeMgr.Instance.Show("明日才能领取奖励哦~", 2.5f, 30);

    private static void OnRank() => Modules.UI.Show<WinShareCashRank>();

    private static void OnRecords() => Modules.UI.Show<WinCashMainRecord>(new ShowCashMainRecordData { cashRecordType = CashRecordType.ShareCash });

    private void UpdateShareMoney()
    {
        fui_shareCashMoneyLevel[] rewards = Rewards;
        // Stops all three animations first, since the tier that plays may have changed. This
        // happens even without usable data, in which case the rest of the window stays as it was.
        Array.ForEach(rewards, reward => reward.idle.Stop());
        _serverReceiveData = ShareCashMgr.Instance.ShareMoneyReceiveData;
        if (_serverReceiveData is not { error: 0 } data)
        {
            return;
        }

        IReadOnlyList<int> levels = ShareCashMgr.Instance.shareCashLevelList;
        ShowTiers(levels);
        view.c1.SelectedIndex = data.rewardMoneyYes > 0 ? 1 : 0;
        view.t_passYes.Text = data.passCountYes.ToString(CultureInfo.InvariantCulture) + "次";
        view.t_passReward.Text = ShareCashText.Fixed(data.rewardMoneyYes) + "元";
        view.t_yesLevelDesc.Text = string.Format(CultureInfo.InvariantCulture, "昨日观看[color=#ff2f2f]{0}次[/color]视频可分到", levels[2]);
        view.t_yesMoney.Text = ShareCashText.Floored(data.divMoneyYes300, "0.##") + "元";
        view.progComp.t_level.Text = data.passCount.ToString(CultureInfo.InvariantCulture);

        // With levels 100, 200 and 300 and 150 videos, this gives one light, tier states [2, 0,
        // 1], the second tier playing, 50 videos still needed, three times rewardMoney expected,
        // and 100 as the tier reached.
        ShareCashTiers.Progress progress = ShareCashTiers.Evaluate(levels, data.passCount, data.rewardMoney);
        view.shareCashMessageComp.lightState.SelectedIndex = progress.LightState;
        for (int i = 0; i < rewards.Length; i++)
        {
            rewards[i].c1.SelectedIndex = progress.Tiers[i];
            // Small shares are raised to the floor: with rewardMoney 0.1 the three tiers read 0.3,
            // 0.3 and 0.6.
            rewards[i].t_rewardDesc.Text = ShareCashText.Floored(Multiples[i] * data.rewardMoney, "0.##") + "元";
        }

        // Playing is -1 once all tiers are reached, and then nothing animates.
        if (progress.Playing >= 0)
        {
            rewards[progress.Playing].idle.Play(Endlessly, IdleDelay);
        }

        if (progress.ReachedTier is { } reached)
        {
            ReportUtil.Report(share_money_Define.EventName, share_money_Define.reach_target, reached.ToString(CultureInfo.InvariantCulture) + "次分红");
        }

        view.progComp.t_passLevelDesc.Text = string.Format(
            CultureInfo.InvariantCulture,
            "今日已看[color=#21b155]{0}次[/color]视频，再看[color=#21b155]{1}次[/color]视频预计可分[color=#fe4444]{2:0.##}元[/color]",
            data.passCount,
            progress.StillNeeded,
            Math.Max(progress.Expected, 0.3));
        // Holds the bar at its maximum once the third tier is passed, while t_level still shows
        // the true count.
        view.progComp.Value = data.passCount < levels[2] ? data.passCount : view.progComp.Max;
        view.t_rule.SetVar("count1", levels[0].ToString(CultureInfo.InvariantCulture))
            .SetVar("count2", levels[1].ToString(CultureInfo.InvariantCulture))
            .SetVar("count3", levels[2].ToString(CultureInfo.InvariantCulture));
    }

    private void OnDraw() => CashMediator.Instance.DrawCashFilterBindWX(() =>
    {
        // Taken before the request, because the update asked for after success may replace the
        // data before the report is sent.
        int passCountBefore = _serverReceiveData?.passCount ?? 0;
        view.btn_cashShareMoney.Touchable = false;
        Modules.Net.Send<ShareMoneyDrawReceiveData>(MessageType.CashShareMoneyDraw, null, result =>
        {
            // Turned on again before the result is checked, so a failed or refused withdrawal can
            // be tried again.
            view.btn_cashShareMoney.Touchable = true;
            if (result.Status != NetStatus.Ok || result.Data is not { } reply)
            {
                return;
            }

            LogUtil.Log($"{TAG}::分红提现结果: {Json.Write(reply)}");
            if (reply.error != 0)
            {
                CashMediator.Instance.RedRewardLimitDangerHandle(null);
                return;
            }

            CashMediator.Instance.ShowCashOutSuccess(reply.money, CashRecordType.ShareCash, false);
            ShareCashMgr.Instance.UpdateShareMoneyData();
            // The reply's money is divided by 100 for the report, so 250 is reported as 2.5.
            ReportUtil.Report(share_money_Define.EventName, share_money_Define.cash_suc_num, (reply.money / 100f).ToString(CultureInfo.InvariantCulture));
            ReportUtil.Report(share_money_Define.EventName, share_money_Define.cash_suc_pass, passCountBefore);
        });
    });
}
