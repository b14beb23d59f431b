/*
 * Lists other games to download, open and claim cash for, along with a daily gift.
 * MoreGameMediator holds the games, the server's state of each and DOWNLOADINDEX, which says whose
 * download is running; the progress and failure events move the row it points to and set it back
 * to -1 at the end. OnClickJump notes the game and the time of leaving, and OnResume uses them to
 * decide whether the trial is reported. Refresh redraws the gift and the rows, and PageOf turns a
 * game's state into the page its row shows.
 */
using System.Globalization;
using Engine.UI;
using Game.Bridge;
using Game.Rewards;

namespace Game.UI;

/// <summary>
/// The other games to try for cash. It runs one download at a time and measures a trial by the time between leaving for
/// the game and the host's resume message; the game is remembered by its id, since the list is sorted again in between.
/// </summary>
public sealed class WinMoreGame : BaseFGUIWindow
{
    /// <summary>
    /// The comparison is strict, so exactly 15000 milliseconds is not yet enough.
    /// </summary>
    private const long TrialMilliseconds = 15000;
    private const float ResumeCheckDelay = 0.2f;
    /// <summary>
    /// Downloading and FailedOrInstalled are pages of a row's state controller; the second serves
    /// both a failed download and an installed game whose trial is not yet recorded.
    /// </summary>
    private const int Downloading = 1;
    private const int FailedOrInstalled = 2;

    private fui_group_playOtherGame view = null!;
    private string? jumpGameId;
    /// <summary>
    /// When the player left for the game, by GameMgr.NowTime; zero means no trial is waiting to be
    /// checked.
    /// </summary>
    private long jumpTime;
    /// <summary>
    /// Follows the progress events of a download that belongs to a row; while it is set, OnResume
    /// leaves the list alone.
    /// </summary>
    private bool isDownloading;

    public override string UIName => "winMoreGame";

    public override string PackageName => "MoreGame";

    private static MoreGameMediator Mediator => MoreGameMediator.Instance;

    protected override void OnInitialize()
    {
        view = Component<fui_winMoreGame>().content;
        view.itemList.ItemRenderer = RenderItem;
    }

    protected override void AddEvent()
    {
        view.btn_getFree.OnClick.Add(OnClickFree);
        view.btn_close.OnClick.Add(Close);
        Modules.Events.Subscribe(EventDefine.VL_PLATFORM_ONSHOW, OnResume);
        Modules.Events.Subscribe(EventDefine.VL_PLATFORM_DOWNLOADAPP_FAIL, OnDownloadFail);
        Modules.Events.Subscribe(EventDefine.VL_PLATFORM_DOWNLOADAPP_PROGRESS, OnDownProgress);
        Modules.Events.Subscribe(EventDefine.UpdateMoreGame, Refresh);
    }

    protected override void RemoveEvent()
    {
        view.btn_getFree.OnClick.Remove(OnClickFree);
        view.btn_close.OnClick.Remove(Close);
        Modules.Events.Unsubscribe(EventDefine.VL_PLATFORM_ONSHOW, OnResume);
        Modules.Events.Unsubscribe(EventDefine.VL_PLATFORM_DOWNLOADAPP_FAIL, OnDownloadFail);
        Modules.Events.Unsubscribe(EventDefine.VL_PLATFORM_DOWNLOADAPP_PROGRESS, OnDownProgress);
        Modules.Events.Unsubscribe(EventDefine.UpdateMoreGame, Refresh);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Refresh draws what the mediator holds now; the UpdateMoreGame event draws the list again
        // later.
        Mediator.UpdateListByServer();
        Refresh();
        ADManager.ShowBanner(null, false);
    }

