using Engine.Rendering;

namespace Engine.UI;

/// <summary>A container of children, with the controllers and transitions of its design.</summary>
public partial class UIComponent : UIObject
{
    private readonly List<UIObject> children = [];
    private readonly List<UIObject> drawOrder = [];
    private bool orderIsStale;
    private long lastUpdatedFrame = long.MinValue;

    /// <summary>The children by index.</summary>
    public IReadOnlyList<UIObject> Children => children;

    /// <summary>The number of children.</summary>
    public int NumChildren => children.Count;

    /// <summary>Its scrolling, if it was designed or set up to scroll.</summary>
    public ScrollPane? ScrollPane { get; private set; }

    /// <summary>Whether children are cut off at its box. A scroll pane always cuts them off.</summary>
    public bool Clip { get; set; }

    /// <summary>A child, not itself drawn, whose shape limits where the others show and take touches.</summary>
    public UIGraph? Mask { get; set; }

    /// <summary>Whether the <see cref="Mask"/> cuts a hole instead.</summary>
    public bool MaskIsHole { get; set; }

    /// <summary>A child whose shape is exactly where the component takes touches.</summary>
    public UIGraph? HitArea { get; set; }

    internal bool WasShownLastFrame => lastUpdatedFrame >= Stage.FrameNumber - 1;

    internal Vector2 ScrollOffset => ScrollPane?.ScrollingPosition ?? Vector2.Zero;

    /// <summary>Adds a child on top, taking it from wherever it was.</summary>
    public T AddChild<T>(T child)
        where T : UIObject => AddChildAt(child, children.Count);

    /// <summary>Inserts a child, taking it from wherever it was; an index past the end means the end.</summary>
    public T AddChildAt<T>(T child, int index)
        where T : UIObject
    {
        if (IsWithin(child))
        {
            throw new ArgumentException($"{child} cannot become a child of itself.", nameof(child));
        }

        child.RemoveFromParent();
        child.Parent = this;
        children.Insert(Math.Clamp(index, 0, children.Count), child);
        MakeWalkRoomFor(child);

        // The drawing order is sorted again when the stage is drawn, which must find room for the new child already.
        drawOrder.EnsureCapacity(children.Count);
        OnChildOrderChanged();
        OnChildLayoutChanged();
        return child;
    }

    /// <summary>Starts making room for children that come later: see <see cref="ChildRoom"/>.</summary>
    public ChildRoom MakeRoom() => new(this);

    /// <summary>Takes a child out; nothing happens when it is not a child.</summary>
    public void RemoveChild(UIObject child, bool dispose = false)
    {
        if (child.Parent != this)
        {
            return;
        }

        children.Remove(child);
        child.Parent = null;
        walkCandidates -= child.MayBeWalked ? 1 : 0;
        OnChildOrderChanged();
        OnChildLayoutChanged();
        if (dispose)
        {
            child.Dispose();
        }
    }

    /// <summary>Takes every child out.</summary>
    public void RemoveChildren(bool dispose = false)
    {
        while (children.Count > 0)
        {
            RemoveChild(children[^1], dispose);
        }
    }

    /// <summary>The child at an index; throws when there is none.</summary>
    public UIObject GetChildAt(int index) => children[index];

    /// <summary>The first child of that name.</summary>
    public UIObject? GetChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The index of a child, or -1.</summary>
    public int GetChildIndex(UIObject child) => children.IndexOf(child);

    /// <summary>Moves a child to an index; one past the end means the end.</summary>
    public void SetChildIndex(UIObject child, int index)
    {
        if (child.Parent == this)
        {
            AddChildAt(child, index);
        }
    }

    /// <summary>Everything inside it, each object before its own children.</summary>
    public IEnumerable<UIObject> Descendants() =>
        children.SelectMany(child => child is UIComponent inner ? inner.Descendants().Prepend(child) : [child]);

    /// <summary>Makes it scroll, which also makes it opaque to touches.</summary>
    public ScrollPane SetUpScroll(ScrollDirection direction)
    {
        Opaque = true;
        ScrollPane = new ScrollPane(this, direction);
        OnWalkChanged();
        return ScrollPane;
    }

    internal void OnChildOrderChanged()
    {
        orderIsStale = true;
        OnWalkChanged();
    }

    internal virtual void OnChildLayoutChanged()
    {
    }

    /// <summary>How much there is to scroll over.</summary>
    internal virtual Vector2 MeasureContent()
    {
        var extent = Vector2.Zero;
        foreach (var child in children)
        {
            extent = child.IsShownInParent ? Vector2.Max(extent, child.Bounds.End) : extent;
        }

        return extent;
    }

    internal virtual void OnScrolled()
    {
    }

    internal override UIObject? HitTestLocal(Vector2 point)
    {
        var inContent = point + ScrollOffset;
        if (((Clip || ScrollPane is not null) && !new Box(Vector2.Zero, Size).Contains(point))
            || (Mask is not null && Mask.ShapeContains(inContent) == MaskIsHole)
            || HitArea?.ShapeContains(inContent) == false)
        {
            return null;
        }

        SortIfStale();
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            if (drawOrder[i] != Mask && drawOrder[i].HitTest(inContent) is { } hit)
            {
                return hit;
            }
        }

        return HitArea is null ? base.HitTestLocal(point) : this;
    }

    /// <inheritdoc/>
    protected internal override void Update(float deltaTime)
    {
        if (!WasShownLastFrame)
        {
            PlayAutomaticTransitions();
        }

        lastUpdatedFrame = Stage.FrameNumber;
        ScrollPane?.Update(deltaTime);
        UpdateChildren(deltaTime);
    }

    /// <inheritdoc/>
    protected override void Draw(IRenderer renderer, in DrawState state)
    {
        var clips = Clip || ScrollPane is not null;
        if (clips)
        {
            renderer.PushClip(new Box(Vector2.Zero, Size), state);
        }

        var content = ScrollPane is null ? state : state.Then(Matrix3x2.CreateTranslation(-ScrollOffset));
        var mask = Mask;
        if (mask is not null)
        {
            renderer.PushMask(mask.Shape, mask.Size, MaskIsHole, content.Then(mask.LocalTransform));
        }

        SortIfStale();
        for (var i = 0; i < drawOrder.Count; i++)
        {
            if (drawOrder[i] != mask)
            {
                drawOrder[i].Render(renderer, content);
            }
        }

        if (mask is not null)
        {
            renderer.PopMask();
        }

        if (clips)
        {
            renderer.PopClip();
        }
    }

    /// <inheritdoc/>
    protected override void OnSizeChanged() => ScrollPane?.KeepInRange();

    /// <inheritdoc/>
    protected override void OnDispose()
    {
        Array.ForEach(transitions, static transition => transition.Discard());
        RemoveChildren(dispose: true);
    }

    // An insertion sort: stable, free of allocation, and linear for the usual case of no sorting orders at all.
    private void SortIfStale()
    {
        if (!orderIsStale)
        {
            return;
        }

        orderIsStale = false;
        drawOrder.Clear();
        foreach (var child in children)
        {
            var at = drawOrder.Count;
            while (at > 0 && drawOrder[at - 1].SortingOrder > child.SortingOrder)
            {
                at--;
            }

            drawOrder.Insert(at, child);
        }
    }
}
