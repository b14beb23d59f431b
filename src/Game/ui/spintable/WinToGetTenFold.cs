/*
 * Offers ten times the reward for watching a video, as the window WinSpinTable opens when the
 * wheel stops on the ten-fold sector. OnShow brings up the adverts and the gift box, and
 * OnClickVideo starts the video, whose end arrives in OnVideoEnd. That callback moves on to
 * WinGetTenFold and credits money and gold from an accepted reply, while the close button credits
 * nothing.
 */
using Protocol.Adverts;

using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>The wheel's ten-fold offer: a rewarded video for ten times the reward.</summary>
public sealed class WinToGetTenFold : BaseFGUIWindow
{
    private fui_winToGetTenFoldContent content = null!;

    public override string UIName => "winToGetTenFold";

    public override string PackageName => "SpinTable";

    protected override void OnInitialize() => content = Component<fui_winToGetTenFold>().content;

    protected override void AddEvent()
    {
        content.btn_close.OnClick.Add(Close);
        content.btn_videoGet.OnClick.Add(OnClickVideo);
    }

    protected override void RemoveEvent()
    {
        content.btn_close.OnClick.Remove(Close);
        content.btn_videoGet.OnClick.Remove(OnClickVideo);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ADManager.ShowInterstitial(OpenInterstitialType.reward);
        ADManager.CloseExpress();
        ADManager.ShowBanner(null, shortScreenForceCancel: true);
        TenFoldBox.ShowLater(content.boxLoader);
    }

    protected override void OnClose()
    {
        base.OnClose();
        // Also stops a box still loading from appearing after the close. A box not yet requested
        // is held back by the IsShown check in TenFoldBox.
        SpineUtil.DestroySpine(content.boxLoader.effectContent);
    }

    private void OnClickVideo() => ADManager.ShowVideo(new ShowVideoContext
    {
        EndVideoType = (int)VideoEndType.SpineTableTenfold,
        ReportEventName = spin_table_Define.EventName,
        ReportEventProperty = spin_table_Define.ad_isok_big,
        EndVideoNetCallback = OnVideoEnd,
    });

    private void OnVideoEnd(bool isSuccess, EndVideoNetReceiveData? reply)
    {
        Close();
        Modules.UI.Show<WinGetTenFold>();

        // A refusal pays nothing, so only an accepted reply is credited.
        if (isSuccess && reply is { error: 0 })
        {
            GameMgr.Instance.AddCoin(new AddRewardData { Money = reply.currentUMoney, Gold = reply.currentWing });
        }
    }
}
