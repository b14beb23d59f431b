namespace Engine;

/// <summary>The two folders the game reads and writes.</summary>
public static class Paths
{
    internal static readonly string BundledAssets = Path.Combine(AppContext.BaseDirectory, "assets");

    static Paths() => RunScope.OnReset(() => Assets = BundledAssets);

    /// <summary>The read-only files shipped with the program.</summary>
    public static string Assets { get; set; } = BundledAssets;

    /// <summary>The player's own folder: saves, the local server's database, the host's identity.</summary>
    public static string PersistentData { get; set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Farm");
}
