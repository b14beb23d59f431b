using Engine.UI;

namespace Engine.Host;

/// <summary>Ties a host panel to its component. Parts are found by name, and each design has only those it needs.</summary>
internal sealed class HostPanelView : IDisposable
{
    private const float ExpressMargin = 12;
    private const float ToastCentreAboveBottom = 430;

    private readonly HostPanel panel;
    private readonly UIComponent root;
    private readonly UIText? countdown;
    private readonly UIProgressBar? progress;
    private readonly Controller? finished;
    private int secondsShown = -1;

    public HostPanelView(HostPanel panel, UIComponent root)
    {
        this.panel = panel;
        this.root = root;
        root.Name = "Host" + panel.Kind;
        root.SortingOrder = (int)panel.Kind;
        countdown = Part<UIText>("Countdown");
        progress = Part<UIProgressBar>("Progress");
        finished = root.GetController("finished");

        Part<UIButton>("Close")?.OnClick.Add(panel.Close);
        Part<UIButton>("Action")?.OnClick.Add(panel.Click);
        Part<UIText>("Title")?.Text = panel.Title;
        Part<UIText>("Body")?.Text = panel.Body;
        if (panel.Kind is HostPanelKind.Banner or HostPanelKind.Express)
        {
            PlaceInline();
        }
        else if (panel.Kind == HostPanelKind.Toast)
        {
            FitToast();
        }

        Refresh();
    }

    public void Refresh()
    {
        var seconds = (int)MathF.Ceiling(panel.Remaining);
        if (seconds != secondsShown)
        {
            secondsShown = seconds;
            countdown?.SetVar("seconds", $"{seconds}");
        }

        progress?.Value = panel.Duration > 0 ? progress.Max * (1 - (panel.Remaining / panel.Duration)) : progress.Max;
        finished?.SelectedIndex = panel.IsFinished ? 1 : 0;
    }

    public void Dispose() => root.Dispose();

    private T? Part<T>(string name)
        where T : UIObject => root.Descendants().OfType<T>().FirstOrDefault(part => part.Name == name);

    private void PlaceInline()
    {
        var lowest = Stage.Size.Y - root.Height - (panel.Kind == HostPanelKind.Express ? ExpressMargin : 0);

        // Where the window leaves too little room the advert runs off the screen; moved up, it would cover the window's buttons.
        root.SetPosition((Stage.Size.X - root.Width) / 2, panel.Top > 0 ? panel.Top : lowest);
    }

    private void FitToast()
    {
        if (Part<UIText>("Body") is { } body && Part<UIGraph>("Back") is { } back)
        {
            var padding = back.Size - body.Size;
            back.Size = body.TextSize + padding;
            back.Position = (root.Size - back.Size) / 2;
        }

        // Low on the screen, as a phone's, but above where the screens keep their main buttons.
        root.SetPosition((Stage.Size.X - root.Width) / 2, Stage.Size.Y - ToastCentreAboveBottom - (root.Height / 2));
    }
}
