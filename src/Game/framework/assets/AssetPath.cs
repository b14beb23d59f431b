namespace Game.Framework;

/// <summary>Where asset bundles live and how their names begin.</summary>
public static class AssetPath
{
    /// <summary>The bundle folder inside the repository.</summary>
    public const string AssetBundleEditorPath = "assets/bundles";

    /// <summary>The name of the bundle of sounds and music.</summary>
    public const string AudioClipRelativePath = "Audio/Clip";

    /// <summary>The beginning of the bundle names of UI packages.</summary>
    public const string UIRelativePath = "UI/";

    /// <summary>The folder of the shipped bundles and their manifest.</summary>
    public static string AssetBundlePath => Path.Join(Paths.Assets, "bundles");

    /// <summary>The folder set aside for downloaded bundles.</summary>
    public static string RemoteAssetBundlePath => Path.Join(Paths.PersistentData, "bundles");
}
