namespace Game.Framework;

/// <summary>List helpers.</summary>
public static class ListExtension
{
    /// <summary>The item at an index, or the default when there is no such item or no list.</summary>
    public static T? TryGet<T>(this IReadOnlyList<T>? list, int index) => list != null && (uint)index < list.Count ? list[index] : default;
}
