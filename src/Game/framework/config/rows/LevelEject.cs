namespace Game.Framework;

/// <summary>A popup tied to a level.</summary>
public sealed class LevelEject : IConfig
{
    public int id;
    public int level;
    public int type;
}
