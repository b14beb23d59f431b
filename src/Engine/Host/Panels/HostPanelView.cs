using Engine.Rendering;
using Engine.UI;

namespace Engine.Host;

/// <summary>
/// Shows the host's panels of one kind in one component, one panel at a time. Parts are found by name, and each design has only
/// those it needs; they are found and wired once, as the view is kept for the kind's next panel.
/// </summary>
internal sealed class HostPanelView : IDisposable
{
    private const float ExpressMargin = 12;
    // Where a toast's middle may go, from the first choice down: low on the screen, as a phone's, then lower, then higher.
    private static readonly float[] ToastCentresAboveBottom = [430, 200, 640, 860, 1080];

    private readonly UIComponent root;
    private readonly UIText? countdown;
    private readonly UIText? title;
    private readonly UIText? body;
    private readonly UIGraph? back;
    private readonly UIProgressBar? progress;
    private readonly Controller? finished;
    private readonly ScrollPane[] panes;

    // The room around a toast's text, as designed; the back is fitted to each text with it.
    private readonly Vector2 backPadding;

    // The texts of the countdown's seconds, made as they are first shown and kept for the next panels.
    private readonly Dictionary<int, string> secondsTexts = [];
    private int secondsShown = -1;

    public HostPanelView(HostPanelKind kind, UIComponent root)
    {
        Kind = kind;
        this.root = root;
        root.Name = "Host" + kind;
        root.SortingOrder = (int)kind;
        countdown = Part<UIText>("Countdown");
        title = Part<UIText>("Title");
        body = Part<UIText>("Body");
        back = Part<UIGraph>("Back");
        progress = Part<UIProgressBar>("Progress");
        finished = root.GetController("finished");
        panes = [.. root.Descendants().OfType<UIComponent>().Select(part => part.ScrollPane).OfType<ScrollPane>()];
        backPadding = back is not null && body is not null ? back.Size - body.Size : Vector2.Zero;
        Part<UIButton>("Close")?.OnClick.Add(Close);
        Part<UIButton>("Action")?.OnClick.Add(Click);
    }

    public HostPanelKind Kind { get; }

    /// <summary>The panel shown, or null while it is off the stage.</summary>
    public HostPanel? Panel { get; private set; }

    /// <summary>Has it draw ahead, off the stage, what its first showing will draw.</summary>
    public void DrawAhead(UIComponent place) => root.DrawAhead(place);

    /// <summary>Puts the panel on screen in this view, above the game.</summary>
    public void Show(HostPanel panel, UIComponent overlay)
    {
        Panel = panel;
        secondsShown = -1;
        title?.Text = panel.Title;
        body?.Text = panel.Body;
        foreach (var pane in panes)
        {
            // A page read before is read again from its top, as a new one would be.
            pane.CancelDragging();
            pane.ScrollTo(Vector2.Zero);
        }

        overlay.AddChild(root);
        if (Kind is HostPanelKind.Banner or HostPanelKind.Express)
        {
            PlaceInline(panel);
        }
        else if (Kind == HostPanelKind.Toast)
        {
            FitToast();
        }

        Refresh();
    }

    /// <summary>Adds it to the overlay or takes it away again, within one frame, so that the overlay has room for it; not while shown.</summary>
    public void Room(UIComponent overlay, bool make)
    {
        if (Panel is not null)
        {
            return;
        }

        if (make)
        {
            overlay.AddChild(root);
        }
        else
        {
            root.RemoveFromParent();
        }
    }

    /// <summary>Takes it off the stage, for the kind's next panel.</summary>
    public void Hide()
    {
        Panel = null;
        root.RemoveFromParent();
    }

    public void Refresh()
    {
        if (Panel is not { } panel)
        {
            return;
        }

        var seconds = (int)MathF.Ceiling(panel.Remaining);
        if (seconds != secondsShown)
        {
            secondsShown = seconds;
            countdown?.SetVar("seconds", SecondsText(seconds));
        }

        progress?.Value = panel.Duration > 0 ? progress.Max * (1 - (panel.Remaining / panel.Duration)) : progress.Max;
        finished?.SelectedIndex = panel.IsFinished ? 1 : 0;
    }

    public void Dispose() => root.Dispose();

    private void Close() => Panel?.Close();

    private void Click() => Panel?.Click();

    private string SecondsText(int seconds)
    {
        if (!secondsTexts.TryGetValue(seconds, out var text))
        {
            secondsTexts[seconds] = text = $"{seconds}";
        }

        return text;
    }

    private T? Part<T>(string name)
        where T : UIObject => root.Descendants().OfType<T>().FirstOrDefault(part => part.Name == name);

    private void PlaceInline(HostPanel panel)
    {
        var lowest = Stage.Size.Y - root.Height - (Kind == HostPanelKind.Express ? ExpressMargin : 0);

        // Where the window leaves too little room the advert runs off the screen; moved up, it would cover the window's buttons.
        root.SetPosition((Stage.Size.X - root.Width) / 2, panel.Top > 0 ? panel.Top : lowest);
    }

    private void FitToast()
    {
        if (body is not null && back is not null)
        {
            back.Size = body.TextSize + backPadding;
            back.Position = (root.Size - back.Size) / 2;
        }

        // A toast lets touches through, so a button it covers would take a tap the player cannot see it take.
        var left = (Stage.Size.X - root.Width) / 2;
        foreach (var above in ToastCentresAboveBottom)
        {
            root.SetPosition(left, Stage.Size.Y - above - (root.Height / 2));
            if (!CoversAButton(ToastBounds()))
            {
                return;
            }
        }

        root.SetPosition(left, Stage.Size.Y - ToastCentresAboveBottom[0] - (root.Height / 2));
    }

    private Box ToastBounds() => back is not null ? back.GlobalBounds : root.GlobalBounds;

    private bool CoversAButton(Box toast)
    {
        foreach (var part in Stage.Root.Descendants())
        {
            if (part is UIButton && !part.IsWithin(root) && part.IsShown && part.Touchable && part.GlobalBounds.Overlaps(toast))
            {
                return true;
            }
        }

        return false;
    }
}
