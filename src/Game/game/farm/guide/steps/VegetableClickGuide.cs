/*
 * Plants the tutorial crop through the planting window, with the hole on the window's first cell.
 * A tap sends the planting request through ActionGuide; success leads to a farm page refresh,
 * after which the window closes and the step ends. If that refresh fails, the window stays and the
 * next tap repeats only the refresh, while a refused planting ends the step.
 */
using Game.UI;
using static Game.Core.ReportDefine;

namespace Game.Farm;

/// <summary>Step 2: plants the tutorial crop on the free plot from the planting window.</summary>
public sealed class VegetableClickGuide(fui_MainScene mainComp, fui_MaskComp2 mask) : ActionGuide(mainComp, mask)
{
    private const int TutorialCrop = 0;
    private const int TutorialPlanting = 1;

    /// <summary>
    /// Chosen once on entry, so the window and the request name the same plot.
    /// </summary>
    private int farmLandId = -1;

    public override void OnEnter()
    {
        base.OnEnter();
        farmLandId = MainMediator.Instance.GetFreeFarm();
        GuideMediator.Instance.SetGuideState(true);
        // After a restart the crop may stand already, its reply or the step's upload having been lost.
        if (farmLandId < 0 || TutorialPlots.Find(FieldState.Growing) >= 0 || TutorialPlots.Find(FieldState.Ripe) >= 0)
        {
            completed = true;
            return;
        }

        Modules.UI.Show<WinVegetable>(new WinVegetableContext { FarmId = farmLandId });
        // Looked up on each call, since the window and its cell may not exist yet.
        PointAt(() => Modules.UI.GetUI<WinVegetable>()?.FirstCell, playerPos: 1);
        SetTextDisplayEffect("我们先种一颗白菜看看吧");
    }

    protected override void SendAction(Action<bool> onActed)
    {
        ReportUtil.ReportSingle(Solvane_newPlayer_Define.EventName, Solvane_newPlayer_Define.Solvane_click_2, 1);
        var plant = new RequestCultivationCrop { farmlandId = farmLandId, id = TutorialCrop, type = TutorialPlanting };
        Modules.Net.Send<CultivationVegetableReceiveData>(MessageType.CultivationCrop, plant, result =>
        {
            if (result.IsSuccess)
            {
                Modules.Events.Dispatch(EventDefine.PlantVegetable, TutorialCrop);
                GameMgr.Instance.RemoteData.Coin = result.Data.coin;
                Modules.Audio.PlaySound(AudioDefine.Plant);
            }

            // Called last, as it starts the refresh, and on failure too, so that the pending
            // request is cleared.
            onActed(result.IsSuccess);
        });
    }

    protected override void SendRefresh(Action<bool> onRefreshed) =>
        MainMediator.Instance.RequestFarmMainInfo((success, _) => onRefreshed(success));

    protected override void OnRefreshed() => Modules.UI.Close<WinVegetable>();
}
