using Engine.UI;
using Engine.UI.Definitions;

namespace Engine.Host;

/// <summary>
/// Keeps a view on the stage's overlay for every open panel of the host. A kind's view is kept for its next panel once it is
/// put away, and may be built ahead of the first, so that a panel's showing builds and lays out nothing in its frame.
/// </summary>
public sealed class HostOverlay
{
    private const string PackageName = "Host";

    private static readonly HostPanelKind[] Kinds = Enum.GetValues<HostPanelKind>();

    private readonly HostScreen screen;
    private readonly List<HostPanelView> shown = new(Kinds.Length);

    // A kind's view, on screen or off the stage until the kind's next panel; only one panel of a kind is open at a time.
    private readonly HostPanelView?[] kept = new HostPanelView?[Kinds.Length];
    private Task<PackageDefinition>? reading;
    private int aheadNext = Kinds.Length;

    private HostOverlay(HostScreen screen) => this.screen = screen;

    /// <summary>Draws the screen's panels above the game from now on.</summary>
    public static HostOverlay Attach(HostScreen screen)
    {
        var overlay = new HostOverlay(screen);
        EngineLoop.Attach(FramePhase.Animation, overlay.Update);
        return overlay;
    }

    /// <summary>Whether views asked for by <see cref="BuildAhead"/> are still to be built.</summary>
    public bool IsBuildingAhead => aheadNext < Kinds.Length;

    /// <summary>
    /// Reads the panels' design on a worker, then builds a view of every kind, one a frame, and has it drawn ahead off the stage:
    /// for when start-up is over, as none of them is needed on its way.
    /// </summary>
    public void BuildAhead()
    {
        if (aheadNext == Kinds.Length && Array.Exists(kept, view => view is null))
        {
            reading ??= UIPackage.GetByName(PackageName) is null ? Task.Run(ReadPackage) : null;
            aheadNext = 0;
        }
    }

    private static PackageDefinition ReadPackage() => PackageReader.Read(
        File.ReadAllText(Path.Combine(Paths.Assets, "host", "panels.json")),
        File.ReadAllText(Path.Combine(Paths.Assets, "ui", "theme.json")));

    private UIComponent? Build(HostPanelKind kind)
    {
        try
        {
            if (UIPackage.GetByName(PackageName) is null)
            {
                // A read begun ahead is awaited: its failure is the same as that of a read here.
                var read = reading;
                reading = null;
                UIPackage.AddPackage(read?.GetAwaiter().GetResult() ?? ReadPackage());
            }

            return UIPackage.CreateObject(PackageName, kind.ToString()) as UIComponent;
        }
        catch (Exception e) when (e is PackageFormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"DesktopHost: the panels cannot be read: {e.Message}");
            return null;
        }
    }

    private void Update()
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var view = shown[i];
            if (view.Panel is { IsOpen: true })
            {
                view.Refresh();
            }
            else
            {
                PutAway(view);
                shown.RemoveAt(i);
            }
        }

        for (var i = 0; i < screen.Panels.Count; i++)
        {
            if (screen.Panels[i] is { IsOpen: true } panel && !IsShown(panel))
            {
                Show(panel);
            }
        }

        BuildNextAhead();
    }

    private bool IsShown(HostPanel panel)
    {
        foreach (var view in shown)
        {
            if (view.Panel == panel)
            {
                return true;
            }
        }

        return false;
    }

    private void Show(HostPanel panel)
    {
        var view = kept[(int)panel.Kind] is { Panel: null } free ? free : Make(panel.Kind);
        if (view is null)
        {
            // Nobody could close a panel they cannot see, and the game would wait for it for ever.
            panel.Close();
            return;
        }

        view.Show(panel, Stage.Overlay);
        shown.Add(view);
    }

    private void PutAway(HostPanelView view)
    {
        view.Hide();
        if (kept[(int)view.Kind] != view)
        {
            view.Dispose();
        }
    }

    private HostPanelView? Make(HostPanelKind kind)
    {
        if (Build(kind) is not { } root)
        {
            return null;
        }

        var view = new HostPanelView(kind, root);
        kept[(int)kind] ??= view;
        return view;
    }

    // The overlay's lists grow as panels are added: the room for all at once is made now, by adding and taking them away in one go.
    private void MakeRoom()
    {
        foreach (var view in kept)
        {
            view?.Room(Stage.Overlay, make: true);
        }

        foreach (var view in kept)
        {
            view?.Room(Stage.Overlay, make: false);
        }
    }

    // One a frame, once the design has been read: each is a few milliseconds' work.
    private void BuildNextAhead()
    {
        if (aheadNext == Kinds.Length || reading is { IsCompleted: false })
        {
            return;
        }

        while (aheadNext < Kinds.Length && kept[aheadNext] is not null)
        {
            aheadNext++;
        }

        if (aheadNext < Kinds.Length)
        {
            if (Make(Kinds[aheadNext]) is not { } view)
            {
                // The reason is logged; a panel shown later tries again, and says so again.
                aheadNext = Kinds.Length;
                return;
            }

            view.DrawAhead(Stage.Overlay);
            aheadNext++;
        }

        if (aheadNext == Kinds.Length)
        {
            MakeRoom();
        }
    }
}
