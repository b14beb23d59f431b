using Engine.Canvases;

// Not in Game.Framework, which every file imports: there the name would collide with the UI toolkit's root.
namespace Game.Framework.Canvases;

/// <summary>The root of <see cref="BaseUIManager"/>: one child canvas for each layer.</summary>
public sealed class UIRoot
{
    private readonly List<CanvasGroup> layers = [];
    private CanvasScaler? rootCanvasScaler;

    /// <summary>The size of the root in UI units.</summary>
    public Vector2 Resolution => rootCanvasScaler?.ReferenceResolution ?? Vector2.Zero;

    /// <summary>Builds the root.</summary>
    public void Initialize() => CreateUIRoot();

    /// <summary>Builds the canvases, with the design size of the settings; missing settings are stored as 1920 x 1080, fitted by width.</summary>
    public void CreateUIRoot()
    {
        var root = new SceneObject("UIRoot");
        root.AddComponent<Canvas>();
        root.KeepAcrossScenes();
        for (var layer = UILayer.Bottom; layer < UILayer.Max; layer++)
        {
            var child = new SceneObject(layer.ToString());
            child.Transform.SetParent(root.Transform);
            child.AddComponent<Canvas>().SortingOrder = (int)layer + 1;
            layers.Add(child.AddComponent<CanvasGroup>());
        }

        rootCanvasScaler = root.AddComponent<CanvasScaler>();
        ApplySettings(rootCanvasScaler, App.Module<AppSetting>());
    }

    /// <summary>Moves a window under a layer's canvas.</summary>
    public void AddToLayer(UILayer layer, IUIWindow ui) => ui.UITransform?.SetParent(layers[(int)layer].Transform);

    /// <summary>Sets the opacity of a whole layer.</summary>
    public void SetLayerAlpha(UILayer layer, float alpha) => layers[(int)layer].Alpha = alpha;

    private static void ApplySettings(CanvasScaler scaler, AppSetting setting)
    {
        var fields = setting.GetAllSetting();
        if (!fields.ContainsKey("UIWidth") || !fields.ContainsKey("UIHeight"))
        {
            setting.SetSetting("UIWidth", 1920);
            setting.SetSetting("UIHeight", 1080);
        }

        if (!fields.ContainsKey("UIMatchWidthOrHeight"))
        {
            setting.SetSetting("UIMatchWidthOrHeight", 0);
        }

        scaler.ReferenceResolution = new Vector2(fields["UIWidth"].IntValue, fields["UIHeight"].IntValue);
        scaler.MatchWidthOrHeight = fields["UIMatchWidthOrHeight"].IntValue;
    }
}
