namespace Server;

/// <summary>Where the server finds its rules and keeps its database unless told otherwise.</summary>
public static class ServerPaths
{
    /// <summary>The files shipped beside the program; the rules are its server folder.</summary>
    public static string Assets { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The player's own folder, which the game shares.</summary>
    public static string DefaultDataFolder { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Farm");
}
