using Game.Bridge;

namespace Game.UI;

/// <summary>The wheel's rules.</summary>
public sealed class WinSpinTableRule : BaseFGUIWindow
{
    private const int AdvertGap = 50;

    private fui_spinTableRule_ui panel = null!;

    public override string UIName => "winSpinTableRule";

    public override string PackageName => "SpinTable";

    protected override void OnInitialize() => panel = Component<fui_winSpinTableRule>().g_all;

    protected override void AddEvent()
    {
        panel.tipComp.ButtonClose.OnClick.Add(Close);
        panel.tipComp.ButtonIknow.OnClick.Add(Close);
    }

    protected override void RemoveEvent()
    {
        panel.tipComp.ButtonClose.OnClick.Remove(Close);
        panel.tipComp.ButtonIknow.OnClick.Remove(Close);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ADManager.ShowExpress(new ExpressAdInfo { Top = (int)(panel.Y + panel.Height + AdvertGap) });
    }
}
