/*
 * Shows what one dish needs beside what the depot holds, and offers a rewarded video that supplies
 * the shortage. The dish id arrives as Data and OnShow turns it into foodConfig, which both the
 * row renderer and the video handler read. A granted reply closes the popup, asks for the depot
 * again and flies the gold to the player; any other reply leaves the popup open without a notice.
 */
using Engine.UI;
using Game.Cash;
using Game.Farm;
using static Game.Core.ReportDefine;

namespace Game.UI;

/// <summary>Lists a dish's materials against the depot and grants the missing ones for a rewarded video.</summary>
public sealed class WinNotEnoughFoodMaterial : BaseFGUIWindow
{
    private fui_winNotEnoughFoodMaterialContent view = null!;
    /// <summary>
    /// Looked up afresh on each showing; null when Data is not an int or the id has no dish, and
    /// then OnVideoGet only shows a notice.
    /// </summary>
    private FoodConfig? foodConfig;

    public override string UIName => "winNotEnoughFoodMaterial";

    public override string PackageName => "Tavern";

    protected override void OnInitialize()
    {
        view = Component<fui_winNotEnoughFoodMaterial>().content;
        view.List.SetVirtual();
        view.List.ItemRenderer = ItemRender;
    }

    protected override void AddEvent()
    {
        view.ButtonClose.OnClick.Add(Close);
        view.ButtonVideoGet.OnClick.Add(OnVideoGet);
    }

    protected override void RemoveEvent()
    {
        view.ButtonClose.OnClick.Remove(Close);
        view.ButtonVideoGet.OnClick.Remove(OnVideoGet);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ReportUtil.Report(Solvane_unlock_material_Define.EventName, Solvane_unlock_material_Define.openTimes, 1);
        foodConfig = Data is int id ? TavernMediator.Instance.GetFoodConfigById(id) : null;
        if (foodConfig is not null)
        {
            view.TextDesc.Text = "制作[color=#f43123]" + foodConfig.name + "[/color]需要以下原料哦";
            view.List.NumItems = foodConfig.foodMaterials.Length;
            view.List.RefreshVirtualList();
        }

        AddButtonLight(view.ButtonVideoGet.effect_light.effectContent);
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveButtonLight(view.ButtonVideoGet.effect_light.effectContent);
    }

    private void ItemRender(int index, UIObject item)
    {
        // A material is an array whose first two numbers are its id and the amount needed; a
        // shorter one, or an index past the end, leaves the cell as it was.
        if (item is not fui_TavernMaterialItem2 cell || foodConfig?.foodMaterials.ElementAtOrDefault(index) is not [int material, int need, ..])
        {
            return;
        }

        if (!GameMgr.Instance.ServerConfig.CropConfig.TryGetValue(material, out CropConfig? crop))
        {
            LogUtil.LogError("WinNotEnoughFoodMaterial ItemRender config error");
            return;
        }

        int have = DepotMediator.Instance.GetDepotItemCountById(material);
        cell.IconMaterial.Url = MainMediator.Instance.GetCropIcon(material);
        cell.TextName.Text = crop.name;
        // Only a real shortage is red: 2 held of 5 colours the 2, while 5 of 5 stays plain.
        cell.TextCount.Text = have < need ? $"([color=#ff2626]{have}[/color]/{need})" : $"({have}/{need})";
    }

    private void OnVideoGet()
    {
        if (foodConfig is null)
        {
            NoticeMgr.Instance.Show("食谱不存在");
            return;
        }

        TavernMediator.Instance.RequestSupplementFoodMaterial(foodConfig.id, (success, reply) =>
        {
            if (success && reply is { error: 0 })
            {
                Close();
                // The grant changed the depot on the server, so the counts held here are stale
                // until this request is answered.
                DepotMediator.Instance.RequestDepotInfo();
                GoldMediator.Instance.AddAndFlyGold(reply.currentWing);
            }
        });
    }
}
