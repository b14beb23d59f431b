namespace Game.Framework.Canvases;

/// <summary>What going back has to do to undo one show or close.</summary>
public sealed class NavigationData : IPoolObject
{
    public IUIWindow? UI { get; set; }

    public UICommand Command { get; set; }

    public UILayer Layer { get; set; } = UILayer.Normal;

    public object? Data { get; set; }

    public void Reset()
    {
        UI = null;
        Command = UICommand.Open;
        Layer = UILayer.Normal;
        Data = null;
    }
}
