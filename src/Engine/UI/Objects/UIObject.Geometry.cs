using Engine.Rendering;

namespace Engine.UI;

public abstract partial class UIObject
{
    private Vector2 position;
    private Vector2 size;
    private Vector2 scale = Vector2.One;
    private Vector2 pivot;
    private float rotation;
    private List<Relation>? followers;
    private List<Relation>? followed;

    /// <summary>The top left corner before scaling and turning, or the pivot's place when it is the anchor.</summary>
    public Vector2 Position
    {
        get => position;
        set
        {
            if (position != value)
            {
                var (before, shift) = (Bounds, value - position);
                position = value;
                OnMoved(shift);
                OnBoundsChanged(before);
            }
        }
    }

    /// <summary>The horizontal position.</summary>
    public float X
    {
        get => position.X;
        set => Position = position with { X = value };
    }

    /// <summary>The vertical position.</summary>
    public float Y
    {
        get => position.Y;
        set => Position = position with { Y = value };
    }

    /// <summary>Width and height before scaling.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            value = Vector2.Max(value, Vector2.Zero);
            if (size != value)
            {
                var before = Bounds;
                size = value;
                OnBoundsChanged(before);
                OnSizeChanged();
            }
        }
    }

    /// <summary>The width before scaling.</summary>
    public float Width
    {
        get => size.X;
        set => Size = size with { X = value };
    }

    /// <summary>The height before scaling.</summary>
    public float Height
    {
        get => size.Y;
        set => Size = size with { Y = value };
    }

    /// <summary>The scale about the pivot; a negative one mirrors.</summary>
    public Vector2 Scale
    {
        get => scale;
        set => scale = value;
    }

    /// <summary>The horizontal scale.</summary>
    public float ScaleX
    {
        get => scale.X;
        set => scale.X = value;
    }

    /// <summary>The vertical scale.</summary>
    public float ScaleY
    {
        get => scale.Y;
        set => scale.Y = value;
    }

    /// <summary>The point it scales and turns about, in fractions of its size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => pivot = value;
    }

    /// <summary>Whether <see cref="Position"/> is the pivot's place rather than the top left corner's.</summary>
    public bool PivotAsAnchor { get; set; }

    /// <summary>Degrees clockwise about the pivot.</summary>
    public float Rotation
    {
        get => rotation;
        set => rotation = value;
    }

    /// <summary>Its box in the parent before scaling and turning.</summary>
    public Box Bounds => new(PivotAsAnchor ? position - (pivot * size) : position, size);

    /// <summary>Its box on the stage.</summary>
    public Box GlobalBounds => new Box(Vector2.Zero, size).Transform(GlobalTransform);

    /// <summary>A displacement that belongs to transitions, so that they do not fight code and relations over the position.</summary>
    internal Vector2 Offset { get; set; }

    internal Matrix3x2 LocalTransform
    {
        get
        {
            var corner = Bounds.Position + Offset;
            for (var group = Group; group is not null; group = group.Group)
            {
                corner += group.Offset;
            }

            if (scale == Vector2.One && rotation == 0)
            {
                return Matrix3x2.CreateTranslation(corner);
            }

            var matrix = Matrix3x2.CreateScale(scale, pivot * size);
            if (rotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(rotation), pivot * size);
            }

            matrix.Translation += corner;
            return matrix;
        }
    }

    private Matrix3x2 GlobalTransform =>
        Parent is null ? LocalTransform : LocalTransform * Matrix3x2.CreateTranslation(-Parent.ScrollOffset) * Parent.GlobalTransform;

    /// <summary>Moves it.</summary>
    public void SetPosition(float x, float y) => Position = new Vector2(x, y);

    /// <summary>Resizes it.</summary>
    public void SetSize(float width, float height) => Size = new Vector2(width, height);

    /// <summary>Scales it about the pivot.</summary>
    public void SetScale(float x, float y) => Scale = new Vector2(x, y);

    /// <summary>Sets the pivot, in fractions of the size.</summary>
    public void SetPivot(float x, float y, bool asAnchor = false) => (Pivot, PivotAsAnchor) = (new Vector2(x, y), asAnchor);

    /// <summary>Converts a point of its own box, whose top left corner is the origin, to the stage. Its own scrolling plays no part.</summary>
    public Vector2 LocalToGlobal(Vector2 point) => Vector2.Transform(point, GlobalTransform);

    /// <summary>Converts a point of the stage to its own box; the origin when it is scaled to nothing.</summary>
    public Vector2 GlobalToLocal(Vector2 point) => Matrix3x2.Invert(GlobalTransform, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    /// <summary>Gives it the root's size and keeps it so.</summary>
    public void MakeFullScreen()
    {
        RemoveRelation(UIRoot.Instance);
        Size = UIRoot.Instance.Size;
        AddRelation(UIRoot.Instance, RelationType.Size);
    }

    /// <summary>Makes it follow later changes of a parent, sibling or child.</summary>
    public void AddRelation(UIObject target, RelationType type)
    {
        var relation = new Relation(this, target, type);
        (followed ??= []).Add(relation);
        (target.followers ??= []).Add(relation);
    }

    /// <summary>Stops following a target.</summary>
    public void RemoveRelation(UIObject target)
    {
        followed?.RemoveAll(relation => relation.Target == target);
        target.followers?.RemoveAll(relation => relation.Follower == this);
    }

    private protected virtual void OnMoved(Vector2 shift)
    {
    }

    private void ClearRelations()
    {
        while (followed is [.., var last])
        {
            RemoveRelation(last.Target);
        }

        while (followers is [.., var last])
        {
            last.Follower.RemoveRelation(this);
        }
    }

    private void OnBoundsChanged(Box before)
    {
        Parent?.OnChildLayoutChanged();
        var after = Bounds;
        for (var i = 0; i < followers?.Count; i++)
        {
            followers[i].Apply(before, after);
        }
    }
}
