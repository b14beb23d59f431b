/*
 * Turns the end of a spine animation into the timeout of a slow rewarded video. OnShow stores the
 * request and starts the animation; if it plays to its end, the completion handler closes the
 * window, dispatches the timeout event with that request and shows a notice.
 */
using Engine.Skeletons;

namespace Game.UI;

/// <summary>The spinner of a rewarded video that is slow to start; when its animation runs out, the video has timed out.</summary>
public sealed class WinVideoLoadingEffectContainer : BaseFGUIWindow
{
    private UISpineContainer spineContainer = null!;
    private ShowVideoContext param;

    public override string UIName => "videoLoadingEffectContainer";

    public override string PackageName => "A_Common";

    protected override void OnInitialize()
    {
        ShowMask = false;
        var view = Component<fui_videoLoadingEffectContainer>();
        spineContainer = SpineUtil.CreateSpine(view.effect.effectContent, AssetBundleDefine.SpineOther, SpineAnimationDefine.LOADING_J);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Data of another type leaves param as the previous show set it.
        if (Data is ShowVideoContext request)
        {
            param = request;
        }

        spineContainer.PlaySpineOnInitialized("animation").OnCompletedOnce(OnAnimationCompleted);
    }

    protected override void OnClose()
    {
        base.OnClose();
        // Drops the pending completion handler, so a spinner closed before the animation ends does
        // not report a timeout.
        spineContainer.ClearCompleted();
    }

    private void OnAnimationCompleted(TrackEntry trackEntry)
    {
        Close();
        Modules.Events.Dispatch(EventDefine.RewardAdTimeOut, null, param);
        NoticeMgr.Instance.Show("亲！广告加载有点慢，请重新试试");
    }
}
