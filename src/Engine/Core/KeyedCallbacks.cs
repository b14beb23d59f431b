namespace Engine;

/// <summary>
/// One callback for each key, made the first time that key is asked for and given again after: an object that comes back
/// over and over, as a pooled coin does, then hands out its callback without allocating.
/// </summary>
public sealed class KeyedCallbacks<TKey>(Action<TKey> run)
    where TKey : class
{
    private readonly Dictionary<TKey, Action> made = new(ReferenceEqualityComparer.Instance);

    /// <summary>The callback that runs <c>run(key)</c>.</summary>
    public Action For(TKey key) => made.TryGetValue(key, out Action? callback) ? callback : Make(key);

    /// <summary>Makes the key's callback now, for a key whose first use comes on a settled frame.</summary>
    public void Prepare(TKey key) => For(key);

    // Apart from the finding, as the capture of a lambda is made on entering the method that declares what it captures.
    private Action Make(TKey key)
    {
        Action callback = () => run(key);
        made[key] = callback;
        return callback;
    }
}
