namespace Server;

/// <summary>One of the tavern's cooking pots.</summary>
public sealed class Pot
{
    /// <summary>Whether the player owns it.</summary>
    public bool Unlocked { get; set; }

    /// <summary>The dish in it, or <see cref="Field.Nothing"/>.</summary>
    public int Dish { get; set; } = Field.Nothing;

    /// <summary>When cooking began, moved back by a speed-up.</summary>
    public long CookTime { get; set; }
}
