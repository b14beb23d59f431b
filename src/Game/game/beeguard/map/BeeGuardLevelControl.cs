using Engine.UI;
using Game.UI;

namespace Game.BeeGuard;

/// <summary>Creates a level's component from its number, and removes it again.</summary>
public sealed class BeeGuardLevelControl
{
    /// <summary>The name the level component carries inside the play screen's container.</summary>
    public const string LevelViewName = "levelView";

    // A fixed table rather than a look-up by type name, so that trimming or renaming cannot lose a level unseen.
    private static readonly Func<UIComponent?>[] Levels =
    [
        fui_BeeGuardLevel_1.CreateInstance,
        fui_BeeGuardLevel_2.CreateInstance,
        fui_BeeGuardLevel_3.CreateInstance,
        fui_BeeGuardLevel_4.CreateInstance,
        fui_BeeGuardLevel_5.CreateInstance,
        fui_BeeGuardLevel_6.CreateInstance,
        fui_BeeGuardLevel_7.CreateInstance,
    ];

    private UIComponent? levelView;

    /// <summary>The number of levels.</summary>
    public static int MaxLevel => Levels.Length;

    public void Init()
    {
    }

    /// <summary>The new level component; null, with a log line, for a number outside 1 to <see cref="MaxLevel"/>.</summary>
    public UIComponent? GetLevelById(int id)
    {
        if (id < 1 || id > MaxLevel || Levels[id - 1]() is not { } level)
        {
            LogUtil.LogError($"BeeGuardLevelControl::GetLevelById->no level {id}");
            return null;
        }

        levelView = level;
        levelView.Name = LevelViewName;
        return levelView;
    }

    public void Release()
    {
        if (levelView is null)
        {
            return;
        }

        BeeGuardWorld.Instance.DestroyWithin(levelView);
        levelView.Dispose();
        levelView = null;
    }
}
