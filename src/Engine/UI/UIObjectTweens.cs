using Engine.Tweening;

namespace Engine.UI;

/// <summary>Tweens of a UI object's properties. Each starts from the value the object has when its time comes.</summary>
public static class UIObjectTweens
{
    /// <summary>Moves it to a position.</summary>
    public static Tween TweenMove(this UIObject target, Vector2 end, float duration) =>
        Tween.To(target.Accessors.GetPosition, target.Accessors.SetPosition, end, duration).SetTarget(target);

    /// <summary>Moves it up or down.</summary>
    public static Tween TweenMoveY(this UIObject target, float end, float duration) =>
        Tween.To(target.Accessors.GetY, target.Accessors.SetY, end, duration).SetTarget(target);

    /// <summary>Scales it about its pivot.</summary>
    public static Tween TweenScale(this UIObject target, Vector2 end, float duration) =>
        Tween.To(target.Accessors.GetScale, target.Accessors.SetScale, end, duration).SetTarget(target);

    /// <summary>Fades it to an opacity.</summary>
    public static Tween TweenFade(this UIObject target, float end, float duration) =>
        Tween.To(target.Accessors.GetAlpha, target.Accessors.SetAlpha, end, duration).SetTarget(target);

    /// <summary>Moves it on a smooth curve from the first of <paramref name="points"/> through the others.</summary>
    public static Tween TweenPath(this UIObject target, ReadOnlySpan<Vector2> points, float duration) =>
        Tween.Along(new CatmullRomPath(points), duration, target.Accessors.SetPosition).SetTarget(target);

    /// <summary>Takes a progress bar's value to <paramref name="end"/>.</summary>
    public static Tween TweenValue(this UIProgressBar target, float end, float duration) =>
        Tween.To(target.Accessors.GetValue, target.Accessors.SetValue, end, duration).SetTarget(target);

    /// <summary>
    /// Makes now what the object's first move and scale would make (their getters and setters, its place among the tweens'
    /// targets), by tweens killed before they start, for an object whose first flight comes on a settled frame.
    /// </summary>
    public static void PrepareMoveAndScale(this UIObject target)
    {
        target.TweenMove(target.Position, 0).Kill();
        target.TweenScale(target.Scale, 0).Kill();
    }

    /// <summary>Stops the tweens above where they are, without completing them.</summary>
    public static void KillTweens(this UIObject target) => Tween.KillAll(target);
}
