using Engine.UI;

namespace Game.UI;

/// <summary>Where things are on the screen, however the map is scrolled and zoomed.</summary>
internal static class Placement
{
    public static Vector2 GlobalCentre(this UIObject target) => target.LocalToGlobal(target.Size / 2);

    public static Vector2 CentreIn(this UIObject target, UIObject space) => space.GlobalToLocal(target.GlobalCentre());
}
