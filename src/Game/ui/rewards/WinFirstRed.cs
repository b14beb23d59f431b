using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>The offer that <see cref="WinFirstRed"/> makes.</summary>
public sealed class FirstRedContext
{
    /// <summary>Gets the player's choice: true when the video was watched.</summary>
    public Action<bool>? Callback;

    /// <summary>What the first order pays with and without the video.</summary>
    public required FirstOrderInfoReceiveData FirstOrderInfo;
}

/// <summary>The first order's red envelope: the full amount for a rewarded video, or a smaller one without.</summary>
public sealed class WinFirstRed : BaseFGUIWindow
{
    private fui_winFirstGetRedContent content = null!;
    private bool videoRequested;

    public override string UIName => "winFirstGetRed";

    public override string PackageName => "FirstRed";

    protected override void OnInitialize() => content = Component<fui_winFirstGetRed>().content;

    protected override void AddEvent()
    {
        content.btn_drawCash.OnClick.Add(OnDrawClick);
        content.btn_noCash.OnClick.Add(OnCloseClick);
        content.btnClose.OnClick.Add(OnCloseClick);
    }

    protected override void RemoveEvent()
    {
        content.btn_drawCash.OnClick.Remove(OnDrawClick);
        content.btn_noCash.OnClick.Remove(OnCloseClick);
        content.btnClose.OnClick.Remove(OnCloseClick);
    }

    protected override void OnShow()
    {
        base.OnShow();
        videoRequested = false;
        ReportUtil.Report(unity_firstRed_Define.EventName, unity_firstRed_Define.openTimes, 1);
        if (Data is FirstRedContext { FirstOrderInfo: var offer })
        {
            content.money.Text = AmountText.Yuan(offer.maxShowReward);
            content.btn_noCash.t_money.Text = AmountText.Yuan(offer.notVideoReward);
        }
    }

    private void OnDrawClick()
    {
        // A second tap while the video loads is refused as too soon, which must not count as declining the first.
        Action? onFailed = videoRequested ? null : OnCloseClick;
        videoRequested = true;
        ADManager.ShowVideo(new ShowVideoContext
        {
            IsCustomRequestServer = true,
            OnCustomRequestServer = () => Choose(watchedVideo: true),
            Failed = onFailed,
        });
    }

    private void OnCloseClick() => Choose(watchedVideo: false);

    private void Choose(bool watchedVideo)
    {
        if (Data is not FirstRedContext context)
        {
            return;
        }

        Close();
        ReportUtil.Report(unity_firstRed_Define.EventName, unity_firstRed_Define.whether_video, watchedVideo ? "看视频提现" : "不看视频领红包币");
        context.Callback?.Invoke(watchedVideo);
    }
}
