/*
 * Writes balances, tips, task progress and button visibility into the controls around the map.
 * AddTopBarEvent ties the updates to events and server replies through whileShown, and the scene's
 * RefreshUI runs many of the same methods when the scene is shown. The sign-in, gift box and
 * thousand-yuan buttons go through ShowListButton, which lays the lists out again, since a hidden
 * button must leave no gap. The cash tip runs on a timer instead, with timerCount and cashTipMoney
 * as its state.
 */
using Engine.UI;
using Game.Cash;
using Game.Farm;
using Game.Rewards;

namespace Game.UI;

// What the controls around the map display.
public sealed partial class MainScene
{
    private const int IconIntervalY = 10;
    private const int IconIntervalX = 35;
    private const int TopListMargin = 15;
    private const int CashTipPeriod = 10;
    private const int CashTipSeconds = 5;
    private const int CashTipMinimum = 20;
    private const int SmallestDividendFen = 30;

    private static readonly int[] DividendFactors = [1, 3, 6];

    /// <summary>
    /// Starting at 5 brings the first tip on the fifth tick instead of the tenth, as each tick
    /// raises the count before testing it.
    /// </summary>
    private int timerCount = 5;

    /// <summary>
    /// The values are used as page indexes of the tavern button's cookState controller, so their
    /// order must match its pages.
    /// </summary>
    private enum CookState
    {
        CanCook,
        Cooking,
        Ready,
    }

    /// <summary>
    /// Stacks the visible children from the bottom edge up, the first child lowest. In a list 400
    /// high, two visible buttons of 80 land at y 310 and 220, and a hidden one between them takes
    /// no room.
    /// </summary>
    private static void StackUpwards(UIComponent list)
    {
        // Loops, as an iterator over the children would be made at every button shown or hidden.
        float y = list.Height;
        for (int i = 0; i < list.NumChildren; i++)
        {
            if (list.GetChildAt(i) is { Visible: true } button)
            {
                y -= button.Height + IconIntervalY;
                button.SetPosition(0, y);
            }
        }
    }

    private void AddTopBarEvent()
    {
        // Developer mode is switched in the settings window.
        whileShown.Event(EventDefine.Ui_Hidewindow, UpdateDebugButton);
        whileShown.Event(EventDefine.BindWXSuccess, UpdateHeadComp);
        whileShown.Event(EventDefine.MoneyChanged, UpdateCashMain);
        whileShown.Event(EventDefine.GoldChanged, UpdateGoldData);
        whileShown.Event(EventDefine.CoinUpdate, UpdateCoin);
        whileShown.Event(EventDefine.TaskGuideUpdate, UpdateTaskGuide);
        whileShown.Event(EventDefine.THOUSANDYUAN_SERVEROPEN, OpenThousandYuan);
        whileShown.Event(EventDefine.GiftBoxIconVisibleUpdate, ShowGiftbox);
        whileShown.Event(EventDefine.Event_Update_ShareMoney, SetShareMoneyData);
        whileShown.Reply<SignHomePageReceiveData>(MessageType.SignHomePage, OnSignHomePageReceiveData);
        whileShown.Reply<TavernMainInfoReceiveData>(MessageType.TavernMainInfo, OnHandleTavernMainInfo);
    }

    private void UpdateDebugButton() => view.ButtonGM.Visible = WinGM.IsAllowed;

    // A balance that changes is written into the digits its text keeps, not made into a new string.
    private void UpdateCoin() => view.CoinComp.TextCoin.SetNumber(Player.Coin);

    private void UpdateCashMain() => view.mainCashComp.t_cash.Text = AmountText.Yuan(Player.Money);

    private void UpdateGoldData() => view.btnGold.t_gold.Text = AmountText.Gold(GoldMediator.Instance.Gold);

    private void UpdateHeadComp()
    {
        Switch(view.headComp.isBind, Player.IsBind);
        if (Player.IsBind && !string.IsNullOrEmpty(HttpNetSetting.IconUrl))
        {
            view.headComp.headComp.loader_icon.Url = HttpNetSetting.IconUrl;
        }
    }

    /// <summary>
    /// Null until the first tip, so the first comparison differs whatever the amount and the text
    /// gets written.
    /// </summary>
    private int? cashTipMoney;

    // The tip hides on the same per-second tick that shows it, some ticks later: a timer started for each showing would be a new
    // one whenever no ended timer waits to be reused.
    private void UpdateCashTipInTop()
    {
        // Reaching 10 resets the count and shows the tip, and the fifth tick after that hides it,
        // so the tip is up for five ticks out of ten.
        if (++timerCount >= CashTipPeriod)
        {
            timerCount = 0;
            ShowCashTip();
        }
        else if (timerCount == CashTipSeconds)
        {
            HideCashTip();
        }
    }

    private void ShowCashTip()
    {
        // Below the minimum nothing is shown, yet the count runs on, so the amount is looked at
        // again ten ticks later.
        if (Player.DrawMoney >= CashTipMinimum)
        {
            // The tip comes back every few seconds; its text is made again only when the amount has changed.
            if (cashTipMoney != Player.DrawMoney)
            {
                cashTipMoney = Player.DrawMoney;
                view.mainCashComp.tipComp.t_tipDesc.Text = $"可提现[color=#fe4444]{AmountText.Yuan(Player.DrawMoney)}[/color]";
            }
            Switch(view.mainCashComp.cashTipState, true);
        }
    }

