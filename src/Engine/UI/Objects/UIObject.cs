using System.Collections.Concurrent;
using System.Reflection;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Anything in the UI tree. Positions are in the parent's coordinates, y downwards; global ones are the stage's.</summary>
public abstract partial class UIObject : IDisposable
{
    private static readonly ConcurrentDictionary<Type, byte> UpdatingKinds = new();

    private bool visible = true;
    private bool hiddenByPage;
    private bool failedToDraw;

    // 0 until known; 1 when Update is UIObject's own, 2 when it is UIComponent's, 3 when the kind has its own.
    private byte kindUpdates;
    private int sortingOrder;
    private UIEvent? onClick;
    private UIEvent? onTouchBegin;
    private UIEvent? onTouchMove;
    private UIEvent? onTouchEnd;

    /// <summary>The name given in the design, or by code.</summary>
    public string Name { get; set; } = "";

    /// <summary>Anything the caller wants to keep with the object.</summary>
    public object? Data { get; set; }

    /// <summary>The component it is a child of.</summary>
    public UIComponent? Parent { get; internal set; }

    /// <summary>The sibling that moves, hides and fades it along with others.</summary>
    public UIGroup? Group { get; set; }

    /// <summary>Opacity, 0 to 1; it multiplies that of the children.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Whether it and its children take touches.</summary>
    public bool Touchable { get; set; } = true;

    /// <summary>Whether its whole box catches touches, even where nothing is painted and nothing listens.</summary>
    public bool Opaque { get; set; }

    /// <summary>Whether it and its children are drawn in gray.</summary>
    public bool Grayed { get; set; }

    /// <summary>Touchable and not grayed.</summary>
    public bool Enabled
    {
        get => Touchable && !Grayed;
        set => (Touchable, Grayed) = (value, !value);
    }

