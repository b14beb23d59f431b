namespace Engine.Host;

/// <summary>What the host can put on screen above the game, from the lowest layer to the highest.</summary>
public enum HostPanelKind
{
    Banner,
    Express,
    Page,
    Interstitial,
    Splash,
    FullScreenVideo,
    RewardedVideo,
    Toast,
}

/// <summary>One thing the host shows, apart from how it is drawn; its buttons work without a screen.</summary>
public sealed class HostPanel
{
    internal HostPanel(HostPanelKind kind) => Kind = kind;

    /// <summary>What it is.</summary>
    public HostPanelKind Kind { get; }

    /// <summary>An advert's placement code.</summary>
    public string Code { get; internal init; } = "";

    /// <summary>The headline, if any.</summary>
    public string Title { get; internal init; } = "";

    /// <summary>The text, if any.</summary>
    public string Body { get; internal init; } = "";

    /// <summary>Where the game wants its top edge, in UI units; 0 for the bottom of the screen.</summary>
    public int Top { get; internal init; }

    /// <summary>The length of its countdown in seconds; 0 when it has none.</summary>
    public float Duration { get; internal init; }

    /// <summary>Seconds left of the countdown.</summary>
    public float Remaining => Math.Max(0, Duration - Elapsed);

    /// <summary>Whether the countdown has run out.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Whether it is still on screen.</summary>
    public bool IsOpen { get; internal set; } = true;

    /// <summary>Whether it keeps all input from the game.</summary>
    public bool IsModal => Kind is not (HostPanelKind.Banner or HostPanelKind.Express or HostPanelKind.Toast);

    internal bool ClosesWhenFinished { get; set; }

    internal Action? Finished { get; set; }

    internal Action? Closed { get; set; }

    internal Action? Clicked { get; set; }

    private float Elapsed { get; set; }

    /// <summary>Presses its close button.</summary>
    public void Close()
    {
        if (IsOpen)
        {
            IsOpen = false;
            Closed?.Invoke();
        }
    }

    /// <summary>Presses an advert's call-to-action button.</summary>
    public void Click()
    {
        if (IsOpen)
        {
            Clicked?.Invoke();
        }
    }

    /// <summary>Puts it back as it was made, for a host that shows the same panel again.</summary>
    internal void Reopen()
    {
        (IsOpen, IsFinished, Elapsed) = (true, false, 0);
    }

    internal void Advance(float seconds)
    {
        Elapsed += seconds;
        if (!IsOpen || IsFinished || Remaining > 0)
        {
            return;
        }

        IsFinished = true;
        Finished?.Invoke();
        if (ClosesWhenFinished)
        {
            Close();
        }
    }
}
