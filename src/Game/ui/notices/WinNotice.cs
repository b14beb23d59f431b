/*
 * Turns each NoticeShow event into a toast that rises while fading in, holds, then rises on while
 * fading out. Toasts come from a pool and are kept by text until their motion ends or the same
 * text arrives again. NoticeMgr is told when the window listens and holds its notices back while
 * it doesn't.
 */
using Engine.Tweening;

namespace Game.UI;

/// <summary>The untouchable window in which toasts rise, hold and fade.</summary>
public class WinNotice : BaseFGUIWindow, INonBlockingWindow
{
    private const float RiseSeconds = 0.2f;
    private const float FadeSeconds = 0.3f;

    private readonly ObjectPool<NoticeItem> itemPool = new();

    // The toasts up now, by text: the same one again takes the place of the first rather than stacking over it.
    private readonly Dictionary<string, (NoticeItem Item, Tween Motion)> shown = [];
    private fui_WinNotice view = null!;
    private Vector2 startPos;

    public override string UIName => "WinNotice";

    public override string PackageName => "A_Common";

    protected override void OnInitialize()
    {
        ShowMask = false;
        view = Component<fui_WinNotice>();
        view.Touchable = false;

        NoticeItem first = itemPool.Get();
        // A toast is borrowed from the pool only for its width. A view of 720 by 1280 and a toast
        // 300 wide give (210, 760).
        startPos = new Vector2((view.Width - first.Tip.Width) / 2, (view.Height / 2) + 120);
        itemPool.Recycle(first);
    }

    protected override void AddEvent()
    {
        Modules.Events.Subscribe(EventDefine.NoticeShow, OnNoticeShow);
        // Comes after the subscription, because it sends out the held notices at once and they
        // would find no listener.
        NoticeMgr.Instance.SetWindowListens(true);
    }

    protected override void RemoveEvent()
    {
        Modules.Events.Unsubscribe(EventDefine.NoticeShow, OnNoticeShow);
        NoticeMgr.Instance.SetWindowListens(false);
    }

    private void OnNoticeShow(object? sender, object? args)
    {
        if (args is not ShowNoticeData notice)
        {
            return;
        }

        if (shown.Remove(notice.Message, out var earlier))
        {
            // Killed before the item goes back, or the old motion would go on moving a toast that
            // may be handed out again just below.
            earlier.Motion.Kill();
            itemPool.Recycle(earlier.Item);
        }

        NoticeItem item = itemPool.Get();
        fui_Tips tip = view.AddChild(item.Tip);
        item.SetData(notice, startPos);

        // When the fade begins: 2.5 seconds gives 2.2, ending at 2.5. A time of 0.3 gives 0.2, so
        // the rise still finishes first and the toast lasts 0.5.
        float leave = MathF.Max(notice.Time - FadeSeconds, RiseSeconds);
        Tween motion = Tween.Sequence()
            .Insert(0f, Tween.Between(0f, 1f, RiseSeconds, t => (tip.Alpha, tip.Y) = (t, startPos.Y - (200 * t))))
            .Insert(leave, Tween.Between(0f, 1f, FadeSeconds, t => (tip.Alpha, tip.Y) = (1 - t, startPos.Y - 200 - (100 * t))));
        motion.OnComplete(() =>
        {
            shown.Remove(notice.Message);
            itemPool.Recycle(item);
        });
        shown[notice.Message] = (item, motion);
    }
}
