/*
 * Presents a locked dish and requests its unlocking through a rewarded video. The dish id comes in
 * as Data; RefreshUI resolves it and fills the view before the base class adds the button's light
 * and the advert. The base wires the two buttons exposed here and calls OnVideoUnlock on a click,
 * and its OnUnlocked handles the reply by closing and crediting the reward.
 */
using Engine.UI;
using Game.Farm;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>Unlocks a dish for a rewarded video, showing its materials and what a serving sells for.</summary>
public sealed class WinUnlockFood : TavernVideoPopup
{
    private fui_winUnlockFoodContent view = null!;
    /// <summary>
    /// Null when Data names no known dish; RefreshUI then leaves the view untouched and
    /// OnVideoUnlock shows a notice instead of sending a request.
    /// </summary>
    private FoodConfig? foodConfig;

    public override string UIName => "winUnlockFood";

    public override string PackageName => "Tavern";

    protected override fui_ButtonCommonVideo UnlockButton => view.ButtonUnlock;

    protected override UIButton CloseButton => view.ButtonClose;

    protected override void OnInitialize()
    {
        view = Component<fui_winUnlockFood>().content;
        view.listMaterial.SetVirtual();
        view.listMaterial.ItemRenderer = ItemRender;
    }

    protected override void OnShow()
    {
        ReportUtil.Report(Solvane_unlock_dishes_Define.EventName, Solvane_unlock_dishes_Define.openTimes, 1);
        RefreshUI();
        base.OnShow();
    }

    protected override void OnVideoUnlock()
    {
        if (foodConfig is null)
        {
            NoticeMgr.Instance.Show("食谱不存在");
            return;
        }

        TavernMediator.Instance.RequestUnlockFood(foodConfig.id, OnUnlocked);
    }

    private void RefreshUI()
    {
        foodConfig = Data is int id ? TavernMediator.Instance.GetFoodConfigById(id) : null;
        if (foodConfig is null)
        {
            return;
        }

        view.TextName.Text = foodConfig.name;
        view.IconFood.Url = TavernMediator.Instance.GetFoodIconUrl(foodConfig.id);
        view.listMaterial.NumItems = foodConfig.foodMaterials.Length;
        view.listMaterial.RefreshVirtualList();

        // The best tier's price; a dish without prices shows none.
        view.TextPrice.Text = foodConfig.redCash is [.., int best] ? AmountText.Yuan(best) + "/份" : "";
    }

    private void ItemRender(int index, UIObject item)
    {
        // Needs at least an id and a count in the material's array; otherwise the cell keeps what
        // it showed.
        if (item is fui_TavernMaterialItem3 cell && foodConfig?.foodMaterials.ElementAtOrDefault(index) is [int material, int count, ..])
        {
            cell.IconMaterial.Url = MainMediator.Instance.GetCropIcon(material);
            cell.TextMaterialCount.Text = $"*{count}";
        }
    }
}
