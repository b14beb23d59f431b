/*
 * Supplies PlantingWindow with the pond's controls, species list, plant request and follow-up. The
 * base class sets the order: a tap, the coin check, the request, then OnPlanted once the new
 * balance is stored.
 */
using Engine.UI;
using Game.Farm;

namespace Game.UI;

/// <summary>Chooses the fish for the empty pond.</summary>
public sealed class WinFish : PlantingWindow
{
    public override string UIName => "WinFish";

    private fui_WinFish View => Component<fui_WinFish>();

    protected override UIList List => View.ListFish;

    protected override UIObject CloseButton => View.ButtonClose;

    protected override List<(int Id, int LockFlag)> SpeciesList => MainMediator.Instance.CropUnlockData.FishUnlock;

    protected override void OpenUnlock(int id) => Modules.UI.Show<WinUnlockFish>(new WinUnlockContext { Id = id });

    /// <summary>
    /// A reply with a nonzero error counts as failure, and without a reply the coin is null, which
    /// the base also treats as failure.
    /// </summary>
    protected override void RequestPlant(int id, Action<bool, int?> onReply) =>
        MainMediator.Instance.RequestFishPlant(id, (success, reply) => onReply(success && reply is { error: 0 }, reply?.coin));

    // The pond's own request refreshes its page.
    protected override void OnPlanted(int id)
    {
        Modules.Events.Dispatch(EventDefine.CultivateAquatic, id);
        Modules.Audio.PlaySound(AudioDefine.PlantFish);
    }
}
