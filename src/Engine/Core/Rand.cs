namespace Engine;

/// <summary>Random numbers for game logic; main thread only.</summary>
public static class Rand
{
    private static Random source = new();

    static Rand() => RunScope.OnReset(() => source = new Random());

    /// <summary>A real number from 0 to 1.</summary>
    public static float Value => source.NextSingle();

    /// <summary>
    /// Makes the source now, with the sign-up for resets that comes with it, for code whose first draw may come on a frame
    /// that must not allocate.
    /// </summary>
    public static void Prepare() => _ = source;

    /// <summary>Makes the sequence from here on repeatable.</summary>
    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>A real number between the bounds.</summary>
    public static float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> when that range is empty.</summary>
    public static int Range(int min, int max) => max > min ? source.Next(min, max) : min;
}
