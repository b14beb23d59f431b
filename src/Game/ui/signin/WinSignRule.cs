using Game.Bridge;

namespace Game.UI;

/// <summary>The sign-in rules.</summary>
public sealed class WinSignRule : BaseFGUIWindow
{
    private const int AdvertGap = 50;

    private fui_SignRuleContent panel = null!;

    public override string UIName => "winSignRule";

    public override string PackageName => "SignIn";

    protected override void OnInitialize() => panel = Component<fui_winSignRule>().content;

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
