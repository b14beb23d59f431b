using Game.Farm;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>The task chain's current goal: what it asks, what it pays, how far the player is, and the way to it or the claim.</summary>
public sealed class WinTaskGuide : BaseFGUIWindow
{
    /// <summary>The page of the go button that claims instead of leading to the goal.</summary>
    public const int ClaimPage = 8;

    private readonly Subscriptions subscriptions = new();

    public override string UIName => "WinTaskGuide";

    public override string PackageName => "Guide";

    /// <summary>The window's content.</summary>
    public fui_TaskGuideContent View => Component<fui_WinTaskGuide>().Content;

    protected override void OnInitialize()
    {
    }

    protected override void AddEvent()
    {
        subscriptions.Click(View.ButtonClose, Close);
        subscriptions.Click(View.ButtonGoto, OnGotoClick);
    }

    protected override void RemoveEvent() => subscriptions.Clear();

    protected override void OnShow()
    {
        base.OnShow();
        ReportUtil.Report(Solvane_mai_guide_Define.EventName, Solvane_mai_guide_Define.openTimes, 1);
        RefreshUI();
        View.appear.Play();
        AdvertPlace.ShowExpress(this);
    }

    protected override void OnClose()
    {
        base.OnClose();
        ADManager.CloseExpress();
    }

    // A snapshot of the progress when the window opened; it does not follow later counts.
    private void RefreshUI()
    {
        if (Data is not TaskGuideLocalData progress || Modules.Config.GetConfig<Guide>(progress.CurrentId) is not { } row)
        {
            return;
        }

        // The card puts the progress where the text holds "{0}"; here the bar shows it.
        View.TextTaskDescribe.Text = row.text.Replace("{0}", string.Empty, StringComparison.Ordinal);
        View.TextReward.Text = "+" + row.reward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TaskGuideMediator.Instance.GetCompleteCountAndTargetCount(row, out int count, out int target);
        View.ProgressTask.Max = target;
        View.ProgressTask.Value = count;
        View.state.SelectedIndex = Math.Clamp(row.type - 1, 0, View.state.PageCount - 1);
        View.ButtonGoto.state.SelectedIndex = count < target ? Math.Clamp(row.type - 1, 0, ClaimPage - 1) : ClaimPage;
    }

    private void OnGotoClick()
    {
        bool claims = View.ButtonGoto.state.SelectedIndex == ClaimPage;
        Close();
        if (claims)
        {
            TaskGuideMediator.Instance.GetReward();
        }
        else
        {
            TaskGuideMediator.Instance.GoToTask();
        }
    }
}
