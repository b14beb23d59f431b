namespace Server;

/// <summary>A plot, the pond or the pasture. Whether it is ripe follows from the clock and is not stored.</summary>
public sealed class Field
{
    /// <summary>The species of a field on which nothing stands.</summary>
    public const int Nothing = -1;

    /// <summary>The building id.</summary>
    public int Id { get; set; }

    /// <summary>Whether the player owns it.</summary>
    public bool Unlocked { get; set; }

    /// <summary>The building level, from 1.</summary>
    public int Level { get; set; } = 1;

    /// <summary>What stands on it.</summary>
    public int Species { get; set; } = Nothing;

    /// <summary>
    /// The planting time, moved back by every bonus and speed-up: the client counts the full growing time from here.
    /// </summary>
    public long PlantTime { get; set; }

    /// <summary>When pests come; 0 for never.</summary>
    public long PestTime { get; set; }

    /// <summary>The rare species it ripens into; 0 for none.</summary>
    public int RareSpecies { get; set; }

    /// <summary>Whether speeding it up costs nothing.</summary>
    public bool FreeSpeedUp { get; set; }

    /// <summary>Whether coins ripened it: its harvest then pays no cash, which rewards the waiting alone.</summary>
    public bool BoughtRipe { get; set; }

    /// <summary>Leaves the field empty.</summary>
    public void Clear()
    {
        Species = Nothing;
        PlantTime = 0;
        PestTime = 0;
        RareSpecies = 0;
        FreeSpeedUp = false;
        BoughtRipe = false;
    }
}
