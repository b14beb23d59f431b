using System.Runtime;

namespace Desktop;

/// <summary>
/// Has the runtime remember which methods a start-up compiled, and compile them on spare cores at the next start before
/// the main thread needs them: what ahead-of-time code cannot hold (generics over the framework's types) then comes warm.
/// </summary>
internal static class JitProfile
{
    private const string FileName = "startup.jitprofile";

    /// <summary>The cache folder for the program's own files that can be lost at no cost.</summary>
    public static string Folder { get; } = Path.Combine(
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache
            ? cache
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".cache"),
        "Farm");

    public static void Start()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            ProfileOptimization.SetProfileRoot(Folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Only time is at stake: without a profile every start compiles as the first did.
        }
    }
}
