namespace Game.UI;

/// <summary>Announces that the share of the cash balance that can be withdrawn has gone up.</summary>
public sealed class WinAdvancement : BaseFGUIWindow
{
    private fui_winAdvancement view = null!;

    public override string UIName => "winAdvancement";

    public override string PackageName => "CashMain";

    protected override void OnInitialize() => view = Component<fui_winAdvancement>();

    protected override void AddEvent() => view.btnSure.OnClick.Add(OnSureClick);

    protected override void RemoveEvent() => view.btnSure.OnClick.Remove(OnSureClick);

    private void OnSureClick()
    {
        Close();
        NotBuilt.Log("WinCashMain");
    }
}
