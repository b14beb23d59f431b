/*
 * Plays a delayed ribbon effect over the won level and sends the player's choice on as an event
 * for BeeGuardGameScene. OnShow hides the effect and starts the timer, and the timer's callback
 * shows it.
 */
namespace Game.UI;

/// <summary>The win window: a ribbon burst, then the next level or back to the lobby.</summary>
public sealed class WinBeeGuardWin : BaseFGUIWindow
{
    private const float RibbonDelay = 0.167f;

    private readonly TimerSlot ribbonBursts;
    private fui_WinBeeGuardWin view = null!;

    public WinBeeGuardWin() => ribbonBursts = new TimerSlot(BurstRibbon);

    public override string UIName => "WinBeeGuardWin";

    public override string PackageName => "BeeGuard";

    protected override void OnInitialize() => view = Component<fui_WinBeeGuardWin>();

    protected override void AddEvent()
    {
        WhileShown.Click(view.content.btn_next, OnNext);
        WhileShown.Click(view.content.btn_back, OnBack);
    }

    protected override void OnShow()
    {
        base.OnShow();
        ShowSpine();
    }

    private void ShowSpine()
    {
        view.content.effectContent.Visible = false;
        ribbonBursts.After(RibbonDelay);
    }

    /// <summary>
    /// The animation starts from the initialise callback, since the spine may not be ready when
    /// CreateSpine returns; its first completion hides the container again.
    /// </summary>
    private void BurstRibbon()
    {
        fui_effectContainer effect = view.content.effectContent;
        effect.Visible = true;
        SpineUtil.CreateSpine(effect.effectContent, AssetBundleDefine.Common, SpineAnimationDefine.FX_CAIDAI_RED)
            .OnInitializeCompleted(ribbon => ribbon.PlaySpine("animation").OnCompletedOnce(_ => effect.Visible = false));
    }

    private void OnNext()
    {
        Close();
        // The play screen answers this with the same startGame as a retry, so the stored level
        // alone decides which level comes next.
        Modules.Events.Dispatch(EventDefine.BeeGuard_GameNext);
    }

    private void OnBack()
    {
        Close();
        Modules.Events.Dispatch(EventDefine.BeeGuard_GameBack);
        // Cancels a burst still waiting when the player leaves within the delay.
        ribbonBursts.Stop();
        SpineUtil.DestroySpine(view.content.effectContent.effectContent);
    }
}
