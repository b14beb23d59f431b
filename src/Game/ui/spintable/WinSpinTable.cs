/*
 * Takes the wheel from a server draw to its payout. OnShow asks for the turn counts, and
 * OnClickTurn then either requests a draw or, without a free turn, plays a video that leads to
 * fresh counts. OnLottery keeps the draw in fields, StartSpin turns the wheel in three chained
 * phases, OutResult shows the effects, and Payout pays from those fields after a delay. The
 * buttons are unhooked from StartSpin until Payout, so that another click cannot start a draw over
 * those fields meanwhile.
 */
using System.Globalization;
using Engine.Tweening;
using Engine.UI;
using Game.Cash;
using Protocol.Adverts;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>The six-sector prize wheel: the server draws, the wheel turns to the drawn sector, then the prize is paid.</summary>
public sealed class WinSpinTable : BaseFGUIWindow
{
    private const int TurnCycleCount = 3;
    private const float TurnOneCycleTime_s = 0.8f;
    private const float GetRewardAniDelayTime = 2;
    private const float TouchLockSeconds = 1.5f;
    private const int LimitDangerError = 1234;

    /// <summary>
    /// An entry stays null when the wheel has no child of that name and type, hence the null checks
    /// where an item is used.
    /// </summary>
    private readonly fui_spinTableItem?[] _itemList = new fui_spinTableItem?[SpinTableSectors.MaxAwardAmount];

    private fui_spinTable_ui view = null!;
    private int _awardIndex;
    private bool _isGetDataFromServer;
    private int _freeTurnCount;
    private int _totalTurnCountLast = 10;
    private bool _winTenfold;
    private int _rewardValue;
    /// <summary>
    /// Set only by a home reply with LimitDangerError; any other answered home request, or an
    /// answered draw, clears it, and PayCash reads it.
    /// </summary>
    private bool isLimitDanger;
    /// <summary>
    /// Refuses a second turn. A one-second timer, Payout, a credited video and OnClose each release
    /// it.
    /// </summary>
    private bool _alreadyStartTurn;
    /// <summary>
    /// Zeroed before a draw is requested and set only for a cash sector, so Payout cannot pay the
    /// cash of an earlier draw.
    /// </summary>
    private int _moneyValue;
    /// <summary>
    /// Payout calls AddEvent by itself, so this flag keeps a handler from being added twice.
    /// </summary>
    private bool buttonsHooked;

    public override string UIName => "winSpinTable";

    public override string PackageName => "SpinTable";

    /// <summary>The sector of the last draw.</summary>
    public int AwardIndex => _awardIndex;

    private UIComponent Wheel => view.spin_wheel.boxTurn;

    protected override void OnInitialize()
    {
        view = Component<fui_winSpinTable>().spin_ui;
        for (int k = 1; k <= SpinTableSectors.MaxAwardAmount; k++)
        {
            // Children are numbered from 1 and sectors from 0, so item1 shows sector 0, whose kind
            // 1 goes to c1 and size 2 to c2 of both its word and its icon.
            var item = Wheel.GetChild("item" + k) as fui_spinTableItem;
            _itemList[k - 1] = item;
            if (item is not null)
            {
                (int kind, int size, _) = SpinTableSectors.Sectors[k - 1];
                foreach (UIComponent part in new UIComponent[] { item.itemword, item.itemIcon })
                {
                    part.GetController("c1")!.SelectedIndex = kind;
                    part.GetController("c2")!.SelectedIndex = size;
                }
            }
        }
    }

    protected override void AddEvent()
    {
        if (buttonsHooked)
        {
            return;
        }

        buttonsHooked = true;
        view.btn_close.OnClick.Add(Close);
        view.btn_turn.OnClick.Add(OnClickTurn);
        view.btn_Rule.OnClick.Add(OnClickRule);
        view.btn_cashList.OnClick.Add(OnClickCashList);
    }

