/*
 * Draws the rows of the tavern's menu and answers clicks on rows, pots and buttons. ItemRender
 * takes its dish from Menu, picks the row's page from the unlock state and the depot, and stores
 * the dish id on the row's buttons. The row handlers read that id back through DishOf and either
 * start cooking or open the popup that removes the obstacle. Pot clicks depend on the page
 * RefreshPot last selected.
 */
using Engine.UI;
using Game.Farm;
using static Game.Core.ReportDefine;

namespace Game.UI;

// The menu's rows and what the pots and the menu's buttons do.
public sealed partial class WinTavern
{
    private const int CookablePage = 0;
    private const int LockedPage = 1;
    private const int ShortPage = 2;

    private void ItemRender(int index, UIObject item)
    {
        if (item is not fui_TavernCookListItem row)
        {
            return;
        }

        FoodConfig? dish = Menu.ElementAtOrDefault(index);
        // Rows are reused, so the material cells of the dish shown before go back to the pool
        // first; otherwise they would pile up beside the new ones.
        row.listMaterial.RemoveChildrenToPool();
        int dishId = dish?.id ?? 0;
        if (dish is not null)
        {
            row.TextName.Text = dish.name;
            row.IconFood.Url = Tavern.GetFoodIconUrl(dish.id);
            if (Tavern.CheckFoodIsUnlockById(dish.id))
            {
                bool anyShort = false;
                foreach (int[] pair in dish.foodMaterials)
                {
                    if (pair is not [int material, int need, ..])
                    {
                        continue;
                    }

                    int held = DepotMediator.Instance.GetDepotItemCountById(material);
                    var cell = (fui_TavernMaterialItem)row.listMaterial.AddItemFromPool();
                    cell.IconMaterial.Url = MainMediator.Instance.GetCropIcon(material);
                    bool enough = held >= need;
                    // One missing material is enough to mark the whole dish: needing 3 and 2 with
                    // 5 and 1 held, the second is short and the row gets ShortPage.
                    anyShort |= !enough;
                    cell.state.SelectedIndex = enough ? 1 : 0;
                    cell.TextCount.Text = enough ? $"({held}/{need})" : $"([color=#ff2626]{held}[/color]/{need})";
                }

                row.state.SelectedIndex = anyShort ? ShortPage : CookablePage;
            }
            else
            {
                // A locked dish gets no material cells; WinUnlockFood lists them instead.
                row.state.SelectedIndex = LockedPage;
            }

            row.isOrderState.SelectedIndex = NeededIds().Contains(dish.id) ? 1 : 0;
        }

        // Stored as a short, so dish ids must not exceed 32,767. An index without a dish stores 0.
        row.Data = row.ButtonCook.Data = row.ButtonUnlock.Data = row.ButtonNotEnough.Data = (short)dishId;
        // Set replaces the handler where Add would stack another one each time the row is drawn
        // again.
        row.ButtonCook.OnClick.Set(OnItemClickCook);
        row.ButtonNotEnough.OnClick.Set(OnItemClickNotEnough);
        row.ButtonUnlock.OnClick.Set(OnItemClickUnlockFood);
    }

    /// <summary>
    /// The type test must match the boxed short that ItemRender stores, as a boxed int would not
    /// match and would give 0. The result is an int because the popups test their Data for int.
    /// </summary>
    private static int DishOf(EventContext context) => (context.Sender as UIObject)?.Data is short id ? id : 0;

    private void PotClick(int index, fui_PotComp pot)
    {
        switch (pot.state.SelectedIndex)
        {
            case PotState.Cooking:
                Modules.UI.Show<WinPotAllSpeedUp>();
                break;
            case PotState.Idle:
                NoticeMgr.Instance.Show("请选择你要制作的菜品");
                break;
            case PotState.Locked:
                // Pot ids start at 1 and follow the array's order, so the pot at index 0 is
                // unlocked as id 1; Collect relies on the same rule.
                Modules.UI.Show<WinUnlockPot>(index + 1);
                break;
            case PotState.Done:
                Collect(index);
                break;
        }
    }

    private static void Collect(int index)
    {
        if (Tavern.potSeverData.ElementAtOrDefault(index) is not { } pot)
        {
            return;
        }

        // Read before the request, so the reward and the report name the dish that was in the pot
        // when it was clicked. With a negative foodId the harvest is still requested, but nothing
        // is shown or reported.
        int foodId = pot.foodId;
        ThingListItemShowData? got = foodId >= 0 ? new ThingListItemShowData { url = MiscMediator.Instance.GetCropIcon(foodId), count = 1 } : null;
        Tavern.RequestHarvest([index + 1], success =>
        {
            if (success && got is not null)
            {
                Modules.UI.Show<WinGetThing>(new ShowGetThingData { dataList = [got] });
                ReportUtil.Report(Solvane_hotel_Define.EventName, Solvane_hotel_Define.getFood, foodId);
            }
        });
    }

    private void OnItemClickCook(EventContext context)
    {
        int dishId = DishOf(context);
        PotSeverData[] pots = Tavern.potSeverData;
        // The order of these tests decides what the player is offered: a free pot, then unlocking
        // one, then collecting, then speeding up. With pots cooking, done and locked, the unlock
        // popup opens, since locked is tested before done.
        if (Array.Find(pots, pot => pot.state == PotState.Idle) is { } idle)
        {
            Tavern.RequestCooking(idle.id, dishId, success =>
            {
                if (success)
                {
                    Modules.Audio.PlaySound(AudioDefine.CookFood);
                }
            });
        }
        else if (Array.Exists(pots, pot => pot.state == PotState.Locked))
        {
            Modules.UI.Show<WinUnlockPot>();
        }
        else if (Array.Exists(pots, pot => pot.state == PotState.Done))
        {
            Modules.UI.Show<WinNotEnoughPot>();
        }
        else
        {
            Modules.UI.Show<WinPotAllSpeedUp>();
        }
    }

    private void OnItemClickNotEnough(EventContext context) => Modules.UI.Show<WinNotEnoughFoodMaterial>(DishOf(context));

    private void OnItemClickUnlockFood(EventContext context) => Modules.UI.Show<WinUnlockFood>(DishOf(context));

    private void OnClickAllSpeedUp() => Modules.UI.Show<WinPotAllSpeedUp>();

    private void OnClickClose() => Close();
}
