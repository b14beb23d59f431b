using System.Runtime;

namespace Desktop;

/// <summary>
/// Has the runtime remember which methods a start-up compiled, and compile them on a spare core at the next start before
/// the main thread needs them: what ahead-of-time code cannot hold (generics over the framework's types) then comes warm.
/// </summary>
internal static class JitProfile
{
    /// <summary>The cache folder for the program's own files that can be lost at no cost.</summary>
    public static string Folder { get; } = Path.Combine(
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache
            ? cache
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".cache"),
        "Farm");

    /// <summary>
    /// One profile for each folder the program runs from, so that two builds run in turn do not each find the other's
    /// methods; a rebuilt program in the same folder finds its changed assemblies left out, and the profile renewed at its end.
    /// </summary>
    public static string FileName { get; } = $"startup-{Fnv1a(AppContext.BaseDirectory):x16}.jitprofile";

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

    // Stable from one run to the next, unlike string.GetHashCode.
    private static ulong Fnv1a(string text)
    {
        ulong hash = 14695981039346656037;
        foreach (char c in text)
        {
            hash = (hash ^ c) * 1099511628211;
        }

        return hash;
    }
}
