namespace Game.Framework;

/// <summary>An achievement towards a cash-out.</summary>
public sealed class CashAchievementTask : IConfig
{
    public int id;
    public string des = "";
    public int baseCondition;
    public int addCondition;
    public int order;
}
