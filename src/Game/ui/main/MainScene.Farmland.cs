/*
 * Draws the seven plots from the farm's main-info replies and turns taps on them into windows or
 * server requests. FarmPartInit builds the views and must run before AddFarmEvent, which uses the
 * crane. OnFarmStateChanged applies each record to its plot and queues newly unlocked ones, whose
 * animation OnShowWindow starts later. Accelerating and harvesting mark the plot busy, send a
 * request, then ask for the main info again so that the plot is redrawn from server data.
 */
using Engine.UI;
using Game.Farm;
using Game.Rewards;

namespace Game.UI;

// The plots, what a tap on one does, and the visitors of the random events.
public sealed partial class MainScene
{
    private const int PlotCount = 7;
    private const int CoinWindowFromPlot = 3;
    private const int IconsPerCrop = 5;

    /// <summary>
    /// Separates the two flights of a harvest: from x 200, money starts at 185 and coins at 215.
    /// </summary>
    private static readonly Vector2 CoinSpread = new(15, 0);

    private readonly FieldLog fieldLog = new();
    /// <summary>
    /// Plots whose unlock has arrived but whose animation still waits for the reward window.
    /// </summary>
    private readonly Queue<PlotView> unLockAniQueue = new();
    private PlotView[] farmlandArray = [];
    private CraneView crane = null!;
    private Vector2 buttonDepotScale;
    /// <summary>
    /// False until the first good reply is drawn, so plots already unlocked at that point do not
    /// play the unlock animation.
    /// </summary>
    private bool farmLandUpdated;

    private void FarmPartInit()
    {
        farmlandArray = [.. Enumerable.Range(1, PlotCount).Select(id =>
            new PlotView((fui_FarmlandComp)Map.GetChild($"Farmland_{id}")!, fieldLog, OnFarmlandClick))];
        buttonDepotScale = Map.ButtonDepot.Scale;
        crane = new CraneView(view);
    }

    private void AddFarmEvent()
    {
        whileShown.Event(EventDefine.FarmStateChanged, OnFarmDataUpdate);
        whileShown.Event(EventDefine.MainSceneFlyCrop, OnMainSceneFlyCrop);
        whileShown.Event(EventDefine.UI_OpenWindow, OnShowWindow);
        whileShown.Reply<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo, OnFarmStateChanged);

