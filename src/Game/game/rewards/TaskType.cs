namespace Game.Rewards;

/// <summary>The ids of the daily tasks.</summary>
public enum TaskType
{
    VideoTask = 0,
    LoginTask = 1,
    VideoCountTask = 2,
    CashTask = 3,
    OrderTask = 4,
    LevelUpFarmTask = 5,
    LevelUpFieldTask = 6,
    SpeedUpTask = 7,
    HarvestTask = 8,
    PlotTask = 9,
    FoodTask = 10,
}
