using Engine.UI.Definitions;

namespace Engine.UI;

public abstract partial class UIObject
{
    private Vector2 designedSize;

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
        if (traits.HasFlag(Traits.Size))
        {
            Size = design.Size ?? designedSize;
        }

        if (traits.HasFlag(Traits.Position))
        {
            var place = design.Placement ?? default;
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
            // While being built an instance keeps what its item says; a page restores the default.
            Touchable = design.Touchable ?? (traits != Traits.Content || Touchable);
        }

        if (traits.HasFlag(Traits.Text) && design.Text is not null)
        {
            Text = design.Text;
        }

        if (traits.HasFlag(Traits.Icon) && design.Icon is not null)
        {
            Icon = design.Icon;
        }
    }

    internal void SetHiddenByPage(bool hidden)
    {
        hiddenByPage = hidden;
        Parent?.OnChildLayoutChanged();
    }
}
