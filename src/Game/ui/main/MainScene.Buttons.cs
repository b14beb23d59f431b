/*
 * Connects the main scene's buttons and buildings to the windows they open. AddButtonEvent
 * registers the clicks through whileShown, and many handlers do no more than show a window. The
 * others look at player or event state first: the panda, the head icon, the gold button and the
 * task guide each choose their action at the moment of the click. The extra-play panel is opened
 * by its own button and closed by a click that reaches the view.
 */
using Engine.UI;
using Game.Cash;
using Game.Farm;
using Game.Rewards;
using static Game.Core.ReportDefine;

namespace Game.UI;

// Where the buttons and buildings lead.
public sealed partial class MainScene
{
    /// <summary>
    /// Goes into the report as the place the coin window was opened from; a plot reports
    /// CoinWindowFromPlot, which is 3.
    /// </summary>
    private const int CoinWindowFromTopBar = 1;

    /// <summary>
    /// Must be assigned before AddButtonEvent, which binds one of its methods as a click handler.
    /// </summary>
    private TavernCoinView tavernCoin = null!;

    private static void OnClickMainCash() => Modules.UI.Show<WinCashMain>();

    private static void OnClickDepot() => Modules.UI.Show<WinDepot>();

    private static void OnClickTavern() => Modules.UI.Show<WinTavern>();

    private static void OnClickBeeGuard() => Modules.UI.Show<BeeGuardLobbyScene>();

    private static void OnClickAllSpeedUp() => Modules.UI.Show<WinFarmAllSpeedUp>();

    private static void OnClickDailyTask() => Modules.UI.Show<WinTask>();

    private static void OnClickFarmBuild() => Modules.UI.Show<WinFarmBuild>();

    private static void OnClickSignIn() => Modules.UI.Show<WinSignIn>();

    private static void OnClickTable() => Modules.UI.Show<WinSpinTable>();

    private static void OnShareCashClick() => Modules.UI.Show<WinShareCash>();

    private static void OnMoreGameClick() => Modules.UI.Show<WinMoreGame>();

    private static void OnClickGM() => Modules.UI.Show<WinGM>();

    private static void OnClickAddCoin() => OfferCoins(CoinWindowFromTopBar);

    /// <summary>
    /// The value of whereOpen only reaches the report; the window itself receives no argument.
    /// </summary>
    private static void OfferCoins(int whereOpen)
    {
        Modules.UI.Show<WinGetCoin>();
        ReportUtil.Report(Solvane_copper_Define.EventName, Solvane_copper_Define.whereOpen, whereOpen);
    }

    private static void OnGiftBoxClick()
    {
        Modules.UI.Show<WinGiftBox>();
        ReportUtil.Report(gift_box_Define.EventName, gift_box_Define.open_position, "主动打开");
    }

    private static void OnClickPandaEvent()
    {
        // Only state 1 opens the gift, although OnPandaStateChange switches the panda's eventState
        // on for any state other than 0.
        if (GameEventMediator.Instance.PandaState == 1)
        {
            Modules.UI.Show<WinPandaGift>(GameEventMediator.Instance.targetTalk);
        }
    }

    private static void OnClickHeadComp()
    {
        // A bound player gets the settings; an unbound one is sent through the cash mediator's
        // binding step instead.
        if (Player.IsBind)
        {
            Modules.UI.Show<WinSetting>();
        }
        else
        {
            CashMediator.Instance.DrawCashFilterBindWX();
        }
    }

