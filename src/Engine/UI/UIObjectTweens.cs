using Engine.Tweening;

namespace Engine.UI;

/// <summary>Tweens of a UI object's properties. Each starts from the value the object has when its time comes.</summary>
public static class UIObjectTweens
{
    /// <summary>Moves it to a position.</summary>
    public static Tween TweenMove(this UIObject target, Vector2 end, float duration) =>
        Tween.To(() => target.Position, value => target.Position = value, end, duration).SetTarget(target);

    /// <summary>Moves it up or down.</summary>
    public static Tween TweenMoveY(this UIObject target, float end, float duration) =>
        Tween.To(() => target.Y, value => target.Y = value, end, duration).SetTarget(target);

    /// <summary>Scales it about its pivot.</summary>
    public static Tween TweenScale(this UIObject target, Vector2 end, float duration) =>
        Tween.To(() => target.Scale, value => target.Scale = value, end, duration).SetTarget(target);

    /// <summary>Fades it to an opacity.</summary>
    public static Tween TweenFade(this UIObject target, float end, float duration) =>
        Tween.To(() => target.Alpha, value => target.Alpha = value, end, duration).SetTarget(target);

    /// <summary>Moves it on a smooth curve from the first of <paramref name="points"/> through the others.</summary>
    public static Tween TweenPath(this UIObject target, ReadOnlySpan<Vector2> points, float duration) =>
        Tween.Along(new CatmullRomPath(points), duration, value => target.Position = value).SetTarget(target);

    /// <summary>Stops the tweens above where they are, without completing them.</summary>
    public static void KillTweens(this UIObject target) => Tween.KillAll(target);
}
