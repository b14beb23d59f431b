/*
 * Supplies RuleWindow with the sign-in rules' component, and through Bind with its content panel
 * and the tip inside that panel.
 */
using Engine.UI;

namespace Game.UI;

/// <summary>The sign-in rules.</summary>
public sealed class WinSignRule : RuleWindow
{
    public override string UIName => "winSignRule";

    public override string PackageName => "SignIn";

    protected override (UIComponent Panel, fui_tipComp Tip) Bind()
    {
        var panel = Component<fui_winSignRule>().content;
        return (panel, panel.tipComp);
    }
}
