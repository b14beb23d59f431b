using Engine.UI;

namespace Game.UI;

/// <summary>Where a feed advert goes below a control; its top is in stage units, so the control's own parents count.</summary>
internal static class AdvertPlace
{
    public static int Below(UIObject control, int gap) => (int)(control.GlobalBounds.End.Y + gap);
}