        // These outlast a close: an event that is missed would never schedule the next one.
        Modules.Events.Subscribe(EventDefine.PandaStateChanged, OnPandaStateChange);
        Modules.Events.Subscribe(EventDefine.CraneEventTrigger, crane.OnCraneEventTrigger);
    }

    private PlotView? PlotOf(FarmFieldData record)
    {
        // Ids count from 1 and the array from 0, so plot 7 is at index 6. An id such as 0 or 8 is
        // logged and skipped by the caller.
        if (record.id is >= 1 and <= PlotCount)
        {
            return farmlandArray[record.id - 1];
        }

        fieldLog.Once($"no view for plot {record.id}");
        return null;
    }

    private void OnFarmDataUpdate() => OnFarmStateChanged(Modules.Data.GetAccepted<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo));

    private void OnFarmStateChanged(FarmingFieldMainInfoReceiveData? reply)
    {
        if (reply is not { error: 0 })
        {
            return;
        }

        long now = GameMgr.NowTime;
        foreach (FarmFieldData record in reply.data)
        {
            if (PlotOf(record) is not { } plot)
            {
                continue;
            }

            // A bugTime of 0 never triggers. Once the time is reached, the record itself is
            // changed, so the drawing below uses the Bugs state.
            if (record.bugTime > 0 && now >= record.bugTime)
            {
                record.state = FieldState.Bugs;
            }

            // Has to come before Draw, because it compares the new record with the state drawn
            // last time.
            if (farmLandUpdated && plot.DrawnState == FieldState.Locked && record.state == FieldState.Empty)
            {
                plot.AwaitUnlock();
                unLockAniQueue.Enqueue(plot);
            }

            plot.Draw(record);
        }

        farmLandUpdated = true;
    }

    // An unlock's reward is shown through the fly-reward window, so the lock bursts as the reward flies.
    private void OnShowWindow(object? window)
    {
        // The type is tested first, so other windows take nothing from the queue. One reward
        // window releases all waiting plots.
        while (window is WinFlyReward && unLockAniQueue.TryDequeue(out PlotView? plot))
        {
            plot.PlayUnlock();
        }
    }

    private void OnFarmlandClick(PlotView plot)
    {
        // Ignores taps while a request is running or before the plot has a record.
        if (plot.IsBusy || plot.Record is not { } record)
        {
            return;
        }

        switch (record.state)
        {
            case FieldState.Locked:
                Modules.UI.Show<WinFarmUnlock>(record.id);
                break;
            case FieldState.Empty:
                Modules.UI.Show<WinVegetable>(new WinVegetableContext { FarmId = record.id });
                break;
            // The first tap on a growing plot only offers the speed-up; a tap while the bubble is
            // shown accelerates. This guarded case must stay above the plain one.
            case FieldState.Growing when !plot.Bubble.IsShown:
                plot.Bubble.OfferSpeedUp();
                break;
            case FieldState.Growing:
                Accelerate(plot, record);
                break;
            case FieldState.Ripe:
                // Harvest is handed over as a callback, so no harvest request goes out until Offer
                // invokes it.
                RareCrop.Offer(
                    record.rareId,
                    record.id,
                    plot.FlightStart,
                    () => Harvest(plot, record.id),
                    () => MainMediator.Instance.RequestFarmMainInfo(),
                    (id, from) => FlyIcon(id, from));
                break;
            case FieldState.Bugs:
                Modules.UI.Show<WinDeworming>(record.id);
                break;
        }
    }

    private void Accelerate(PlotView plot, FarmFieldData record)
    {
        if (fieldLog.SpeciesOf(record.vegeId) is not { } crop)
        {
            return;
        }

        if (crop.quickenConsume >= Player.Coin)
        {
            OfferCoins(CoinWindowFromPlot);
            return;
        }

        plot.IsBusy = true;
        MainMediator.Instance.RequestVegetableAccelerate(record.id, (success, reply) =>
        {
            if (!success || reply is null)
            {
                plot.IsBusy = false;
                NoticeMgr.Instance.Show("加速失败");
                return;
            }

            Player.Coin = reply.coin;
            // Busy is cleared whatever the refresh returns, so a failed refresh does not leave the
            // plot locked.
            MainMediator.Instance.RequestFarmMainInfo((_, _) => plot.IsBusy = false);
        });
    }

    // The plot stays busy until it has been redrawn: a double click would otherwise harvest it again and be refused.
    private void Harvest(PlotView plot, int plotId)
    {
        // Taken before the request, so coins and crops both fly from where the plot stood when the
        // harvest began.
        Vector2 start = plot.FlightStart;
        plot.IsBusy = true;
        MainMediator.Instance.RequestGetVegetable(plotId, (success, reply) =>
        {
            if (!success || reply is null)
            {
                plot.IsBusy = false;
                NoticeMgr.Instance.Show("收获失败");
                return;
            }

            Modules.Audio.PlaySound(AudioDefine.Harvest);
            GameMgr.Instance.AddCoin(new AddRewardData
            {
                Money = reply.currentUMoney,
                Coin = reply.currentCoin,
                OnlyFly = true,
                MoneyGlobalStartPos = start - CoinSpread,
                CoinGlobalStartPos = start + CoinSpread,
            });
            MainMediator.Instance.RequestFarmMainInfo((_, _) => plot.IsBusy = false);
            DepotMediator.Instance.RequestDepotInfo();
            foreach (int cropId in reply.data.ids)
            {
                FlyIcon(cropId, start);
            }
        });
    }

    private void OnMainSceneFlyCrop(object? args)
    {
        if (args is int cropId)
        {
            FlyIcon(cropId, null);
        }
    }

    private void FlyIcon(int cropId, Vector2? fromGlobalPos)
    {
        // A given position is converted to the view's space and raised by 20. Null starts from the
        // middle of the stage, for example (375, 667) on a root of 750 by 1334.
        Vector2 start = fromGlobalPos is { } from ? view.GlobalToLocal(from) - new Vector2(0, 20) : Stage.Root.Size / 2;
        fui_ButtonDepot depot = Map.ButtonDepot;
        UIEffectMgr.Instance.FlyToTarget(MiscMediator.Instance.GetCropIcon(cropId), view, start, depot.CentreIn(view), IconsPerCrop, null, () =>
        {
            // Restores the resting scale first, so that a bounce begun during an earlier one does
            // not start from a half-scaled depot.
            depot.Scale = buttonDepotScale;
            UIEffectMgr.Instance.ScaleOutBack(depot);
        });
    }

    /// <summary>
    /// Any state except 0 counts as on here, which is wider than the click's test for 1.
    /// </summary>
    private void OnPandaStateChange() => Switch(Map.pandaComp.eventState, GameEventMediator.Instance.PandaState != 0);
}
