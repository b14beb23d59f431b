namespace Game.UI;

// The characters of the farm map, for those who direct them from outside.
public sealed partial class MainScene
{
    /// <summary>The walkers and the thief.</summary>
    internal NPCBehavior Characters => npcBehavior;
}