    /// <summary>The trial check, as the host's resume message runs it.</summary>
    internal void OnResume()
    {
        LogUtil.Log("WinMoreGame _onResume");
        // Only the install check and the redraw are skipped during a download; the trial check
        // below runs either way.
        if (!isDownloading)
        {
            Mediator.CheckAppInstall();
            Refresh();
        }

        // The index is looked up again from the id, because the game may have moved in the list
        // since the jump. No game found, or no time noted, ends the check.
        string? gameId = jumpGameId;
        if (Mediator.At(Mediator.IndexOf(gameId)) is not { } game || jumpTime <= 0)
        {
            return;
        }

        TimeManager.Start(ResumeCheckDelay, () =>
        {
            LogUtil.Log("WinMoreGame _onResume timeCheck");
            // Both the time and the installed package are needed. Left at 100000 and checked at
            // 112000, the trial has 12000 and fails; checked at 116000, it has 16000 and is
            // reported.
            if (GameMgr.NowTime - jumpTime > TrialMilliseconds && Mediator.CheckHasPkg(game.appid))
            {
                LogUtil.Log("WinMoreGame _onResume updateStateToServer");
                Mediator.UpdateStateToServer(game.gameid);
                // Clearing the time and the id ends this trial, so the next resume returns early.
                jumpTime = 0;
                jumpGameId = null;
            }
            else if (Mediator.ServerData?.list is not null && Mediator.StateOf(game) == 0)
            {
                // Told only while the game's state is 0, so a player whose trial is already
                // recorded is not asked to repeat it.
                Modules.UI.Show<WinTip>(new WinTipData { tips = "体验15秒后，返回游戏即可提现" });
            }
        });
    }

    /// <summary>
    /// A running download comes before the server's state. After that, state 1 gives page 3 whether
    /// or not the game is installed, state 2 gives 4 if installed and 5 if not, and the rest give 2
    /// if installed and 0 if not.
    /// </summary>
    private static int PageOf(MoreGameItemData game, int index)
    {
        if (Mediator.DOWNLOADINDEX == index)
        {
            return Downloading;
        }

        bool installed = Mediator.CheckHasPkg(game.appid);
        return Mediator.StateOf(game) switch
        {
            1 => 3,
            2 => installed ? 4 : 5,
            _ => installed ? FailedOrInstalled : 0,
        };
    }

    private void Refresh()
    {
        // Missing server data counts as taken too, so the gift is not offered before its state is
        // known. OnClickFree makes the same test.
        bool giftTaken = Mediator.ServerData is not { boxState: 0 };
        view.t_freeCount.Text = giftTaken ? "每日福利（1/1）" : "每日福利（0/1）";
        view.btn_getFree.c1.SelectedIndex = giftTaken ? 1 : 0;
        view.itemList.NumItems = Mediator.OutGameList.Count;
    }

    private void RenderItem(int index, UIObject row)
    {
        if (row is not fui_moreGameItem item || Mediator.At(index) is not { } game)
        {
            return;
        }

        item.t_name.Text = game.name;
        item.Data = game;
        item.iconLoader.loaderComp.loader_icon.Url = game.icon;
        item.state.SelectedIndex = PageOf(game, index);
        // Each handler holds the index of this rendering. Set replaces the one from before, which
        // could point to another game once the list has been sorted again.
        item.btn_download.OnClick.Set(() => OnClickDownload(index));
        item.btn_getCash.OnClick.Set(() => OnClickCash(index));
        item.btn_goto.OnClick.Set(() => OnClickJump(index));
        item.btn_go2.OnClick.Set(() => OnClickJump(index));
    }

    /// <summary>
    /// Takes a list index as a child index, which relies on the list not being virtual. Null stands
    /// for an index out of range, so callers can skip the row and still update the shared state.
    /// </summary>
    private fui_moreGameItem? ItemAt(int index) =>
        index >= 0 && index < view.itemList.NumChildren ? view.itemList.GetChildAt(index) as fui_moreGameItem : null;