    private void AddButtonEvent()
    {
        whileShown.Click(view, OnViewClick);
        whileShown.Click(Map.ButtonDepot, OnClickDepot);
        whileShown.Click(Map.ButtonTavernInFarm, OnClickTavern);
        whileShown.Click(Map.teaHouseComp, tavernCoin.OnClickTavernCoin);
        whileShown.Click(Map.NpcContainer.ButtonBeeGuard, OnClickBeeGuard);
        whileShown.Click(Map.pandaComp, OnClickPandaEvent);
        whileShown.Click(view.ButtonGM, OnClickGM);
        whileShown.Click(view.headComp, OnClickHeadComp);
        whileShown.Click(view.CoinComp.ButtonAdd, OnClickAddCoin);
        whileShown.Click(view.mainCashComp, OnClickMainCash);
        whileShown.Click(view.btnGold, OnClickGold);
        whileShown.Click(view.ButtonList.btnThousandYuan, ThousandYuanMgr.Instance.OpenTaskMainWindow);
        whileShown.Click(view.ButtonList.ButtonGiftBox, OnGiftBoxClick);
        whileShown.Click(view.ButtonList.ButtonSignIn, OnClickSignIn);
        whileShown.Click(view.ButtonList.ButtonMoreGame, OnMoreGameClick);
        whileShown.Click(view.ButtonTavern, OnClickTavern);
        whileShown.Click(view.ButtonFarmBuild, OnClickFarmBuild);
        whileShown.Click(view.ButtonFarmUpgrade, OmbrelMgr.Instance.OpenFarmUpgradeWindow);
        whileShown.Click(view.ButtonTask, OnClickDailyTask);
        whileShown.Click(view.ButtonFramPrize, OmbrelMgr.Instance.OpenFarmPrizeWindow);
        whileShown.Click(view.ButtonFarmAllSppedUp, OnClickAllSpeedUp);
        whileShown.Click(view.TaskGuideComp.ButtonGoto, OnTaskGotoClick);
        // Uses Listen because OnMorePlayClick needs the EventContext to stop the click from
        // travelling further.
        whileShown.Listen(view.ButtonMorePlay.OnClick, OnMorePlayClick);
        whileShown.Click(view.morePlayComp.ButtonShareCash, OnShareCashClick);
        whileShown.Click(view.morePlayComp.ButtonSpinTable, OnClickTable);
        whileShown.Click(view.morePlayComp.ButtonHandBook, OmbrelMgr.Instance.OpenHandBookWindow);
    }

    private void OnViewClick() => Switch(view.morePlayState, false);

    private void OnMorePlayClick(EventContext context)
    {
        Switch(view.morePlayState, view.morePlayState.SelectedIndex == 0);
        // The button lies inside the view, so a click that bubbled up would reach OnViewClick and
        // close the panel just opened.
        context.StopPropagation();
    }

    // Players who start with the tutorial find their free envelope behind the gold button.
    private void OnClickGold()
    {
        // With GuideGroup 2 and the envelope not yet taken, the click goes to CheckLobbyRed. With
        // GuideGroup 0, or once the envelope is taken, it opens the gold window.
        if (GuideGroup <= 0 || HasTakenLobbyRed)
        {
            GoldMediator.Instance.ClickOpenWinGold();
        }
        else
        {
            CheckLobbyRed();
        }
    }

    private void OnTaskGotoClick()
    {
        fui_ButtonMainSceneGoto button = view.TaskGuideComp.ButtonGoto;
        // On this button page 0 leads to the goal and every other page claims. WinTaskGuide's own
        // go button numbers its pages differently and claims on page 8, so the two checks cannot
        // be swapped.
        if (button.state.SelectedIndex != 0)
        {
            ReportUtil.Report(Solvane_mai_guide_Define.EventName, Solvane_mai_guide_Define.ClickReward, 1);
            TaskGuideMediator.Instance.GetReward();
        }
        else
        {
            ReportUtil.Report(Solvane_mai_guide_Define.EventName, Solvane_mai_guide_Define.ClickGuide, 1);
            // The current task travels as the window's Data, which WinTaskGuide reads as
            // TaskGuideLocalData to fill in its text and progress.
            Modules.UI.Show<WinTaskGuide>(TaskGuideMediator.Instance.GetCurrentTask());
        }
    }
}
