/*
 * Shows the cash-out notice with the game's name put in front of its text, and closes from either
 * button.
 */
namespace Game.UI;

/// <summary>The cash-out notice, headed by the game's name.</summary>
public sealed class WinCashMainNotice : BaseFGUIWindow
{
    private fui_CashMainNoticeTmp content = null!;

    public override string UIName => "winCashMainNotice";

    public override string PackageName => "CashMain";

    protected override void OnInitialize()
    {
        content = Component<fui_winCashMainNotice>().g_all;
        // Prepends to the text already in the view, so it belongs in initialization: repeated on
        // the same view, as in OnShow, it would stack the name twice.
        content.descComp.t_desc.Text = GameDef.GameName + content.descComp.t_desc.Text;
    }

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
}
