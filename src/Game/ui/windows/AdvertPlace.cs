using Engine.UI;
using Engine.Rendering;
using Game.Bridge;

namespace Game.UI;

/// <summary>
/// Where a window's express advert goes: clear of everything its panel shows, and wholly on the stage. It goes below the
/// panel where there is room, else above it, else nowhere: an advert over the window's buttons would take the player's taps.
/// </summary>
public static class AdvertPlace
{
    /// <summary>The room an express advert takes on the stage, in UI units, as the hosts draw it.</summary>
    public static readonly Vector2 ExpressSize = new(640, 168);

    /// <summary>The least room kept between the advert and the panel, and between the advert and the stage's edge.</summary>
    public const float Gap = 16;

    /// <summary>Shows the window's express advert where it covers none of the window, or shows none when there is no such place.</summary>
    public static void ShowExpress(BaseFGUIWindow window, int serial = 0)
    {
        if (ExpressTop(window.GetContainer()) is { } top)
        {
            ADManager.ShowExpress(new ExpressAdInfo { Serial = serial, Top = top });
        }
        else
        {
            LogUtil.Log($"AdvertPlace::ShowExpress-> {window.UIName} leaves no room for an express advert");
        }
    }

    /// <summary>The advert's top edge in stage units for the window drawn under <paramref name="root"/>, or null when none fits.</summary>
    public static int? ExpressTop(UIComponent root)
    {
        if (PanelBounds(root) is not { } panel)
        {
            return (int)Gap;
        }

        var below = MathF.Ceiling(panel.End.Y + Gap);
        if (below + ExpressSize.Y + Gap <= Stage.Size.Y)
        {
            return (int)below;
        }

        var above = MathF.Floor(panel.Position.Y - Gap - ExpressSize.Y);
        return above >= Gap ? (int)above : null;
    }

    /// <summary>
    /// What the window shows apart from its full-screen mask, as it stands once it has popped up: a popup that is still
    /// growing into place is measured at its full size.
    /// </summary>
    public static Box? PanelBounds(UIComponent root)
    {
        var scaled = new List<(UIObject Part, Vector2 Scale)>();
        foreach (var part in root.Descendants().Prepend(root))
        {
            if (part.Scale != Vector2.One)
            {
                scaled.Add((part, part.Scale));
                part.Scale = Vector2.One;
            }
        }

        try
        {
            Box? bounds = null;
            foreach (var part in root.Descendants())
            {
                if (part.IsShown && !IsBackdrop(part, root))
                {
                    bounds = bounds?.Union(part.GlobalBounds) ?? part.GlobalBounds;
                }
            }

            return bounds;
        }
        finally
        {
            foreach (var (part, scale) in scaled)
            {
                part.Scale = scale;
            }
        }
    }

    /// <summary>
    /// Whether a part of the window lies behind its panel rather than in it: the mask and the full-screen frames, glows wider
    /// than the stage, and whatever spins. An advert may stand over these.
    /// </summary>
    public static bool IsBackdrop(UIObject part, UIComponent root)
    {
        Box bounds = part.GlobalBounds;
        if (bounds.Size.X <= 0 || bounds.Size.Y <= 0 || bounds.Size.X >= Stage.Size.X)
        {
            return true;
        }

        for (UIObject? link = part; link is not null && link != root; link = link.Parent)
        {
            if (link.Rotation != 0)
            {
                return true;
            }
        }

        return false;
    }
}
