/*
 * Deliver turns one input event at a time into calls on UI objects. A press stores the object hit
 * and its ancestors, and later moves and the release go to that stored chain, wherever the pointer
 * is by then. Scroll panes on the chain compete for a drag, and a touch that neither dragged nor
 * strayed too far ends in a click. A pinch replaces all this: the chain is emptied and only the
 * gesture hears of the movement.
 */
using Engine.UI;

namespace Engine.Input;

/// <summary>Turns raw input into touches, clicks, scrolling and pinches on the UI tree.</summary>
internal sealed class TouchRouter
{
    private const float DragThreshold = 12;
    private const float ClickSlop = 50;
    private const float PinchPerNotch = 0.4f;
    /// <summary>
    /// Dragging up by this distance doubles the scale and dragging down halves it; 200 up gives
    /// 2^0.5, about 1.41.
    /// </summary>
    private const float PinchDoublingDistance = 400;

    // What the touch began on, then its ancestors; empty between touches.
    private readonly List<UIObject> pressed = [];
    /// <summary>
    /// Innermost first, so a nested pane is asked before the one around it.
    /// </summary>
    private readonly List<ScrollPane> candidatePanes = [];
    private Vector2 pressPosition;
    private ScrollPane? draggedPane;
    private PinchGesture? pinch;

    public Vector2 Position { get; private set; }

    public UITextInput? Focus { get; private set; }

    public bool ClickIsCancelled { get; private set; }

    public void CancelClick() => ClickIsCancelled = true;

    public void Release(ScrollPane pane)
    {
        candidatePanes.Remove(pane);
        draggedPane = draggedPane == pane ? null : draggedPane;
    }

    public void Deliver(InputEvent input, UIComponent top)
    {
        switch (input.Kind)
        {
            case InputKind.Press or InputKind.PressToPinch:
                // A press may come while a touch is still open; that one ends without a click, and
                // its chain is emptied before the new one is added.
                EndTouch(target: null);
                Position = input.Position;
                BeginTouch(Stage.HitTest(Position) ?? top, input.Kind == InputKind.PressToPinch);
                break;
            case InputKind.Move:
                MoveTo(input.Position);
                break;
            case InputKind.Release:
                // The last stretch of travel must count first, as it can still start a drag or
                // cancel the click.
                MoveTo(input.Position);
                EndTouch(Stage.HitTest(Position));
                break;
            case InputKind.Wheel when pressed.Count == 0 && pinch is null:
                Position = input.Position;
                Roll(Stage.HitTest(Position), input.Notches);
                break;
            case InputKind.Character when Focus is { IsShown: true }:
                Focus.Type(input.Character);
                break;
        }
    }

    private static void Roll(UIObject? target, float notches)
    {
        for (; target is not null; target = target.Parent)
        {
            if (target.Pinch is { } gesture)
            {
                gesture.Begin();
                // One notch forward gives 1.4 and one back 0.6; three back would give -0.2, so the
                // scale stops at 0.
                gesture.Change(MathF.Max(0, 1 + (PinchPerNotch * notches)));
                gesture.End();
                return;
            }

            if ((target as UIComponent)?.ScrollPane?.Roll(notches) == true)
            {
                return;
            }
        }
    }

    private void BeginTouch(UIObject target, bool pinching)
    {
        (pressPosition, ClickIsCancelled, Focus) = (Position, false, target as UITextInput);
        for (var step = target; step is not null; step = step.Parent)
        {
            pressed.Add(step);
            pinch ??= pinching ? step.Pinch : null;
            if (step is UIComponent { ScrollPane: { } pane })
            {
                pane.StopCoasting();
                candidatePanes.Add(pane);
            }
        }

        if (pinch is null)
        {
            Bubble(TouchPhase.Begin, 0);
            return;
        }

        pressed.Clear();
        pinch.Begin();
    }

    private void MoveTo(Vector2 position)
    {
        var before = Position;
        Position = position;
        if (position == before)
        {
            return;
        }

        // Measured from the press, not the last move, so the scale does not drift and returns to 1
        // at the starting height.
        pinch?.Change(MathF.Pow(2, (pressPosition.Y - position.Y) / PinchDoublingDistance));
        if (pressed.Count == 0)
        {
            return;
        }

        var travel = position - pressPosition;
        for (var i = 0; draggedPane is null && i < candidatePanes.Count && travel.Length() > DragThreshold; i++)
        {
            if (candidatePanes[i].Accepts(travel))
            {
                (draggedPane, before) = (candidatePanes[i], pressPosition);
            }
        }

        // Once cancelled, the click stays so until the next press, even if the pointer comes back.
        ClickIsCancelled |= draggedPane is not null || travel.Length() > ClickSlop;
        // The drag's first step starts at the press position, so the pane also gets the travel
        // spent reaching the threshold.
        draggedPane?.Drag(before, position);
        Bubble(TouchPhase.Move, 0);
    }

    private void EndTouch(UIObject? target)
    {
        pinch?.End();
        draggedPane?.EndDrag();
        (pinch, draggedPane) = (null, null);
        candidatePanes.Clear();
        if (pressed.Count == 0)
        {
            return;
        }

        // Sent before the click is decided, so a listener to the end of the touch can still cancel
        // it.
        Bubble(TouchPhase.End, 0);

        // The click goes to the innermost object that the touch both began and ended on.
        var clicked = ClickIsCancelled || target is null ? -1 : pressed.FindIndex(target.IsWithin);
        if (clicked >= 0)
        {
            Bubble(TouchPhase.Click, clicked);
        }

        pressed.Clear();
    }

    private void Bubble(TouchPhase phase, int from)
    {
        var context = new EventContext(pressed[from], Position);
        for (var i = from; i < pressed.Count; i++)
        {
            // Stopping a click keeps it from the ancestors altogether; a press must always be let go of.
            if (!context.IsStopped || phase != TouchPhase.Click)
            {
                pressed[i].HandleTouch(phase, context);
            }

            // Asked again because HandleTouch may just have stopped the context; each phase has
            // its own, so a stopped press does not silence later moves.
            if (!context.IsStopped)
            {
                pressed[i].RaiseTouch(phase, context);
            }
        }
    }
}
