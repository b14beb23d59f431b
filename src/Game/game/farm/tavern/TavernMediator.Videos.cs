/*
 * Plays the tavern's rewarded videos and picks which dishes of a list can be cooked at once. The
 * three grants go through ShowGrantVideo, which sends the id with the EndVideo request, while the
 * speed-up leaves the claim to the advert manager. TryToBatchCook shares out the depot's
 * materials, pairs dishes with idle pots and hands both to RequestBatchCook. It reads potSeverData
 * and UnlockFoodData, which change only when a tavern home page arrives, so an unlock counts only
 * once RequestTavernInfo is answered.
 */
using Game.UI;
using Protocol.Adverts;
using static Game.Core.ReportDefine;

namespace Game.Farm;

// The tavern's rewarded videos and the batch cooking of the task chain.
public sealed partial class TavernMediator
{
    /// <summary>Finishes every cooking pot after a video; the advert manager claims the reward itself.</summary>
    public void RequestAllSpeedUp(Action<bool, EndVideoNetReceiveData?>? callback) =>
        ADManager.ShowVideo(new ShowVideoContext
        {
            EndVideoType = (int)VideoEndType.TavernSpeedUp,
            EndVideoNetCallback = callback,
            ReportEventName = Solvane_hotel_speed_Define.EventName,
            ReportEventProperty = Solvane_hotel_speed_Define.ad_isok,
            Failed = () => callback?.Invoke(false, null),
        });

    /// <summary>Unlocks a pot after a video.</summary>
    public void RequestUnlockPot(int id, Action<bool, EndVideoNetReceiveData?>? callback) =>
        ShowGrantVideo(VideoEndType.TavernPotUnlock, id, Solvane_unlock_cooking_Define.EventName, Solvane_unlock_cooking_Define.ad_isok, (success, reply) =>
        {
            if (success)
            {
                // Nothing here marks the pot unlocked; the new state comes with this request's
                // reply, so the callback must not count on potSeverData showing it yet.
                RequestTavernInfo();
            }

            callback?.Invoke(success, reply);
            if (success)
            {
                Modules.Events.Dispatch(EventDefine.UnlockPot, id);
                ReportUtil.Report(Solvane_unlock_cooking_Define.EventName, Solvane_unlock_cooking_Define.unlcokPot, id);
            }
        });

    /// <summary>Unlocks a recipe after a video.</summary>
    public void RequestUnlockFood(int id, Action<bool, EndVideoNetReceiveData?>? callback) =>
        ShowGrantVideo(VideoEndType.TavernFoodUnlock, id, Solvane_unlock_dishes_Define.EventName, Solvane_unlock_dishes_Define.ad_isok, (success, reply) =>
        {
            if (success)
            {
                RequestTavernInfo();
            }

            callback?.Invoke(success, reply);
            if (success)
            {
                ReportUtil.Report(Solvane_unlock_dishes_Define.EventName, Solvane_unlock_dishes_Define.unlockFood, id);
            }
        });

    /// <summary>Grants the materials of a recipe after a video; the caller fetches the depot.</summary>
    public void RequestSupplementFoodMaterial(int id, Action<bool, EndVideoNetReceiveData?>? callback) =>
        ShowGrantVideo(VideoEndType.TavernSupplementFoodMaterial, id, Solvane_unlock_material_Define.EventName, Solvane_unlock_material_Define.ad_isok, (success, reply) =>
        {
            callback?.Invoke(success, reply);
            if (success)
            {
                ReportUtil.Report(Solvane_unlock_material_Define.EventName, Solvane_unlock_material_Define.getFoodMaterial, id);
            }
        });

    /// <summary>Cooks what it can of a list of dishes in the idle pots, or opens the window that says why it cannot.</summary>
    /// <returns>Whether a batch request went out.</returns>
    public bool TryToBatchCook(int[]? foodIdArray)
    {
        if (foodIdArray is not { Length: > 0 } || potSeverData.Length == 0)
        {
            return false;
        }

        // Holds what is left of each material after earlier dishes took their share. With 5 in the
        // depot and a dish that needs 3 listed twice, the first leaves 2 and the second is short,
        // though each alone would fit.
        var remaining = new Dictionary<int, int>();
        List<int> cookable = [], locked = [], shortOf = [];
        foreach (int foodId in foodIdArray)
        {
            if (GetFoodConfigById(foodId) is not { } dish)
            {
                continue;
            }

            // Both tests run for each known dish, so one that is locked and short lands in both
            // lists.
            bool enough = Reserve(dish, remaining);
            bool unlocked = CheckFoodIsUnlockById(foodId);
            if (enough && unlocked)
            {
                cookable.Add(foodId);
            }

            if (!unlocked)
            {
                locked.Add(foodId);
            }

            if (!enough)
            {
                shortOf.Add(foodId);
            }
        }

        if (cookable.Count > 0)
        {
            // Pots are taken by ascending id and paired with dishes by position: with three
            // cookable dishes and pots 2 and 4 idle, the first two dishes go out and the third is
            // left out.
            int[] idlePots = [.. potSeverData.Where(pot => pot.state == PotState.Idle).Take(cookable.Count).Select(pot => pot.id)];
            if (idlePots.Length > 0)
            {
                RequestBatchCook(idlePots, [.. cookable.Take(idlePots.Length)], null);
                return true;
            }

            // No pot is idle here. If none is locked either, control falls through to the windows
            // below, and with nothing locked or short it returns false without opening one.
            if (CheckShowUnlockPot())
            {
                return false;
            }
        }

        if (locked.Count > 0)
        {
            Modules.UI.Show<WinUnlockFood>(locked[0]);
        }
        else if (shortOf.Count > 0)
        {
            Modules.UI.Show<WinNotEnoughFoodMaterial>(shortOf[0]);
        }

        return false;
    }

    // Materials of a dish that fits in what is left are set aside for it, locked or not.
    private static bool Reserve(FoodConfig dish, Dictionary<int, int> remaining)
    {
        int Left(int material) => remaining.TryGetValue(material, out int left) ? left : remaining[material] = DepotMediator.Instance.GetDepotItemCountById(material);

        int[][] pairs = [.. dish.foodMaterials.Where(pair => pair.Length >= 2)];
        // All pairs are checked before anything is subtracted, so a dish that does not fit takes
        // nothing. A check that passes has also loaded each material into remaining, which the
        // subtraction below relies on.
        if (pairs.Any(pair => Left(pair[0]) < pair[1]))
        {
            return false;
        }

        Array.ForEach(pairs, pair => remaining[pair[0]] -= pair[1]);
        return true;
    }

    /// <summary>
    /// Sends the id along with the type, which tells the server which pot or recipe is meant;
    /// onReply gets that request's answer.
    /// </summary>
    private static void ShowGrantVideo(VideoEndType type, int id, string eventName, string property, Action<bool, EndVideoNetReceiveData?> onReply) =>
        ADManager.ShowVideo(new ShowVideoContext
        {
            IsCustomRequestServer = true,
            ReportEventName = eventName,
            ReportEventProperty = property,
            OnCustomRequestServer = () => Modules.Net.Request(MessageType.EndVideo, new RequestEndVideoData { type = (int)type, id = id }, onReply),
        });
}
