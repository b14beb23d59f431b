/*
 * Carries a design's values into a live object. Prepare takes the fixed ones and must come before
 * Apply, which falls back on the size it records. Apply touches only the groups its traits name,
 * so it can run again when a page changes some of them.
 */
using Engine.UI.Definitions;

namespace Engine.UI;

public abstract partial class UIObject
{
    private Vector2 designedSize;
    /// <summary>
    /// Null until Apply runs with exactly Traits.Content.
    /// </summary>
    private (string Text, string? Icon, bool Touchable)? designedContent;

    /// <summary>Takes the designed properties that no page changes.</summary>
    internal virtual void Prepare(ObjectDefinition design)
    {
        Name = design.Name;
        Data = design.Data ?? Data;
        Pivot = design.Pivot ?? Pivot;
        PivotAsAnchor = design.Anchor ?? PivotAsAnchor;
        Opaque = design.Opaque ?? Opaque;
        SortingOrder = design.SortingOrder;
        designedSize = design.Size ?? Size;
    }

    /// <summary>Takes some of the designed properties that pages can change.</summary>
    internal virtual void Apply(ObjectDefinition design, Traits traits)
    {
        // Size goes first because the placement below is worked out from it.
        if (traits.HasFlag(Traits.Size))
        {
            Size = design.Size ?? designedSize;
        }

        if (traits.HasFlag(Traits.Position))
        {
            var place = design.Placement ?? default;
            // Size 100 by 40 without an anchor gives (50, 20), so a point (200, 100) placed by its
            // middle in X only becomes (150, 100).
            var toMiddle = Size * (new Vector2(0.5f) - (PivotAsAnchor ? Pivot : Vector2.Zero));
            Position = place.Point - new Vector2(place.ByMiddleX ? toMiddle.X : 0, place.ByMiddleY ? toMiddle.Y : 0);
        }

        Scale = traits.HasFlag(Traits.Scale) ? design.Scale : Scale;
        Rotation = traits.HasFlag(Traits.Rotation) ? design.Rotation : Rotation;
        Alpha = traits.HasFlag(Traits.Alpha) ? design.Alpha : Alpha;
        Visible = traits.HasFlag(Traits.Visible) ? design.Visible : Visible;
        Grayed = traits.HasFlag(Traits.Grayed) ? design.Grayed : Grayed;
        if (traits.HasFlag(Traits.Touchable))
        {
            Touchable = design.Touchable ?? designedContent?.Touchable ?? Touchable;
        }

        if (traits.HasFlag(Traits.Text) && (design.Text ?? designedContent?.Text) is { } text)
        {
            Text = text;
        }

        if (traits.HasFlag(Traits.Icon))
        {
            // Null is a valid remembered icon, so the test is whether content was remembered, not
            // whether its icon is null.
            Icon = design.Icon ?? (designedContent is { } designed ? designed.Icon : Icon);
        }

        // What an instance's item gave it is what the pages that say nothing go back to.
        if (traits == Traits.Content)
        {
            designedContent = (Text, Icon, Touchable);
        }
    }

    /// <summary>
    /// Kept apart from Visible, so neither overwrites the other; both must allow it to show.
    /// </summary>
    internal void SetHiddenByPage(bool hidden)
    {
        hiddenByPage = hidden;
        Parent?.OnChildLayoutChanged();
    }
}
