using Engine.UI;
using Engine.UI.Definitions;

namespace Engine.Host;

/// <summary>Keeps a view on the stage's overlay for every open panel of the host.</summary>
public sealed class HostOverlay
{
    private const string PackageName = "Host";

    private readonly HostScreen screen;
    private readonly Dictionary<HostPanel, HostPanelView> views = [];

    private HostOverlay(HostScreen screen) => this.screen = screen;

    /// <summary>Draws the screen's panels above the game from now on.</summary>
    public static void Attach(HostScreen screen) => EngineLoop.Attach(FramePhase.Animation, new HostOverlay(screen).Update);

    private static UIComponent? Build(HostPanelKind kind)
    {
        try
        {
            if (UIPackage.GetByName(PackageName) is null)
            {
                UIPackage.AddPackage(PackageReader.Read(
                    File.ReadAllText(Path.Combine(Paths.Assets, "host", "panels.json")),
                    File.ReadAllText(Path.Combine(Paths.Assets, "ui", "theme.json"))));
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
        foreach (var (panel, view) in views)
        {
            if (panel.IsOpen)
            {
                view.Refresh();
            }
            else
            {
                view.Dispose();
                views.Remove(panel);
            }
        }

        for (var i = 0; i < screen.Panels.Count; i++)
        {
            if (screen.Panels[i] is { IsOpen: true } panel && !views.ContainsKey(panel))
            {
                Show(panel);
            }
        }
    }

    private void Show(HostPanel panel)
    {
        if (Build(panel.Kind) is { } component)
        {
            views[panel] = new HostPanelView(panel, Stage.Overlay.AddChild(component));
        }
        else
        {
            // Nobody could close a panel they cannot see, and the game would wait for it for ever.
            panel.Close();
        }
    }
}
