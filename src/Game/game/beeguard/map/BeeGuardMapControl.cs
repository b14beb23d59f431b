/*
 * Init gives the four borders their bodies, and CreateMap does the same for the children of the
 * level found in the container. The entities collected there are handed out by type through
 * GetEntityByClass, and Release forgets them before the next level.
 */
using Engine.UI;
using Game.SaveBeeHome;
using Game.UI;

namespace Game.BeeGuard;

/// <summary>Turns the play screen's borders and the current level's children into physics entities.</summary>
public sealed class BeeGuardMapControl
{
    private fui_BeeGuardGameScene view = null!;
    private UIComponent? levelView;
    private List<PhyEntityBase> entityList = [];

    /// <summary>The entities of the current level, in child order.</summary>
    public IReadOnlyList<PhyEntityBase> Entities => entityList;

    public void Init(fui_BeeGuardGameScene scene)
    {
        view = scene;
        entityList = [];
        foreach (UIComponent border in new UIComponent[] { view.border_left, view.border_right, view.border_top, view.border_bottom })
        {
            // The result is not kept, so borders never appear among the level's entities.
            PhyEntityFactory.Instance.CreateEntity("border", border);
        }
    }

    public void CreateMap()
    {
        levelView = view.gameContain.GetChild(BeeGuardLevelControl.LevelViewName) as UIComponent;
        if (levelView is null)
        {
            LogUtil.LogError("BeeGuardMapControl::CreateMap->no level to build");
            return;
        }

        foreach (UIObject child in levelView.Children)
        {
            // The kind is the part before the first underscore: "dog_1" gives "dog". Children of
            // unknown kind stay plain decoration.
            string[] words = child.Name.Split('_');
            if (words.Length > 0 && child is UIComponent component && PhyEntityFactory.Instance.CreateEntity(words[0], component) is { } entity)
            {
                entityList.Add(entity);
            }
        }

        // Linked after the loop because a road point may come later than its hive in child order.
        // A point belongs to the hive whose full component name equals its Data string.
        List<RoadPoint> roadPoints = GetEntityByClass<RoadPoint>();
        foreach (BeeHome home in GetEntityByClass<BeeHome>())
        {
            string hive = home.FuiComponent!.Name;
            home.RoadPointList = [.. roadPoints.Where(point => point.FuiComponent!.Data is string data && data == hive)];
        }
    }

    public void Release()
    {
        entityList.Clear();
        levelView = null;
    }

    public List<T> GetEntityByClass<T>()
        where T : PhyEntityBase => [.. entityList.OfType<T>()];
}
