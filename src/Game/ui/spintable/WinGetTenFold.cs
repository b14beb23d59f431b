/*
 * Shows the ten-fold confirmation with a delayed gift box skeleton, which OnClose destroys, and
 * reopens the wheel from its button; WinToGetTenFold shares TenFoldBox for the same box.
 */
namespace Game.UI;

/// <summary>Confirms the ten-fold reward; dismissing it returns to the wheel.</summary>
public sealed class WinGetTenFold : BaseFGUIWindow
{
    private fui_getTenFold_ui panel = null!;

    public override string UIName => "winGetTenFold";

    public override string PackageName => "SpinTable";

    protected override void OnInitialize() => panel = Component<fui_winGetTenFold>().g_all;

    protected override void AddEvent() => panel.btn_iknow.OnClick.Add(OnClickIknow);

    protected override void RemoveEvent() => panel.btn_iknow.OnClick.Remove(OnClickIknow);

    protected override void OnShow()
    {
        base.OnShow();
        TenFoldBox.ShowLater(panel.boxLoader);
        ADManager.ShowBanner(null, shortScreenForceCancel: true);
    }

    protected override void OnClose()
    {
        base.OnClose();
        // This also gives up a load still in progress.
        SpineUtil.DestroySpine(panel.boxLoader.effectContent);
    }

    private void OnClickIknow()
    {
        Close();
        Modules.UI.Show<WinSpinTable>();
    }
}

/// <summary>The gift box of the ten-fold popups.</summary>
internal static class TenFoldBox
{
    private const float Delay = 0.1f;

    public static void ShowLater(fui_effectContainer holder) => TimeManager.Start(Delay, () =>
    {
        // The popup can close during the delay. OnClose has then already run and nothing would
        // destroy a skeleton created now, so the holder is checked when the timer fires.
        if (holder.IsShown)
        {
            SpineUtil.CreateSpine(holder.effectContent, AssetBundleDefine.SpinTable, SpineAnimationDefine.FX_BOX2)
                .PlaySpineOnInitialized("appear")
                .AddSpineOnInitialized("idle", loop: true);
        }
    });
}
