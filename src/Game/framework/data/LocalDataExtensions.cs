namespace Game.Framework;

/// <summary>Reading a record that its owner keeps for the whole run and changes in place.</summary>
public static class LocalDataExtensions
{
    /// <summary>
    /// The persisted record under the key, created when missing. Where the store holds none of the type (a null in the
    /// file), a new one takes its place in the store: one made beside it would be changed all run and never saved.
    /// </summary>
    public static TData LoadRecord<TData>(this IDataManager data, string key) where TData : class, new()
    {
        if (data.LoadData<TData>(key) is { } record)
        {
            return record;
        }

        LogUtil.LogWaring($"Local data \"{key}\" holds no {typeof(TData).Name}; a new one is saved in its place");
        var fresh = new TData();
        data.SaveData(key, fresh);
        return fresh;
    }
}
