using Engine.UI;
using Game.Farm;

namespace Game.UI;

/// <summary>Chooses the animal for the empty pasture.</summary>
public sealed class WinAnimal : PlantingWindow
{
    public override string UIName => "WinAnimal";

    private fui_WinAnimal View => Component<fui_WinAnimal>();

    protected override UIList List => View.ListAnimal;

    protected override UIObject CloseButton => View.ButtonClose;

    protected override List<(int Id, int LockFlag)> SpeciesList => MainMediator.Instance.CropUnlockData.AnimalUnlock;

    /// <summary>The sound an animal makes when it arrives.</summary>
    public static string GetAudioName(int id) => $"Animal_{id}";

    protected override void OpenUnlock(int id) => Modules.UI.Show<WinUnlockAnimal>(new WinUnlockContext { Id = id });

    protected override void RequestPlant(int id, Action<bool, int?> onReply) =>
        MainMediator.Instance.RequestPlantAnimal(id, (success, reply) => onReply(success && reply is { error: 0 }, reply?.coin));

    // The pasture's own request refreshes its page.
    protected override void OnPlanted(int id)
    {
        Modules.Events.Dispatch(EventDefine.CultivateAnimal, id);
        Modules.Audio.PlaySound(GetAudioName(id));
    }
}
