/*
 * Supplies EnclosureView with the pasture's field, notice, events and requests, and fills its
 * animal slots from the species. DrawContents decides on each draw which slots are occupied, while
 * OnUpdate moves the animals in between.
 */
using Game.Farm;

namespace Game.UI;

/// <summary>The pasture and the animals in it.</summary>
internal sealed class PastureView(fui_MainAnimalBuild view, FieldLog log, Action<int, Vector2?> flyIcon)
    : EnclosureView(view, view.state, BubbleOf(view), log, flyIcon)
{
    private readonly PastureAnimal[] animals =
    [
        new(view.AnimalGroup.AnimalComp0, view.MoveArea),
        new(view.AnimalGroup.AnimalComp1, view.MoveArea),
        new(view.AnimalGroup.AnimalComp2, view.MoveArea),
    ];

    protected override int FieldId => GameDef.AnimalFieldId;

    protected override string LockedNotice => "完成10级订单后解锁";

    protected override EventDefine RipeEvent => EventDefine.WeakGuideHarvestAnimal;

    protected override EventDefine HarvestedEvent => EventDefine.WeakGuideAlreadyHarvestAnimal;

    public void OnUpdate(float deltaTime, float unscaleDeltaTime)
    {
        foreach (PastureAnimal animal in animals)
        {
            animal.Update(deltaTime);
        }
    }

    protected override void DrawContents(int state, CropConfig? species)
    {
        for (int i = 0; i < animals.Length; i++)
        {
            // A Growing field whose species has number 2 fills slots 0 and 1 and clears slot 2. A
            // null species makes the comparison false and clears them all; a number above 3 still
            // shows three.
            animals[i].Show(state is FieldState.Growing or FieldState.Ripe && i < species?.number ? species.id : null);
        }
    }

    protected override void Plant() => Modules.UI.Show<WinAnimal>();

    protected override void Refresh() => MainMediator.Instance.RequestAnimalMainInfo();

    protected override void RequestHarvest(Harvested callback) => MainMediator.Instance.RequestHarvestAnimal((success, reply) =>
        callback(success && reply is not null ? (reply.currentUMoney, reply.currentCoin) : null));

    /// <summary>
    /// Static because it runs among the base constructor's arguments, where this instance cannot be
    /// used yet.
    /// </summary>
    private static StateBubble BubbleOf(fui_MainAnimalBuild view) =>
        new(view.PastureEffect, SpineAnimationDefine.CG_PASTURE_SITUATION, "siyang", view.TextGroup, view.TextAccelerateCoin, view.TextTime);
}
