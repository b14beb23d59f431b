/*
 * Plain row of four numbers, filled from the DynamicScore table.
 */
namespace Game.Framework;

/// <summary>A scoring rule.</summary>
public sealed class DynamicScore : IConfig
{
    public int basic;
    public double factor;
    public int id;
    public int limit;
}
