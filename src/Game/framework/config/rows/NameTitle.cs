namespace Game.Framework;

/// <summary>The title of a player level.</summary>
public sealed class NameTitle : IConfig
{
    public int id;
    public string name = "";
    public int level;
    public int nextId;
}
