/*
 * Gives the rules popups their shared behaviour, leaving a subclass to supply its names and Bind.
 * OnInitialize stores the panel and tip that Bind returns; AddEvent and RemoveEvent then wire the
 * tip's two buttons to Close, and OnShow places the advert from the panel's position. OnClose
 * takes the advert down again.
 */
using Game.Bridge;
using Engine.UI;

namespace Game.UI;

/// <summary>The rules popup of a cash-progress window: two buttons close it, and a feed advert sits below it.</summary>
public abstract class ProgressRuleWindow : BaseFGUIWindow
{
    private const int AdvertGap = 50;

    private UIComponent panel = null!;
    private fui_tipComp tip = null!;

    protected override void OnInitialize() => (panel, tip) = Bind();

    /// <summary>The popup's panel and its tip frame.</summary>
    protected abstract (UIComponent Panel, fui_tipComp Tip) Bind();

    protected override void AddEvent()
    {
        tip.ButtonIknow.OnClick.Add(Close);
        tip.ButtonClose.OnClick.Add(Close);
    }

    protected override void RemoveEvent()
    {
        tip.ButtonIknow.OnClick.Remove(Close);
        tip.ButtonClose.OnClick.Remove(Close);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Top is the panel's lower edge plus the gap, cut to a whole number: Y 200.5 and height
        // 900 give 1150.
        ADManager.ShowExpress(new ExpressAdInfo { Top = (int)(panel.Y + panel.Height + AdvertGap) });
    }

    protected override void OnClose()
    {
        base.OnClose();
        ADManager.CloseExpress();
    }
}

/// <summary>How the farm prize works.</summary>
public sealed class WinFarmPrizeRule : ProgressRuleWindow
{
    public override string UIName => "WinFarmPrizeRule";

    public override string PackageName => "FarmPrize";

    protected override (UIComponent Panel, fui_tipComp Tip) Bind()
    {
        // The content itself serves as the panel, so the advert is placed below the whole of it.
        fui_FarmPrizeRuleContent content = Component<fui_WinFarmPrizeRule>().content;
        return (content, content.tipComp);
    }
}

/// <summary>How the farm upgrade works.</summary>
public sealed class WinFarmUpgradeRule : ProgressRuleWindow
{
    public override string UIName => "WinFarmUpgradeRule";

    public override string PackageName => "FarmUpgrade";

    protected override (UIComponent Panel, fui_tipComp Tip) Bind()
    {
        fui_FarmUpgradeRuleContent content = Component<fui_WinFarmUpgradeRule>().content;
        return (content, content.tipComp);
    }
}
