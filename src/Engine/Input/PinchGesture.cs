using Engine.UI;

namespace Engine.Input;

/// <summary>Recognises a two-finger pinch on an object. A notch of the wheel is one short pinch; a control-drag is a long one.</summary>
public sealed class PinchGesture : IDisposable
{
    private readonly UIObject host;

    /// <summary>Starts watching an object and everything inside it.</summary>
    public PinchGesture(UIObject host)
    {
        this.host = host;
        host.Pinch = this;
        (OnBegin, OnAction, OnEnd) = (new UIEvent(this), new UIEvent(this), new UIEvent(this));
    }

    /// <summary>Raised when a pinch begins; the context's position is its centre.</summary>
    public UIEvent OnBegin { get; }

    /// <summary>Raised each time <see cref="Scale"/> changes.</summary>
    public UIEvent OnAction { get; }

    /// <summary>Raised when the pinch ends.</summary>
    public UIEvent OnEnd { get; }

    /// <summary>The distance between the fingers over what it was when the pinch began.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>Stops watching.</summary>
    public void Dispose() => host.Pinch = host.Pinch == this ? null : host.Pinch;

    internal void Begin()
    {
        Scale = 1;
        OnBegin.Call();
    }

    internal void Change(float scale)
    {
        Scale = scale;
        OnAction.Call();
    }

    internal void End() => OnEnd.Call();
}
