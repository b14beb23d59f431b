using Engine.UI;
using Game.UI;

namespace Game.Farm;

/// <summary>
/// Steps 6 and 8: once the pasture or the pond is open and empty, closes every popup and shows it. Until then the mask is
/// hidden and the step waits for the end of an order's reward, which is when a building can open.
/// </summary>
public abstract class BuildingFieldGuide(fui_MainScene mainComp, fui_MaskComp2 mask) : BaseNewPlayerGuide(mainComp, mask)
{
    private readonly Subscriptions waiting = new();

    /// <summary>The building's cached page: whether there is one, and its first field's state when it answered well.</summary>
    protected abstract (bool Cached, int? State) Page { get; }

    protected abstract UIObject Building { get; }

    protected abstract string Text { get; }

    public override void OnEnter()
    {
        base.OnEnter();
        (bool cached, int? state) = Page;
        if (!cached)
        {
            return;
        }

        if (state == FieldState.Empty)
        {
            OnMainInfoChanged();
            return;
        }

        waiting.Event(EventDefine.OnOrderEffectCompleted, OnMainInfoChanged);
        mask.Visible = false;
    }

    public override void OnExit()
    {
        base.OnExit();
        waiting.Clear();
    }

    protected override void OnBlackClick() => completed |= canCloseBlack;

    protected override void OnTriggerClick() => completed = true;

    private void OnMainInfoChanged()
    {
        if (Page.State != FieldState.Empty)
        {
            return;
        }

        GuideMediator.Instance.SetGuideState(true);
        ViewUtil.CloseAllPopWindow();
        mask.Visible = true;
        UIObject building = Building;
        CentreOnFarm(building, zoomOut: false);
        PointAt(() => building, playerPos: 0);
        SetTextDisplayEffect(Text);
    }
}

/// <summary>Step 6: the pasture.</summary>
public sealed class AnimalFieldGuide(fui_MainScene mainComp, fui_MaskComp2 mask) : BuildingFieldGuide(mainComp, mask)
{
    protected override (bool Cached, int? State) Page =>
        Modules.Data.GetObserverData<AnimalMainInfoReceiveData>(MessageType.AnimalMainInfo) is { } page
            ? (true, page is { error: 0, data: [var pasture, ..] } ? pasture.state : null)
            : (false, null);

    protected override UIObject Building => mainComp.FarmContent.animalBuild;

    protected override string Text => "恭喜你解锁农场啦，在这里可以养殖各类动物，点击进入看看吧";
}

/// <summary>Step 8: the pond.</summary>
public sealed class FishFieldGuide(fui_MainScene mainComp, fui_MaskComp2 mask) : BuildingFieldGuide(mainComp, mask)
{
    protected override (bool Cached, int? State) Page =>
        Modules.Data.GetObserverData<FishMainInfoReceiveData>(MessageType.FishMainInfo) is { } page
            ? (true, page is { error: 0, data: [var pond, ..] } ? pond.state : null)
            : (false, null);

    protected override UIObject Building => mainComp.FarmContent.AquaticBuild;

    protected override string Text => "恭喜你解锁鱼塘啦，在这里可以收获丰富的鱼类，点击进入看看吧";
}
