/*
 * Offers the entries of DownloadNewGameMediator.ConfigList, with a button on each that downloads,
 * opens, claims or revisits a game. Refresh puts entry 0 into com_QLTJ and gives the virtual list
 * one row fewer than there are entries; RenderItem fills those rows, and both go through Fill.
 * Fill picks the button's page from the entry's flags and stores the entry's position on the
 * button, and OnClickGet reads both back to choose the mediator call. List updates and download
 * progress come back through Refresh, so the mediator holds the state and the window only redraws
 * it.
 */
using Engine.UI;
using Game.Bridge;
using Game.Rewards;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>The new versions of this game that pay for a 15-second trial: the first stands out, the others follow in a list.</summary>
public sealed class WinDownloadNewGame : BaseFGUIWindow
{
    /// <summary>
    /// Compared with a strict greater-than in Fill, so a trial counts from 15000 milliseconds on.
    /// </summary>
    private const long TrialMilliseconds = 14999;
    private const float GodOfWealthDelay = 0.167f;
    private const float RewardIconGap = 2f;
    private const string AppIcon = "ui://A_Common/UI_0_icon_app";

    private fui_ComDownloadNewTipList view = null!;
    private readonly TimerSlot godOfWealthAppears;
    /// <summary>
    /// The last reported progress as a fraction, kept so that a refresh without progress redraws
    /// the bar where it stood.
    /// </summary>
    private float percent;

    public WinDownloadNewGame() => godOfWealthAppears = new TimerSlot(ShowGodOfWealth);

    public override string UIName => "winDownloadNewTipList";

    public override string PackageName => "MoreGame";

    private static DownloadNewGameMediator Mediator => DownloadNewGameMediator.Instance;

    /// <summary>
    /// OnClose destroys the spines in these holders, so a holder given an effect in OnShow belongs
    /// here too.
    /// </summary>
    private fui_effectContainer[] Effects => [view.tqEffect, view.titleEffect, view.grow1Effect, view.caishenEffect];

    protected override void OnInitialize()
    {
        view = Component<fui_winDownloadNewTipList>().content;
        view.itemList.SetVirtual();
        view.itemList.ItemRenderer = RenderItem;
        view.tfText.SetVar("gameName", GameDef.GameName);
    }

    protected override void AddEvent()
    {
        Modules.Events.Subscribe(EventDefine.NewGameListUpdate, OnListUpdate);
        Mediator.OnDownloadProgress(OnProgress);
        view.btnClose.OnClick.Add(Close);
    }

    protected override void RemoveEvent()
    {
        Modules.Events.Unsubscribe(EventDefine.NewGameListUpdate, OnListUpdate);
        Mediator.OnDownloadProgress(null);
        view.btnClose.OnClick.Remove(Close);
    }

    protected override void OnShow()
    {
        base.OnShow();
        Mediator.RequestNewGameListState();
        Mediator.CheckIsInstall();
        ADManager.CloseExpress();
        ADManager.ShowBanner(null, true);
        PlayEffect(view.tqEffect, SpineAnimationDefine.FX_TQ);
        PlayEffect(view.titleEffect, SpineAnimationDefine.FX_51);
        PlayEffect(view.grow1Effect, SpineAnimationDefine.FX_GLOW1);
        // Hidden until the timer fires, because this effect starts a moment after the other three;
        // OnClose stops the timer so that it can't start in a closed window.
        view.caishenEffect.Visible = false;
        godOfWealthAppears.After(GodOfWealthDelay);
        ReportUtil.Report(download_money_Define.EventName, download_money_Define.open_times, 1);
        Refresh();
    }

    protected override void OnClose()
    {
        base.OnClose();
        ADManager.CloseBanner();
        godOfWealthAppears.Stop();
        Array.ForEach(Effects, effect => SpineUtil.DestroySpine(effect.effectContent));
    }

    private void ShowGodOfWealth()
    {
        view.caishenEffect.Visible = true;
        PlayEffect(view.caishenEffect, SpineAnimationDefine.FX_CAISHEN);
    }

    private static void PlayEffect(fui_effectContainer holder, string animation) =>
        SpineUtil.CreateSpine(holder.effectContent, AssetBundleDefine.MoreGame, animation)
            .PlaySpineOnInitialized("appear").AddSpineOnInitialized("idle", loop: true);

