/*
 * Shows the order rules together with an express advert, which OnShow asks for each time the
 * window appears. Both tip buttons simply close the window; AddEvent and RemoveEvent must name the
 * same handlers, or a button would keep one after removal.
 */
using Game.Bridge;

namespace Game.UI;

/// <summary>The rules of the order chain.</summary>
public sealed class WinOrderRule : BaseFGUIWindow
{

    private fui_OrderRuleContent view = null!;

    public override string UIName => "WinOrderRule";

    public override string PackageName => "Order";

    protected override void OnInitialize() => view = Component<fui_WinOrderRule>().Content;

    protected override void AddEvent()
    {
        view.tipComp.ButtonIknow.OnClick.Add(Close);
        view.tipComp.ButtonClose.OnClick.Add(Close);
    }

    protected override void RemoveEvent()
    {
        view.tipComp.ButtonIknow.OnClick.Remove(Close);
        view.tipComp.ButtonClose.OnClick.Remove(Close);
    }

    protected override void OnShow()
    {
        base.OnShow();
        AdvertPlace.ShowExpress(this);
    }
}
