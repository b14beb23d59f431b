/*
 * Takes the plot id from Data and unlocks that plot through a video request. OnGetClick first
 * compares the plot's unlock level with the current order's id, then leaves the plot id in
 * currentFarmId for OnUnlockFarmReceive. A failed reply keeps the window open; an accepted one
 * closes it, dispatches UnlockFarm, opens the reward window and requests a new farm page.
 */
using Game.Farm;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>Unlocks a locked plot for a video.</summary>
public sealed class WinFarmUnlock : BaseFGUIWindow
{
    /// <summary>
    /// The plot of the last request sent, kept because the reply handler is not given the id.
    /// </summary>
    private int currentFarmId;

    public override string UIName => "WinFarmUnlock";

    public override string PackageName => "MainScene";

    private fui_WinFarmUnlockContent View => Component<fui_WinFarmUnlock>().Content;

    protected override void OnInitialize()
    {
    }

    protected override void AddEvent()
    {
        WhileShown.Click(View.ButtonClose, Close);
        WhileShown.Click(View.ButtonGet, OnGetClick);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ReportUtil.Report(Solvane_unlock_land_Define.EventName, Solvane_unlock_land_Define.openTimes, 1);
        AddButtonLight(View.ButtonGet.effect_light.effectContent);
        AdvertPlace.ShowExpress(this);
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveButtonLight(View.ButtonGet.effect_light.effectContent);
    }

    private void OnGetClick()
    {
        if (Data is not int id)
        {
            return;
        }

        // The server refuses a plot before its town level, and a video watched for that would be wasted.
        int townLevel = OrderMediator.Instance.GetCurrentOrder()?.id ?? int.MaxValue;
        // With order 3, a plot of unlock level 5 stops at the notice and one of level 3 goes on.
        // Without a current order townLevel is int.MaxValue, so the check holds nothing back and
        // the server decides.
        if (FarmBuildings.Plot(id) is { unlockLevel: var level } && level > townLevel)
        {
            NoticeMgr.Instance.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, "完成{0}级订单后解锁", level));
            return;
        }

        currentFarmId = id;
        MainMediator.Instance.RequestUnlockFarming(id, OnUnlockFarmReceive);
    }

    private void OnUnlockFarmReceive(bool success, EndVideoNetReceiveData? reply)
    {
        if (!success || reply is not { error: 0 })
        {
            // A video that would not load has been told already.
            if (reply is not null)
            {
                NoticeMgr.Instance.Show("解锁失败");
            }

            return;
        }

        ReportUtil.Report(Solvane_unlock_land_Define.EventName, Solvane_unlock_land_Define.UnlockFarmId, currentFarmId);
        Close();
        Modules.Events.Dispatch(EventDefine.UnlockFarm, currentFarmId);
        // The money travels in the context for WinUnlockSuccess to credit; adding it here as well
        // would pay it twice.
        Modules.UI.Show<WinUnlockSuccess>(new WinUnlockSuccessContext
        {
            Money = reply.currentUMoney,
            Describe = "恭喜你解锁新田地",
            Url = "ui://MainScene/UI_0_nongtian",
        });
        MainMediator.Instance.RequestFarmMainInfo();
    }
}
