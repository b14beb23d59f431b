namespace Game.Framework;

/// <summary>The number of companions at a level.</summary>
public sealed class WifeCount : IConfig
{
    public int id;
    public int level;
    public int num;
}
