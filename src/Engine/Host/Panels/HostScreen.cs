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
    public bool HasModal
    {
        get
        {
            // A loop, as a predicate is made at its first use: an advert's show asks this.
            foreach (HostPanel panel in panels)
            {
                if (panel is { IsOpen: true, IsModal: true })
                {
                    return true;
                }
            }

            return false;
        }
    }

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

        // A panel shown again may still be listed, closed in this frame. Looked for by reference, as the list's own search
        // makes its comparer at its first use.
        for (var i = panels.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(panels[i], panel))
            {
                panels.RemoveAt(i);
            }
        }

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
