namespace Game.Framework;

/// <summary>A sample player name.</summary>
public sealed class Player : IConfig
{
    public int ID;
    public string name = "";
}