    /// <summary>Whether code wants it shown; a controller page or its group may still hide it.</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            if (visible != value)
            {
                visible = value;
                Parent?.OnChildLayoutChanged();
            }
        }
    }

    /// <summary>Siblings of a higher order are drawn later and touched first; their indices do not change.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder != value)
            {
                sortingOrder = value;
                Parent?.OnChildOrderChanged();
            }
        }
    }

    /// <summary>A text's text, a button's title; empty for other kinds.</summary>
    public virtual string Text
    {
        get => "";
        set { }
    }

    /// <summary>The address a loader or image shows, a button's icon; null for other kinds.</summary>
    public virtual string? Icon
    {
        get => null;
        set { }
    }

    /// <summary>Whether <see cref="Dispose"/> has run.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Whether its ancestors reach up to the stage.</summary>
    public bool OnStage => Parent?.OnStage ?? Stage.IsTop(this);

    /// <summary>Whether it is on the stage and neither it nor an ancestor is hidden.</summary>
    public bool IsShown => IsShownInParent && (Parent?.IsShown ?? Stage.IsTop(this));

    /// <summary>Raised, here and on each ancestor, when a touch begins and ends on it without dragging.</summary>
    public UIEvent OnClick => onClick ??= new UIEvent(this);

    /// <summary>Raised, here and on each ancestor, when a touch begins on it.</summary>
    public UIEvent OnTouchBegin => onTouchBegin ??= new UIEvent(this);

    /// <summary>Raised when a touch that began on it moves, wherever to: touches are always captured.</summary>
    public UIEvent OnTouchMove => onTouchMove ??= new UIEvent(this);

    /// <summary>Raised when a touch that began on it ends, wherever that is.</summary>
    public UIEvent OnTouchEnd => onTouchEnd ??= new UIEvent(this);

    internal bool IsShownInParent => visible && !hiddenByPage && (Group is null || Group.IsShownInParent);

    internal Input.PinchGesture? Pinch { get; set; }

    internal long VisitedFrame { get; set; }

    /// <summary>Whether the update walk calls its <see cref="Update"/>: only kinds that do something there.</summary>
    internal virtual bool IsWalked => KindUpdates(typeof(UIObject));

    /// <summary>Whether <see cref="IsWalked"/> can ever be true of it. Asked where it is added, it also learns there what its kind does.</summary>
    internal bool MayBeWalked => KindUpdates(typeof(UIObject));

    /// <summary>Takes it out of its parent, if it has one.</summary>
    public void RemoveFromParent() => Parent?.RemoveChild(this);

    /// <summary>Whether it is <paramref name="ancestor"/> or lies somewhere inside it.</summary>
    public bool IsWithin(UIObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Takes it out of the tree for good and drops its handlers, relations and children.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        RemoveFromParent();
        ClearRelations();
        onClick = onTouchBegin = onTouchMove = onTouchEnd = null;
        OnDispose();
        GC.SuppressFinalize(this);
    }

    /// <inheritdoc/>
    public override string ToString() => $"{GetType().Name} '{Name}'";

    /// <summary>Draws it with its own transform, opacity and graying inside <paramref name="parent"/>. A failure is logged once and spoils only this object.</summary>
    public void Render(IRenderer renderer, in DrawState parent)
    {
        // Drawing ahead asks for the pictures of hidden parts too, so that they are ready when they show.
        if (!IsShownInParent && !DrawingAhead.IsDrawing)
        {
            return;
        }

        var alpha = Alpha;
        for (var group = Group; group is not null; group = group.Group)
        {
            alpha *= group.Alpha;
        }

        try
        {
            // And of transparent parts, which a transition fades in later.
            if (alpha > 0 || DrawingAhead.IsDrawing)
            {
                Draw(renderer, parent.Then(LocalTransform, alpha, Grayed || Group?.Grayed == true));
            }
        }
        catch (Exception error)
        {
            if (!failedToDraw)
            {
                failedToDraw = true;
                Log.Error($"{this} could not be drawn: {error}");
            }
        }
    }

    /// <summary>The innermost object that would catch a touch at a point of the parent's content.</summary>
    internal UIObject? HitTest(Vector2 pointInParent) =>
        IsShownInParent && Touchable && Group?.Touchable != false && Matrix3x2.Invert(LocalTransform, out var inverse)
            ? HitTestLocal(Vector2.Transform(pointInParent, inverse))
            : null;

    internal virtual UIObject? HitTestLocal(Vector2 point) => CatchesWholeBox && new Box(Vector2.Zero, Size).Contains(point) ? this : null;

    internal void RaiseTouch(TouchPhase phase, EventContext context) => (phase switch
    {
        TouchPhase.Begin => onTouchBegin,
        TouchPhase.Move => onTouchMove,
        TouchPhase.End => onTouchEnd,
        _ => onClick,
    })?.Raise(context);

    /// <summary>The kind's own answer to a touch on it or inside it; it runs before the object's handlers.</summary>
    internal virtual void HandleTouch(TouchPhase phase, EventContext context)
    {
    }

    /// <summary>Runs once a frame while the object is shown.</summary>
    protected internal virtual void Update(float deltaTime)
    {
    }

    /// <summary>Draws the object's own content; the origin is the top left corner of its box.</summary>
    protected virtual void Draw(IRenderer renderer, in DrawState state)
    {
    }

    /// <summary>Runs after the width or height changed.</summary>
    protected virtual void OnSizeChanged()
    {
    }

    /// <summary>Releases what the kind holds.</summary>
    protected virtual void OnDispose()
    {
    }

    /// <summary>Whether its kind overrides <see cref="Update"/> beyond <paramref name="upTo"/>'s; the answer is kept for each kind.</summary>
    private protected bool KindUpdates(Type upTo)
    {
        if (kindUpdates == 0)
        {
            kindUpdates = UpdatingKinds.GetOrAdd(GetType(), static kind =>
                kind.GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(float)])?.DeclaringType switch
                {
                    null => 1,
                    var declaring when declaring == typeof(UIObject) => 1,
                    var declaring when declaring == typeof(UIComponent) => 2,
                    _ => 3,
                });
        }

        return kindUpdates > (upTo == typeof(UIObject) ? 1 : 2);
    }

    private protected bool CatchesWholeBox => Opaque || onClick?.Count > 0 || onTouchBegin?.Count > 0 || onTouchMove?.Count > 0 || onTouchEnd?.Count > 0;
}

internal enum TouchPhase
{
    Begin,
    Move,
    End,
    Click,
}
