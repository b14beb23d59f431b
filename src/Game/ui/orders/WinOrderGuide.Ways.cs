/*
 * Handles the go buttons of the guide's five rows and works out which farm plots can help with an
 * item. RefreshComp puts an item or plot id into a button's Data, and the video, unlock and
 * upgrade handlers read it back; OnCultivationClick uses the window's context instead.
 * CheckItemCondition looks only at cached farm data, the depot counts and the config, and changes
 * nothing. The guide closes before a scene move or the tavern, unlock and upgrade windows, but
 * stays open under the speed-up window until its callback reports success.
 */
using Game.Farm;

namespace Game.UI;

// What each row's go button does, and which rows a vegetable gets.
public sealed partial class WinOrderGuide
{
    /// <summary>What the farm offers for growing more of an item.</summary>
    public readonly record struct GuideTipResult(bool UnlockFarm, bool EmptyFarm, bool CultivationCrop, int UnlockFarmId, int CultivationCropFarmId);

    /// <summary>Whether a plot is locked, a plot is empty, and a plot growing the item can still be upgraded while the order is short.</summary>
    public static GuideTipResult CheckItemCondition(int id, OrderItemInfo? orderItemInfo)
    {
        // True only for a known order whose needs are all met; entries with fewer than two numbers
        // count as met. Without an order it is false, so an upgrade may still be offered.
        bool satisfied = orderItemInfo is not null
            && orderItemInfo.order.All(need => need is not [int itemId, int count, ..] || DepotMediator.Instance.GetDepotItemCountById(itemId) >= count);
        if (Modules.Data.GetObserverData<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo) is not { error: 0 } farm)
        {
            return default;
        }

        var result = default(GuideTipResult);
        foreach (FarmFieldData plot in farm.data)
        {
            if (plot.state == FieldState.Locked)
            {
                // Keeps the first locked plot in list order, the one the unlock row will open.
                if (!result.UnlockFarm)
                {
                    result = result with { UnlockFarm = true, UnlockFarmId = plot.id };
                }

                // A locked plot is offered for unlocking only, so the upgrade and empty checks
                // below are passed over.
                continue;
            }

            // The length of speed is the top level: with 10 entries a plot at level 9 qualifies
            // and one at level 10 does not. A plot without a config is passed over.
            if (!satisfied && !result.CultivationCrop && plot.vegeId == id
                && GameMgr.Instance.ServerConfig.FarmlandConfig.TryGetValue(plot.id, out BuildConfig? building) && plot.level < building.speed.Length)
            {
                result = result with { CultivationCrop = true, CultivationCropFarmId = plot.id };
            }

            // A negative vegeId marks a plot with nothing planted.
            if (plot.vegeId < 0)
            {
                result = result with { EmptyFarm = true };
            }
        }

        return result;
    }

    private void OnWatchVideoClick()
    {
        if (view.Comp1.ButtonGoto.Data is not int id)
        {
            return;
        }

        // Ids below FoodStartId are earned by a video; a dish has to be made in the tavern.
        if (id < GameDef.FoodStartId)
        {
            OrderMediator.Instance.RequestWatchVideo(id, OnWatchVideoReceive);
            return;
        }

        Close();
        Modules.UI.Show<WinTavern>();
    }

    private void OnWatchVideoReceive(bool success, EndVideoNetReceiveData? reply)
    {
        // The guide stays open here, so the player can try again.
        if (!success || reply is null)
        {
            NoticeMgr.Instance.Show("网络不稳定，请稍后再试");
            return;
        }

        object? itemId = view.Comp1.ButtonGoto.Data;
        Close();
        DepotMediator.Instance.RequestDepotInfo();
        GameMgr.Instance.AddCoin(new AddRewardData { Money = reply.currentUMoney, Gold = reply.currentWing, Coin = reply.currentCoin, OnlyFly = true });
        Modules.Events.Dispatch(EventDefine.MainSceneFlyCrop, itemId);
    }

    private void OnCultivationClick()
    {
        if (Data is not WinOrderGuideContext context)
        {
            NoticeMgr.Instance.Show("未获取到数据");
            return;
        }

        switch (MainMediator.Instance.CropTypeIndexData.GetTypeByCropId(context.CropID))
        {
            case CropTypeIndexData.Vegetable:
                // Planting goes by the order's position, and the guide closes only once it has
                // succeeded.
                MainMediator.Instance.AutoPlantByOrder(context.OrderIndex, success =>
                {
                    if (success)
                    {
                        Close();
                    }
                    else
                    {
                        NoticeMgr.Instance.Show("种植失败");
                    }
                });
                break;
            case CropTypeIndexData.Livestock:
                CloseAndRaise(EventDefine.MoveToAnimalBuild);
                break;
            case CropTypeIndexData.Seafood:
                CloseAndRaise(EventDefine.MoveToFishBuild);
                break;
            default:
                // The id is none of the three kinds, so the rare crop's config decides; a missing
                // config or another type gives null, and the guide stays open.
                EventDefine? move = GameMgr.Instance.ServerConfig.RareConfig.GetValueOrDefault(context.CropID)?.type switch
                {
                    1 => EventDefine.MoveToFarmBuild,
                    2 => EventDefine.MoveToAnimalBuild,
                    3 => EventDefine.MoveToFishBuild,
                    _ => null,
                };
                if (move is { } found)
                {
                    CloseAndRaise(found);
                }

                break;
        }
    }

    private void CloseAndRaise(EventDefine move)
    {
        Close();
        Modules.Events.Dispatch(move);
    }

    private void OnAccelerateClick() => Modules.UI.Show<WinFarmAllSpeedUp>(new WinFarmAllSpeedUpData { CallBack = OnAccelerateReceive });

    private void OnAccelerateReceive(bool success)
    {
        if (!success)
        {
            NoticeMgr.Instance.Show("加速失败");
            return;
        }

        Close();
        MainMediator.Instance.RequestFarmMainInfo();
    }

    private void OnUnlockFarmClick()
    {
        if (view.Comp4.ButtonGoto.Data is int plotId)
        {
            Close();
            Modules.UI.Show<WinFarmUnlock>(plotId);
        }
    }

    private void OnFarmUpgradeClick()
    {
        if (view.Comp5.ButtonGoto.Data is int plotId)
        {
            Close();
            Modules.UI.Show<WinFarmFieldDetails>(new WinFarmFieldDetailsContext { id = plotId });
        }
    }
}