    protected override void RemoveEvent()
    {
        buttonsHooked = false;
        view.btn_close.OnClick.Remove(Close);
        view.btn_turn.OnClick.Remove(OnClickTurn);
        view.btn_Rule.OnClick.Remove(OnClickRule);
        view.btn_cashList.OnClick.Remove(OnClickCashList);
    }

    protected override void OnShow()
    {
        base.OnShow();
        Wheel.Rotation = 0;
        view.btn_turn.Touchable = true;
        view.isTenFold.SelectedIndex = _winTenfold ? 1 : 0;
        RefreshButtonTexts();
        _isGetDataFromServer = false;
        RequestHome();
        Array.ForEach(_itemList, item => item?.ani_finger.Stop());
        AddButtonLight(view.btn_turn.lightEffect.effectContent);
        Modules.Audio.PlaySound(AudioDefine.TurntableOpen);
        ADManager.ShowBanner(null, shortScreenForceCancel: true);
        ReportUtil.Report(spin_table_Define.EventName, spin_table_Define.open_times, 1);
    }

    protected override void OnClose()
    {
        // Rotate gives its tweens the wheel as target, which is how this call finds them.
        Tween.KillAll(Wheel);
        RemoveButtonLight(view.btn_turn.lightEffect.effectContent);
        SpineUtil.DestroySpine(view.glowEffect.effectContent);
        SpineUtil.DestroySpine(view.spin_wheel.selectEffectContainer.effectContent);
        SpineUtil.DestroySpine(view.spin_wheel.starEffectContainer.effectContent);
        base.OnClose();
        _isGetDataFromServer = false;
        _winTenfold = false;
        _rewardValue = 0;
        _alreadyStartTurn = false;
    }

    private static void OnClickRule() => Modules.UI.Show<WinSpinTableRule>();

    private static void OnClickCashList() =>
        Modules.UI.Show<WinCashMainRecord>(new ShowCashMainRecordData { cashRecordType = CashRecordType.SpinTable });

    private static void Toast(string text) => NoticeMgr.Instance.Show(text);

    private void RequestHome() => Modules.Net.Send<TurnTableHomeNetReceiveData>(MessageType.SpinTableHome, null, OnHome);

    private void OnHome(NetResult<TurnTableHomeNetReceiveData> result)
    {
        if (result.Status != NetStatus.Ok)
        {
            LogUtil.Log("CS_SpinTableMainNetVO fail");
            return;
        }

        // The flag falls before the data is looked at, so an answer with no data or with another
        // error also clears it. Neither of those touches the counts.
        isLimitDanger = false;
        if (result.Data is not { } home)
        {
            return;
        }

        if (home.error == LimitDangerError)
        {
            isLimitDanger = true;
            return;
        }

        if (home.error != 0)
        {
            return;
        }

        _isGetDataFromServer = true;
        (_freeTurnCount, _totalTurnCountLast, _winTenfold) = (home.canplayCount, home.leftCount, home.winTenfold);
        view.isTenFold.SelectedIndex = _winTenfold ? 1 : 0;
        RefreshButtonTexts();
        view.num.Text = Math.Max(home.cashNum, 0).ToString(CultureInfo.InvariantCulture);
    }

