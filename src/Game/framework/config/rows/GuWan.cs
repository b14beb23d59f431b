/*
 * Plain row filled from JSON; add is text, not a number.
 */
namespace Game.Framework;

/// <summary>An antique.</summary>
public sealed class GuWan : IConfig
{
    public int id;
    public string name = "";
    public int level;
    public string add = "";
}