    /// <summary>
    /// Needs nothing from the window: the position comes from the button's Data, which Fill must
    /// have set to an int, or the click is ignored.
    /// </summary>
    private static void OnClickGet(EventContext context)
    {
        if (context.Sender is not UIButton { Data: int position } button || button is not fui_BtnDownload_com get)
        {
            return;
        }

        // The page Fill last showed decides the action, so these cases and the pages in Fill's
        // switch must change together.
        switch (get.c1.SelectedIndex)
        {
            case 0:
                Mediator.DownloadGame(position, false);
                // Runs Refresh through the subscription, so the rows are redrawn from the
                // mediator's state straight after the request.
                Modules.Events.Dispatch(EventDefine.NewGameListUpdate);
                break;
            case 1:
                Mediator.JumpToApp(position, false);
                break;
            case 2:
                Mediator.RequestReward(position, false);
                break;
            case 3:
                Mediator.AlreadyGetGoTo(position, false);
                break;
        }
    }

    private void OnListUpdate() => Refresh();

    private void OnProgress(DownLoadAppProgressInfo progress) => Refresh(progress);

    private void Refresh(DownLoadAppProgressInfo? progress = null)
    {
        if (progress is not null)
        {
            percent = progress.percent;
        }

        if (Mediator.ConfigList is not { } list)
        {
            view.com_QLTJ.Visible = false;
            return;
        }

        // With three entries, entry 0 goes here and the list gets two rows, for entries 1 and 2;
        // with none, this panel hides and the row count is held at 0 rather than -1.
        view.com_QLTJ.Visible = list.Count > 0;
        if (list.Count > 0)
        {
            fui_com_QLTJ first = view.com_QLTJ;
            Fill(list[0], 0, first.t_name, first.comHead, first.downloadProg, first.showProg, first.btn_get, first.tfText, first.loadIcon);
        }

        view.itemList.NumItems = Math.Max(list.Count - 1, 0);
    }

    /// <summary>
    /// Row 0 shows entry 1, since entry 0 has its own panel. The list is read afresh from the
    /// mediator, hence the bounds check.
    /// </summary>
    private void RenderItem(int index, UIObject row)
    {
        if (row is fui_item_WXTS item && Mediator.ConfigList is { } list && index + 1 < list.Count)
        {
            Fill(list[index + 1], index + 1, item.t_name, item.comHead, item.downloadProg, item.showProg, item.btn_get, item.tfText, item.loadIcon);
        }
    }

    // The envelope ends the line that promises it; a text that wraps onto two lines, or runs too close to the button, leaves
    // it no room. A wrapped text measures within its box, so its lines are told by its height.
    private static void PlaceRewardIcon(UIText text, UIObject icon, UIObject button)
    {
        // A text at X 100 that measures 200 wide puts the icon at 302.
        icon.X = text.X + text.TextSize.X + RewardIconGap;
        icon.Y = text.Y + ((text.Height - icon.Height) / 2);
        icon.Visible = text.TextSize.Y < text.FontSize * 1.5f && icon.X + icon.Width <= button.X;
    }

    /// <summary>
    /// The position is the entry's index in ConfigList, not its row, as the mediator's ChooseIndex
    /// and calls count that way.
    /// </summary>
    private void Fill(NewGameData entry, int position, UIText name, fui_iconLoader head, UIProgressBar bar, Controller showProg, fui_BtnDownload_com get, UIText text, UIObject rewardIcon)
    {
        name.Text = entry.config.name ?? "";
        head.loaderComp.loader_icon.Url = AppIcon;
        // Only the entry being downloaded shows the bar, at 40 for a fraction of 0.4; its button
        // page and text stay as they were.
        if (Mediator.IsLoading && Mediator.ChooseIndex == position)
        {
            bar.Visible = true;
            bar.Value = percent * 100;
            showProg.SelectedIndex = 1;
        }
        else
        {
            // The first matching case wins, so the order matters: a claimed entry stays on page 3
            // whatever else is set. One left only 10000 milliseconds ago fails the time test and
            // falls through to page 1 if installed, else to page 0.
            showProg.SelectedIndex = 0;
            (get.c1.SelectedIndex, text.Text) = entry switch
            {
                { isGet: true } => (3, "来试试新版本吧！[color=#F06A52]高额奖励[/color]等你！"),
                { isJump: true } when GameMgr.NowTime - entry.jumpTime > TrialMilliseconds => (2, "请[color=#F06A52]领取奖励[/color]吧！"),
                { isInstall: true } => (1, "前往体验[color=#F06A52]15秒[/color]，可立即获得"),
                _ => (0, "下载并体验[color=#F06A52]15秒[/color]，可立即获得"),
            };
        }

        PlaceRewardIcon(text, rewardIcon, get);

        get.Data = position;
        // Set replaces the handler, where Add would pile up another one each time the row is
        // filled.
        get.OnClick.Set(OnClickGet);
    }
}
