using Engine.UI;
using Game.Bridge;

namespace Game.UI;

/// <summary>
/// A rules popup: both buttons of its tip frame close it, and a feed advert sits below its panel while it is shown
/// (the window base closes the advert).
/// </summary>
public abstract class RuleWindow : BaseFGUIWindow
{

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
        AdvertPlace.ShowExpress(this);
    }
}
