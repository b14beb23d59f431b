namespace Game.Framework;

/// <summary>Array helpers.</summary>
public static class ArrayExtension
{
    /// <summary>The item at an index, or the default when there is no such item or no array.</summary>
    public static T? TryGet<T>(this T[]? array, int index) => array != null && (uint)index < array.Length ? array[index] : default;

    /// <summary>A new array with the value appended.</summary>
    public static T[] Add<T>(this T[] array, T value) => [.. array, value];

    /// <summary>A new array without the item at an index; the same array when there is no such item.</summary>
    public static T[] RemoveAt<T>(this T[] array, int index) =>
        (uint)index < array.Length ? [.. array.AsSpan(0, index), .. array.AsSpan(index + 1)] : array;

    /// <summary>Sorts in place.</summary>
    public static void Sort<T>(this T[] array, Comparison<T> comparison) => Array.Sort(array, comparison);

    public static T[] CopyToNewArray<T>(this T[] array) => [.. array];
}
