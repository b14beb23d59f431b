namespace Game.Framework;

/// <summary>Map helpers.</summary>
public static class DictionaryExtension
{
    /// <summary>The value under a key, or the default when there is no such key or no map.</summary>
    public static TValue? TryGet<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue>? map, TKey key) =>
        map != null && map.TryGetValue(key, out TValue? value) ? value : default;

    /// <summary>A new list of the pairs that satisfy the predicate (all when there is none).</summary>
    public static List<KeyValuePair<TKey, TValue>> ToListByKeyValuePair<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> map, Func<KeyValuePair<TKey, TValue>, bool>? predicate = null) =>
        map.ToListByKeyValuePair(new List<KeyValuePair<TKey, TValue>>(map.Count), predicate);

    /// <summary>Refills a list with the pairs that satisfy the predicate (all when there is none).</summary>
    public static List<KeyValuePair<TKey, TValue>> ToListByKeyValuePair<TKey, TValue>(
        this IReadOnlyDictionary<TKey, TValue> map, List<KeyValuePair<TKey, TValue>> list, Func<KeyValuePair<TKey, TValue>, bool>? predicate = null)
    {
        list.Clear();
        list.AddRange(predicate == null ? map : map.Where(predicate));
        return list;
    }
}
