/*
 * Shows how many speed-ups remain and spends one through RequestVegetableAccelerate. RefreshUI
 * reads the count when the window is shown, so a farm page that arrives later does not change the
 * label or the button. Either outcome of the request ends in Close; an accepted one first
 * announces the change, asks for the three field pages, tells the opener and credits the rewards.
 */
using Game.Farm;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>Ripens every growing field for a video, as many times a day as the server allows.</summary>
public sealed class WinFarmAllSpeedUp : BaseFGUIWindow
{
    public override string UIName => "WinFarmAllSpeedUp";

    public override string PackageName => "MainScene";

    private fui_WinFarmAllSpeedUpContent View => Component<fui_WinFarmAllSpeedUp>().Content;

    protected override void OnInitialize()
    {
    }

    protected override void AddEvent()
    {
        WhileShown.Click(View.ButtonClose, Close);
        WhileShown.Click(View.ButtonSpeedUp, OnAcceptClick);
    }

    protected override void OnShow()
    {
        base.OnShow();
        RefreshUI();
        ReportUtil.Report(Solvane_speed_Define.EventName, Solvane_speed_Define.openTimes, 1);
        AdvertPlace.ShowExpress(this);
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveButtonLight(View.ButtonSpeedUp.effect_light.effectContent);
    }

    private void RefreshUI()
    {
        // Without a stored farm page the count falls to 0, which disables the button just as a
        // spent allowance does.
        int count = Modules.Data.GetObserverData<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo)?.count ?? 0;
        View.ButtonSpeedUp.Enabled = count >= 1;
        View.TextRemainCount.MarkupEnabled = true;
        View.TextRemainCount.Text = WinGetCoin.RemainText(count);
        if (count >= 1)
        {
            AddButtonLight(View.ButtonSpeedUp.effect_light.effectContent);
        }
    }

    private void OnAcceptClick() => MainMediator.Instance.RequestVegetableAccelerate((success, reply) =>
    {
        // The opener may pass no data, in which case the callback is null and both outcomes skip
        // it.
        var callback = (Data as WinFarmAllSpeedUpData)?.CallBack;

        // A refused speed-up is no speed-up: only the server's acceptance counts.
        if (success && reply is { error: 0 })
        {
            Modules.Events.Dispatch(EventDefine.FarmAllUpdate);
            MainMediator.Instance.RequestFarmMainInfo();
            MainMediator.Instance.RequestFishMainInfo();
            MainMediator.Instance.RequestAnimalMainInfo();
            callback?.Invoke(true);
            GameMgr.Instance.AddCoin(new AddRewardData
            {
                Money = reply.currentUMoney,
                Gold = reply.currentWing,
                Coin = reply.currentCoin,
                ShowGetRewardWindow = true,
            });
            ReportUtil.Report(Solvane_speed_Define.EventName, Solvane_speed_Define.ad_isok, "看完视频");
        }
        else
        {
            // Reached only after a request was made; leaving through the close button does not
            // invoke the callback.
            callback?.Invoke(false);
        }

        Close();
    });
}
