namespace Game.UI;

/// <summary>The win window: a ribbon burst, then the next level or back to the lobby.</summary>
public sealed class WinBeeGuardWin : BaseFGUIWindow
{
    private const float RibbonDelay = 0.167f;

    private fui_WinBeeGuardWin view = null!;
    private int ribbonTimer = -1;

    public override string UIName => "WinBeeGuardWin";

    public override string PackageName => "BeeGuard";

    protected override void OnInitialize() => view = Component<fui_WinBeeGuardWin>();

    protected override void AddEvent()
    {
        base.AddEvent();
        view.content.btn_next.OnClick.Add(OnNext);
        view.content.btn_back.OnClick.Add(OnBack);
    }

    protected override void RemoveEvent()
    {
        base.RemoveEvent();
        view.content.btn_next.OnClick.Remove(OnNext);
        view.content.btn_back.OnClick.Remove(OnBack);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ShowSpine();
    }

    private void ShowSpine()
    {
        fui_effectContainer effect = view.content.effectContent;
        effect.Visible = false;
        TimeManager.Stop(ribbonTimer);
        ribbonTimer = TimeManager.Start(RibbonDelay, () =>
        {
            effect.Visible = true;
            SpineUtil.CreateSpine(effect.effectContent, AssetBundleDefine.Common, SpineAnimationDefine.FX_CAIDAI_RED)
                .OnInitializeCompleted(ribbon => ribbon.PlaySpine("animation").OnCompletedOnce(_ => effect.Visible = false));
        });
    }

    private void OnNext()
    {
        Close();
        Modules.Events.Dispatch(EventDefine.BeeGuard_GameNext);
    }

    private void OnBack()
    {
        Close();
        Modules.Events.Dispatch(EventDefine.BeeGuard_GameBack);
        TimeManager.Stop(ribbonTimer);
        SpineUtil.DestroySpine(view.content.effectContent.effectContent);
    }
}
