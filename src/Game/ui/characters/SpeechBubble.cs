using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>Keeps a walker's speech bubble inside the screen, its tail still pointing at the walker.</summary>
internal static class SpeechBubble
{
    // Where the package puts the bubble, its text and its tail, in the walker's own space.
    private const float BubbleLeft = -90;
    private const float TextLeft = -76;
    private const float TailLeft = 134;
    private const float TailWidth = 32;
    private const float Corner = 28;
    private const float Margin = 8;

    public static void KeepOnScreen(fui_NPCComp walker)
    {
        if (walker.talkState.SelectedIndex != 1 || walker.GetChild("_bubble") is not UIComponent { NumChildren: > 0 } bubble)
        {
            return;
        }

        UIObject tail = bubble.GetChildAt(0);
        (bubble.X, walker.TextTalk.X, tail.X) = (BubbleLeft, TextLeft, TailLeft);
        Box bounds = bubble.GlobalBounds;
        float scale = bounds.Size.X / MathF.Max(bubble.Width, 1);
        float shift = bounds.Position.X < Margin ? Margin - bounds.Position.X
            : bounds.End.X > Stage.Size.X - Margin ? Stage.Size.X - Margin - bounds.End.X
            : 0;
        if (shift == 0 || scale <= 0)
        {
            return;
        }

        float local = shift / scale;
        bubble.X += local;
        walker.TextTalk.X += local;
        tail.X = Math.Clamp(TailLeft - local, Corner, bubble.Width - Corner - TailWidth);
    }
}
