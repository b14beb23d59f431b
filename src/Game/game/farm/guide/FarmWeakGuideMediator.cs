namespace Game.Farm;

/// <summary>Points a finger at something worth doing when the player leaves the farm untouched.</summary>
public sealed class FarmWeakGuideMediator : Singleton<FarmWeakGuideMediator>
{
    /// <summary>The entry into the idle hints.</summary>
    public void Init() => NotBuilt.Log("Idle hints");
}
