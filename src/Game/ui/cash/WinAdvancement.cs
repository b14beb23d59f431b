/*
 * Announces a raised cash ratio with a looping effect and, on confirmation, opens the cash-out
 * window with its glow requested. The effect's skeleton is created on show and destroyed on close,
 * so the two handlers must stay paired.
 */
namespace Game.UI;

/// <summary>Tells the player that the cash ratio went up, and leads to the cash-out window.</summary>
public sealed class WinAdvancement : BaseFGUIWindow
{
    private fui_winAdvancement view = null!;

    public override string UIName => "winAdvancement";

    public override string PackageName => "CashMain";

    protected override void OnInitialize() => view = Component<fui_winAdvancement>();

    protected override void AddEvent() => view.btnSure.OnClick.Add(OnSure);

    protected override void RemoveEvent() => view.btnSure.OnClick.Remove(OnSure);

    protected override void OnShow()
    {
        base.OnShow();
        SpineUtil.CreateSpine(view.effect.effectContent, AssetBundleDefine.SpineOther, SpineAnimationDefine.FX_CASHUP)
            .OnInitializeCompleted(spine => spine.PlaySpine("appear").AddSpine("idle", loop: true));
    }

    protected override void OnClose()
    {
        base.OnClose();
        SpineUtil.DestroySpine(view.effect.effectContent);
    }

    private void OnSure()
    {
        // This window closes first; the flag passed on is used up by WinCashMain when it renders
        // the current tier.
        Close();
        Modules.UI.Show<WinCashMain>(new ShowCashMainData { playLightAni = true });
    }
}
