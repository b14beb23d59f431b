namespace Game.UI;

/// <summary>One toast: rich text, the seconds it lasts and its font size.</summary>
public sealed record ShowNoticeData(string Message, float Time, int Size);

/// <summary>Shows toasts.</summary>
public sealed class NoticeMgr : Singleton<NoticeMgr>
{
    private readonly Queue<ShowNoticeData> held = [];
    private bool windowListens;

    /// <summary>Opens the toast window; it stays open for the run.</summary>
    public void PreInit() => Modules.UI.Show<WinNotice>(null, -1, UILayer.Dynamic);

    /// <summary>Shows a toast at the next event pass, or as soon as the toast window is up.</summary>
    public void Show(string msg, float time = 2.5f, int size = 30)
    {
        held.Enqueue(new ShowNoticeData(msg, time, size));
        Release();
    }

    public void showCashOutCDTips() => Show("两次点击提现的时间间隔要大于10秒哦！请勿频繁点击");

    internal void SetWindowListens(bool listens)
    {
        windowListens = listens;
        Release();
    }

    private void Release()
    {
        while (windowListens && held.TryDequeue(out ShowNoticeData? notice))
        {
            Modules.Events.Dispatch(EventDefine.NoticeShow, notice);
        }
    }
}
