namespace Engine.Host;

/// <summary>The panels the host has on screen.</summary>
public sealed class HostScreen
{
    private const float ToastSeconds = 2f;

    // Room for a panel of every kind and those closed in this frame, made at once: the first panel of a run makes no room.
    private readonly List<HostPanel> panels = new(2 * Enum.GetValues<HostPanelKind>().Length);

    /// <summary>The panels, oldest first; one that was closed stays listed until the next frame.</summary>
    public IReadOnlyList<HostPanel> Panels => panels;

    /// <summary>Whether a panel is keeping input from the game.</summary>
    public bool HasModal => panels.Exists(panel => panel is { IsOpen: true, IsModal: true });

    /// <summary>The open panel of that kind, or null.</summary>
    public HostPanel? Find(HostPanelKind kind)
    {
        // A loop, as a predicate over the kind would be made anew at every closing window's advert.
        foreach (HostPanel panel in panels)
        {
            if (panel.IsOpen && panel.Kind == kind)
            {
                return panel;
            }
        }

        return null;
    }

    /// <summary>Shows a panel in place of any other of its kind.</summary>
    internal void Open(HostPanel panel)
    {
        Remove(panel.Kind);

        // A panel shown again may still be listed, closed in this frame.
        panels.Remove(panel);
        panels.Add(panel);
    }

    internal void Toast(string text) =>
        Open(new HostPanel(HostPanelKind.Toast) { Body = text, Duration = ToastSeconds, ClosesWhenFinished = true });

    /// <summary>Takes a panel away without the replies that the player's closing it would send.</summary>
    internal void Remove(HostPanelKind kind, string? code = null)
    {
        if (Find(kind) is { } panel && (code is null || panel.Code == code))
        {
            panel.IsOpen = false;
        }
    }

    internal void Advance(float seconds)
    {
        // By index: a panel that finishes may open a toast.
        for (var i = 0; i < panels.Count; i++)
        {
            panels[i].Advance(seconds);
        }

        panels.RemoveAll(static panel => !panel.IsOpen);
    }
}
