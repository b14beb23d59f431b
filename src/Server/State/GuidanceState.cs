namespace Server;

/// <summary>Progress through the tutorial and the task chain.</summary>
public sealed class GuidanceState
{
    /// <summary>The tutorial step to resume at, as the client last reported it.</summary>
    public int TutorialStep { get; set; }

    /// <summary>Whether the tutorial's one free speed-up has been handed out.</summary>
    public bool TutorialCropPlanted { get; set; }

    /// <summary>The number of tasks rewarded, which is also the id of the current task.</summary>
    public int TasksRewarded { get; set; }

    /// <summary>The client's own task counts. They are only handed back at login and earn nothing.</summary>
    public Dictionary<int, Dictionary<int, int>> ReportedCounts { get; set; } = [];

    /// <summary>What the server saw the player do: deed to item id (0 when it has none) to count.</summary>
    public Dictionary<Deed, Dictionary<int, int>> Deeds { get; set; } = [];

    /// <summary>Counts one deed.</summary>
    public void Record(Deed deed, int item = 0)
    {
        Deeds.TryAdd(deed, []);
        Deeds[deed][item] = Count(deed, item) + 1;
    }

    /// <summary>How often a deed was done.</summary>
    public int Count(Deed deed, int item) => Deeds.GetValueOrDefault(deed)?.GetValueOrDefault(item) ?? 0;
}

/// <summary>What a task can ask for; the numbers are the task table's types.</summary>
public enum Deed
{
    PlantCrop = 1,
    UnlockPlot = 2,
    SpeedUpFarm = 3,
    CompleteOrder = 4,
    RaiseAquatic = 5,
    RaiseLivestock = 6,
    Cook = 7,
    UnlockPot = 8,
}
