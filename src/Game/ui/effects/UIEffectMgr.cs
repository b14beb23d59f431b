using Engine.Tweening;
using Engine.UI;

namespace Game.UI;

/// <summary>Small feedback animations that windows and the main screen share.</summary>
public sealed class UIEffectMgr : Singleton<UIEffectMgr>
{
    private const float IconSize = 96;
    private const float SwellScale = 1.1f;
    private const float SwellSeconds = 0.2f;
    private static readonly IconFlight Flight = new(RestScale: 0.7f, MinBurstScale: 0.7f, MaxBurstScale: 0.9f, PathSeconds: _ => 1.2f);

    private readonly Queue<UILoader> gLoaderPool = new();

    /// <summary>Bursts copies of a picture out of a point and curves them into a target; both points are local to <paramref name="parent"/> and mark an icon's middle.</summary>
    public void FlyToTarget(
        string iconurl, UIComponent parent, Vector2 fromPos, Vector2 targetPos, int count, Action? onCompleted = null, Action? stepComplete = null)
    {
        Tween swarm = Tween.Sequence().OnComplete(onCompleted);
        for (int i = 0; i < count; i++)
        {
            UILoader icon = parent.AddChild(TakeLoader());
            icon.Url = iconurl;
            Flight.Launch(swarm, icon, i, fromPos, targetPos, () =>
            {
                icon.Visible = false;
                gLoaderPool.Enqueue(icon);
                stepComplete?.Invoke();
            });
        }
    }

    /// <summary>Swells an object and brings it back to the scale it has now, so reset the scale of one that may still be swelling.</summary>
    public void ScaleOutBack(UIObject gComponent)
    {
        Vector2 rest = gComponent.Scale;
        void Resize(float factor) => gComponent.Scale = rest * factor;

        Tween.Sequence()
            .Append(Tween.Between(1, SwellScale, SwellSeconds, Resize))
            .Append(Tween.Between(SwellScale, 1, SwellSeconds, Resize));
    }

    private UILoader TakeLoader()
    {
        // An idle loader goes down with the component it last flew in.
        while (gLoaderPool.TryDequeue(out UILoader? idle))
        {
            if (!idle.IsDisposed)
            {
                return idle;
            }
        }

        var loader = new UILoader { Size = new Vector2(IconSize), Touchable = false };
        loader.SetPivot(0.5f, 0.5f, asAnchor: true);
        return loader;
    }
}
