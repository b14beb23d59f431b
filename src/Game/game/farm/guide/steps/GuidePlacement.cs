using Engine.UI;

namespace Game.Farm;

/// <summary>The one rule by which every step lays its hole over its target.</summary>
public static class GuidePlacement
{
    /// <summary>The zoom at which the plot steps show the farm.</summary>
    public const float FarmScale = 0.68f;

    /// <summary>Where the hole goes in the mask so that its centre lies on the target's centre.</summary>
    public static Vector2 HoleOver(UIObject target, UIObject mask, Vector2 holeSize) =>
        mask.GlobalToLocal(target.LocalToGlobal(target.Size / 2)) - (holeSize / 2);

    /// <summary>The scroll position that puts a child of a scrolled view in its middle, in the view's own units.</summary>
    public static Vector2 ScrollToCentre(UIObject part, Vector2 viewSize) => part.Bounds.Position + (part.Size * part.Scale / 2) - (viewSize / 2);

    /// <summary>The page of the guide's side on which the steps point into a window rather than at the farm.</summary>
    public const int WindowPage = 1;

    /// <summary>How far above the foot of the mask the bubble's group starts when it stands at the foot.</summary>
    public const float TipFromBottom = 428;

    /// <summary>The top of the bubble's group when it stands at the foot of the screen.</summary>
    public static float TipAtFoot(float maskHeight) => maskHeight - TipFromBottom;

    /// <summary>The top of the bubble's group: it starts at the hole and hangs below it, unless that would leave the screen.</summary>
    public static float TipTop(float holeTop, float groupHeight, float maskHeight) => Math.Clamp(holeTop, 0, Math.Max(maskHeight - groupHeight, 0));
}
