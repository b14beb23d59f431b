/*
 * Provides two rule windows that differ only in package and view. Each Bind fetches its typed
 * view's content and returns it twice over: the content as the panel and its tipComp as the tip,
 * which the RuleWindow base takes from there.
 */
using Engine.UI;

namespace Game.UI;

/// <summary>How the farm prize works.</summary>
public sealed class WinFarmPrizeRule : RuleWindow
{
    public override string UIName => "WinFarmPrizeRule";

    public override string PackageName => "FarmPrize";

    protected override (UIComponent Panel, fui_tipComp Tip) Bind()
    {
        fui_FarmPrizeRuleContent content = Component<fui_WinFarmPrizeRule>().content;
        return (content, content.tipComp);
    }
}

/// <summary>How the farm upgrade works.</summary>
public sealed class WinFarmUpgradeRule : RuleWindow
{
    public override string UIName => "WinFarmUpgradeRule";

    public override string PackageName => "FarmUpgrade";

    protected override (UIComponent Panel, fui_tipComp Tip) Bind()
    {
        fui_FarmUpgradeRuleContent content = Component<fui_WinFarmUpgradeRule>().content;
        return (content, content.tipComp);
    }
}
