using Engine.Rendering;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>The ways a pane can scroll.</summary>
public enum ScrollDirection
{
    /// <summary>Not at all.</summary>
    None,

    /// <summary>Up and down.</summary>
    Vertical,

    /// <summary>Left and right.</summary>
    Horizontal,

    /// <summary>Freely.</summary>
    Both,
}

/// <summary>Scrolls a component's children by dragging, by the wheel or from code. Positions stay within the content.</summary>
public sealed class ScrollPane
{
    private const float GlideSeconds = 0.3f;
    private const float Friction = 4.5f;
    private const float RestingSpeed = 12;
    private const float MaxSpeed = 5000;
    private const float SpeedSmoothing = 25;
    private const float WheelStep = 110;

    private readonly UIComponent owner;
    private readonly Vector2 axes;
    private Vector2 target;
    private Vector2 glideStart;
    private float glideLeft;
    private Vector2 velocity;
    private Vector2 lastFramePosition;

    internal ScrollPane(UIComponent owner, ScrollDirection direction)
    {
        this.owner = owner;
        axes = new Vector2(direction is ScrollDirection.Horizontal or ScrollDirection.Both ? 1 : 0, direction is ScrollDirection.Vertical or ScrollDirection.Both ? 1 : 0);
        OnScroll = new UIEvent(this);
    }

    /// <summary>Raised whenever the content moves.</summary>
    public UIEvent OnScroll { get; }

    /// <summary>Whether the player can scroll it.</summary>
    public bool TouchEffect { get; set; } = true;

    /// <summary>Whether the player is dragging it.</summary>
    public bool IsDragged { get; private set; }

    /// <summary>The size scrolled over, when it is not to be measured from the children.</summary>
    public Vector2? FixedContentSize { get; set; }

    /// <summary>The size scrolled over.</summary>
    public Vector2 ContentSize => FixedContentSize ?? owner.MeasureContent();

    /// <summary>The point of the content at the top left corner of the view right now, even in the middle of an animated scroll.</summary>
    public Vector2 ScrollingPosition { get; private set; }

    /// <summary>The point of the content at the top left corner of the view once an animated scroll has ended.</summary>
    public Vector2 Position
    {
        get => target;
        set => ScrollTo(value);
    }

    /// <summary>The horizontal <see cref="Position"/>.</summary>
    public float PosX
    {
        get => target.X;
        set => ScrollTo(target with { X = value });
    }

    /// <summary>The vertical <see cref="Position"/>.</summary>
    public float PosY
    {
        get => target.Y;
        set => ScrollTo(target with { Y = value });
    }

    private Vector2 Range => Vector2.Max(ContentSize - owner.Size, Vector2.Zero) * axes;

    /// <summary>Scrolls as near to a position as the content allows.</summary>
    public void ScrollTo(Vector2 position, bool animate = false)
    {
        velocity = Vector2.Zero;
        if (animate)
        {
            (target, glideStart, glideLeft) = (Clamp(position), ScrollingPosition, GlideSeconds);
        }
        else
        {
            Jump(position);
        }
    }

    /// <summary>Scrolls to the top.</summary>
    public void ScrollTop(bool animate = false) => ScrollTo(target with { Y = 0 }, animate);

    /// <summary>Scrolls to the bottom.</summary>
    public void ScrollBottom(bool animate = false) => ScrollTo(target with { Y = float.MaxValue }, animate);

    /// <summary>Scrolls no further than needed to show a box of the content.</summary>
    public void ScrollToView(Box box, bool animate = false) => ScrollTo(Vector2.Min(Vector2.Max(target, box.End - owner.Size), box.Position), animate);

    /// <summary>Lets go of the touch that is dragging it, or might be about to.</summary>
    public void CancelDragging()
    {
        (IsDragged, velocity) = (false, Vector2.Zero);
        Stage.Touches.Release(this);
    }

    /// <summary>Whether a drag that sets off this way is one for this pane rather than for one around it.</summary>
    internal bool Accepts(Vector2 travel)
    {
        var room = Range;
        return TouchEffect && room != Vector2.Zero && (axes == Vector2.One || (MathF.Abs(travel.X) > MathF.Abs(travel.Y) ? room.X : room.Y) > 0);
    }

    internal void StopCoasting() => velocity = Vector2.Zero;

    internal void Drag(Vector2 globalFrom, Vector2 globalTo)
    {
        IsDragged = true;
        Jump(ScrollingPosition + owner.GlobalToLocal(globalFrom) - owner.GlobalToLocal(globalTo));
    }

    internal void EndDrag() => IsDragged = false;

    internal bool Roll(float notches)
    {
        if (!TouchEffect || Range == Vector2.Zero)
        {
            return false;
        }

        ScrollTo(target - ((Range.Y > 0 ? Vector2.UnitY : Vector2.UnitX) * notches * WheelStep), animate: true);
        return true;
    }

    internal void KeepInRange()
    {
        target = Clamp(target);
        Show(Clamp(ScrollingPosition));
    }

    internal void Update(float deltaTime)
    {
        if (IsDragged && deltaTime > 0)
        {
            var speed = Vector2.Clamp((ScrollingPosition - lastFramePosition) / deltaTime, new Vector2(-MaxSpeed), new Vector2(MaxSpeed));
            velocity = Vector2.Lerp(velocity, speed, 1 - MathF.Exp(-SpeedSmoothing * deltaTime));
        }
        else if (glideLeft > 0)
        {
            glideLeft -= deltaTime;
            Show(Vector2.Lerp(glideStart, target, Ease.OutCubic.Evaluate(1 - (glideLeft / GlideSeconds))));
        }
        else if (velocity.Length() > RestingSpeed)
        {
            Jump(ScrollingPosition + (velocity * deltaTime));
            velocity *= MathF.Exp(-Friction * deltaTime);
        }

        lastFramePosition = ScrollingPosition;
    }

    private Vector2 Clamp(Vector2 position) => Vector2.Clamp(position, Vector2.Zero, Range);

    private void Jump(Vector2 position)
    {
        (target, glideLeft) = (Clamp(position), 0);
        Show(target);
    }

    private void Show(Vector2 position)
    {
        if (ScrollingPosition != position)
        {
            ScrollingPosition = position;
            owner.OnScrolled();
            OnScroll.Call();
        }
    }
}
