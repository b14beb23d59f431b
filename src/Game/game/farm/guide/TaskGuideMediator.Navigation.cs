/*
 * Turns the current goal of the task chain into an action, chosen by the goal's type: a window to
 * open, or planting or cooking started directly. Nothing here writes the progress record or moves
 * the chain on; counts rise when the events subscribed to in OnInit arrive. With the chain
 * finished there is no current goal, and calls do nothing.
 */
using Game.UI;

namespace Game.Farm;

// Where each goal of the chain is done.
public sealed partial class TaskGuideMediator
{
    private const float CookDelaySeconds = 0.1f;

    /// <summary>Takes the player to the window or place where the current goal is done.</summary>
    public void GoToTask()
    {
        if (CurrentTask is not { } task)
        {
            return;
        }

        switch ((GuideTaskType)task.type)
        {
            case GuideTaskType.PlantVegetable or GuideTaskType.CultivateAquatic or GuideTaskType.CultivateAnimal:
                // Takes the goal's id, not the crop's; the callback speaks up only on failure.
                MainMediator.Instance.AutoPlantByTask(localData.CurrentId, OnPlantReceive);
                break;
            case GuideTaskType.UnlockFarm:
                OpenFirstLockedFarm();
                break;
            case GuideTaskType.AccelerateFarm:
                Modules.UI.Show<WinFarmAllSpeedUp>();
                break;
            case GuideTaskType.OpenOrder:
                Modules.UI.Show<WinOrder>();
                break;
            case GuideTaskType.CookFood:
                CookFood();
                break;
            case GuideTaskType.UnlockPot:
                if (!TavernMediator.Instance.CheckShowUnlockPot())
                {
                    NoticeMgr.Instance.Show("已解锁所有的锅");
                }

                break;
        }
    }

    /// <summary>Opens the tavern and, a moment later, cooks as many of the goal's dish as it still needs and the pots allow.</summary>
    public void CookFood()
    {
        if (CurrentTask is not { type: (int)GuideTaskType.CookFood } task)
        {
            return;
        }

        GetCompleteCountAndTargetCount(task, out int progress, out int target);
        // The conditions hold the dish, then the target: with [301, 3] and 1 cooked, the list is
        // 301 twice. Counting goes on past the target, and Repeat throws on a negative count,
        // hence the floor of 0.
        List<int> needCrop = [.. Enumerable.Repeat(task.taskConditions.ElementAtOrDefault(0), Math.Max(target - progress, 0))];
        Modules.UI.Show<WinTavern>();
        // The list is settled before the delay, so dishes counted meanwhile don't shorten it.
        TimeManager.Start(CookDelaySeconds, () => TavernMediator.Instance.TryToBatchCook([.. needCrop]));
    }

    private static void OnPlantReceive(bool success)
    {
        if (!success)
        {
            NoticeMgr.Instance.Show("养殖失败");
        }
    }

    private static void OpenFirstLockedFarm()
    {
        if (Modules.Data.GetObserverData<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo) is not { error: 0 } farm)
        {
            NoticeMgr.Instance.Show("未请求到数据");
            return;
        }

        // Takes the first locked plot in array order; finding none gives null, which fails the
        // pattern and leads to the notice.
        if (Array.Find(farm.data, plot => plot.state == FieldState.Locked) is { id: >= 0 } locked)
        {
            Modules.UI.Show<WinFarmUnlock>(locked.id);
        }
        else
        {
            NoticeMgr.Instance.Show("没有未解锁的土地");
        }
    }
}
