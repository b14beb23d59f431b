/*
 * Wraps one fui_Tips so that WinNotice can use it again: SetData fills and places it, and Reset
 * hides it between uses.
 */
namespace Game.UI;

/// <summary>A pooled toast.</summary>
public sealed class NoticeItem : IPoolObject
{
    public NoticeItem() => Tip.txtNotice.MarkupEnabled = true;

    public fui_Tips Tip { get; } = fui_Tips.CreateInstance()!;

    /// <summary>Readies the toast, still transparent, at its start point.</summary>
    public void SetData(ShowNoticeData notice, Vector2 start)
    {
        Tip.Visible = true;
        Tip.Position = start;
        // Transparent because the motion in WinNotice fades it in.
        Tip.Alpha = 0f;
        Tip.txtNotice.FontSize = notice.Size;
        Tip.txtNotice.Text = notice.Message;
    }

    public void Reset()
    {
        Tip.Visible = false;
        Tip.Position = Vector2.Zero;
    }
}
