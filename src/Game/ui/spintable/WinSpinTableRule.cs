/*
 * Gives RuleWindow what it works on, a bound pair of the panel and the panel's own tip component.
 */
using Engine.UI;

namespace Game.UI;

/// <summary>The wheel's rules.</summary>
public sealed class WinSpinTableRule : RuleWindow
{
    public override string UIName => "winSpinTableRule";

    public override string PackageName => "SpinTable";

    protected override (UIComponent Panel, fui_tipComp Tip) Bind()
    {
        var panel = Component<fui_winSpinTableRule>().g_all;
        return (panel, panel.tipComp);
    }
}
