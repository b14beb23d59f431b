namespace Game.Framework;

/// <summary>The title of a building level.</summary>
public sealed class BuildingTitle : IConfig
{
    public int id;
    public string name = "";
    public int level;
    public int nextId;
}
