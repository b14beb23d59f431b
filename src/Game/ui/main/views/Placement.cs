using Engine.UI;

namespace Game.UI;

/// <summary>Where things are on the screen, however the map is scrolled and zoomed.</summary>
internal static class Placement
{
    public static Vector2 GlobalCentre(this UIObject target) => target.LocalToGlobal(target.Size / 2);

    public static Vector2 CentreIn(this UIObject target, UIObject space) => space.GlobalToLocal(target.GlobalCentre());

    /// <summary>Whether its centre lies strictly inside the screen.</summary>
    public static bool IsInView(this UIObject target, UIObject screen)
    {
        Vector2 centre = target.CentreIn(screen);
        return centre.X > 0 && centre.Y > 0 && centre.X < screen.Width && centre.Y < screen.Height;
    }
}