    private void HideCashTip() => Switch(view.mainCashComp.cashTipState, false);

    private void UpdateBar()
    {
        StackUpwards(view.LeftButtonList);
        StackUpwards(view.RightButtonList);
        UpdateTopList();
    }

    private void UpdateTopList()
    {
        float x = TopListMargin;
        for (int i = 0; i < view.ButtonList.NumChildren; i++)
        {
            if (view.ButtonList.GetChildAt(i) is { Visible: true } button)
            {
                button.SetPosition(x, 0);
                // The scaled width counts: from x 15, a button 100 wide at scale 0.8 puts the next
                // one at 15 + 80 + 35 = 130.
                x += (button.Width * button.ScaleX) + IconIntervalX;
            }
        }
    }

    private void ShowListButton(UIObject button, bool visible)
    {
        button.Visible = visible;
        UpdateBar();
    }

    private void UpdateThousandYuan() => ShowListButton(view.ButtonList.btnThousandYuan, Player.ThousandYuanOpenType > 0);

    private void OpenThousandYuan() => ShowListButton(view.ButtonList.btnThousandYuan, true);

    private void UpdataBtnSign() => ShowListButton(view.ButtonList.ButtonSignIn, !SignInMediator.Instance.CheckIsSignAll());

    private void ShowGiftbox() => ShowListButton(view.ButtonList.ButtonGiftBox, GiftBoxMediator.Instance.IsOpenActivity());

    private void OnSignHomePageReceiveData(SignHomePageReceiveData reply)
    {
        if (reply.error == 0)
        {
            UpdataBtnSign();
        }
    }

    // Shows the dividend of the tier the player is working towards.
    private void SetShareMoneyData()
    {
        if (ShareCashMgr.Instance.ShareMoneyReceiveData is not { } today)
        {
            return;
        }

        IReadOnlyList<int> goals = ShareCashMgr.Instance.shareCashLevelList;
        // This count also serves as the index of the first unmet goal, which holds only while the
        // goals ascend. With goals 2, 5, 9 and a passCount of 3 it is 1, so the factor is 3 and
        // the text asks for 5 - 3 = 2 more videos.
        int reached = goals.Count(goal => today.passCount >= goal);
        double dividendYuan = today.rewardMoney * DividendFactors[Math.Min(reached, DividendFactors.Length - 1)];
        fui_BtnShareCash button = view.morePlayComp.ButtonShareCash;
        // The amount is passed in hundredths: a reward of 0.05 at factor 3 gives 15, which the
        // floor raises to 30.
        button.t_reward.Text = AmountText.Yuan(Math.Max(dividendYuan * 100, SmallestDividendFen));
        button.t_prog.Text = reached == goals.Count ? "可提现" : $"{goals[reached] - today.passCount}次视频";
    }

    private void UpdateTaskGuide()
    {
        TaskGuideMediator chain = TaskGuideMediator.Instance;
        Guide? task = chain.IsAllCompleted() ? null : chain.CurrentTask;
        view.TaskGuideComp.Visible = task is not null;
        if (task is null)
        {
            return;
        }

        chain.GetCompleteCountAndTargetCount(task, out int count, out int target);
        // A count past the goal reads as a fault ("4/2"), so every kind stops at its goal.
        int shown = (GuideTaskType)task.type switch
        {
            GuideTaskType.PlantVegetable or GuideTaskType.CultivateAquatic or GuideTaskType.CultivateAnimal or GuideTaskType.CookFood
                or GuideTaskType.UnlockFarm or GuideTaskType.AccelerateFarm or GuideTaskType.OpenOrder or GuideTaskType.UnlockPot => Math.Min(count, target),
            _ => 0,
        };
        // The uncapped count decides the colour and the button's state: a count of 4 for a target
        // of 2 reads (2/2) in green and switches the button to page 1.
        string colour = count < target ? "#FD1E1E" : "#00a04b";
        view.TaskGuideComp.TextDescribe.Text = task.text.Replace("{0}", $"\n[color={colour}]({shown}/{target})[/color]");
        Switch(view.TaskGuideComp.ButtonGoto.state, count >= target);
    }

    private void OnHandleTavernMainInfo(TavernMainInfoReceiveData? reply)
    {
        if (reply is not { error: 0 })
        {
            return;
        }

        // The pots are read from TavernMediator, not from the reply. A finished pot outranks an
        // idle one, so one of each reads as ready, and an empty array falls through to cooking.
        PotSeverData[] pots = TavernMediator.Instance.potSeverData;
        (CookState state, string label) =
            pots.Any(pot => pot.state == PotState.Done) ? (CookState.Ready, TavernReady)
            : pots.Any(pot => pot.state == PotState.Idle) ? (CookState.CanCook, TavernIdle)
            : (CookState.Cooking, TavernCooking);
        Map.ButtonTavernInFarm.cookState.SelectedIndex = (int)state;
        view.ButtonTavern.TextRedPoint.Text = label;
        Switch(view.ButtonTavern.redPointState, true);
    }
}
