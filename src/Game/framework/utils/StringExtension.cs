/*
 * Compares by ordinal character values, so case counts and the current culture cannot change the
 * result.
 */
namespace Game.Framework;

/// <summary>Text comparisons by exact characters.</summary>
public static class StringExtension
{
    public static bool CustomStartsWith(this string a, string b) => a.StartsWith(b, StringComparison.Ordinal);

    public static bool CustomEndsWith(this string a, string b) => a.EndsWith(b, StringComparison.Ordinal);
}
