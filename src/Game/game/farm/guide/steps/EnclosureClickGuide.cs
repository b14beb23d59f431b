/*
 * Spends coins on one animal or fish through the species window, with the pasture and pond
 * variants supplying the species, cached page, window and requests. On entry the base class raises
 * the mask, then CanPlant decides between ending at once and opening the window with the hole on
 * its first cell. An accepted tap runs through ActionGuide: SendAction, then SendRefresh, then
 * OnRefreshed, which closes the window before the step is marked done. A refused action ends the
 * step without a refresh.
 */
using Game.UI;

namespace Game.Farm;

/// <summary>Steps 7 and 9: opens the species window of the pasture or the pond and raises its first species there.</summary>
public abstract class EnclosureClickGuide(fui_MainScene mainComp, fui_MaskComp2 mask) : ActionGuide(mainComp, mask)
{
    /// <summary>
    /// One id serves the price lookup, the request and the dispatched event, so the species checked
    /// in CanPlant is the one bought.
    /// </summary>
    protected abstract int Species { get; }

    /// <summary>The state of the enclosure's first field on its cached page; none when there is no good page.</summary>
    protected abstract int? EnclosureState { get; }

    protected abstract string Text { get; }

    // The species window's own page is asked for again whatever happens, so a lost refresh costs nothing.
    protected override bool EndsOnAnyRefresh => true;

    public override void OnEnter()
    {
        base.OnEnter();
        GuideMediator.Instance.SetGuideState(true);
        // A missing page, an occupied field or an id absent from CropConfig fails the check; coins
        // equal to the price pass, so 50 coins buy a species priced at 50.
        if (!CanPlant())
        {
            completed = true;
            return;
        }

        ShowWindow();
        // The cell is looked up again on every call, because the window may not have built it yet;
        // while it is null the hole stays where it is.
        PointAt(() => FirstCell, playerPos: 1);
        SetTextDisplayEffect(Text);
    }

    public override void OnExit()
    {
        base.OnExit();
        GuideMediator.Instance.SetGuideState(false);
    }

    /// <summary>Whether the enclosure is open and empty and the coins pay for the species.</summary>
    public bool CanPlant() =>
        EnclosureState == FieldState.Empty
        && GameMgr.Instance.ServerConfig.CropConfig.TryGetValue(Species, out CropConfig? row)
        && GameMgr.Instance.RemoteData.Coin >= row.price;

    protected abstract void ShowWindow();

    protected abstract void CloseWindow();

    protected abstract Engine.UI.UIObject? FirstCell { get; }

    protected override void OnRefreshed() => CloseWindow();
}

/// <summary>Step 7: a chick for the pasture.</summary>
public sealed class AnimalClickGuide(fui_MainScene mainComp, fui_MaskComp2 mask) : EnclosureClickGuide(mainComp, mask)
{
    protected override int Species => 21;

    /// <summary>
    /// A page with an error or without fields gives null, which never equals Empty, so CanPlant is
    /// then false.
    /// </summary>
    protected override int? EnclosureState =>
        Modules.Data.GetObserverData<AnimalMainInfoReceiveData>(MessageType.AnimalMainInfo) is { error: 0, data: [var pasture, ..] } ? pasture.state : null;

    protected override string Text => "这里有一只可爱的小鸡，养一只试试吧";

    protected override Engine.UI.UIObject? FirstCell => Modules.UI.GetUI<WinAnimal>()?.FirstCell;

    protected override void ShowWindow() => Modules.UI.Show<WinAnimal>();

    protected override void CloseWindow() => Modules.UI.Close<WinAnimal>();

    protected override void SendAction(Action<bool> onActed) =>
        Modules.Net.Send<PlantAnimalReceiveData>(MessageType.PlantAnimal, new RequestPlantAnimal { id = Species }, result =>
        {
            if (result.IsSuccess)
            {
                Modules.Events.Dispatch(EventDefine.CultivateAnimal, Species);
                GameMgr.Instance.RemoteData.Coin = result.Data.coin;
                Modules.Audio.PlaySound(AudioDefine.Plant);
            }

            // Must run on failure too: the base class ignores taps until this callback clears its
            // pending request.
            onActed(result.IsSuccess);
        });

    protected override void SendRefresh(Action<bool> onRefreshed) =>
        MainMediator.Instance.RequestAnimalMainInfo((success, _) => onRefreshed(success));
}

/// <summary>Step 9: a carp for the pond.</summary>
public sealed class FishClickGuide(fui_MainScene mainComp, fui_MaskComp2 mask) : EnclosureClickGuide(mainComp, mask)
{
    protected override int Species => 30;

    protected override int? EnclosureState =>
        Modules.Data.GetObserverData<FishMainInfoReceiveData>(MessageType.FishMainInfo) is { error: 0, data: [var pond, ..] } ? pond.state : null;

    protected override string Text => "养一条鲤鱼试试吧，鲤鱼可是非常美味的";

    protected override Engine.UI.UIObject? FirstCell => Modules.UI.GetUI<WinFish>()?.FirstCell;

    protected override void ShowWindow() => Modules.UI.Show<WinFish>();

    protected override void CloseWindow() => Modules.UI.Close<WinFish>();

    protected override void SendAction(Action<bool> onActed) =>
        Modules.Net.Send<FishPlantReceiveData>(MessageType.PlantFish, new RequestPlantFishData { id = Species }, result =>
        {
            if (result.IsSuccess)
            {
                Modules.Events.Dispatch(EventDefine.CultivateAquatic, Species);
                // The balance is replaced by the reply's figure, not reduced locally by the price.
                GameMgr.Instance.RemoteData.Coin = result.Data.coin;
                Modules.Audio.PlaySound(AudioDefine.Plant);
            }

            onActed(result.IsSuccess);
        });

    /// <summary>
    /// A false result also closes the window and ends the step, because EndsOnAnyRefresh is true.
    /// </summary>
    protected override void SendRefresh(Action<bool> onRefreshed) =>
        MainMediator.Instance.RequestFishMainInfo((success, _) => onRefreshed(success));
}
