using Engine.Tweening;
using Engine.UI;
using Game.Rewards;

namespace Game.UI;

/// <summary>The crane that now and then carries a gift across the screen.</summary>
internal sealed class CraneView
{
    private const float FlightSeconds = 18;
    private const string FlightAnimation = "animation";

    private readonly UIObject screen;
    private readonly fui_CraneContainer crane;
    private readonly UISpineContainer craneContainer;
    private readonly Action onArrived;
    private PredictCraneRewardReceiveData? craneData;
    private bool isClickCrane;
    private Tween flight;

    public CraneView(fui_MainScene view)
    {
        screen = view;
        crane = view.Crane;
        craneContainer = SpineUtil.CreateSpine(crane.CraneEffect.effectContent, AssetBundleDefine.GameEvent, SpineAnimationDefine.XIANHE);
        crane.OnClick.Set(OnClickCrane);

        // It comes on a settled farm: its sound is loaded and its flight prepared now.
        Modules.Audio.PreloadSound(AudioDefine.Crane);
        crane.PrepareMoveAndScale();
        onArrived = OnArrived;

        // Its track's entry is made while it is hidden: its flight only starts the animation again from its beginning.
        craneContainer.PlaySpineOnInitialized(FlightAnimation, loop: true);

        // And drawn ahead while it waits hidden, so that the frame it first flies in prepares nothing for its skeleton.
        crane.DrawAheadWhileHidden();
    }

    public void OnCraneEventTrigger(object? args)
    {
        if (args is not PredictCraneRewardReceiveData offer || offer is { predictredCoin: 0, predictredCoinVideo: 0 })
        {
            return;
        }

        Modules.Audio.PlaySound(AudioDefine.Crane);
        isClickCrane = false;
        craneData = offer;
        craneContainer.PlaySpineOnInitialized(FlightAnimation, loop: true);
        crane.Visible = true;
        crane.ScaleX = -1;
        crane.SetPosition(-crane.Width, screen.Height);
        flight.Kill();
        flight = crane.TweenMove(new Vector2(screen.Width + crane.Width + 40, 50), FlightSeconds).SetEase(Ease.Linear).OnComplete(onArrived);
    }

    private void OnArrived()
    {
        craneData = null;
        crane.Visible = false;
        if (!isClickCrane)
        {
            GameEventMediator.Instance.StartTriggerCraneEvent();
        }
    }

    private void OnClickCrane()
    {
        if (craneData is { } offer)
        {
            isClickCrane = true;
            crane.Visible = false;
            Modules.UI.Show<WinCraneGift>(new GetCraneReward(offer.predictredCoinVideo, offer.predictredCoin));
        }
    }
}
