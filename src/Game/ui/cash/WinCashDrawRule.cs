/*
 * Shows the cash-out rules with an express ad beside them, and closes from either of its two
 * buttons.
 */
using Game.Bridge;
namespace Game.UI;

/// <summary>The cash-out rules; the text is the designed one.</summary>
public sealed class WinCashDrawRule : BaseFGUIWindow
{

    private fui_DrawRuleContent content = null!;

    public override string UIName => "winDrawCashRule";

    public override string PackageName => "CashMain";

    protected override void OnInitialize() => content = Component<fui_winDrawCashRule>().g_all;

    protected override void AddEvent()
    {
        content.tipComp.ButtonIknow.OnClick.Add(Close);
        content.tipComp.ButtonClose.OnClick.Add(Close);
    }

    protected override void RemoveEvent()
    {
        content.tipComp.ButtonIknow.OnClick.Remove(Close);
        content.tipComp.ButtonClose.OnClick.Remove(Close);
    }

    protected override void OnShow()
    {
        base.OnShow();
        AdvertPlace.ShowExpress(this);
    }

    protected override void OnClose()
    {
        base.OnClose();
        // Pairs with ShowExpress in OnShow. Placed here rather than in a button handler, it serves
        // both buttons, which are bound directly to Close.
        ADManager.CloseExpress();
    }
}
