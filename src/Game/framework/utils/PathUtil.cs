namespace Game.Framework;

/// <summary>The asset names of companion characters.</summary>
public static class PathUtil
{
    /// <summary>The skin of a wife; skins count from 1, ids from 0.</summary>
    public static string GetSpineWifeSkin(int id) => $"wife_{id + 1}";

    /// <summary>The skin of a husband; skins count from 1, ids from 0.</summary>
    public static string GetSpineHusbandSkin(int id) => $"husband_{id + 1}";

    /// <summary>The voice file of a wife, or the default voice when the table has no such row.</summary>
    public static string GetWifeSoundUrl(int id) => (App.Module<IConfigManager>().GetConfig<Wife>(id)?.sound ?? "10001") + ".ogg";
}