    private void OnClickDownload(int index)
    {
        if (Mediator.DOWNLOADINDEX >= 0)
        {
            // An index still set while no row shows the downloading page is taken as left over: it
            // is reset and the new download goes ahead.
            bool anyDownloading = Enumerable.Range(0, view.itemList.NumChildren).Any(i => ItemAt(i)?.state.SelectedIndex == Downloading);
            if (anyDownloading)
            {
                NoticeMgr.Instance.Show("正在下载其他游戏");
                return;
            }

            LogUtil.Log("DOWNLOADINDEX error? reset");
            Mediator.DOWNLOADINDEX = -1;
        }

        if (Mediator.At(index) is null)
        {
            LogUtil.Log("WinMoreGame clickDown error, index = " + index);
            return;
        }

        if (ItemAt(index) is { } item)
        {
            // The row changes before the first progress event, so the tap is answered at once and
            // the check above already finds this download. Max is 100 because progress comes as a
            // fraction and is multiplied by 100.
            item.state.SelectedIndex = Downloading;
            item.prog1.Max = 100;
            item.prog1.Value = 0;
        }

        Mediator.DownLoadApp(index);
    }

    private void OnDownProgress(object? args)
    {
        if (args is not DownLoadAppProgressInfo progress)
        {
            return;
        }

        // Negative means no download is known, ForeignDownload means one started elsewhere, and
        // other values are the row's index.
        int slot = Mediator.DOWNLOADINDEX;
        if (slot < 0)
        {
            LogUtil.LogWaring("WinMoreGame 没有游戏正在下载,但是触发了进度");
            // Progress that no row here asked for marks the download as foreign, so the events
            // after it leave the rows alone until one reports 1 or more.
            Mediator.DOWNLOADINDEX = MoreGameMediator.ForeignDownload;
            return;
        }

        if (slot == MoreGameMediator.ForeignDownload)
        {
            LogUtil.LogWaring("WinMoreGame 其他地方正在下载");
            if (progress.percent >= 1)
            {
                Mediator.DOWNLOADINDEX = -1;
            }

            return;
        }

        LogUtil.LogWaring("WinMoreGame _onDownProgress precent = " + progress.percent.ToString(CultureInfo.InvariantCulture));
        if (ItemAt(slot) is { } item)
        {
            item.state.SelectedIndex = Downloading;
            item.prog1.Value = progress.percent * 100;
        }

        isDownloading = progress.percent < 1;
        // The download counts as over from 0.99 on, which overrides the flag set just above: at
        // 0.995 that line sets it and this block clears it and frees the index.
        if (progress.percent >= 0.99f)
        {
            isDownloading = false;
            Mediator.DOWNLOADINDEX = -1;
        }
    }

    private void OnDownloadFail()
    {
        int slot = Mediator.DOWNLOADINDEX;
        if (slot < 0)
        {
            LogUtil.LogWaring("没有游戏下载,但是触发了失败");
            return;
        }

        if (ItemAt(slot) is { } item)
        {
            // The row changes page and its bar is emptied; freeing the index below lets another
            // download start.
            item.state.SelectedIndex = FailedOrInstalled;
            item.prog1.Value = 0;
        }

        isDownloading = false;
        Mediator.DOWNLOADINDEX = -1;
    }

    private void OnClickJump(int index)
    {
        if (Mediator.At(index) is not { } game)
        {
            return;
        }

        VL.PlatformBridge.JumpOtherApp(game.appid);
        // A later jump overwrites both values, so only the latest game left for is measured.
        jumpGameId = game.gameid;
        jumpTime = GameMgr.NowTime;
        LogUtil.Log("WinMoreGame _clickJump _jumpIndex = " + index);
    }

    private void OnClickCash(int index)
    {
        // Only state 1, the one PageOf shows as page 3, may claim; it is tested again here because
        // the state may have changed since the row was drawn.
        if (Mediator.At(index) is { } game && Mediator.ServerData?.list is not null && Mediator.StateOf(game) == 1)
        {
            Mediator.GetCashReward(game.gameid);
        }
    }

    private void OnClickFree()
    {
        if (Mediator.ServerData is not { boxState: 0 })
        {
            NoticeMgr.Instance.Show("每日只可领取一次");
            return;
        }

        Mediator.GetDailyReward();
    }
}
