namespace Game.Framework;

/// <summary>A character who wanders the farm; its row stands at the position of its id.</summary>
public sealed class Npc : IConfig
{
    public int id;
    public string name = "";

    /// <summary>The lines it may say while walking.</summary>
    public string[] talk = [];

    /// <summary>What it says when handing over a red envelope.</summary>
    public string red = "";

    /// <summary>Its animation asset.</summary>
    public string spine = "";
}
