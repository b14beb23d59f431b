/*
 * Plays the hand-in animation and its coin sounds, then closes itself. OnInitialize creates the
 * Spine container; OnShow plays it, its completion calls Close, and OnClose runs the Action passed
 * as Data, so the caller's next step waits until the effect has closed.
 */
using Engine.Skeletons;

namespace Game.UI;

/// <summary>The short full-screen effect of a handed-in order; the action it was given runs when it closes.</summary>
public sealed class WinOrderEffect : BaseFGUIWindow
{
    /// <summary>
    /// With these values the sounds start at 0.1 s and end with the tenth at 0.1 + 9 × 0.2 = 1.9 s.
    /// </summary>
    private const float FirstCoinSound = 0.1f;
    private const float CoinSoundGap = 0.2f;
    private const int CoinSounds = 10;

    private fui_WinOrderEffect view = null!;
    private UISpineContainer spineContainer = null!;

    public override string UIName => "WinOrderEffect";

    public override string PackageName => "MainScene";

    protected override void OnInitialize()
    {
        view = Component<fui_WinOrderEffect>();
        spineContainer = SpineUtil.CreateSpine(view.Effect.effectContent, AssetBundleDefine.MainScene, SpineAnimationDefine.FX_DDWC, sync: true);
    }

    protected override void OnShow()
    {
        base.OnShow();
        spineContainer.PlaySpineOnInitialized("animation").OnCompletedOnce(OnSpineCompleted);
        TimeManager.Start(FirstCoinSound, CoinSounds, CoinSoundGap, () => Modules.Audio.PlaySound(AudioDefine.ThousandYuanGoldUp));
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (Data is Action onClosed)
        {
            onClosed();
        }
    }

    private void OnSpineCompleted(TrackEntry trackEntry) => Close();
}
