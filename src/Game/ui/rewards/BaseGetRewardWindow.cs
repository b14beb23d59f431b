using Engine.UI;
using Game.Bridge;

namespace Game.UI;

/// <summary>The popup that announces a cash red envelope. Its button, its background and its close button all take the money.</summary>
public abstract class BaseGetRewardWindow : BaseFGUIWindow
{
    private const int AdvertSerial = 2;

    public override string UIName => "winGetReward";

    public override string PackageName => "CashSuccess";

    /// <summary>The window's designed component.</summary>
    protected fui_winGetReward View => Component<fui_winGetReward>();

    /// <summary>The amount to announce, in fen; null when the window was given no reward.</summary>
    protected abstract int? AddMoney { get; }

    private UIObject[] TakeControls => [View.tmp.btn_Get, View.tmp.btn_getBG, View.tmp.btn_close];

    /// <summary>Takes the money for the player, if the window is open.</summary>
    public void AutoClose()
    {
        if (IsOpen)
        {
            OnClickGet();
        }
    }

    protected override void OnInitialize()
    {
    }

    protected override void AddEvent() => Array.ForEach(TakeControls, control => control.OnClick.Add(OnClickGet));

    protected override void RemoveEvent() => Array.ForEach(TakeControls, control => control.OnClick.Remove(OnClickGet));

    protected override void OnShow()
    {
        base.OnShow();
        if (AddMoney is int fen)
        {
            View.tmp.t_number.Text = AmountText.Number(fen);
            View.tipComp.t_cashDesc.Text = "现金红包入账+" + AmountText.Yuan(fen);
        }

        ADManager.CloseExpress();
        AdvertPlace.ShowExpress(this, AdvertSerial);
    }

    /// <summary>The player takes the money.</summary>
    protected virtual void OnClickGet() => Close();
}
