using Engine.Rendering;

namespace Engine.UI;

/// <summary>What an object keeps constant about itself and a target as the target moves and resizes.</summary>
[Flags]
public enum RelationType
{
    /// <summary>Nothing.</summary>
    None = 0,

    /// <summary>The distance to the target's left edge.</summary>
    Left = 1 << 0,

    /// <summary>The horizontal distance to the target's middle.</summary>
    Center = 1 << 1,

    /// <summary>The distance to the target's right edge.</summary>
    Right = 1 << 2,

    /// <summary>The distance to the target's top edge.</summary>
    Top = 1 << 3,

    /// <summary>The vertical distance to the target's middle.</summary>
    Middle = 1 << 4,

    /// <summary>The distance to the target's bottom edge.</summary>
    Bottom = 1 << 5,

    /// <summary>The difference in width.</summary>
    Width = 1 << 6,

    /// <summary>The difference in height.</summary>
    Height = 1 << 7,

    /// <summary>The difference in width and in height.</summary>
    Size = Width | Height,
}

internal sealed class Relation(UIObject follower, UIObject target, RelationType type)
{
    private bool applying;

    public UIObject Follower => follower;

    public UIObject Target => target;

    public void Apply(Box before, Box after)
    {
        // Two objects may follow each other.
        if (applying)
        {
            return;
        }

        applying = true;
        var grown = after.Size - before.Size;
        var carriedAlong = target == follower.Parent || (follower.Group is { IsMovingMembers: true } && target.Group == follower.Group);
        var moved = carriedAlong ? Vector2.Zero : after.Position - before.Position;
        follower.Size += new Vector2(Has(RelationType.Width) ? grown.X : 0, Has(RelationType.Height) ? grown.Y : 0);
        follower.Position += new Vector2(
            Shift(moved.X, grown.X, RelationType.Left, RelationType.Center, RelationType.Right),
            Shift(moved.Y, grown.Y, RelationType.Top, RelationType.Middle, RelationType.Bottom));
        applying = false;
    }

    private bool Has(RelationType part) => (type & part) != 0;

    private float Shift(float moved, float grown, RelationType start, RelationType middle, RelationType end) =>
        Has(start) ? moved : Has(middle) ? moved + (grown / 2) : Has(end) ? moved + grown : 0;
}
