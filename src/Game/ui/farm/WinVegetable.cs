/*
 * Supplies the crop side of the shared planting window: the list controls, the species with their
 * lock flags, and the requests. A locked crop leads to WinUnlockVegetable, and planting goes
 * through RequestPlant to the server. OnPlanted follows a planting with reports, an event, a sound
 * and a fresh request for the farm's state.
 */
using Engine.UI;
using Game.Farm;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>Chooses the crop for an empty plot.</summary>
public sealed class WinVegetable : PlantingWindow
{
    private const int CoinWindowFromPlanting = 2;

    public override string UIName => "WinVegetable";

    private fui_WinVegetable View => Component<fui_WinVegetable>();

    protected override UIList List => View.ListVegetable;

    protected override UIObject CloseButton => View.ButtonClose;

    /// <summary>
    /// Read from the mediator at each access, not kept here.
    /// </summary>
    protected override List<(int Id, int LockFlag)> SpeciesList => MainMediator.Instance.CropUnlockData.VegetableUnlock;

    protected override void OnShow()
    {
        base.OnShow();
        ReportUtil.Report(Solvane_crops_Define.EventName, Solvane_crops_Define.openTimes, 1);
    }

    protected override void OpenUnlock(int id) => Modules.UI.Show<WinUnlockVegetable>(new WinUnlockContext { Id = id });

    protected override void RequestPlant(int id, Action<bool, int?> onReply)
    {
        // Without a context there is no plot to plant, so the caller is answered at once with
        // failure and no coin figure.
        if (Data is not WinVegetableContext context)
        {
            onReply(false, null);
            return;
        }

        // Success needs both a delivered reply and error 0. The coin figure is passed on even with
        // a refusal, and is null when there is no reply.
        MainMediator.Instance.RequestCultivationVegetable(context.FarmId, id, (success, reply) =>
            onReply(success && reply is { error: 0 }, reply?.coin));
    }

    protected override void OnCoinShortfall() =>
        ReportUtil.Report(Solvane_copper_Define.EventName, Solvane_copper_Define.whereOpen, CoinWindowFromPlanting);

    protected override void OnPlanted(int id)
    {
        // A crop missing from the config skips the two reports, while the event, sound and refresh
        // below still happen.
        if (GameMgr.Instance.ServerConfig.CropConfig.TryGetValue(id, out CropConfig? row))
        {
            ReportUtil.Report(Solvane_crops_Define.EventName, Solvane_crops_Define.PlantConsumeCoin, row.price);
            ReportUtil.Report(Solvane_crops_Define.EventName, Solvane_crops_Define.PlantCropName, row.name);
        }

        Modules.Events.Dispatch(EventDefine.PlantVegetable, id);
        Modules.Audio.PlaySound(AudioDefine.Plant);
        MainMediator.Instance.RequestFarmMainInfo();
    }
}
