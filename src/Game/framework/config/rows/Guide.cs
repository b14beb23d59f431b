namespace Game.Framework;

/// <summary>One goal of the new player's task chain, looked up by its position.</summary>
public sealed class Guide : IConfig
{
    public int id;

    /// <summary>The description; its one placeholder receives the progress.</summary>
    public string text = "";

    /// <summary>1 plant, 2 unlock a plot, 3 speed all up, 4 fill an order, 5 stock the pond, 6 stock the pasture, 7 cook, 8 unlock a pot.</summary>
    public int type;

    /// <summary>Item id and target count for the types 1, 5, 6 and 7; the target count alone for the others.</summary>
    public int[] taskConditions = [];

    /// <summary>The coins that the task window promises.</summary>
    public int reward;
}
