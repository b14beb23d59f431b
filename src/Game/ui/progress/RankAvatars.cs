namespace Game.UI;

/// <summary>
/// The picture of a ranked player who sent none of their own: one of the package's avatars, picked by the name, so that the
/// same player wears the same face on every page and tab while a page of strangers does not look like one person.
/// </summary>
public static class RankAvatars
{
    /// <summary>How many avatars the icon package holds, named Avatar_0 onwards.</summary>
    public const int Count = 13;

    private static readonly string[] Urls = [.. Enumerable.Range(0, Count).Select(index => $"ui://GameIcon/Avatar_{index}")];

    /// <summary>The avatar of that name; string hashing is seeded per process, so the name is hashed here (FNV-1a) to stay put across runs.</summary>
    public static string For(string? nickName)
    {
        uint hash = 2166136261;
        foreach (char letter in nickName ?? "")
        {
            hash = (hash ^ letter) * 16777619;
        }

        return Urls[hash % Count];
    }
}
