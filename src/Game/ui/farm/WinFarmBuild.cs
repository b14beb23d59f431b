/*
 * Lists the plots, the pond and the pasture, unlocked buildings before locked ones. Showing the
 * window or receiving one of the three main-info replies runs RefreshUI, which sorts the ids again
 * and redraws the virtual list. OnItemRenderer then looks up level and state in FarmBuildings for
 * each cell, and OnItemClick opens WinFarmFieldDetails for the id stored on the cell's button.
 */
using System.Globalization;
using Engine.UI;

namespace Game.UI;

/// <summary>Every building with its level, bonus and upgrade cost; an unlocked one opens its details.</summary>
public sealed class WinFarmBuild : BaseFGUIWindow
{
    private const int PlotType = 1;
    private const int PondType = 2;
    private const int PastureType = 3;

    private readonly Subscriptions subscriptions = new();
    private readonly List<int> sortIdList = new(9);

    public override string UIName => "WinFarmBuild";

    public override string PackageName => "MainScene";

    private fui_WinFarmBuildContent View => Component<fui_WinFarmBuild>().Content;

    protected override void OnInitialize()
    {
        View.List.SetVirtual();
        View.List.ItemRenderer = OnItemRenderer;
    }

    protected override void AddEvent()
    {
        subscriptions.Click(View.ButtonClose, Close);
        subscriptions.Reply<FarmingFieldMainInfoReceiveData>(MessageType.FarmMainInfo, _ => RefreshUI());
        subscriptions.Reply<FishMainInfoReceiveData>(MessageType.FishMainInfo, _ => RefreshUI());
        subscriptions.Reply<AnimalMainInfoReceiveData>(MessageType.AnimalMainInfo, _ => RefreshUI());
    }

    /// <summary>
    /// The handlers sit in this window's own subscriptions, not in WhileShown, so one added to
    /// AddEvent must go through the same object to be released here.
    /// </summary>
    protected override void RemoveEvent() => subscriptions.Clear();

    protected override void OnShow()
    {
        base.OnShow();
        RefreshUI();
        ADManager.ShowBanner(null, shortScreenForceCancel: true);
    }

    private void RefreshUI()
    {
        // Filled on the first refresh that finds it empty and kept afterwards; later refreshes
        // only reorder the ids.
        if (sortIdList.Count == 0)
        {
            sortIdList.AddRange(GameMgr.Instance.ServerConfig.FarmlandConfig.Values
                .Where(row => row.type is PlotType or PondType or PastureType)
                .Select(row => row.id));
        }

        // Plot 1, the pond and the pasture stand for their three pages. The list waits until each
        // is found, because a building that Find does not know would sort and draw as locked.
        if (FarmBuildings.Find(1) is null || FarmBuildings.Find(GameDef.FishFieldId) is null || FarmBuildings.Find(GameDef.AnimalFieldId) is null)
        {
            return;
        }

        // Within each group the ids ascend: with 1 and 4 unlocked and 2 and 3 locked, the order is
        // 1, 4, 2, 3.
        sortIdList.Sort((left, right) => IsUnlocked(left) == IsUnlocked(right) ? left - right : IsUnlocked(left) ? -1 : 1);
        View.List.NumItems = sortIdList.Count;
        View.List.RefreshVirtualList();
    }

    private static bool IsUnlocked(int id) => FarmBuildings.Find(id) is { State: not FieldState.Locked };

    private void OnItemRenderer(int index, UIObject cell)
    {
        if (cell is not fui_FarmBuildListItem item || index >= sortIdList.Count || FarmBuildings.Row(sortIdList[index]) is not { } row)
        {
            return;
        }

        (int level, int state) = FarmBuildings.Find(row.id) ?? (0, FieldState.Locked);
        item.grayed.SelectedIndex = state == FieldState.Locked ? 1 : 0;
        (item.TextName.Text, item.TextDescribe.Text) = row.type switch
        {
            PastureType => ("1号牧场", "动物生长速度提升"),
            PondType => ("1号鱼塘", "水产生长速度提升"),
            _ => (string.Format(CultureInfo.InvariantCulture, "{0}号农田", row.id), "蔬菜生长速度提升"),
        };
        // The speed table starts at level 1, so level 3 reads index 2. Level 0 asks for index -1,
        // where ElementAtOrDefault gives the default instead of throwing.
        item.TextPercentage.Text = FarmBuildings.Percent(row.speed.ElementAtOrDefault(level - 1)) + "%";
        item.TextLevel.Text = string.Format(CultureInfo.InvariantCulture, "{0}级", level);
        item.icon.Url = FarmBuildings.Icon(row.id);
        item.TextCoin.Text = FarmBuildings.UpgradeCost(row, level)?.ToString(CultureInfo.InvariantCulture) ?? "";
        // Index 1 marks the top level: with ten speed entries, level 10 selects it and level 9
        // does not.
        item.state.SelectedIndex = level >= row.speed.Length ? 1 : 0;
        item.ButtonUp.Data = row.id;
        item.ButtonUp.OnClick.Set(OnItemClick);
    }

    private static void OnItemClick(EventContext context)
    {
        if (context.Sender is UIObject { Data: int id } && IsUnlocked(id))
        {
            Modules.UI.Show<WinFarmFieldDetails>(new WinFarmFieldDetailsContext { id = id });
        }
    }
}
