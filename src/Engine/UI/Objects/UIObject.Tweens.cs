namespace Engine.UI;

public abstract partial class UIObject
{
    private TweenAccessors? tweenAccessors;

    /// <summary>Its properties' getters and setters for tweens, made on its first tween.</summary>
    internal TweenAccessors Accessors => tweenAccessors ??= new TweenAccessors(this);
}

/// <summary>
/// A UI object's tweened properties as delegates, each made once an object: pooled objects tweened over and over, as flying coins
/// are, then start their tweens without allocating.
/// </summary>
internal sealed class TweenAccessors(UIObject target)
{
    private Func<Vector2>? getPosition;
    private Action<Vector2>? setPosition;
    private Func<float>? getY;
    private Action<float>? setY;
    private Func<Vector2>? getScale;
    private Action<Vector2>? setScale;
    private Func<float>? getAlpha;
    private Action<float>? setAlpha;
    private Func<float>? getValue;
    private Action<float>? setValue;

    public Func<Vector2> GetPosition => getPosition ??= () => target.Position;

    public Action<Vector2> SetPosition => setPosition ??= value => target.Position = value;

    public Func<float> GetY => getY ??= () => target.Y;

    public Action<float> SetY => setY ??= value => target.Y = value;

    public Func<Vector2> GetScale => getScale ??= () => target.Scale;

    public Action<Vector2> SetScale => setScale ??= value => target.Scale = value;

    public Func<float> GetAlpha => getAlpha ??= () => target.Alpha;

    public Action<float> SetAlpha => setAlpha ??= value => target.Alpha = value;

    public Func<float> GetValue => getValue ??= () => (float)((UIProgressBar)target).Value;

    public Action<float> SetValue => setValue ??= value => ((UIProgressBar)target).Value = value;
}
