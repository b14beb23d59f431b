/*
 * Chooses a looping animation from the enclosure's last drawn record and hides the bubble while
 * that building's centre is on screen. The skeleton is made once, hidden, in the constructor;
 * Update then works everything out afresh on each call.
 */
using Engine.UI;

namespace Game.UI;

/// <summary>A bubble at the screen's edge, shown while the pasture or the pond needs the player and is scrolled out of sight.</summary>
internal sealed class EdgeBubble
{
    private readonly fui_MainSceneBubble view;
    private readonly EnclosureView enclosure;
    private readonly UISpineContainer spine;
    private readonly string canRaise;
    private readonly string canHarvest;

    public EdgeBubble(fui_MainSceneBubble view, EnclosureView enclosure, string canRaise, string canHarvest)
    {
        this.view = view;
        this.enclosure = enclosure;
        this.canRaise = canRaise;
        this.canHarvest = canHarvest;
        spine = SpineUtil.CreateSpine(view.Effect.effectContent, AssetBundleDefine.MainScene, SpineAnimationDefine.FX_HARVEST);
        view.Visible = false;
    }

    public void Update(UIObject screen)
    {
        string? animation = enclosure.Record?.state switch
        {
            FieldState.Empty => canRaise,
            FieldState.Ripe => canHarvest,
            _ => null,
        };
        // A null record, or a state other than Empty and Ripe, gives no animation, so the bubble
        // hides even when the building is out of sight.
        view.Visible = animation is not null && !enclosure.Building.IsInView(screen);
        // Without the IsPlaying test, repeated updates would restart the loop that is already
        // running.
        if (view.Visible && !spine.IsPlaying(animation!))
        {
            spine.PlaySpine(animation, loop: true);
        }
    }
}
