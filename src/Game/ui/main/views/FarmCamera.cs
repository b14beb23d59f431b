using Engine.Input;
using Engine.Tweening;
using Engine.UI;
using Game.Farm;

namespace Game.UI;

/// <summary>Which part of the farm map the screen shows: the start view, pinch zoom, moves to a building and the opening zoom.</summary>
internal sealed class FarmCamera
{
    private const float MinScale = 0.68f;
    private const float MaxScale = 1.5f;
    private const float InitialSceneScale = 0.68f;
    private const float PinchDamping = 0.25f;
    private const float OpeningScale = 0.4f;
    private const float OpeningDelay = 0.333f;
    private const float OpeningSeconds = 2;

    private static readonly Vector2 MapSize = new(2550, 2340);

    private readonly fui_MainScene view;
    private readonly fui_MainSceneContent map;
    private readonly ScrollPane pane;
    private readonly PinchGesture farmPinchGesture;
    private readonly Vector2 startFarmScrollV;
    private Vector2 startPinchPoint;
    private Vector2 startScrollV;
    private float lastFarmScale = 1;
    private UISpineContainer? cloudSpine;
    private bool isShowStartScaleAni;

    public FarmCamera(fui_MainScene view)
    {
        this.view = view;
        map = view.FarmContent;
        pane = map.ScrollPane!;
        farmPinchGesture = new PinchGesture(map);
        startFarmScrollV = new Vector2(933, Math.Max(1580 - view.Height, 0));
        Look(InitialSceneScale, startFarmScrollV);
    }

    public void AddEvent(Subscriptions subscriptions)
    {
        subscriptions.Click(view.cloudMaskComp, ShowStartScaleAni);
        subscriptions.Listen(farmPinchGesture.OnBegin, OnFarmPinchGestureBegin);
        subscriptions.Listen(farmPinchGesture.OnAction, OnFarmPinchGestureMove);
        subscriptions.Listen(farmPinchGesture.OnEnd, _ => Stage.CancelClick());
    }

    public void MoveTo(UIObject building, bool animate) =>
        pane.ScrollTo(building.Position + (((building.Size * building.Scale * map.Scale) - Stage.Root.Size) / 2), animate);

    /// <summary>Prepares the opening zoom: the whole map, small, behind clouds.</summary>
    public void InitScaleAni()
    {
        Vector2 startCentre = startFarmScrollV + (view.Size / 2 / InitialSceneScale);
        isShowStartScaleAni = true;
        map.Size = MapSize;
        map.Position = (view.Size / 2) - startCentre;
        map.Pivot = startCentre / MapSize;
        map.Scale = new Vector2(OpeningScale);
        view.cloudMaskComp.Visible = true;
        cloudSpine = SpineUtil.CreateSpine(
            view.cloudMaskComp.cloudEffect.effectContent, AssetBundleDefine.MainScene, SpineAnimationDefine.FX_CLOUD, sync: true);
    }

    /// <summary>Plays the opening zoom, if one is prepared and has not been played.</summary>
    public void ShowStartScaleAni()
    {
        if (!isShowStartScaleAni)
        {
            return;
        }

        isShowStartScaleAni = false;
        view.Touchable = view.cloudMaskComp.Touchable = false;
        cloudSpine?.PlaySpineOnInitialized("animation").OnCompletedOnce(_ =>
        {
            SpineUtil.DestroySpine(view.cloudMaskComp.cloudEffect.effectContent);
            view.cloudMaskComp.Visible = false;
        });
        TimeManager.Start(OpeningDelay, () => map.TweenScale(new Vector2(InitialSceneScale), OpeningSeconds).OnComplete(EndOpening));
    }

    private void EndOpening()
    {
        view.Touchable = true;
        map.Pivot = map.Position = Vector2.Zero;
        Look(InitialSceneScale, startFarmScrollV);
    }

    // The size comes before the position, which is kept within what the size leaves to scroll over.
    private void Look(float scale, Vector2 scrollPosition)
    {
        map.Scale = new Vector2(scale);
        map.Size = view.Size / scale;
        pane.Position = scrollPosition;
    }

    private void OnFarmPinchGestureBegin(EventContext context)
    {
        // The wheel zooms without the touch that ends a hint, and the finger does not move with the map.
        FarmWeakGuideMediator.Instance.HideGuide();
        pane.CancelDragging();
        startPinchPoint = view.GlobalToLocal(context.Position);
        startScrollV = pane.ScrollingPosition;
        lastFarmScale = map.ScaleX;
    }

    private void OnFarmPinchGestureMove(EventContext context)
    {
        float scale = Math.Clamp(map.ScaleX + ((farmPinchGesture.Scale - 1) * PinchDamping), MinScale, MaxScale);
        Look(scale, startScrollV + (startPinchPoint * (scale - lastFarmScale) / scale));
    }
}
