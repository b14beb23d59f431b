namespace Game.UI;

/// <summary>The offer of a rare species that a ripe field may hold.</summary>
internal static class RareCrop
{
    /// <summary>Without the window that makes the offer it counts as declined, which leaves the plain harvest.</summary>
    public static void Decline(int rareId)
    {
        if (rareId >= GameDef.RareStartId)
        {
            NotBuilt.Log("WinRareCrop");
        }
    }
}
