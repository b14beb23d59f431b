using Game.Farm;

namespace Game.UI;

/// <summary>The offer of a rare species that a ripe field may hold.</summary>
internal static class RareCrop
{
    /// <summary>
    /// Offers a field's rare find before it is harvested. Declined, the field is harvested as usual; collected (the server
    /// harvested it with the find), the field kind and the depot are read again and the find flies from the field.
    /// </summary>
    public static void Offer(int rareId, int farmlandId, Vector2 fromGlobalPos, Action harvest, Action refresh, Action<int, Vector2> flyIcon)
    {
        if (rareId < GameDef.RareStartId)
        {
            harvest();
            return;
        }

        Modules.UI.Show<WinRareCrop>(new WinRareCropContext
        {
            Id = rareId,
            FarmlandId = farmlandId,
            FromGlobalPos = fromGlobalPos,
            Callback = collected =>
            {
                if (!collected)
                {
                    harvest();
                    return;
                }

                Modules.Audio.PlaySound(AudioDefine.Harvest);
                refresh();
                DepotMediator.Instance.RequestDepotInfo();
                flyIcon(rareId, fromGlobalPos);
            },
        });
    }
}
