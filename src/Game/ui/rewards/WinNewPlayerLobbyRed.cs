/*
 * Plays the envelope's animation as soon as the window shows and the button's 0.367 seconds later,
 * through a timer slot made with the window. ShowSpine starts both in the same way, and OnClose
 * cancels the timer and destroys both effects.
 */
using Engine.UI;

namespace Game.UI;

/// <summary>The sealed red envelope that greets a new player.</summary>
public sealed class WinNewPlayerLobbyRed : BaseLobbyRedWindow
{
    private const float ButtonDelaySeconds = 0.367f;

    private readonly TimerSlot buttonAppears;
    private fui_WinNewPlayerRedContent content = null!;

    public WinNewPlayerLobbyRed() => buttonAppears = new TimerSlot(ShowButton);

    public override string UIName => "WinNewPlayerRed";

    protected override float AutoCloseSeconds => 8;

    protected override UIObject[] TakeControls => [content.bgGet, content.btnGet];

    protected override void OnBuilt() => content = Component<fui_WinNewPlayerRed>().content;

    protected override void OnShow()
    {
        base.OnShow();
        ShowSpine(content.fx_86300yuan, SpineAnimationDefine.FX_86300YUAN);
        buttonAppears.After(ButtonDelaySeconds);
    }

    protected override void OnClose()
    {
        // Stopped before the effects go: after a close within the delay, ShowButton would
        // otherwise still run and create an effect that this cleanup has already passed.
        buttonAppears.Stop();
        SpineUtil.DestroySpine(content.fx_86300yuan.effectContent);
        SpineUtil.DestroySpine(content.fx_86ljtxbutton.effectContent);
        base.OnClose();
    }

    private void ShowButton() => ShowSpine(content.fx_86ljtxbutton, SpineAnimationDefine.FX_86LJTXBUTTON);

    /// <summary>
    /// Plays "appear" once and queues "idle" to loop after it, once the skeleton has initialized.
    /// </summary>
    private static void ShowSpine(fui_effectContainer holder, string skeleton) =>
        SpineUtil.CreateSpine(holder.effectContent, AssetBundleDefine.SpineOther, skeleton)
            .OnInitializeCompleted(effect => effect.PlaySpine("appear").AddSpine("idle", loop: true));
}
