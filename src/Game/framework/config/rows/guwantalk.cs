namespace Game.Framework;

#pragma warning disable CS8981 // The class name is the name of its table.

/// <summary>One line of a talk about antiques.</summary>
public sealed class guwantalk : IConfig
{
    public int id;
    public string talk = "";
    public int[] intro = [];
    public int type;
    public int first;
}