    private void RefreshButtonTexts()
    {
        fui_btn_turn button = view.btn_turn;
        // A free turn, or no turn at all, selects state 0, and turns that need a video select
        // state 1. With 0 free and 4 left the button is lit in state 1; with 0 and 0 it is grayed
        // in state 0. A negative total leaves the old number in the label.
        bool anyTurn = _freeTurnCount != 0 || _totalTurnCountLast != 0;
        button.Grayed = !anyTurn;
        button.state.SelectedIndex = anyTurn && _freeTurnCount <= 0 ? 1 : 0;
        if (_totalTurnCountLast >= 0)
        {
            view.tfCount.Text = _totalTurnCountLast.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void OnClickTurn()
    {
        view.btn_turn.Touchable = false;
        TimeManager.Start(TouchLockSeconds, () => view.btn_turn.Touchable = true);
        if (!_isGetDataFromServer)
        {
            Toast("还未获取到服务器数据");
            return;
        }

        if (_totalTurnCountLast == 0)
        {
            Toast("没次数了，下个时间段再来");
            return;
        }

        if (_alreadyStartTurn)
        {
            Toast("别点太快啦");
            return;
        }

        _alreadyStartTurn = true;
        // The guard ends long before a spin does; from StartSpin on, the unhooked buttons take
        // over.
        TimeManager.Start(1, () => _alreadyStartTurn = false);
        if (_freeTurnCount <= 0)
        {
            PlayVideo();
            return;
        }

        _moneyValue = 0;
        Modules.Net.Send<TurnTableLotteryNetReceiveData>(MessageType.SpinTableLottery, null, OnLottery);
    }

    private void OnLottery(NetResult<TurnTableLotteryNetReceiveData> result)
    {
        if (result.Status == NetStatus.Ok)
        {
            isLimitDanger = false;
        }

        if (!result.IsSuccess)
        {
            Toast("网络开了小差，请不要频繁点击");
            return;
        }

        TurnTableLotteryNetReceiveData draw = result.Data;
        (_freeTurnCount, _totalTurnCountLast, _winTenfold, _rewardValue) = (draw.canplayCount, draw.leftCount, draw.winTenfold, draw.currentUMoney);
        // The 0 only fills the parameter: the draw decides between the two cash sectors and never
        // makes a known type null.
        if (SpinTableSectors.SectorOf(draw.type, 0) is null)
        {
            // Whatever the server meant, what it paid is the red coins of the reply.
            LogUtil.LogWaring("CS_SpinTableTurnNetVO error?" + draw.type);
        }

        // Type 5 with a draw of 0.7 gives sector 1 and with 0.3 sector 5. A type outside 1 to 5
        // gives SmallRedCoinSector, which is 2.
        _awardIndex = SpinTableSectors.PaidSector(draw.type, Random.Shared.NextDouble());
        if (SpinTableSectors.IsCash(_awardIndex))
        {
            // A negative amount becomes 0, which Payout treats as no cash.
            _moneyValue = Math.Max(draw.money, 0);
        }

        RefreshButtonTexts();
        StartSpin();
        view.num.Text = Math.Max(draw.cashNum, 0).ToString(CultureInfo.InvariantCulture);
    }

    private void StartSpin()
    {
        // Unhooks close as well as turn, so the player can neither leave nor draw again through
        // these buttons until Payout hooks them again.
        RemoveEvent();
        Array.ForEach(_itemList, item => item?.ani_finger.Stop());
        Modules.Audio.PlaySound(AudioDefine.RouletteTurn);
        // Speeds up over 1080 degrees in 2.4 seconds, runs 720 in 0.8, then slows down for 2.4 to
        // the stop angle, 5.6 seconds in all. For sector 4 the stop is 60 * 4 + 360 = 600, a full
        // turn and 240 degrees.
        Rotate(TurnCycleCount * 360, TurnOneCycleTime_s * TurnCycleCount, Ease.InCubic, () =>
            Rotate(720, TurnOneCycleTime_s * 0.5f * 2, Ease.Linear, () =>
            {
                int stop = SpinTableSectors.StopAngle(_awardIndex);
                Rotate(stop, TurnOneCycleTime_s * TurnCycleCount, Ease.OutCubic, () =>
                {
                    Wheel.Rotation = stop;
                    OutResult();
                });
            }));
    }

    private void Rotate(float to, float seconds, Ease ease, Action then)
    {
        // Each phase counts from 0. The jump back is not seen because the phases before it end on
        // whole turns, 1080 and 720.
        Wheel.Rotation = 0;
        Tween.Between(0, to, seconds, angle => Wheel.Rotation = angle).SetEase(ease).SetTarget(Wheel).OnComplete(then);
    }

    private void OutResult()
    {
        Modules.Audio.PlaySound(AudioDefine.RouletteGet);
        SpineUtil.CreateSpine(view.spin_wheel.selectEffectContainer.effectContent, AssetBundleDefine.SpinTable, SpineAnimationDefine.FX_SELECT_DOWN)
            .PlaySpineOnInitialized("animation");
        SpineUtil.CreateSpine(view.spin_wheel.starEffectContainer.effectContent, AssetBundleDefine.SpinTable, SpineAnimationDefine.FX_SELECT_UP)
            .PlaySpineOnInitialized("animation");
        _itemList[_awardIndex]?.ani_finger.Play();
        Modules.Events.Dispatch(EventDefine.Event_SpinTableResult);
        TimeManager.Start(GetRewardAniDelayTime, Payout);
    }

    private void Payout()
    {
        _alreadyStartTurn = false;
        // OnClose does not cancel the timer that leads here, so the window may be closed by now
        // and must not get its buttons hooked again.
        if (!IsOpen)
        {
            return;
        }

        AddEvent();
        int sector = _awardIndex;
        ReportUtil.Report(spin_table_Define.EventName, spin_table_Define.reward_type, SpinTableSectors.Sectors[sector].Name);
        // Nothing is credited for this sector here: the offer window pays after its video. This
        // window closes, so the home request at the end is skipped.
        if (sector == SpinTableSectors.TenFoldSector)
        {
            ReportUtil.Report(spin_table_Define.EventName, spin_table_Define.reward_num, 1);
            Modules.UI.Show<WinToGetTenFold>();
            Close();
            return;
        }

        // A cash sector with an amount of 0 falls through to the coins of the reply.
        if (SpinTableSectors.IsCash(sector) && _moneyValue > 0)
        {
            PayCash(_moneyValue);
            ReportUtil.Report(spin_table_Define.EventName, spin_table_Define.reward_num, _moneyValue);
            ReportUtil.Report(spin_table_Define.EventName, spin_table_Define.cash_money_spin, _moneyValue);
        }
        else
        {
            GameMgr.Instance.AddCoin(new AddRewardData { Money = _rewardValue, ShowGetRewardWindow = true });
            ReportUtil.Report(spin_table_Define.EventName, spin_table_Define.reward_num, _rewardValue);
        }

        RequestHome();
    }

    private void PayCash(int money)
    {
        if (isLimitDanger)
        {
            CashMediator.Instance.RedRewardLimitDangerHandle(null);
        }
        else if (GameMgr.Instance.CheckIsBindWX())
        {
            CashMediator.Instance.ShowCashOutSuccess(money, CashRecordType.SpinTable, false);
        }
        else
        {
            // The server has paid already, so the prize is announced as soon as there is a wallet to announce it for.
            CashMediator.Instance.DrawCashFilterBindWX(() => CashMediator.Instance.ShowCashOutSuccess(money, CashRecordType.SpinTable, false));
        }
    }

    /// <summary>
    /// Does not spin the wheel; the player has to click again once OnVideoEnd has fetched the new
    /// counts.
    /// </summary>
    private void PlayVideo() => ADManager.ShowVideo(new ShowVideoContext
    {
        EndVideoType = (int)VideoEndType.Spintable,
        ReportEventName = spin_table_Define.EventName,
        ReportEventProperty = spin_table_Define.ad_isok_spin,
        EndVideoNetCallback = OnVideoEnd,
    });

    private void OnVideoEnd(bool isSuccess, EndVideoNetReceiveData? reply)
    {
        // The pattern also rejects a missing reply. The guard is then left to its one-second
        // timer.
        if (!isSuccess || reply is not { error: 0 })
        {
            return;
        }

        GameMgr.Instance.AddCoin(new AddRewardData { Money = reply.currentUMoney, Gold = reply.currentWing });
        Modules.Events.Dispatch(EventDefine.Event_VideoEndSpinTableAddTurn);
        RequestHome();
        _alreadyStartTurn = false;
    }
}
